using System.Text.Json.Nodes;

namespace Engine.Loading.Values;

/// <summary>A value made of a fixed count of numbers, such as a point or a rectangle, written as an array.</summary>
internal sealed class NumbersReader(int count, Func<float[], object> make) : IValueReader
{
    public object? Read(JsonNode node, Type type, ValueContext context, string field)
    {
        var items = ValueConverter.Items(node, context, field);
        return items.Count == count
            ? make(items.Select(i => i!.GetValue<float>()).ToArray())
            : throw context.Error($"field '{field}' must hold {count} numbers");
    }
}
