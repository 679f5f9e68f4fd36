using Engine.Timing;

namespace Engine.Scenes;

/// <summary>
/// Notices a fault that comes back in every frame. One bad frame is logged and survived; the same
/// fault for seconds on end means the game is stuck, and the host should stop instead of logging forever.
/// </summary>
public sealed class FaultWatch
{
    private readonly Dictionary<string, (double Since, int LastFrame)> _streaks = new(StringComparer.Ordinal);
    private readonly Clock _clock;
    private readonly double _limitSeconds;

    internal FaultWatch(Clock clock, double limitSeconds)
    {
        _clock = clock;
        _limitSeconds = limitSeconds;
    }

    /// <summary>Why the game should stop, once one fault has repeated for long enough; null while all is well.</summary>
    public string? Fatal { get; private set; }

    internal void Report(string where, Exception ex)
    {
        var key = $"{where}: {ex.GetType().Name}: {ex.Message}";
        var frame = _clock.FrameCount;
        if (_streaks.TryGetValue(key, out var streak) && streak.LastFrame >= frame - 1)
        {
            _streaks[key] = (streak.Since, frame);
        }
        else
        {
            _streaks[key] = (_clock.UnscaledTime, frame);
        }
    }

    /// <summary>Drops faults that skipped this frame and notes one that has lasted past the limit.</summary>
    internal void EndFrame()
    {
        if (_streaks.Count == 0)
        {
            return;
        }

        var frame = _clock.FrameCount;
        foreach (var (key, streak) in _streaks.ToArray())
        {
            if (streak.LastFrame < frame)
            {
                _streaks.Remove(key);
            }
            else if (Fatal is null && _clock.UnscaledTime - streak.Since >= _limitSeconds)
            {
                Fatal = $"the same fault repeated in every frame for {_limitSeconds:0.#} s, so the game stops: {key}";
            }
        }
    }
}
