using Engine.Scenes;

namespace Engine.Ui;

/// <summary>
/// The laid-out UI of the loaded scenes, flattened into draw order, that drawing and pointer routing
/// share. Layout groups run and the tree is flattened again only after something that places, shows
/// or hides an object has changed, so a table at rest costs neither.
/// </summary>
public sealed class UiFrame
{
    private readonly SceneRuntime _runtime;
    private readonly List<UiNode> _nodes = [];
    private readonly List<ScrollView> _scrollViews = [];
    private int _version;
    private int _builtVersion = -1;
    private System.Numerics.Vector2 _builtCanvas;

    internal UiFrame(SceneRuntime runtime) => _runtime = runtime;

    /// <summary>The active objects in draw order with their canvas rectangles, laid out first when something changed.</summary>
    public IReadOnlyList<UiNode> Nodes
    {
        get
        {
            Refresh();
            return _nodes;
        }
    }

    /// <summary>Times the layout was run; a frame with nothing new leaves it alone.</summary>
    public int Builds { get; private set; }

    /// <summary>Marks the layout out of date; the next reader lays out and flattens again.</summary>
    public void Invalidate() => _version++;

    public void Refresh()
    {
        // Reading the scene list notices scenes loaded or unloaded since the last build; anchored
        // roots follow the canvas size, which follows the screen's orientation.
        var canvas = Canvas.ResolveSize(_runtime);
        if (_builtVersion == _version && canvas == _builtCanvas)
        {
            return;
        }

        _builtCanvas = canvas;

        UiLayout.Run(_runtime, _scrollViews);

        // What the layout itself moved is part of this build, not a reason for the next.
        _builtVersion = _version;
        UiTree.Collect(_runtime, _nodes);
        Builds++;
    }
}
