using System.Collections.Concurrent;
using System.Diagnostics.CodeAnalysis;
using System.Reflection;
using System.Text.Json.Nodes;
using Engine.Scenes;

namespace Engine.Loading;

/// <summary>Writes file values into the fields that files may set: public ones and those marked <see cref="EditorFieldAttribute"/>.</summary>
public static class MemberWriter
{
    /// <summary>
    /// DeclaredOnly limits a lookup to one class, so the loops below walk BaseType themselves. That
    /// walk is what reaches private members of base classes, which reflection on the derived type
    /// leaves out.
    /// </summary>
    private const BindingFlags All = BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly;

    /// <summary>
    /// What was found of each type so far: reading the members and their attributes again for every
    /// component of every load took more than half the time of building a scene.
    /// </summary>
    private static readonly ConcurrentDictionary<Type, MemberInfo[]> Required = new();

    private static readonly ConcurrentDictionary<(Type, string), MemberInfo?> Writable = new();

    public static void Write(object target, string name, JsonNode? value, ValueContext context)
    {
        var member = Find(target.GetType(), name)
            ?? throw context.Error($"{target.GetType().Name} has no field '{name}'");
        try
        {
            switch (member)
            {
                case FieldInfo f:
                    f.SetValue(target, ValueConverter.Convert(value, f.FieldType, context, name));
                    break;
                case PropertyInfo p:
                    p.SetValue(target, ValueConverter.Convert(value, p.PropertyType, context, name));
                    break;
            }
        }
        catch (TargetInvocationException ex)
        {
            // A setter that throws arrives wrapped by reflection; the inner exception holds the
            // real reason. Error is used here for its formatted text only, because it takes no
            // inner exception.
            var cause = ex.InnerException ?? ex;
            throw new SceneLoadException(context.Error($"field '{name}' refused its value: {cause.Message}").Message, cause);
        }
    }

    /// <summary>Fails when a field marked required was left without a value by the file.</summary>
    public static void CheckRequired(object target, ValueContext context)
    {
        foreach (var member in Required.GetOrAdd(target.GetType(), RequiredMembers))
        {
            var value = member switch
            {
                FieldInfo f => f.GetValue(target),
                PropertyInfo p => p.GetValue(target),
                _ => target,
            };
            if (value is null || value is string { Length: 0 })
            {
                throw context.Error($"{target.GetType().Name} needs field '{member.Name}'");
            }
        }
    }

    /// <summary>The field or property named that a file may set, or null where the type has none.</summary>
    public static MemberInfo? Find(Type type, string name) => Writable.GetOrAdd((type, name), FindWritable);

    [UnconditionalSuppressMessage("Trimming", "IL2075", Justification = "The published build keeps the game's own assemblies whole, and scene files name only their types.")]
    [UnconditionalSuppressMessage("Trimming", "IL2080", Justification = "The published build keeps the game's own assemblies whole, and scene files name only their types.")]
    private static MemberInfo? FindWritable((Type Type, string Name) key)
    {
        var name = key.Name;
        for (var t = key.Type; t is not null && t != typeof(object); t = t.BaseType)
        {
            if (t.GetField(name, All) is { } f && !f.IsInitOnly && (f.IsPublic || f.IsDefined(typeof(EditorFieldAttribute), true)))
            {
                return f;
            }

            if (t.GetProperty(name, All) is { } p && p.CanWrite &&
                ((p.SetMethod?.IsPublic ?? false) || p.IsDefined(typeof(EditorFieldAttribute), true)))
            {
                return p;
            }
        }

        return null;
    }

    [UnconditionalSuppressMessage("Trimming", "IL2070", Justification = "The published build keeps the game's own assemblies whole, and scene files name only their types.")]
    [UnconditionalSuppressMessage("Trimming", "IL2075", Justification = "The published build keeps the game's own assemblies whole, and scene files name only their types.")]
    private static MemberInfo[] RequiredMembers(Type type)
    {
        var required = new List<MemberInfo>();
        for (var t = type; t is not null && t != typeof(object); t = t.BaseType)
        {
            required.AddRange(t.GetMembers(All).Where(m => m.GetCustomAttribute<EditorFieldAttribute>() is { Required: true }));
        }

        return [.. required];
    }
}
