/*
 * Fills a CallList<T> whose T is known only at run time, so creation and adding go through
 * reflection while WiredCalls does the parsing.
 */
using System.Diagnostics.CodeAnalysis;
using System.Text.Json.Nodes;
using Engine.Scenes;

namespace Engine.Loading.Values;

/// <summary>The calls wired to a notification that carries a value; a call without an argument receives it.</summary>
internal sealed class ValueCallListReader : IValueReader
{
    [UnconditionalSuppressMessage("Trimming", "IL2067", Justification = "The published build keeps the game's own assemblies whole, and scene files name only their types.")]
    [UnconditionalSuppressMessage("Trimming", "IL2070", Justification = "The published build keeps the game's own assemblies whole, and scene files name only their types.")]
    public object? Read(JsonNode node, Type type, ValueContext context, string field)
    {
        var list = Activator.CreateInstance(type)!;
        // The name comes from the non-generic CallList, so AddCall must be called the same in both
        // classes.
        var add = type.GetMethod(nameof(CallList.AddCall))!;
        // For a CallList<float> this passes float, which lets a method with one float parameter
        // match without "arg".
        foreach (var call in WiredCalls.Read(node, type.GetGenericArguments()[0], context, field))
        {
            add.Invoke(list, [call]);
        }

        return list;
    }
}
