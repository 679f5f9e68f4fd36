using System.Text.Json.Nodes;

namespace Engine.Loading.Values;

/// <summary>Reads one kind of field value from a file; <see cref="ValueReaders"/> picks the reader by the field's type.</summary>
internal interface IValueReader
{
    /// <summary>Reads a value that is present in the file (a missing or null one never reaches a reader).</summary>
    object? Read(JsonNode node, Type type, ValueContext context, string field);
}
