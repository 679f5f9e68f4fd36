using System.Diagnostics.CodeAnalysis;
using System.Text.Json;
using System.Text.Json.Nodes;
using Engine.Loading.Values;
using Engine.Scenes;

namespace Engine.Loading;

/// <summary>
/// Turns a file value into a field's type. The field's type says how a text is read: a path for objects
/// and components, a data asset name, a picture or sound path, an enumeration name, or plain text.
/// Each kind of value has its own reader (<see cref="ValueReaders"/>).
/// </summary>
public static class ValueConverter
{
    public static object? Convert(JsonNode? node, Type type, ValueContext context, string field)
    {
        try
        {
            return Read(node, type, context, field);
        }
        catch (Exception ex) when (ex is InvalidOperationException or FormatException or JsonException or OverflowException)
        {
            throw context.Error($"field '{field}' cannot hold {node?.ToJsonString() ?? "null"} as {type.Name}: {ex.Message}");
        }
    }

    /// <summary>Reads a value, or an item inside one, leaving a wrong JSON kind to the outermost <see cref="Convert"/> to report.</summary>
    [UnconditionalSuppressMessage("Trimming", "IL2067", Justification = "The published build keeps the game's own assemblies whole, and scene files name only their types.")]
    internal static object? Read(JsonNode? node, Type type, ValueContext context, string field)
    {
        if (node is null)
        {
            return type.IsValueType ? Activator.CreateInstance(type) : type == typeof(CallList) ? new CallList() : null;
        }

        if (Nullable.GetUnderlyingType(type) is { } inner)
        {
            return Read(node, inner, context, field);
        }

        return ValueReaders.For(type) is { } reader
            ? reader.Read(node, type, context, field)
            : throw Unreadable(node, type, context, field);
    }

    internal static JsonArray Items(JsonNode node, ValueContext context, string field) =>
        node as JsonArray ?? throw context.Error($"field '{field}' must be an array");

    internal static SceneLoadException Unreadable(JsonNode node, Type type, ValueContext context, string field) =>
        context.Error($"field '{field}' of type {type.Name} cannot be read from {node.ToJsonString()}");
}
