/*
 * Converts a JSON number directly, or a case-sensitive member name by parsing, to a value of the
 * field's enum type.
 */
using System.Text.Json;
using System.Text.Json.Nodes;

namespace Engine.Loading.Values;

/// <summary>An enumeration, by its value's name or by its number.</summary>
internal sealed class EnumReader : IValueReader
{
    public object? Read(JsonNode node, Type type, ValueContext context, string field)
    {
        if (node.GetValueKind() == JsonValueKind.Number)
        {
            return Enum.ToObject(type, node.GetValue<int>());
        }

        var name = node.GetValue<string>();
        // TryParse also accepts digits held in text, such as "7", so IsDefined is needed to refuse
        // numbers that no member has.
        return Enum.TryParse(type, name, ignoreCase: false, out var value) && Enum.IsDefined(type, value)
            ? value
            : throw context.Error($"field '{field}' names an unknown {type.Name} value '{name}'");
    }
}
