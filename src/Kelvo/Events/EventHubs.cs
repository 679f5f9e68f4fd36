/*
 * Finds events by reflection and can clear their listeners. EventsIn walks the static classes of
 * the given assemblies and yields each ActionEvent or ParameterEvent with its class and member
 * name; RemoveAllListeners consumes that sequence and empties each event. The sequence is lazy, so
 * property getters run only as it is enumerated.
 */
using System.Diagnostics.CodeAnalysis;
using System.Reflection;

namespace Kelvo.Events;

/// <summary>The static hubs of some assemblies: every event held by a static property or field of a static class.</summary>
public static class EventHubs
{
    private const BindingFlags Statics = BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.Static;

    [UnconditionalSuppressMessage("Trimming", "IL2026", Justification = "The published build keeps the game's own assemblies whole, so every hub and its members are there.")]
    [UnconditionalSuppressMessage("Trimming", "IL2075", Justification = "The published build keeps the game's own assemblies whole, so every hub and its members are there.")]
    public static IEnumerable<(string Name, object Event)> EventsIn(IEnumerable<Assembly> assemblies)
    {
        // A static class is abstract and sealed in metadata, which is what this tests. Distinct
        // keeps an assembly passed twice from yielding its events twice.
        foreach (var hub in assemblies.Distinct().SelectMany(a => a.GetTypes()).Where(t => t.IsAbstract && t.IsSealed && !t.IsGenericTypeDefinition))
        {
            foreach (var property in hub.GetProperties(Statics).Where(p => IsEvent(p.PropertyType) && p.GetIndexParameters().Length == 0))
            {
                yield return ($"{hub.Name}.{property.Name}", property.GetValue(null)!);
            }

            // The backing field of an auto-property has '<' in its name; skipping it keeps that
            // event from being yielded twice.
            foreach (var field in hub.GetFields(Statics).Where(f => IsEvent(f.FieldType) && !f.Name.Contains('<', StringComparison.Ordinal)))
            {
                yield return ($"{hub.Name}.{field.Name}", field.GetValue(null)!);
            }
        }
    }

    /// <summary>Removes every listener of every hub event in <paramref name="assemblies"/>.</summary>
    public static void RemoveAllListeners(IEnumerable<Assembly> assemblies)
    {
        foreach (var (_, e) in EventsIn(assemblies))
        {
            switch (e)
            {
                case ActionEvent action:
                    action.RemoveAllListeners();
                    break;
                case ParameterEvent parameter:
                    parameter.RemoveAllListeners();
                    break;
            }
        }
    }

    /// <summary>
    /// Both event classes are sealed, so an exact type comparison misses no subclass.
    /// </summary>
    private static bool IsEvent(Type type) => type == typeof(ActionEvent) || type == typeof(ParameterEvent);
}
