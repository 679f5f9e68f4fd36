using System.Numerics;

namespace Engine.Input;

/// <summary>
/// Input written by a test: what is scripted before a frame is what that frame sees. A down and an up
/// scripted before the same frame make a click within that frame.
/// </summary>
public sealed class ScriptedInput : IInputSource
{
    private InputFrame _next = new();
    private InputFrame _spare = new();

    public Vector2 PointerPosition { get; private set; }

    public ScriptedInput MoveTo(float x, float y)
    {
        PointerPosition = new Vector2(x, y);
        _next.PointerEvents.Add(new PointerEvent(PointerAction.Move, PointerPosition));
        return this;
    }

    public ScriptedInput Down(float x, float y)
    {
        MoveTo(x, y);
        _next.PointerEvents.Add(new PointerEvent(PointerAction.Down, PointerPosition));
        return this;
    }

    /// <summary>Releases the primary button where the pointer is.</summary>
    public ScriptedInput Up()
    {
        _next.PointerEvents.Add(new PointerEvent(PointerAction.Up, PointerPosition));
        return this;
    }

    public ScriptedInput Wheel(float notches)
    {
        _next.WheelDelta += notches;
        return this;
    }

    public ScriptedInput KeyDown(Key key)
    {
        _next.KeyEvents.Add(new KeyEvent(key, true));
        return this;
    }

    public ScriptedInput KeyUp(Key key)
    {
        _next.KeyEvents.Add(new KeyEvent(key, false));
        return this;
    }

    public ScriptedInput LoseFocus()
    {
        _next.FocusLost = true;
        return this;
    }

    public ScriptedInput LeaveWindow()
    {
        _next.PointerLeft = true;
        return this;
    }

    /// <summary>The frame scripted so far; it stays as it is until the next poll.</summary>
    public InputFrame Poll()
    {
        var frame = _next;
        frame.PointerPosition = PointerPosition;
        _next = _spare;
        _next.Clear();
        _spare = frame;
        return frame;
    }
}
