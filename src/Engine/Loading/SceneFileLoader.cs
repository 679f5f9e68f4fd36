/*
 * Turns parsed scene definitions into live objects in two passes: the first creates the tree and
 * queues each component with its definition and owner, the second writes the queued fields, once
 * the objects their paths may name exist. Loading a scene and copying a template share both
 * passes. Two weak tables, filled while building, tie objects to definitions, so a copy is made
 * from the template's definition rather than from its current state. A load stops before the
 * lifecycle, which the caller starts, while a copy starts it at once.
 */
using System.Diagnostics.CodeAnalysis;
using System.Reflection;
using System.Runtime.CompilerServices;
using Engine.Scenes;

namespace Engine.Loading;

/// <summary>
/// Builds scenes from scenes/&lt;name&gt;.json: every object and component first, then every field
/// (so references may point forwards), leaving the lifecycle to <see cref="LoadedScene.Activate"/>.
/// </summary>
public sealed class SceneFileLoader
{
    private readonly SceneRuntime _runtime;
    private readonly SceneFileParser _parser;
    /// <summary>
    /// Filled for copies too, so a copy can itself serve as a template. Keys are held weakly, so an
    /// entry does not keep a discarded object alive.
    /// </summary>
    private readonly ConditionalWeakTable<SceneObject, ObjectDefinition> _definitionOf = [];
    /// <summary>
    /// Holds the object a scene load built from a definition, never a copy, so that originals can
    /// be paired with their copies.
    /// </summary>
    private readonly ConditionalWeakTable<ObjectDefinition, SceneObject> _firstBuiltFrom = [];

    internal SceneFileLoader(SceneRuntime runtime)
    {
        _runtime = runtime;
        _parser = new SceneFileParser(Path.Combine(runtime.Options.AssetRoot, "scenes"));
    }

    /// <summary>
    /// Builds a scene without touching the loaded ones. With <paramref name="replacing"/>, paths the
    /// scene does not hold resolve only to objects that outlive the load, never to the scenes it replaces.
    /// </summary>
    public LoadedScene Load(string sceneName, bool replacing = false)
    {
        var definitions = _parser.ParseScene(sceneName + ".json");
        var scene = new Scene(sceneName);
        var pending = new List<(Component Component, ComponentDefinition Definition, SceneObject Owner)>();
        foreach (var def in definitions)
        {
            // A persistent root lives once per run: loading its scene again keeps the living one.
            if (def.Persistent && PersistentRoots().Any(r => r.Name == def.Name))
            {
                continue;
            }

            var root = Build(def, null, pending);
            scene.AddRoot(root);
            root.Persistent = def.Persistent;
        }

        // A null here makes ValueContext fall back to the runtime's own Find; either way the new
        // scene is searched first.
        Func<string, SceneObject?>? outside = replacing ? FindPersistent : null;
        foreach (var (component, def, owner) in pending)
        {
            WriteFields(component, def, file => new ValueContext(_runtime, file, owner.Path, owner, scene, outside: outside));
        }

        return new LoadedScene(_runtime, scene, pending.Select(p => p.Component).ToList());
    }

    /// <summary>
    /// Field changes made to the template while running are not carried over, because the values
    /// are read again from its definition.
    /// </summary>
    public SceneObject Instantiate(SceneObject template, SceneObject parent)
    {
        if (!_definitionOf.TryGetValue(template, out var def))
        {
            throw new SceneLoadException($"{template.Path}: only objects built from a file can be copied");
        }

        var pending = new List<(Component Component, ComponentDefinition Definition, SceneObject Owner)>();
        var remap = new Dictionary<SceneObject, SceneObject>();
        var copy = Build(def, parent, pending, remap);
        // Build has just set the flag written in the file, but the template may have been switched
        // since. Only the copy's root follows the template; its descendants keep the file's flags.
        copy.SetActiveSilently(template.ActiveSelf);
        foreach (var (component, cdef, owner) in pending)
        {
            // Paths are resolved from the original object and then mapped through remap: a field
            // naming an object inside the template gets that object's copy, and one naming an
            // object outside it keeps that object.
            var original = remap.First(kv => kv.Value == owner).Key;
            WriteFields(component, cdef, file => new ValueContext(_runtime, file, owner.Path, original, template.Scene, remap));
        }

        _runtime.Lifecycle.CreateAll(pending.Select(p => p.Component).ToList());
        return copy;
    }

    /// <summary>
    /// Adds an object's own components before those of its children, so pending lists parents
    /// first, and fields are written and the lifecycle started from that order. A null remap means
    /// a scene load, which records the object for its definition; otherwise remap collects pairs of
    /// original and copy.
    /// </summary>
    [UnconditionalSuppressMessage("Trimming", "IL2072", Justification = "The published build keeps the game's own assemblies whole, and scene files name only their types.")]
    private SceneObject Build(ObjectDefinition def, SceneObject? parent, List<(Component, ComponentDefinition, SceneObject)> pending, Dictionary<SceneObject, SceneObject>? remap = null)
    {
        var obj = new SceneObject(_runtime, def.Name) { Rect = def.Rect, ScaleX = def.Scale.X, ScaleY = def.Scale.Y };
        obj.SetActiveSilently(def.Active);
        parent?.AddChild(obj);
        _definitionOf.AddOrUpdate(obj, def);
        if (remap is null)
        {
            _firstBuiltFrom.AddOrUpdate(def, obj);
        }
        else if (_firstBuiltFrom.TryGetValue(def, out var original))
        {
            remap[original] = obj;
        }

        foreach (var cdef in def.Components)
        {
            var type = _runtime.Types.Find(cdef.TypeName);
            if (type is null || !typeof(Component).IsAssignableFrom(type))
            {
                var why = _runtime.Types.IsAmbiguous(cdef.TypeName) ? "ambiguous" : "unknown";
                throw new SceneLoadException($"{cdef.File}: {obj.Path}: {why} component '{cdef.TypeName}'");
            }

            Component component;
            try
            {
                component = (Component)Activator.CreateInstance(type, nonPublic: true)!;
            }
            catch (TargetInvocationException ex)
            {
                // Reflection wraps whatever the constructor threw, so the inner exception carries
                // the real reason.
                var cause = ex.InnerException ?? ex;
                throw new SceneLoadException($"{cdef.File}: {obj.Path}: {cdef.TypeName} failed while being created: {cause.Message}", cause);
            }

            obj.AttachComponent(component);
            pending.Add((component, cdef, obj));
        }

        foreach (var child in def.Children)
        {
            Build(child, obj, pending, remap);
        }

        return obj;
    }

    /// <param name="contextIn">The context of a value written in the given file.</param>
    private static void WriteFields(Component component, ComponentDefinition def, Func<string, ValueContext> contextIn)
    {
        foreach (var (name, field) in def.Fields)
        {
            // One component may hold values from several files, so each field gets its own
            // context: the file is named in errors, and RootDepth finds where "~" starts. A
            // RootDepth of 2 means the owner's grandparent.
            var context = contextIn(field.File);
            context.PartRoot = Ancestor(context.Owner, field.RootDepth);
            MemberWriter.Write(component, name, field.Value, context);
        }

        // Runs after the component's last field, since a required one may come from any of them.
        MemberWriter.CheckRequired(component, contextIn(def.File));
    }

    /// <summary>
    /// Zero levels give the object itself; climbing past the root gives null, which makes a "~"
    /// path fail as unknown.
    /// </summary>
    private static SceneObject? Ancestor(SceneObject? obj, int levels)
    {
        for (var i = 0; i < levels && obj is not null; i++)
        {
            obj = obj.Parent;
        }

        return obj;
    }

    private IEnumerable<SceneObject> PersistentRoots() =>
        _runtime.Scenes.SelectMany(s => s.Roots).Where(r => r.Persistent && !r.IsDestroyed);

    /// <summary>
    /// For "/Hud/Bar" the root is sought as "Hud" and "Bar" is then found below it; plain "Hud"
    /// returns the root itself.
    /// </summary>
    private SceneObject? FindPersistent(string path)
    {
        var trimmed = path.TrimStart('/');
        var slash = trimmed.IndexOf('/', StringComparison.Ordinal);
        var rootName = slash < 0 ? trimmed : trimmed[..slash];
        var root = PersistentRoots().FirstOrDefault(r => r.Name == rootName);
        return root is null || slash < 0 ? root : root.Find(trimmed[(slash + 1)..]);
    }
}
