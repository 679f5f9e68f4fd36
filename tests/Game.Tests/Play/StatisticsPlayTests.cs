using DeucesWild.Data;
using DeucesWild.Events;
using Engine.Input;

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

    /// <summary>
    /// The statistics' highest balance moves only with a credited amount: a launch, a layout switch, a relaunch
    /// or a game reset leaves it alone, even below the balance (an older save, or a reset of the statistics
    /// before a new game at the starting balance).
    /// </summary>
    [Theory]
    [InlineData(5_000, 2_000, false)]
    [InlineData(300, 1_000_000, true)]
    public void Neither_a_launch_nor_a_layout_switch_nor_a_new_game_raises_the_highest_balance(long balance, long savedHigh, bool resets)
    {
        _game.Seed(s => (s.Balance, s.Orientation) = (balance, 0));
        Assert.True(_game.Runner.Runtime.Services.Get<SaveStore>()!.Save(Constants.KEY_STATS, new StatsModel { HighestBalance = savedHigh }));
        _game.Boot();
        var high = savedHigh;
        if (resets)
        {
            // The statistics start again at the balance held; then a new game starts at 1,000, crediting nothing.
            _game.Runner.PressKey(Key.T);
            _game.Runner.PressKey(Key.R);
            _game.Runner.PressKey(Key.Tab);
            _game.Runner.PressKey(Key.Enter);
            _game.Runner.PressKey(Key.Escape);
            _game.Runner.Click("Canvas/Toolbar/Reset");
            _game.Runner.Click("Canvas/ResetConfirm/Panel/Yes");
            Assert.Equal(1_000L, _game.State.Balance);
            high = balance;
        }

        Assert.Equal(high, Request().HighestBalance);
        _game.Runner.Click("Canvas/Toolbar/Rotate");
        _game.Runner.Click("Canvas/RotateConfirm/Panel/Yes");
        Assert.True(_game.Runner.RunUntil(() => _game.ActiveScene == "GamePortrait", 600), "the layout did not turn");
        _game.Runner.Step();
        Assert.Equal(high, Request().HighestBalance);

        _game.Restart();
        _game.Restart();
        Assert.Equal(high, Request().HighestBalance);
        Assert.Equal(high, _game.LoadSaved<StatsModel>(Constants.KEY_STATS)?.HighestBalance);
    }

    private static StatsModel Request()
    {
        StatsModel? answer = null;
        // The answer is read right after Raise, so a listener has to call back before Raise
        // returns; otherwise the exception below is thrown.
        EventData.StatsDataRequest.Raise(new StatsModelEventParameter(s => answer = s));
        return answer ?? throw new InvalidOperationException("no statistics keeper answered");
    }
}
