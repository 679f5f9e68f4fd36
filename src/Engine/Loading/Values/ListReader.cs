/*
 * Builds the field's own closed list type through reflection and fills it in file order, handing
 * each item back to ValueConverter with the element type.
 */
using System.Collections;
using System.Diagnostics.CodeAnalysis;
using System.Text.Json.Nodes;

namespace Engine.Loading.Values;

/// <summary>A list, each item read as the element type.</summary>
internal sealed class ListReader : IValueReader
{
    [UnconditionalSuppressMessage("Trimming", "IL2067", Justification = "The published build keeps the game's own assemblies whole, and scene files name only their types.")]
    public object? Read(JsonNode node, Type type, ValueContext context, string field)
    {
        var element = type.GetGenericArguments()[0];
        var list = (IList)Activator.CreateInstance(type)!;
        var items = ValueConverter.Items(node, context, field);
        for (var i = 0; i < items.Count; i++)
        {
            // The index joins the field name, so an error in the third item of "cards" is reported
            // against "cards[2]".
            list.Add(ValueConverter.Read(items[i], element, context, $"{field}[{i}]"));
        }

        return list;
    }
}
