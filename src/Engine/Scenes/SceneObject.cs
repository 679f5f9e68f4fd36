namespace Engine.Scenes;

/// <summary>
/// A node of a scene: a name, a rectangle in the parent's space, an own active flag, children and
/// components. Draw order and pointer order follow the order of objects in the tree.
/// </summary>
public sealed class SceneObject
{
    private readonly List<SceneObject> _children = [];
    private readonly List<Component> _components = [];
    private bool _activeSelf = true;
    private RectArea _rect;
    private float _scaleX = 1f;
    private float _scaleY = 1f;
    private bool _isDestroyed;
    private bool _isOverlay;
    private bool _isModalOverlay = true;

    internal SceneObject(SceneRuntime runtime, string name)
    {
        Runtime = runtime;
        Name = name;
    }

    public SceneRuntime Runtime { get; }

    public string Name { get; set; }

    /// <summary>The scene whose tree holds this object (the root's scene for children).</summary>
    public Scene? Scene { get; internal set; }

    public SceneObject? Parent { get; private set; }

    public IReadOnlyList<SceneObject> Children => _children;

    public IReadOnlyList<Component> Components => _components;

    /// <summary>Position and size relative to the parent's top-left corner, in reference units.</summary>
    public RectArea Rect
    {
        get => _rect;
        set => Change(ref _rect, value);
    }

    /// <summary>Horizontal and vertical scale around the rectangle's centre, used for flips and pulses.</summary>
    public float ScaleX
    {
        get => _scaleX;
        set => Change(ref _scaleX, value);
    }

    public float ScaleY
    {
        get => _scaleY;
        set => Change(ref _scaleY, value);
    }

    /// <summary>Objects marked to persist survive a single scene load.</summary>
    public bool Persistent { get; set; }

    /// <summary>True once destruction has been requested; the object goes at the end of the frame.</summary>
    public bool IsDestroyRequested { get; internal set; }

    public bool IsDestroyed
    {
        get => _isDestroyed;
        internal set => Change(ref _isDestroyed, value);
    }

    /// <summary>Drawn above every scene and first to take input (see <see cref="Ui.OverlayLayer"/>).</summary>
    public bool IsOverlay
    {
        get => _isOverlay;
        internal set => Change(ref _isOverlay, value);
    }

    /// <summary>An overlay that draws above the overlays that are not modal (see <see cref="Ui.OverlayLayer"/>).</summary>
    public bool IsModalOverlay
    {
        get => _isModalOverlay;
        internal set => Change(ref _isModalOverlay, value);
    }

    public bool ActiveSelf => _activeSelf;

    public bool ActiveInHierarchy => _activeSelf && !IsDestroyed && (Parent?.ActiveInHierarchy ?? Scene is not null);

    /// <summary>The rectangle in canvas space (the parent chain's offsets applied).</summary>
    public RectArea WorldRect
    {
        get
        {
            var r = Rect;
            for (var p = Parent; p is not null; p = p.Parent)
            {
                r = r.Offset(p.Rect.X, p.Rect.Y);
            }

            return r;
        }
    }

    /// <summary>The object's path from its root, e.g. "Canvas/Table/Card0".</summary>
    public string Path => Parent is null ? Name : Parent.Path + "/" + Name;

    public void SetActive(bool active)
    {
        if (_activeSelf == active)
        {
            return;
        }

        _activeSelf = active;
        Runtime.Ui.Invalidate();
        RefreshHierarchyState();
    }

    public T? GetComponent<T>()
        where T : class
    {
        foreach (var c in _components)
        {
            if (c is T t)
            {
                return t;
            }
        }

        return null;
    }

    public IEnumerable<T> GetComponents<T>()
        where T : class => _components.OfType<T>();

    /// <summary>Components of this object and its whole subtree, depth first.</summary>
    public IEnumerable<T> GetComponentsInChildren<T>(bool includeInactive = true)
        where T : class
    {
        if (!includeInactive && !ActiveInHierarchy)
        {
            yield break;
        }

        foreach (var c in _components.OfType<T>())
        {
            yield return c;
        }

        foreach (var child in _children.ToArray())
        {
            foreach (var c in child.GetComponentsInChildren<T>(includeInactive))
            {
                yield return c;
            }
        }
    }

    /// <summary>Finds a descendant by a relative path such as "Table/Card0"; ".." steps to the parent.</summary>
    public SceneObject? Find(string relativePath)
    {
        var current = this;
        foreach (var part in relativePath.Split('/', StringSplitOptions.RemoveEmptyEntries))
        {
            current = part switch
            {
                "." => current,
                ".." => current.Parent,
                _ => current._children.FirstOrDefault(c => c.Name == part && !c.IsDestroyed),
            };
            if (current is null)
            {
                return null;
            }
        }

        return current;
    }

    /// <summary>Adds a component at run time; it is created (and enabled when active) at once.</summary>
    public T AddComponent<T>()
        where T : Component, new()
    {
        var component = new T();
        AttachComponent(component);
        Runtime.Lifecycle.Create(component);
        return component;
    }

    /// <summary>Asks for this object to be destroyed at the end of the current frame.</summary>
    public void Destroy() => Runtime.Lifecycle.RequestDestroy(this);

    public override string ToString() => Path;

    /// <summary>Sets the own flag without lifecycle notifications (objects still being built).</summary>
    internal void SetActiveSilently(bool active)
    {
        _activeSelf = active;
        Runtime.Ui.Invalidate();
    }

    internal void AttachComponent(Component component)
    {
        component.SceneObject = this;
        _components.Add(component);
        Runtime.Ui.Invalidate();
    }

    internal void AddChild(SceneObject child, int index = -1)
    {
        child.Parent?._children.Remove(child);
        child.Parent = this;
        Runtime.Ui.Invalidate();
        if (Scene is not null)
        {
            Scene.SetSceneRecursive(child, Scene);
        }

        if (index < 0 || index > _children.Count)
        {
            _children.Add(child);
        }
        else
        {
            _children.Insert(index, child);
        }
    }

    internal void Detach()
    {
        Parent?._children.Remove(this);
        Parent = null;
        Runtime.Ui.Invalidate();
    }

    internal void RefreshHierarchyState()
    {
        foreach (var c in _components)
        {
            RefreshComponentState(c);
        }

        foreach (var child in _children.ToArray())
        {
            child.RefreshHierarchyState();
        }
    }

    internal void RefreshComponentState(Component component) => Runtime.Lifecycle.Refresh(component);

    /// <summary>Sets a field that places or shows the object; what is laid out is built again only after a real change.</summary>
    private void Change<T>(ref T field, T value)
    {
        if (EqualityComparer<T>.Default.Equals(field, value))
        {
            return;
        }

        field = value;
        Runtime.Ui.Invalidate();
    }
}
