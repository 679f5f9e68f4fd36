using System.Numerics;
using Engine.Scenes;
using Engine.Ui;

namespace Engine.Input;

/// <summary>
/// Routes the pointer: a press goes to the handler under it and stays with it until the release,
/// which clicks only over the same handler. A drag from a button inside a scroll view scrolls instead.
/// </summary>
internal sealed class PointerRouter(UiTargets targets)
{
    private IPointerHandler? _pressed;
    private Vector2 _pressPosition;

    public Vector2 Position { get; private set; }

    public IPointerHandler? Pressed => _pressed;

    public Button? Hovered { get; private set; }

    /// <summary>The frame's presses, moves and releases in order, then its wheel turn.</summary>
    public void Route(InputFrame frame)
    {
        foreach (var e in frame.PointerEvents)
        {
            Position = e.Position;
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

        Position = frame.PointerPosition;
        if (frame.WheelDelta != 0f && targets.ScrollHandlerAt(Position) is { } scroller)
        {
            scroller.Scroll(frame.WheelDelta);
            targets.Refresh();
        }
    }

    /// <summary>A press whose handler was switched off ends without a click.</summary>
    public void DropDeadPress()
    {
        if (_pressed is Component { IsEnabled: false })
        {
            _pressed.PointerCancel();
            _pressed = null;
        }
    }

    /// <summary>Ends the press without a click, as when the pointer leaves the window.</summary>
    public void EndPress()
    {
        _pressed?.PointerCancel();
        _pressed = null;
        targets.Refresh();
    }

    /// <summary>A window opened over a held button ends its press, as if the pointer had been taken away.</summary>
    public void DropCoveredPress()
    {
        if (_pressed is Button pressed && !targets.IsReachable(pressed))
        {
            _pressed = null;
            ((IPointerHandler)pressed).PointerCancel();
            targets.Refresh();
        }
    }

    public void UpdateHover()
    {
        var now = targets.HandlerAt(Position) as Button;
        if (now == Hovered)
        {
            return;
        }

        if (Hovered is not null)
        {
            Hovered.IsHovered = false;
        }

        Hovered = now;
        if (now is not null)
        {
            now.IsHovered = true;
        }
    }

    private void Down(Vector2 position)
    {
        if (_pressed is not null)
        {
            Up(position);
        }

        var handler = targets.HandlerAt(position);
        if (handler is not { AcceptsPointer: true })
        {
            return;
        }

        _pressed = handler;
        _pressPosition = position;
        handler.PointerDown(position);
        targets.Refresh();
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
            targets.Refresh();
            return;
        }

        if (Vector2.Distance(position, _pressPosition) > UiInput.DragThreshold && EnclosingScrollView(_pressed) is { } view)
        {
            // A drag that starts on a button inside a scroll view scrolls instead of clicking.
            _pressed.PointerCancel();
            IPointerHandler scroller = view;
            _pressed = scroller;
            scroller.PointerDown(_pressPosition);
            scroller.PointerDrag(position);
            targets.Refresh();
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

        handler.PointerUp(position, targets.HandlerAt(position) == handler);
        targets.Refresh();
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
}
