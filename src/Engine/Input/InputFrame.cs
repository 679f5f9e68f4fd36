using System.Numerics;

namespace Engine.Input;

/// <summary>What the player did since the previous frame, in the order it happened.</summary>
public sealed class InputFrame
{
    /// <summary>Where the pointer is now, in canvas reference units.</summary>
    public Vector2 PointerPosition { get; set; }

    public List<PointerEvent> PointerEvents { get; } = [];

    /// <summary>Wheel notches turned; positive scrolls towards the top of the content.</summary>
    public float WheelDelta { get; set; }

    public List<KeyEvent> KeyEvents { get; } = [];

    /// <summary>
    /// The window lost the focus: the releases of held buttons and keys may never arrive, so every
    /// press ends here, without a click.
    /// </summary>
    public bool FocusLost { get; set; }

    /// <summary>The pointer left the window: a held pointer press ends here, without a click.</summary>
    public bool PointerLeft { get; set; }

    /// <summary>Empties the frame for reuse, so reading input allocates nothing.</summary>
    public void Clear()
    {
        PointerEvents.Clear();
        KeyEvents.Clear();
        WheelDelta = 0f;
        FocusLost = false;
        PointerLeft = false;
    }
}
