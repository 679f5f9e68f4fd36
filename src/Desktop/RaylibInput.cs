using System.Numerics;
using Engine.Input;
using Engine.Ui;
using Raylib_cs;

namespace DeucesWild.Desktop;

/// <summary>The window's mouse and keyboard as canvas input, read once per frame.</summary>
internal sealed class RaylibInput : IInputSource
{
    private readonly HashSet<KeyboardKey> _queued = [];
    private Vector2 _last = new(float.NaN);
    private bool _wasReachable = true;

    /// <summary>The mapping of the frame being run; set by the loop before each step.</summary>
    public CanvasViewport Viewport { get; set; }

    public InputFrame Poll()
    {
        var frame = new InputFrame();

        // A release that happens outside the window or while another window has the focus never
        // reaches us, so a press must not outlive the pointer or the focus.
        var reachable = Raylib.IsWindowFocused() && Raylib.IsCursorOnScreen();
        frame.Interrupted = _wasReachable && !reachable;
        _wasReachable = reachable;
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

        var alt = Raylib.IsKeyDown(KeyboardKey.LeftAlt) || Raylib.IsKeyDown(KeyboardKey.RightAlt);
        foreach (var (native, key) in KeyMap.All)
        {
            // Alt+Enter belongs to the window (full screen), not to the game.
            if (alt && key == Key.Enter)
            {
                continue;
            }

            if (Raylib.IsKeyPressed(native) || _queued.Contains(native))
            {
                frame.KeyEvents.Add(new KeyEvent(key, true));
                if (!Raylib.IsKeyDown(native))
                {
                    frame.KeyEvents.Add(new KeyEvent(key, false));
                }
            }
            else if (Raylib.IsKeyReleased(native))
            {
                frame.KeyEvents.Add(new KeyEvent(key, false));
            }
        }

        return frame;
    }
}
