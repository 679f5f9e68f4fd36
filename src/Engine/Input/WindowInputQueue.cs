using System.Numerics;

namespace Engine.Input;

/// <summary>
/// Presses and releases in the order the window reported them, however many fall within one frame,
/// handed over once per frame. A tap whose press and release both land between two frames is still
/// one press and one release. Keys the window keeps for itself (Alt+Enter, F11) never reach the
/// game, down or up; keypad Enter is Enter.
/// </summary>
public sealed class WindowInputQueue : IInputSource
{
    private readonly HashSet<Key> _windowKeys = [];
    private InputFrame _next = new();
    private InputFrame _handed = new();

    /// <summary>Where the pointer was last seen, in canvas reference units.</summary>
    public Vector2 PointerPosition { get; private set; } = new(float.NaN);

    /// <summary>Full-screen toggles asked for since the last <see cref="TakeFullScreenToggles"/>.</summary>
    public int FullScreenToggles { get; private set; }

    public void PointerMoved(Vector2 position)
    {
        if (position == PointerPosition)
        {
            return;
        }

        PointerPosition = position;
        _next.PointerEvents.Add(new PointerEvent(PointerAction.Move, position));
    }

    public void ButtonChanged(bool down, Vector2 position)
    {
        PointerMoved(position);
        _next.PointerEvents.Add(new PointerEvent(down ? PointerAction.Down : PointerAction.Up, position));
    }

    /// <param name="altHeld">Whether Alt was down with the key, as the window reported it.</param>
    public void KeyChanged(Key key, bool down, bool altHeld)
    {
        if (key == Key.KeypadEnter)
        {
            key = Key.Enter;
        }

        if (down && (key == Key.F11 || (key == Key.Enter && altHeld)))
        {
            if (_windowKeys.Add(key))
            {
                FullScreenToggles++;
            }

            return;
        }

        // The release of a chord's key is the window's too, whether or not Alt is still down.
        if (!down && _windowKeys.Remove(key))
        {
            return;
        }

        _next.KeyEvents.Add(new KeyEvent(key, down));
    }

    public void Wheel(float notches) => _next.WheelDelta += notches;

    public int TakeFullScreenToggles()
    {
        var n = FullScreenToggles;
        FullScreenToggles = 0;
        return n;
    }

    public InputFrame Poll()
    {
        // Two frames take turns, so a steady loop allocates nothing; the one handed out is read before the next poll.
        (_handed, _next) = (_next, _handed);
        _next.PointerEvents.Clear();
        _next.KeyEvents.Clear();
        _next.WheelDelta = 0f;
        _handed.PointerPosition = PointerPosition;
        return _handed;
    }
}
