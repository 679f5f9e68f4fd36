/*
 * Finds a scene object by path and returns its first component that fits the field's type, so that
 * object and its components must already be in place when this runs.
 */
using System.Text.Json.Nodes;

namespace Engine.Loading.Values;

/// <summary>A component, as "path" (the first of the field's type there) or "path:TypeName".</summary>
internal sealed class ComponentReader : IValueReader
{
    public object? Read(JsonNode node, Type type, ValueContext context, string field)
    {
        var reference = node.GetValue<string>();
        if (reference.Length == 0)
        {
            return null;
        }

        var (path, typeName) = ComponentReference.Split(reference);
        var obj = context.ResolveObject(path, field);
        // The name must equal the component's own short type name; naming a base class does not
        // match a derived component.
        var component = obj.Components.FirstOrDefault(c => type.IsInstanceOfType(c) && (typeName is null || c.GetType().Name == typeName));
        return component ?? throw context.Error($"field '{field}': '{path}' has no component {typeName ?? type.Name}");
    }
}
