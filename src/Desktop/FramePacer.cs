using System.Diagnostics;
using Engine.Threading;
using Raylib_cs;

namespace DeucesWild.Desktop;

/// <summary>
/// Times the frames and paces those that repaint nothing. The window library waits for the display
/// only in frames it presents, so a frame with nothing new sleeps out the rest of its interval here,
/// woken early by work posted from another thread, and then reads the window's input itself.
/// </summary>
internal sealed class FramePacer
{
    private const double Interval = 1.0 / 60.0;

    private readonly Stopwatch _clock = Stopwatch.StartNew();
    private double _last;

    /// <summary>Frames that were presented, for the closing log line.</summary>
    public int Repainted { get; set; }

    /// <summary>Real seconds since the previous call.</summary>
    public float NextDelta()
    {
        var now = _clock.Elapsed.TotalSeconds;
        var delta = now - _last;
        _last = now;
        return (float)delta;
    }

    public void Idle(MainThreadQueue posted)
    {
        var remaining = _last + Interval - _clock.Elapsed.TotalSeconds;
        if (remaining > 0)
        {
            posted.WaitForWork(TimeSpan.FromSeconds(remaining));
        }

        Raylib.PollInputEvents();
    }
}
