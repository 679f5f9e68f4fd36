using System.Numerics;
using Engine.Scenes;
using Engine.Ui;

namespace Engine.Input;

/// <summary>
/// Routes each frame's input to the UI. The pointer goes to the topmost raycast target under it (the
/// last in draw order) and from there to the nearest handler on that object or above it; a target
/// with no handler, such as the backdrop of an open window, swallows the press. A shortcut key
/// reaches a button only where a click at the button's centre would, so a window covers the
/// shortcuts of what lies beneath it as well as their clicks.
/// </summary>
public sealed class UiInput : IFrameSystem
{
    /// <summary>How far (reference units) a press must move before a scroll view takes it over.</summary>
    public const float DragThreshold = 16f;

    private IReadOnlyList<UiNode> _nodes = [];
    private readonly Dictionary<Key, Button> _keyPresses = [];
    private SceneRuntime? _runtime;
    private IPointerHandler? _pressed;
    private Vector2 _pressPosition;
    private Button? _hovered;
    private bool _shift;

    public Vector2 PointerPosition { get; private set; }

    /// <summary>The handler holding the current press, if any.</summary>
    public IPointerHandler? Pressed => _pressed;

    /// <summary>The button under the pointer, if any (a desktop shows a pointing hand over it).</summary>
    public Button? Hovered => _hovered;

    public void BeforeUpdate(SceneRuntime runtime)
    {
        _runtime = runtime;
        var frame = runtime.Services.Input.Poll();
        Refresh();
        DropDeadPress();
        if (frame.FocusLost)
        {
            EndAllPresses();
        }
        else if (frame.PointerLeft)
        {
            EndPointerPress();
        }

        DropCoveredPresses();
        foreach (var e in frame.PointerEvents)
        {
            PointerPosition = e.Position;
            switch (e.Action)
            {
                case PointerAction.Down:
                    Down(e.Position);
                    break;
                case PointerAction.Up:
                    Up(e.Position);
                    break;
                default:
                    Move(e.Position);
                    break;
            }
        }

        PointerPosition = frame.PointerPosition;
        if (frame.WheelDelta != 0f && ScrollHandlerAt(PointerPosition) is { } scroller)
        {
            scroller.Scroll(frame.WheelDelta);
            Refresh();
        }

        foreach (var key in frame.KeyEvents)
        {
            if (key.IsDown)
            {
                KeyDown(key.Key);
            }
            else if (key.Key == Key.Shift)
            {
                _shift = false;
            }
            else if (_keyPresses.Remove(key.Key, out var held))
            {
                held.KeyRelease();
                Refresh();
            }
        }

        DropCoveredPresses();
        UpdateHover();
    }

    /// <summary>The handler a press at <paramref name="position"/> would reach now; null where nothing takes it.</summary>
    public IPointerHandler? HandlerAt(SceneRuntime runtime, Vector2 position)
    {
        _runtime = runtime;
        Refresh();
        return HandlerAt(position);
    }

    private IPointerHandler? HandlerAt(Vector2 position)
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

    private SceneObject? TopmostTarget(Vector2 position)
    {
        for (var i = _nodes.Count - 1; i >= 0; i--)
        {
            var node = _nodes[i];
            if (node.Hits(position) && IsRaycastTarget(node.Object))
            {
                return node.Object;
            }
        }

        return null;
    }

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

    private void Refresh()
    {
        if (_runtime is null)
        {
            return;
        }

        // Lays out again only when the press or key just handled changed something.
        _nodes = _runtime.Ui.Nodes;
    }

    private void DropDeadPress()
    {
        if (_pressed is Component { IsEnabled: false })
        {
            _pressed.PointerCancel();
            _pressed = null;
        }
    }

    private void EndPointerPress()
    {
        _pressed?.PointerCancel();
        _pressed = null;
        Refresh();
    }

    private void EndAllPresses()
    {
        _shift = false;
        _pressed?.PointerCancel();
        _pressed = null;
        foreach (var button in _keyPresses.Values)
        {
            button.KeyCancel();
        }

        _keyPresses.Clear();
        Refresh();
    }

    /// <summary>A window opened over a held button ends its press, as if the pointer had been taken away.</summary>
    private void DropCoveredPresses()
    {
        if (_pressed is Button pressed && !IsReachable(pressed))
        {
            _pressed = null;
            ((IPointerHandler)pressed).PointerCancel();
            Refresh();
        }

        foreach (var (key, button) in _keyPresses)
        {
            if (!IsReachable(button))
            {
                _keyPresses.Remove(key);
                button.KeyCancel();
                Refresh();
            }
        }
    }

    private bool IsReachable(Button button)
    {
        for (var i = 0; i < _nodes.Count; i++)
        {
            if (_nodes[i].Object == button.SceneObject)
            {
                return IsReachable(button, _nodes[i]);
            }
        }

        return false;
    }

    private void Down(Vector2 position)
    {
        if (_pressed is not null)
        {
            Up(position);
        }

        var handler = HandlerAt(position);
        if (handler is not { AcceptsPointer: true })
        {
            return;
        }

        _pressed = handler;
        _pressPosition = position;
        handler.PointerDown(position);
        Refresh();
    }

    private void Move(Vector2 position)
    {
        DropDeadPress();
        if (_pressed is null)
        {
            return;
        }

        if (_pressed.HandlesDrag)
        {
            _pressed.PointerDrag(position);
            Refresh();
            return;
        }

        if (Vector2.Distance(position, _pressPosition) > DragThreshold && EnclosingScrollView(_pressed) is { } view)
        {
            // A drag that starts on a button inside a scroll view scrolls instead of clicking.
            _pressed.PointerCancel();
            IPointerHandler scroller = view;
            _pressed = scroller;
            scroller.PointerDown(_pressPosition);
            scroller.PointerDrag(position);
            Refresh();
        }
    }

    private void Up(Vector2 position)
    {
        DropDeadPress();
        var handler = _pressed;
        _pressed = null;
        if (handler is null)
        {
            return;
        }

        handler.PointerUp(position, HandlerAt(position) == handler);
        Refresh();
    }

    private void KeyDown(Key key)
    {
        if (key == Key.Shift)
        {
            _shift = true;
            return;
        }

        if (_keyPresses.ContainsKey(key))
        {
            return;
        }

        // The window in front answers first: its focus moves and its focused control is pressed
        // whatever the controls' own shortcuts, save an arrow one of them answers to.
        if (FrontGroup() is { } group)
        {
            if (group.TakeKey(key, _shift, k => HasShortcut(group, k), out var answer))
            {
                if (answer is { Interactable: true, IsEnabled: true, ShortcutReady: true })
                {
                    _keyPresses[key] = answer;
                    answer.KeyPress();
                }

                Refresh();
                return;
            }
        }

        for (var i = _nodes.Count - 1; i >= 0; i--)
        {
            var components = _nodes[i].Object.Components;
            for (var k = 0; k < components.Count; k++)
            {
                if (components[k] is Button { IsEnabled: true } button && button.HasShortcut(key) && IsReachable(button, _nodes[i]))
                {
                    if (button.Interactable && button.ShortcutReady)
                    {
                        _keyPresses[key] = button;
                        button.KeyPress();
                        Refresh();
                    }

                    return;
                }
            }
        }
    }

    /// <summary>The focus group of the window in front: the last drawn whose middle nothing covers.</summary>
    private FocusGroup? FrontGroup()
    {
        for (var i = _nodes.Count - 1; i >= 0; i--)
        {
            var components = _nodes[i].Object.Components;
            for (var k = 0; k < components.Count; k++)
            {
                if (components[k] is FocusGroup { IsEnabled: true } group && IsInside(group, _nodes[i]))
                {
                    return group;
                }
            }
        }

        return null;
    }

    /// <summary>Whether a control the player can reach inside the group answers to the key.</summary>
    private bool HasShortcut(FocusGroup group, Key key)
    {
        for (var i = 0; i < _nodes.Count; i++)
        {
            var node = _nodes[i];
            if (node.Object.GetComponent<Button>() is { IsEnabled: true } button && button.HasShortcut(key) && IsWithin(node.Object, group.SceneObject) && IsReachable(button, node))
            {
                return true;
            }
        }

        return false;
    }

    private static bool IsWithin(SceneObject obj, SceneObject root)
    {
        for (var o = obj; o is not null; o = o.Parent)
        {
            if (o == root)
            {
                return true;
            }
        }

        return false;
    }

    /// <summary>Whether nothing covers the middle of the group: a window over it takes its keys.</summary>
    private bool IsInside(FocusGroup group, UiNode node)
    {
        for (var o = TopmostTarget(new Vector2(node.Rect.CenterX, node.Rect.CenterY)); o is not null; o = o.Parent)
        {
            if (o == group.SceneObject)
            {
                return true;
            }
        }

        return false;
    }

    private bool IsReachable(Button button, UiNode node) =>
        HandlerAt(new Vector2(node.Rect.CenterX, node.Rect.CenterY)) == button;

    private IScrollHandler? ScrollHandlerAt(Vector2 position)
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

    private static ScrollView? EnclosingScrollView(IPointerHandler handler)
    {
        if (handler is not Component c)
        {
            return null;
        }

        for (var o = c.SceneObject.Parent; o is not null; o = o.Parent)
        {
            if (o.GetComponent<ScrollView>() is { IsEnabled: true, Content: not null } view)
            {
                return view;
            }
        }

        return null;
    }

    private void UpdateHover()
    {
        var now = HandlerAt(PointerPosition) as Button;
        if (now == _hovered)
        {
            return;
        }

        if (_hovered is not null)
        {
            _hovered.IsHovered = false;
        }

        _hovered = now;
        if (now is not null)
        {
            now.IsHovered = true;
        }
    }
}
