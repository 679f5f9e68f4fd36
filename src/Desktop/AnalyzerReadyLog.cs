using System.Diagnostics;
using DeucesWild.Strategy;
using Engine.Services;

namespace DeucesWild.Desktop;

/// <summary>
/// Says in the log, once, when the analyzer's table is built: from then on every draw is judged (the
/// trainer, the mistake log, the accuracy), so a script driving the window waits for it before such a draw.
/// </summary>
internal sealed class AnalyzerReadyLog(EngineLog log, Stopwatch started)
{
    private bool _told;

    /// <summary>Looks once a frame, on the main thread, so the line never races the game's own.</summary>
    public void Poll(EngineServices services)
    {
        if (_told || services.Get<StrategyService>()?.Counts is null)
        {
            return;
        }

        _told = true;
        log.Info($"analyzer ready {started.Elapsed.TotalMilliseconds:F0} ms after start");
    }
}
