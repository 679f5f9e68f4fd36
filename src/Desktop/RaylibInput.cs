using System.Numerics;
using Engine.Input;
using Engine.Ui;
using Raylib_cs;

namespace DeucesWild.Desktop;

/// <summary>The window's mouse and keyboard as canvas input, read once per frame.</summary>
internal sealed class RaylibInput : IInputSource
{
    private Vector2 _last = new(float.NaN);

    /// <summary>The mapping of the frame being run; set by the loop before each step.</summary>
    public CanvasViewport Viewport { get; set; }

    public InputFrame Poll()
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
        var alt = Raylib.IsKeyDown(KeyboardKey.LeftAlt) || Raylib.IsKeyDown(KeyboardKey.RightAlt);
        foreach (var (native, key) in KeyMap.All)
        {
            // Alt+Enter belongs to the window (full screen), not to the game.
            if (alt && key == Key.Enter)
            {
                continue;
            }

            if (Raylib.IsKeyPressed(native))
            {
                frame.KeyEvents.Add(new KeyEvent(key, true));
            }
            else if (Raylib.IsKeyReleased(native))
            {
                frame.KeyEvents.Add(new KeyEvent(key, false));
            }
        }

        return frame;
    }
}
