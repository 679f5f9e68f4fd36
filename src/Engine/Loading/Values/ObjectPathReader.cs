using System.Text.Json.Nodes;

namespace Engine.Loading.Values;

/// <summary>An object of the scene, by its path; an empty path leaves the field empty.</summary>
internal sealed class ObjectPathReader : IValueReader
{
    public object? Read(JsonNode node, Type type, ValueContext context, string field)
    {
        var path = node.GetValue<string>();
        return path.Length == 0 ? null : context.ResolveObject(path, field);
    }
}
