namespace Engine.Input;

/// <summary>
/// Rebuilds the presses and releases of one frame, in order, from what a window library keeps of the
/// keyboard between two frames: the keys pressed, in the order they went down, and the keys down at
/// the end. A key pressed and let go within the frame is a press and a release; a key pressed again
/// while it was down was let go in between. Alt counts as held for every key pressed after it in the
/// same frame, so Alt+Enter typed faster than a frame is still the window's chord.
/// </summary>
public sealed class KeyQueueReader
{
    // In the order they went down, so releases found together are handed on in that order.
    private readonly List<Key> _down = [];
    private readonly List<Key> _released = [];

    private bool AltHeld => _down.Contains(Key.Alt);

    /// <summary>
    /// Hands one frame's keyboard to <paramref name="queue"/>. Reading again before the window has
    /// polled its events (an empty <paramref name="pressed"/>, the same keys down) adds nothing.
    /// </summary>
    public void Read(IReadOnlyList<Key> pressed, IReadOnlySet<Key> downNow, WindowInputQueue queue)
    {
        foreach (var key in pressed)
        {
            if (_down.Contains(key))
            {
                queue.KeyChanged(key, false, AltHeld);
            }
            else
            {
                _down.Add(key);
            }

            queue.KeyChanged(key, true, AltHeld);
        }

        // A key down that the queue did not name: the window had no room left in its queue this frame.
        foreach (var key in downNow)
        {
            if (!_down.Contains(key))
            {
                _down.Add(key);
                queue.KeyChanged(key, true, AltHeld);
            }
        }

        _released.Clear();
        foreach (var key in _down)
        {
            if (!downNow.Contains(key))
            {
                _released.Add(key);
            }
        }

        foreach (var key in _released)
        {
            _down.Remove(key);
            queue.KeyChanged(key, false, AltHeld);
        }
    }
}
