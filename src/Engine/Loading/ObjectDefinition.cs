using System.Text.Json.Nodes;
using Engine.Scenes;

namespace Engine.Loading;

/// <summary>One object of a scene file after includes and overrides are merged.</summary>
public sealed class ObjectDefinition
{
    public required string Name { get; init; }

    public required string File { get; init; }

    public bool Active { get; set; } = true;

    public bool Persistent { get; set; }

    public RectArea Rect { get; set; }

    /// <summary>Scale about the rectangle's centre; one part drawn at two sizes needs no second copy.</summary>
    public (float X, float Y) Scale { get; set; } = (1f, 1f);

    public List<ComponentDefinition> Components { get; } = [];

    public List<ObjectDefinition> Children { get; } = [];

    public ObjectDefinition DeepCopy(string? name = null)
    {
        var copy = new ObjectDefinition { Name = name ?? Name, File = File, Active = Active, Persistent = Persistent, Rect = Rect, Scale = Scale };
        copy.Components.AddRange(Components.Select(c => c.DeepCopy()));
        copy.Children.AddRange(Children.Select(c => c.DeepCopy()));
        return copy;
    }
}

/// <summary>One component entry: its type name and its field values as written in the file.</summary>
public sealed class ComponentDefinition
{
    public required string TypeName { get; init; }

    public required string File { get; init; }

    public Dictionary<string, FieldValue> Fields { get; } = new(StringComparer.Ordinal);

    public ComponentDefinition DeepCopy()
    {
        var copy = new ComponentDefinition { TypeName = TypeName, File = File };
        foreach (var (k, v) in Fields)
        {
            copy.Fields[k] = v with { Value = v.Value?.DeepClone() };
        }

        return copy;
    }
}

/// <summary>
/// A field's value as a file wrote it: the file that wrote it (a part, or the file that included the
/// part and overrode the field), and how many levels above the component's object that file's root
/// lies, where a path beginning with "~" starts.
/// </summary>
public sealed record FieldValue(JsonNode? Value, string File, int RootDepth);
