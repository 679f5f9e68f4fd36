/*
 * Builds a typed array from a JSON array by passing every item back through the converter.
 */
using System.Text.Json.Nodes;

namespace Engine.Loading.Values;

/// <summary>An array, each item read as the element type.</summary>
internal sealed class ArrayReader : IValueReader
{
    public object? Read(JsonNode node, Type type, ValueContext context, string field)
    {
        var element = type.GetElementType()!;
        var items = ValueConverter.Items(node, context, field);
        var array = Array.CreateInstance(element, items.Count);
        for (var i = 0; i < items.Count; i++)
        {
            // The index goes into the field name, so an error in the third item names "field[2]";
            // a null item becomes the element type's default.
            array.SetValue(ValueConverter.Read(items[i], element, context, $"{field}[{i}]"), i);
        }

        return array;
    }
}
