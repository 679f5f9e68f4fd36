using System.Text.Json.Nodes;

namespace Engine.Loading.Values;

/// <summary>Text, a truth value or a number, held in the file as itself.</summary>
internal sealed class ScalarReader<T> : IValueReader
{
    public object? Read(JsonNode node, Type type, ValueContext context, string field) => node.GetValue<T>();
}
