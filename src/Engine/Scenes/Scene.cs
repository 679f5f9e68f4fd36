/*
 * Keeps the ordered root objects of one scene and resolves paths through them. Adding a root
 * stamps this scene on its whole subtree, which is what lets the objects count as active, and
 * adding or removing one invalidates the laid-out UI.
 */
namespace Engine.Scenes;

/// <summary>A loaded scene: its name and its root objects in file order.</summary>
public sealed class Scene
{
    private readonly List<SceneObject> _roots = [];

    internal Scene(string name) => Name = name;

    public string Name { get; }

    public IReadOnlyList<SceneObject> Roots => _roots;

    public bool IsLoaded { get; internal set; }

    /// <summary>Finds an object by its path from a root, e.g. "Canvas/Table/Card0".</summary>
    public SceneObject? Find(string path)
    {
        // "/Canvas/Table/Card0" loses its leading slash, "Canvas" picks the first live root of
        // that name, and "Table/Card0" goes to that root's own Find.
        var trimmed = path.TrimStart('/');
        var slash = trimmed.IndexOf('/', StringComparison.Ordinal);
        var rootName = slash < 0 ? trimmed : trimmed[..slash];
        var root = _roots.FirstOrDefault(r => r.Name == rootName && !r.IsDestroyed);
        if (root is null || slash < 0)
        {
            return root;
        }

        return root.Find(trimmed[(slash + 1)..]);
    }

    internal void AddRoot(SceneObject root)
    {
        root.Scene = this;
        _roots.Add(root);
        root.Runtime.Ui.Invalidate();
        SetSceneRecursive(root, this);
    }

    internal void RemoveRoot(SceneObject root)
    {
        // The root keeps its Scene reference; moving it elsewhere relies on the next AddRoot to
        // overwrite it.
        _roots.Remove(root);
        root.Runtime.Ui.Invalidate();
    }

    internal static void SetSceneRecursive(SceneObject obj, Scene scene)
    {
        obj.Scene = scene;
        foreach (var child in obj.Children)
        {
            SetSceneRecursive(child, scene);
        }
    }
}
