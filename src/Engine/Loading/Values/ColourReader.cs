/*
 * Turns a hex string or an array of three or four numbers into a ColorRgba, and reports text or a
 * count that does not fit as an error naming the field.
 */
using System.Text.Json;
using System.Text.Json.Nodes;
using Engine.Assets;

namespace Engine.Loading.Values;

/// <summary>A colour, as a hex text or as [r, g, b] or [r, g, b, a].</summary>
internal sealed class ColourReader : IValueReader
{
    public object? Read(JsonNode node, Type type, ValueContext context, string field)
    {
        if (node.GetValueKind() == JsonValueKind.String)
        {
            return ColorRgba.TryParseHex(node.GetValue<string>(), out var c) ? c : throw context.Error($"field '{field}' is not a colour");
        }

        var items = ValueConverter.Items(node, context, field);
        if (items.Count is < 3 or > 4)
        {
            throw context.Error($"field '{field}' must be [r, g, b] or [r, g, b, a]");
        }

        var f = items.Select(i => i!.GetValue<float>()).ToArray();
        // Three numbers get a fourth of 1, so [1, 0, 0] becomes (1, 0, 0, 1).
        return new ColorRgba(f[0], f[1], f[2], f.Length == 4 ? f[3] : 1f);
    }
}
