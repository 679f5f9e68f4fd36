using System.Globalization;

namespace DeucesWild.Desktop;

/// <summary>How long the game's own work (step and drawing calls, not the wait for the display) took per frame.</summary>
internal sealed class FrameStats
{
    private readonly List<double> _milliseconds = [];

    public void Add(double milliseconds) => _milliseconds.Add(milliseconds);

    public override string ToString()
    {
        if (_milliseconds.Count == 0)
        {
            return "n/a";
        }

        // The first frames load pictures and fonts; the steady state is what a player feels.
        var steady = _milliseconds.Count > 10 ? _milliseconds.Skip(10).Order().ToList() : _milliseconds.Order().ToList();
        var median = steady[steady.Count / 2];
        var worst = steady[^1];
        return string.Create(CultureInfo.InvariantCulture, $"median {median:F2} ms, worst {worst:F2} ms, first {_milliseconds[0]:F1} ms");
    }
}
