using Engine.Assets;
using Engine.Loading;
using Engine.Services;
using Engine.Threading;
using Engine.Timing;

namespace Engine.Scenes;

/// <summary>
/// Owns the loaded scenes and steps frames: starts, frame systems, updates, sequences, then the
/// end-of-frame work (destroy requests, then pending scene loads).
/// </summary>
public sealed class SceneRuntime
{
    private readonly List<Scene> _scenes = [];
    private readonly List<IFrameSystem> _systems = [];
    private readonly List<Scene> _sceneView = [];
    private readonly List<IFrameSystem> _systemWalk = [];
    private readonly Action<Exception> _reportPostedFailure;
    private readonly List<SceneLoadOperation> _pendingAdditive = [];
    private string? _pendingSingle;

    public SceneRuntime(SceneRuntimeOptions options, EngineServices? services = null)
    {
        Options = options;
        Services = services ?? new EngineServices();
        Services.EnsureInstalled(options.RequiredServices);
        Clock = new Clock();
        Faults = new FaultWatch(Clock, options.RepeatedFaultSeconds);
        Sequences = new SequenceScheduler(Clock, (sequence, ex) => ReportFault(sequence.Owner, "sequence", ex));
        Lifecycle = new Lifecycle(this);
        Types = new TypeRegistry(options.TypeAssemblies);
        Assets = new AssetStore(this);
        Loader = new SceneFileLoader(this);
        PersistentScene = new Scene("Persistent") { IsLoaded = true };
        Ui = new Ui.UiFrame(this);
        _reportPostedFailure = ReportPostedFailure;
    }

    public SceneRuntimeOptions Options { get; }

    public EngineServices Services { get; }

    public Clock Clock { get; }

    public SequenceScheduler Sequences { get; }

    /// <summary>Faults caught in frames; the host stops when one keeps coming back.</summary>
    public FaultWatch Faults { get; }

    public Lifecycle Lifecycle { get; }

    public TypeRegistry Types { get; }

    public AssetStore Assets { get; }

    public SceneFileLoader Loader { get; }

    /// <summary>Work handed over from other threads; it runs at the start of the next frame.</summary>
    public MainThreadQueue MainThread { get; } = new();

    /// <summary>Live objects on the overlay layer; drawing skips its second pass while there are none.</summary>
    public int OverlayObjects { get; internal set; }

    /// <summary>Holds the objects that were marked to persist when their scene was replaced.</summary>
    public Scene PersistentScene { get; }

    /// <summary>Scenes in load order, the persistent scene first; later scenes draw on top.</summary>
    public IReadOnlyList<Scene> Scenes
    {
        get
        {
            // Kept as a list of its own so frames can walk it without allocating.
            if (!SceneViewCurrent())
            {
                _sceneView.Clear();
                _sceneView.Add(PersistentScene);
                _sceneView.AddRange(_scenes);
                Ui.Invalidate();
            }

            return _sceneView;
        }
    }

    private bool SceneViewCurrent()
    {
        if (_sceneView.Count != _scenes.Count + 1)
        {
            return false;
        }

        for (var i = 0; i < _scenes.Count; i++)
        {
            if (_sceneView[i + 1] != _scenes[i])
            {
                return false;
            }
        }

        return true;
    }

    /// <summary>The laid-out UI that drawing and pointer routing share.</summary>
    public Ui.UiFrame Ui { get; }

    /// <summary>The scene loaded last as a single load.</summary>
    public Scene? ActiveScene { get; private set; }

    /// <summary>
    /// True from a scene replacement until the next frame has started the new components. A picture of
    /// the runtime in between shows the scene file's placeholder texts rather than what the components
    /// fill in, so a host keeps the picture it has until this clears.
    /// </summary>
    public bool IsStarting { get; private set; }

    public void AddSystem(IFrameSystem system) => _systems.Add(system);

    /// <summary>Replaces the loaded scenes by <paramref name="sceneName"/> at the end of this frame.</summary>
    public void LoadScene(string sceneName) => _pendingSingle = sceneName;

    /// <summary>
    /// Replaces the loaded scenes at once (start-up and tests). The new scene is built in full before
    /// the old ones go, so a scene that fails to load throws and leaves the current ones as they were.
    /// </summary>
    public Scene LoadSceneNow(string sceneName)
    {
        var loaded = Loader.Load(sceneName, replacing: true);
        foreach (var scene in _scenes.ToArray())
        {
            UnloadScene(scene);
        }

        _scenes.Clear();
        _scenes.Add(loaded.Scene);
        ActiveScene = loaded.Scene;
        loaded.Activate();
        IsStarting = true;
        return loaded.Scene;
    }

    /// <summary>
    /// Builds the objects of a scene file as persistent roots, so they outlive every later scene load
    /// until destroyed (overlays such as a full-screen advertisement).
    /// </summary>
    public IReadOnlyList<SceneObject> LoadPersistent(string sceneName)
    {
        var loaded = Loader.Load(sceneName);
        var roots = loaded.Scene.Roots.ToArray();
        foreach (var root in roots)
        {
            loaded.Scene.RemoveRoot(root);
            root.Persistent = true;
            PersistentScene.AddRoot(root);
        }

        Lifecycle.CreateAll(loaded.Components);
        return roots;
    }

    /// <summary>Loads a scene beside the current ones; it is there at the end of the next frame.</summary>
    public SceneLoadOperation LoadSceneAdditiveAsync(string sceneName)
    {
        var op = new SceneLoadOperation(sceneName);
        _pendingAdditive.Add(op);
        return op;
    }

    /// <summary>Finds an object by path in any loaded scene, later scenes first.</summary>
    public SceneObject? Find(string path)
    {
        foreach (var scene in Scenes.Reverse())
        {
            var found = scene.Find(path);
            if (found is not null)
            {
                return found;
            }
        }

        return null;
    }

    /// <summary>Every object of every scene in draw order (depth first, scenes in load order).</summary>
    public IEnumerable<SceneObject> AllObjects()
    {
        foreach (var scene in Scenes.ToArray())
        {
            foreach (var root in scene.Roots.ToArray())
            {
                foreach (var o in Walk(root))
                {
                    yield return o;
                }
            }
        }
    }

    /// <summary>Creates an empty object under <paramref name="parent"/>, or as a root of the active scene.</summary>
    public SceneObject CreateObject(string name, SceneObject? parent = null)
    {
        var obj = new SceneObject(this, name);
        if (parent is not null)
        {
            parent.AddChild(obj);
        }
        else
        {
            (ActiveScene ?? PersistentScene).AddRoot(obj);
        }

        return obj;
    }

    /// <summary>
    /// Copies a template object under <paramref name="parent"/>. The copy is rebuilt from the
    /// template's file definition; references that point inside the template point inside the copy.
    /// </summary>
    public SceneObject Instantiate(SceneObject template, SceneObject parent) => Loader.Instantiate(template, parent);

    /// <summary>Marks an object (a root) to survive single scene loads.</summary>
    public void KeepAcrossLoads(SceneObject obj)
    {
        var root = obj;
        while (root.Parent is not null)
        {
            root = root.Parent;
        }

        root.Persistent = true;
    }

    /// <summary>
    /// Destroys every object of every scene, persistent ones included, so each component removes
    /// its listeners; the runtime is empty afterwards and its services have stopped their background work.
    /// </summary>
    public void Shutdown()
    {
        foreach (var scene in Scenes.ToArray())
        {
            foreach (var root in scene.Roots.ToArray())
            {
                Lifecycle.DestroyNow(root);
            }
        }

        _scenes.Clear();
        _pendingSingle = null;
        _pendingAdditive.Clear();
        ActiveScene = null;

        // After the components, which may still save in their end.
        Services.Shutdown();
    }

    /// <summary>Steps one frame of <paramref name="deltaSeconds"/> real seconds.</summary>
    public void Step(float deltaSeconds)
    {
        Clock.Advance(deltaSeconds);
        MainThread.Drain(_reportPostedFailure);
        Lifecycle.RunStarts();
        IsStarting = false;
        _systemWalk.Clear();
        _systemWalk.AddRange(_systems);
        foreach (var system in _systemWalk)
        {
            try
            {
                system.BeforeUpdate(this);
            }
            catch (Exception ex) when (!Options.RethrowComponentErrors)
            {
                ReportFault(null, system.GetType().Name, ex);
            }
        }

        Lifecycle.RunUpdates();
        Sequences.Tick();
        Lifecycle.FlushDestroys();
        RunPendingLoads();
        Faults.EndFrame();
    }

    /// <summary>
    /// Logs a fault caught inside a frame with the path of the object it came from, so the frame goes
    /// on; tests ask for it to be thrown instead.
    /// </summary>
    internal void ReportFault(Component? owner, string what, Exception ex)
    {
        if (Options.RethrowComponentErrors)
        {
            System.Runtime.ExceptionServices.ExceptionDispatchInfo.Capture(ex).Throw();
        }

        var where = owner is null ? what : $"{what} of {owner.GetType().Name} on {owner.SceneObject.Path}";
        Services.Log.Error($"{where}: {ex}");
        Faults.Report(where, ex);
    }

    private void ReportPostedFailure(Exception ex)
    {
        if (Options.RethrowComponentErrors)
        {
            throw new InvalidOperationException("work posted to the main thread failed", ex);
        }

        Services.Log.Error($"work posted to the main thread failed: {ex}");
    }

    private void RunPendingLoads()
    {
        if (_pendingSingle is { } single)
        {
            _pendingSingle = null;
            try
            {
                LoadSceneNow(single);
            }
            catch (SceneLoadException ex)
            {
                // The game goes on in the scene it has rather than in an empty window.
                Services.Log.Error($"scene '{single}' not loaded: {ex.Message}");
            }
        }

        foreach (var op in _pendingAdditive.ToArray())
        {
            _pendingAdditive.Remove(op);
            try
            {
                var loaded = Loader.Load(op.SceneName);
                _scenes.Add(loaded.Scene);
                loaded.Activate();
                op.Scene = loaded.Scene;
            }
            catch (SceneLoadException ex)
            {
                op.Error = ex;
                Services.Log.Error(ex.Message);
            }

            op.IsDone = true;
        }
    }

    private void UnloadScene(Scene scene)
    {
        foreach (var root in scene.Roots.ToArray())
        {
            if (root.Persistent)
            {
                scene.RemoveRoot(root);
                PersistentScene.AddRoot(root);
            }
            else
            {
                Lifecycle.DestroyNow(root);
            }
        }

        scene.IsLoaded = false;
    }

    private static IEnumerable<SceneObject> Walk(SceneObject obj)
    {
        yield return obj;
        foreach (var child in obj.Children.ToArray())
        {
            foreach (var o in Walk(child))
            {
                yield return o;
            }
        }
    }
}
