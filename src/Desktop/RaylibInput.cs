using System.Numerics;
using Engine.Input;
using Engine.Ui;
using Raylib_cs;

namespace DeucesWild.Desktop;

/// <summary>
/// The window's mouse and keyboard as canvas input: every press and release in order where the
/// window's callbacks could be hooked, else the state read once per frame.
/// </summary>
internal sealed class RaylibInput : IInputSource
{
    private readonly WindowInputQueue _queue = new();
    private readonly HashSet<KeyboardKey> _queued = [];
    private Vector2 _last = new(float.NaN);
    private bool _wasFocused = true;
    private bool _wasInside = true;

    /// <summary>The mapping of the frame being run; set by the loop before each step.</summary>
    public CanvasViewport Viewport { get; set; }

    /// <summary>Whether presses come from the window's callbacks, in order, rather than once per frame.</summary>
    public bool Ordered { get; private set; }

    /// <summary>Hooks the open window's callbacks where that can be done.</summary>
    public void Hook(Action<string> warn) => Ordered = WindowCallbacks.TryInstall(_queue, warn);

    /// <summary>How many times the player asked for full screen since the last call (F11 or Alt+Enter).</summary>
    public int TakeFullScreenToggles()
    {
        if (Ordered)
        {
            return _queue.TakeFullScreenToggles();
        }

        return Raylib.IsKeyPressed(KeyboardKey.F11) || (AltDown() && Raylib.IsKeyPressed(KeyboardKey.Enter)) ? 1 : 0;
    }

    public InputFrame Poll()
    {
        var frame = Ordered ? PollOrdered() : PollState();

        // A release that happens while another window has the focus, or a mouse release outside the
        // window, may never reach us, so a press must not outlive the focus or the pointer.
        var focused = Raylib.IsWindowFocused();
        var inside = Raylib.IsCursorOnScreen();
        frame.FocusLost = _wasFocused && !focused;
        frame.PointerLeft = _wasInside && !inside;
        (_wasFocused, _wasInside) = (focused, inside);
        return frame;
    }

    private static bool AltDown() => Raylib.IsKeyDown(KeyboardKey.LeftAlt) || Raylib.IsKeyDown(KeyboardKey.RightAlt);

    private InputFrame PollOrdered()
    {
        _queue.PointerMoved(Raylib.GetMousePosition());
        _queue.Wheel(Raylib.GetMouseWheelMove());
        var frame = _queue.Poll();

        // The queue holds window pixels; the game works in canvas units.
        for (var i = 0; i < frame.PointerEvents.Count; i++)
        {
            var e = frame.PointerEvents[i];
            frame.PointerEvents[i] = e with { Position = Viewport.ToCanvas(e.Position) };
        }

        frame.PointerPosition = Viewport.ToCanvas(frame.PointerPosition);
        return frame;
    }

    private InputFrame PollState()
    {
        var frame = new InputFrame();
        var position = Viewport.ToCanvas(Raylib.GetMousePosition());
        frame.PointerPosition = position;
        if (position != _last)
        {
            frame.PointerEvents.Add(new PointerEvent(PointerAction.Move, position));
            _last = position;
        }

        if (Raylib.IsMouseButtonPressed(MouseButton.Left))
        {
            frame.PointerEvents.Add(new PointerEvent(PointerAction.Down, position));
        }

        if (Raylib.IsMouseButtonReleased(MouseButton.Left))
        {
            frame.PointerEvents.Add(new PointerEvent(PointerAction.Up, position));
        }

        frame.WheelDelta = Raylib.GetMouseWheelMove();

        // A key pressed and let go between two frames shows only in the queue of pressed keys.
        _queued.Clear();
        for (var k = Raylib.GetKeyPressed(); k != 0; k = Raylib.GetKeyPressed())
        {
            _queued.Add((KeyboardKey)k);
        }

        var alt = AltDown();
        foreach (var (native, key) in KeyMap.All)
        {
            // Alt+Enter and F11 belong to the window (full screen), not to the game.
            if ((alt && key == Key.Enter) || key == Key.F11)
            {
                continue;
            }

            var mapped = key == Key.KeypadEnter ? Key.Enter : key;
            if (Raylib.IsKeyPressed(native) || _queued.Contains(native))
            {
                frame.KeyEvents.Add(new KeyEvent(mapped, true));
                if (!Raylib.IsKeyDown(native))
                {
                    frame.KeyEvents.Add(new KeyEvent(mapped, false));
                }
            }
            else if (Raylib.IsKeyReleased(native))
            {
                frame.KeyEvents.Add(new KeyEvent(mapped, false));
            }
        }

        return frame;
    }
}
