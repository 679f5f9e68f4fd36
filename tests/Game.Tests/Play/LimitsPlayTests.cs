using DeucesWild.Data;
using Engine.Input;
using Engine.Ui;

namespace DeucesWild.Tests.Play;

/// <summary>Absurd stored values at the limits of their types: the game holds them there instead of wrapping round.</summary>
public sealed class LimitsPlayTests : IDisposable
{
    private readonly GameSession _game = new();

    public void Dispose() => _game.Dispose();

    [Fact]
    public void A_royal_on_a_balance_near_the_largest_amount_and_counters_at_the_largest_count_stay_at_the_limits()
    {
        _game.Seed(s => (s.Balance, s.Rounds, s.TotalWinnings, s.Orientation) = (long.MaxValue - 100, int.MaxValue, long.MaxValue - 1, 0));
        Assert.True(_game.Runner.Runtime.Services.Get<SaveStore>()!.Save(Constants.KEY_STATS, new StatsModel
        {
            AllTimeRounds = int.MaxValue,
            RoyalFlushNoDeuces = int.MaxValue,
            AllTimeBet = long.MaxValue,
            AllTimeWinnings = long.MaxValue - 5,
        }));
        _game.Boot();

        _game.WillDraw("10S JS QS KS AS").PressDeal();
        _game.FinishReveal();
        foreach (var key in new[] { Key.D1, Key.D2, Key.D3, Key.D4, Key.D5 })
        {
            _game.Runner.PressKey(key);
        }

        _game.PressDeal();
        _game.FinishReveal();

        Assert.Equal((long.MaxValue, 40_000L, long.MaxValue, int.MaxValue), (_game.State.Balance, _game.State.Winnings, _game.State.TotalWinnings, _game.State.Rounds));
        Assert.DoesNotContain("-", _game.Runner.Get<Text>("Canvas/Readouts/Balance/Value").Value, StringComparison.Ordinal);
        var stats = GameSession.LiveStatistics();
        Assert.Equal((int.MaxValue, int.MaxValue, long.MaxValue, long.MaxValue), (stats.AllTimeRounds, stats.RoyalFlushNoDeuces, stats.AllTimeBet, stats.AllTimeWinnings));
    }
}
