using DeucesWild.Data;
using DeucesWild.Events;

namespace DeucesWild.Tests.Play;

/// <summary>Rounds played in the real game reach the lifetime statistics, which outlive a relaunch.</summary>
public sealed class StatisticsPlayTests : IDisposable
{
    private readonly GameSession _game = new();

    public void Dispose() => _game.Dispose();

    [Fact]
    public void A_won_and_a_lost_round_are_counted_saved_and_loaded_again_after_a_relaunch()
    {
        _game.Boot();
        _game.WillDraw("10S JS QS KS AS").PressDeal();
        _game.FinishReveal();
        _game.HoldAll();

        _game.PressDeal();
        _game.PressDeal();
        _game.WillDraw("3S 4H 7C 8D JS").PressDeal();
        _game.FinishReveal();
        _game.WillDraw("5C 9D KH QC AD").PressDeal();
        _game.FinishReveal();
        _game.PressDeal();

        _game.Restart();

        var stats = Request();
        Assert.Equal(
            (2, 1, 1, 100L, 40_000L, 50L, 40_000L, 50L),
            (stats.AllTimeRounds, stats.AllTimeLosingRounds, stats.RoyalFlushNoDeuces, stats.AllTimeBet, stats.AllTimeWinnings, stats.AllTimeLoses,
                stats.HighestWinnings, stats.HighestLoss));
        Assert.Equal(1000L - 50 + 40_000, stats.HighestBalance);
        Assert.Equal(stats.AllTimeRounds, _game.LoadSaved<StatsModel>(Constants.KEY_STATS)?.AllTimeRounds);
    }

    private static StatsModel Request()
    {
        StatsModel? answer = null;
        EventData.StatsDataRequest.Raise(new StatsModelEventParameter(s => answer = s));
        return answer ?? throw new InvalidOperationException("no statistics keeper answered");
    }
}
