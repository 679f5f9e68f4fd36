/*
 * Creates an instance of the field's type and passes each key of the JSON object, in file order,
 * to MemberWriter, so keys absent from the file keep what the constructor set.
 */
using System.Diagnostics.CodeAnalysis;
using System.Text.Json.Nodes;

namespace Engine.Loading.Values;

/// <summary>Any other concrete type, written as a JSON object whose keys are the fields to set.</summary>
internal sealed class ObjectReader : IValueReader
{
    [UnconditionalSuppressMessage("Trimming", "IL2067", Justification = "The published build keeps the game's own assemblies whole, and scene files name only their types.")]
    public object? Read(JsonNode node, Type type, ValueContext context, string field)
    {
        if (node is not JsonObject obj)
        {
            throw ValueConverter.Unreadable(node, type, context, field);
        }

        // A non-public parameterless constructor is accepted too. Holding the result as object
        // keeps a struct in one box, which is passed to each write and then returned.
        var instance = Activator.CreateInstance(type, nonPublic: true)
            ?? throw context.Error($"field '{field}': cannot create a {type.Name}");
        foreach (var (key, value) in obj)
        {
            MemberWriter.Write(instance, key, value, context);
        }

        return instance;
    }
}
