using System.Numerics;
using Engine.Scenes;
using Engine.Ui;

namespace Engine.Input;

/// <summary>
/// What a press would reach on the UI as it is laid out now: the topmost raycast target under a point
/// (the last in draw order) and the nearest handler on that object or above it. A target with no
/// handler, such as the backdrop of an open window, reaches nothing and so swallows the press.
/// </summary>
internal sealed class UiTargets
{
    private SceneRuntime? _runtime;

    /// <summary>The UI in draw order, as of the last <see cref="Refresh"/>.</summary>
    public IReadOnlyList<UiNode> Nodes { get; private set; } = [];

    public void Use(SceneRuntime runtime) => _runtime = runtime;

    public void Refresh()
    {
        if (_runtime is null)
        {
            return;
        }

        // Lays out again only when the press or key just handled changed something.
        Nodes = _runtime.Ui.Nodes;
    }

    public IPointerHandler? HandlerAt(Vector2 position)
    {
        for (var o = TopmostTarget(position); o is not null; o = o.Parent)
        {
            var components = o.Components;
            for (var k = 0; k < components.Count; k++)
            {
                var c = components[k];
                if (c is IPointerHandler h && c.IsEnabled)
                {
                    return h;
                }
            }
        }

        return null;
    }

    public IScrollHandler? ScrollHandlerAt(Vector2 position)
    {
        for (var o = TopmostTarget(position); o is not null; o = o.Parent)
        {
            var components = o.Components;
            for (var k = 0; k < components.Count; k++)
            {
                var c = components[k];
                if (c is IScrollHandler { AcceptsPointer: true } h)
                {
                    return h;
                }
            }
        }

        return null;
    }

    public SceneObject? TopmostTarget(Vector2 position)
    {
        var nodes = Nodes;
        for (var i = nodes.Count - 1; i >= 0; i--)
        {
            var node = nodes[i];
            if (node.Hits(position) && IsRaycastTarget(node.Object))
            {
                return node.Object;
            }
        }

        return null;
    }

    /// <summary>Whether a click at the button's centre would reach it: nothing drawn over it takes the press.</summary>
    public bool IsReachable(Button button)
    {
        var nodes = Nodes;
        for (var i = 0; i < nodes.Count; i++)
        {
            if (nodes[i].Object == button.SceneObject)
            {
                return IsReachable(button, nodes[i]);
            }
        }

        return false;
    }

    public bool IsReachable(Button button, UiNode node) =>
        HandlerAt(Centre(node)) == button;

    public static Vector2 Centre(UiNode node) => new(node.Rect.CenterX, node.Rect.CenterY);

    private static bool IsRaycastTarget(SceneObject obj)
    {
        var components = obj.Components;
        for (var k = 0; k < components.Count; k++)
        {
            var c = components[k];
            if (c is Graphic { IsEnabled: true, RaycastTarget: true })
            {
                return true;
            }
        }

        return false;
    }
}
