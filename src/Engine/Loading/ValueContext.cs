using Engine.Scenes;

namespace Engine.Loading;

/// <summary>Where a value is being read: for messages, and to resolve object paths.</summary>
public sealed class ValueContext
{
    private readonly Func<string, SceneObject?> _outside;

    public ValueContext(SceneRuntime runtime, string file, string objectPath, SceneObject? owner, Scene? scene, IReadOnlyDictionary<SceneObject, SceneObject>? remap = null, Func<string, SceneObject?>? outside = null)
    {
        _outside = outside ?? runtime.Find;
        Runtime = runtime;
        File = file;
        ObjectPath = objectPath;
        Owner = owner;
        Scene = scene;
        Remap = remap;
    }

    public SceneRuntime Runtime { get; }

    public string File { get; }

    public string ObjectPath { get; }

    /// <summary>The object whose field is written; relative paths start here.</summary>
    public SceneObject? Owner { get; }

    /// <summary>The scene being loaded; absolute paths are looked up in it first.</summary>
    public Scene? Scene { get; }

    /// <summary>The root of the part that wrote the value, where "~" paths start; null where values name no objects.</summary>
    public SceneObject? PartRoot { get; set; }

    /// <summary>For copies of a template: the template's objects and their copies.</summary>
    public IReadOnlyDictionary<SceneObject, SceneObject>? Remap { get; }

    public SceneLoadException Error(string what) => new($"{File}: {ObjectPath}: {what}");

    /// <summary>
    /// Resolves "A/B" (from the scene's roots), "./B", "../B" (from the owner) or "~", "~/B" (from the
    /// root of the part that wrote the value, wherever that part is mounted).
    /// </summary>
    public SceneObject ResolveObject(string path, string field)
    {
        SceneObject? found;
        if (path.StartsWith('~'))
        {
            found = path.Length == 1 || path[1] == '/' ? PartRoot?.Find(path[1..]) : null;
        }
        else if (path.StartsWith('.'))
        {
            found = Owner?.Find(path);
        }
        else
        {
            found = Scene?.Find(path) ?? _outside(path);
        }

        if (found is null)
        {
            throw Error($"field '{field}' names an unknown path '{path}'");
        }

        return Remap is not null && Remap.TryGetValue(found, out var copy) ? copy : found;
    }
}
