/*
 * Each test writes a save whose numbers sit at or beyond the ends of their ranges, boots the real
 * game on it, plays or looks at the table, and then checks both the numbers kept and the texts
 * shown. The save and the settings have to be written before Boot, because the tests rely on the
 * game starting from them. The results are read from the live state, from the saved records and
 * from the text on the canvas.
 */
using DeucesWild.Data;
using DeucesWild.Settings;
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
        // The win of 40,000 is 800 times a bet of 50. The balance goes from the maximum less 100
        // to the maximum less 150 when the bet is taken, so paying the win in full would overshoot
        // by 39,850. One more round on int.MaxValue would wrap to a negative count.
        _game.Seed(s => (s.Balance, s.Rounds, s.TotalWinnings, s.Orientation) = (long.MaxValue - 100, int.MaxValue, long.MaxValue - 1, 0));
        Assert.True(_game.Runner.Runtime.Services.Get<SaveStore>()!.Save(Constants.KEY_STATS, new StatsModel
        {
            AllTimeRounds = int.MaxValue,
            RoyalFlushNoDeuces = int.MaxValue,
            AllTimeBet = long.MaxValue,
            AllTimeWinnings = long.MaxValue - 5,
        }));
        _game.Boot();

        // A spade royal is dealt at once and held whole, so the second draw replaces nothing and
        // the natural royal, without deuces, is what gets paid and counted.
        _game.WillDraw("10S JS QS KS AS").PressDeal();
        _game.FinishReveal();
        _game.HoldAll();

        _game.PressDeal();
        _game.FinishReveal();

        Assert.Equal((long.MaxValue, 40_000L, long.MaxValue, int.MaxValue), (_game.State.Balance, _game.State.Winnings, _game.State.TotalWinnings, _game.State.Rounds));
        Assert.DoesNotContain("-", _game.Runner.Get<Text>("Canvas/Readouts/Balance/Value").Value, StringComparison.Ordinal);
        var stats = GameSession.LiveStatistics();
        Assert.Equal((int.MaxValue, int.MaxValue, long.MaxValue, long.MaxValue), (stats.AllTimeRounds, stats.RoyalFlushNoDeuces, stats.AllTimeBet, stats.AllTimeWinnings));
    }

    [Fact]
    public void A_saved_balance_below_zero_counts_as_zero_and_nothing_on_the_table_shows_a_minus()
    {
        _game.Seed(s => (s.Balance, s.Bet) = (-5_000, 100));

        _game.Boot();

        Assert.Equal(0L, _game.State.Balance);
        // Only the sign of the bet is checked: the saved bet of 100 can't be covered by a balance
        // of zero, and the test leaves open which bet the game settles on.
        Assert.True(_game.State.Bet >= 0, $"bet {_game.State.Bet}");
        Assert.True(_game.Runner.Find("Canvas/GameOver").ActiveSelf, "the game-over screen did not open");
        var shown = TextsUnder(_game.Runner.Find("Canvas/PayTable")).Append(_game.Runner.Get<Text>("Canvas/Readouts/Bet/Value").Value)
            .Append(_game.Runner.Get<Text>("Canvas/Readouts/Balance/Value").Value).ToList();
        Assert.DoesNotContain(shown, t => t.Contains('-', StringComparison.Ordinal));
    }

    [Fact]
    public void Trainer_counters_at_their_limits_stay_there_and_show_in_short_forms()
    {
        // Decisions is already full, Mistakes has room for exactly one more, and TotalCost starts
        // far above the cap, so one costly decision covers staying at a limit, reaching it and
        // being brought down to it.
        Assert.True(_game.Runner.Runtime.Services.Get<SaveStore>()!.Save(
            TrainerStatsModel.Identifier,
            new TrainerStatsModel { Decisions = long.MaxValue, Mistakes = long.MaxValue - 1, TotalCost = 1e300 }));
        _game.Runner.Runtime.Services.Settings.SetInt(PlaySettings.TrainerKey, 1);
        _game.Boot();
        _game.AwaitAnalyzer();

        // Four to the royal thrown away, drawn anyway: a costly decision on top of the full record.
        _game.WillDraw("AS KS QS JS 3D").PressDeal();
        _game.FinishReveal();
        _game.Runner.PressKey(Key.D5);
        // With the trainer on, this press opens a question instead of drawing. Tab and then Enter
        // choose to draw anyway, and the state check after them proves that the draw went ahead.
        _game.PressDeal();
        _game.Runner.PressKey(Key.Tab);
        _game.Runner.PressKey(Key.Enter);
        Assert.Equal(DeucesWild.Game.GameStates.SecondDraw, DeucesWild.Game.GameStateHelper.CurrentGameState);

        var record = _game.LoadSaved<TrainerStatsModel>(TrainerStatsModel.Identifier)!;
        Assert.Equal((long.MaxValue, long.MaxValue, TrainerStatsModel.MaxCost), (record.Decisions, record.Mistakes, record.TotalCost));
        _game.Runner.PressKey(Key.T);
        // long.MaxValue is about 9,223,372 million million, hence 9,223,372T. The capped cost has
        // to give the same text.
        Assert.Equal(
            ["9,223,372T", "9,223,372T", "9,223,372T"],
            new[] { "Decisions", "Mistakes", "Cost" }.Select(n => _game.Runner.Get<Text>($"Canvas/Stats/Frame/Panel/Trainer/{n}/Value").Value));
    }

    /// <summary>
    /// Yields an object's own text, if it has one, and then those of its children at every depth.
    /// </summary>
    private static IEnumerable<string> TextsUnder(Engine.Scenes.SceneObject root) =>
        (root.GetComponent<Text>() is { } text ? [text.Value] : Array.Empty<string>()).Concat(root.Children.SelectMany(TextsUnder));
}
