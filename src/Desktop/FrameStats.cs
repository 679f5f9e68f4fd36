using System.Globalization;

namespace DeucesWild.Desktop;

/// <summary>
/// How long the game's own work (step and drawing calls, not the wait for the display) took per frame.
/// The median is over the last minute or so of frames, so a window left open for days holds no more.
/// </summary>
internal sealed class FrameStats
{
    /// <summary>The first frames load pictures and fonts; the steady state is what a player feels.</summary>
    private const int WarmUpFrames = 10;

    private const int Kept = 4096;

    private readonly double[] _recent = new double[Kept];
    private long _count;
    private double _first;
    private double _worst;

    public void Add(double milliseconds)
    {
        if (_count == 0)
        {
            _first = milliseconds;
        }

        if (_count >= WarmUpFrames)
        {
            _worst = Math.Max(_worst, milliseconds);
        }

        _recent[_count % Kept] = milliseconds;
        _count++;
    }

    public override string ToString()
    {
        if (_count == 0)
        {
            return "n/a";
        }

        var kept = (int)Math.Min(_count, Kept);
        var steady = _recent.Take(kept).ToList();
        if (_count <= Kept && _count > WarmUpFrames)
        {
            steady.RemoveRange(0, WarmUpFrames);
        }

        steady.Sort();
        var median = steady[steady.Count / 2];
        var worst = _count > WarmUpFrames ? _worst : steady[^1];
        return string.Create(CultureInfo.InvariantCulture, $"median {median:F2} ms, worst {worst:F2} ms, first {_first:F1} ms");
    }
}
