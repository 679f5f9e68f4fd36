using Engine.Input;
using Engine.Services;
using Engine.Ui;
using Raylib_cs;

namespace DeucesWild.Desktop;

/// <summary>
/// The window's mouse and keyboard as canvas input, every press and release in order. Keys come from
/// the window library's queue of pressed keys, so a tap shorter than a frame still counts; the left
/// button comes from its callback where that can be hooked, else from its state once per frame.
/// </summary>
internal sealed class RaylibInput : IInputSource
{
    private readonly WindowInputQueue _queue = new();
    private readonly KeyQueueReader _keys = new();
    private readonly List<Key> _pressed = [];
    private readonly HashSet<Key> _down = [];
    private bool _wasFocused = true;
    private bool _wasInside = true;

    /// <summary>The mapping of the frame being run; set by the loop before each step.</summary>
    public CanvasViewport Viewport { get; set; }

    /// <summary>Whether the left button comes from the window's callback rather than its state once per frame.</summary>
    public bool ButtonsHooked { get; private set; }

    /// <summary>Hooks the open window's button callback where that can be done, and logs which way the button is read.</summary>
    public void Hook(EngineLog log)
    {
        var failed = WindowCallbacks.TryInstall(_queue);
        ButtonsHooked = failed is null;
        if (failed is null)
        {
            log.Info("mouse button read from the window's callback: every click counts");
        }
        else
        {
            log.Warning($"mouse button read once per frame, so a click shorter than a frame is lost ({failed})");
        }
    }

    /// <summary>How many times the player asked for full screen since the last call (F11 or Alt+Enter).</summary>
    public int TakeFullScreenToggles()
    {
        // The keyboard is read here too, so a chord acts in the frame it came in; Poll then finds nothing new.
        ReadKeys();
        return _queue.TakeFullScreenToggles();
    }

    public InputFrame Poll()
    {
        ReadKeys();
        var at = Raylib.GetMousePosition();
        if (!ButtonsHooked)
        {
            if (Raylib.IsMouseButtonPressed(MouseButton.Left))
            {
                _queue.ButtonChanged(true, at);
            }

            if (Raylib.IsMouseButtonReleased(MouseButton.Left))
            {
                _queue.ButtonChanged(false, at);
            }
        }

        _queue.PointerMoved(at);
        _queue.Wheel(Raylib.GetMouseWheelMove());
        var frame = _queue.Poll();

        // The queue holds window pixels; the game works in canvas units.
        for (var i = 0; i < frame.PointerEvents.Count; i++)
        {
            var e = frame.PointerEvents[i];
            frame.PointerEvents[i] = e with { Position = Viewport.ToCanvas(e.Position) };
        }

        frame.PointerPosition = Viewport.ToCanvas(frame.PointerPosition);

        // A release that happens while another window has the focus, or a mouse release outside the
        // window, may never reach us, so a press must not outlive the focus or the pointer.
        var focused = Raylib.IsWindowFocused();
        var inside = Raylib.IsCursorOnScreen();
        frame.FocusLost = _wasFocused && !focused;
        frame.PointerLeft = _wasInside && !inside;
        (_wasFocused, _wasInside) = (focused, inside);
        return frame;
    }

    private void ReadKeys()
    {
        _pressed.Clear();
        for (var k = Raylib.GetKeyPressed(); k != 0; k = Raylib.GetKeyPressed())
        {
            if (KeyMap.Of((KeyboardKey)k) is { } key)
            {
                _pressed.Add(key);
            }
        }

        _down.Clear();
        foreach (var (native, key) in KeyMap.All)
        {
            if (Raylib.IsKeyDown(native))
            {
                _down.Add(key);
            }
        }

        _keys.Read(_pressed, _down, _queue);
    }
}
