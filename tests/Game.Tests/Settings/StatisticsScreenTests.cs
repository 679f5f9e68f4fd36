/*
 * Checks the statistics screen against records written to the SaveStore before the boot, in the
 * landscape and the portrait layout. Boot seeds the layout and the Seeded figures, the tests open
 * the screen by key or click, and the Figure helpers read the shown texts by row. Other tests
 * cover the reset with its question, counting on after rounds and failed writes, the switch of
 * layout, and the placing of the rows. Anything seeded has to be saved before the game boots,
 * because the records are loaded then.
 */
using DeucesWild.Data;
using DeucesWild.Tests.Play;
using DeucesWild.Ui;
using Engine.Input;
using Engine.Ui;

namespace DeucesWild.Tests.Settings;

/// <summary>The statistics screen through the real scene files of both layouts.</summary>
public sealed class StatisticsScreenTests : IDisposable
{
    private const string Rows = "Canvas/Stats/Frame/Panel";

    private readonly GameSession _game = new();

    public void Dispose() => _game.Dispose();

    /// <summary>
    /// Figures within a column differ from each other, so two rows swapped by mistake would show.
    /// The two amounts above a million serve the shortened form of the portrait layout.
    /// </summary>
    private static readonly StatsModel Seeded = new()
    {
        RoyalFlushNoDeuces = 1,
        FourDeuces = 2,
        RoyalFlushWithDeuces = 3,
        FiveOfAKind = 4,
        StraightFlush = 5,
        FourOfAKind = 6,
        FullHouse = 7,
        Flush = 8,
        Straight = 9,
        ThreeOfAKind = 10,
        AllTimeWinnings = 1_234_567,
        AllTimeLoses = 11,
        AllTimeBet = 12,
        AllTimeRounds = 10,
        AllTimeLosingRounds = 7,
        HighestTotalWinnings = 13,
        HighestWinnings = 14,
        HighestBalance = 2_500_000,
        HighestRounds = 15,
        HighestBet = 16,
        HighestLoss = 17,
        Decisions = 8,
        BestHolds = 7,
        DecidedHands = 8,
        CoinsGivenAway = 12.5,
        BalanceHistory = [1000, 1200, 900],
    };

    private string Figure(string row) => _game.Runner.Get<Text>($"{Rows}/{row}/Value").Value;

    /// <summary>
    /// Reads the rows in the order of the scene, so comparing the array also checks their order.
    /// </summary>
    private string[] Figures(string column) =>
        _game.Runner.Find($"{Rows}/{column}/Rows").Children.Select(r => r.Find("Value")!.GetComponent<Text>()!.Value).ToArray();

    private void Boot(int orientation)
    {
        _game.Seed(s => s.Orientation = orientation);
        // A failed save would leave the game with empty statistics, so it is caught here and not
        // in a later figure.
        Assert.True(_game.Runner.Runtime.Services.Get<SaveStore>()!.Save(Constants.KEY_STATS, Seeded));
        _game.Boot();
    }

    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    public void A_reset_asks_first_then_clears_the_statistics_records_and_trainer_record_but_keeps_the_game(int orientation)
    {
        var store = _game.Runner.Runtime.Services.Get<SaveStore>()!;
        // Balance and rounds belong to the game and not to the statistics; they must come through
        // the reset unchanged.
        _game.Seed(s => (s.Orientation, s.Balance, s.Rounds) = (orientation, 4321, 12));
        Assert.True(store.Save(Constants.KEY_STATS, Seeded));
        Assert.True(store.Save(TrainerStatsModel.Identifier, new TrainerStatsModel { Decisions = 9, Mistakes = 2, TotalCost = 3.5 }));
        Assert.True(store.Save(Constants.KEY_HIGHSCORE, new HighScoreModel { Rounds = 30, HighestBalance = 9000 }));
        _game.Boot();
        _game.Runner.PressKey(Key.T);

        // Escape answers the question, not the screen under it, and changes nothing.
        _game.Runner.Click($"{Rows}/Reset");
        Assert.Equal("RESET STATISTICS?", Question()!.Find("Panel/Title")!.GetComponent<Text>()!.Value);
        _game.Runner.PressKey(Key.Escape);
        Assert.Null(Question());
        Assert.True(_game.Runner.Find("Canvas/Stats").ActiveSelf);
        Assert.Equal(["1", "2", "3", "4", "5", "6", "7", "8", "9", "10"], Figures("Hands"));
        Assert.Equal(["9", "2", "3.5"], TrainerFigures());
        // 7 best holds in 8 decisions are 87.5%. 12.5 coins given away over 8 hands make 156.25
        // per hundred, shown as 156.2.
        Assert.Equal(["8", "87.5%", "12.5", "156.2"], AccuracyFigures());
        Assert.False(_game.Runner.Find($"{Rows}/Accuracy/Chart/Empty").ActiveSelf);
        // Three guides, and two segments joining the three balances 1000, 1200 and 900.
        Assert.Equal(3 + 2, ChartLines().Count);

        // The mark starts on keeping; Tab moves it to the reset.
        _game.Runner.PressKey(Key.R);
        _game.Runner.PressKey(Key.Tab);
        _game.Runner.PressKey(Key.Enter);
        Assert.Null(Question());
        Assert.All(Figures("Hands").Concat(Figures("Totals")), f => Assert.Equal("0", f));
        // The highest balance restarts at the current 4,321 and not at 0, since the player already
        // holds that much.
        Assert.Equal(["0", "0", "4,321", "0", "0", "0"], Figures("Highs"));
        Assert.Equal(["0", "0", "0.0"], TrainerFigures());
        // With no decisions there is nothing to divide by, so the two ratios show NoFigure while
        // the plain counts show zero.
        Assert.Equal(["0", AccuracyDisplay.NoFigure, "0.0", AccuracyDisplay.NoFigure], AccuracyFigures());
        Assert.True(_game.Runner.Find($"{Rows}/Accuracy/Chart/Empty").ActiveSelf);
        Assert.Empty(_game.Runner.Get<BalanceChart>($"{Rows}/Accuracy/Chart").Balances);
        Assert.Empty(ChartLines());

        // Later draws count into the record that the saves write, not into a copy beside it.
        var record = _game.Runner.Get<DeucesWild.Game.TrainerMode>("Canvas/Trainer").Record;
        // Must be the same object and not just an equal one: a trainer counting into another
        // instance would have its draws missing from the saves.
        Assert.Same(RoundRecords.Of(_game.Runner.Runtime).Open<TrainerStatsModel>(TrainerStatsModel.Identifier), record);

        _game.Restart();
        Assert.Equal((4321L, 12), (_game.State.Balance, _game.State.Rounds));
        var stats = _game.LoadSaved<StatsModel>(Constants.KEY_STATS)!;
        Assert.Equal((0, 0L, 4321L), (stats.AllTimeRounds, stats.AllTimeWinnings, stats.HighestBalance));
        Assert.Equal(0L, _game.LoadSaved<TrainerStatsModel>(TrainerStatsModel.Identifier)!.Decisions);
        // A missing high score gives -1 for both, so a deleted record is not mistaken for a
        // cleared one.
        Assert.Equal((0, 0L), _game.LoadSaved<HighScoreModel>(Constants.KEY_HIGHSCORE) is { } best ? (best.Rounds, best.HighestBalance) : (-1, -1L));
        _game.Runner.PressKey(Key.T);
        Assert.Equal(["0", "0", "0.0"], TrainerFigures());
    }

    /// <summary>
    /// Skips a box that is hidden or already asked to be destroyed, so an answered question counts
    /// as gone at once. Two open questions would make SingleOrDefault throw.
    /// </summary>
    private Engine.Scenes.SceneObject? Question() =>
        _game.Runner.Find("Canvas/Messages").Children.SingleOrDefault(c => c.Name == "QuestionBox" && c.ActiveSelf && !c.IsDestroyRequested);

    /// <summary>The lines drawn over the balance chart: its three guides and the segments between balances.</summary>
    private List<LineCommand> ChartLines()
    {
        // Brings the layout up to date before the chart is measured, as the drawn lines are
        // compared with its rectangle.
        _game.Runner.Runtime.Ui.Refresh();
        var area = Engine.Ui.UiTree.CanvasRect(_game.Runner.Find($"{Rows}/Accuracy/Chart"));
        // Keeps only lines with both ends inside the chart, which leaves out lines drawn elsewhere
        // on the screen.
        return [.. _game.Runner.Draw().Commands.OfType<LineCommand>().Where(l => area.Contains(l.From) && area.Contains(l.To))];
    }

    private string[] AccuracyFigures() =>
        new[] { "Decisions", "BestHolds", "GivenAway", "PerHundredHands" }.Select(r => Figure($"Accuracy/Rows/{r}")).ToArray();

    private string[] TrainerFigures() => new[] { "Decisions", "Mistakes", "Cost" }.Select(r => Figure($"Trainer/{r}")).ToArray();

    [Fact]
    public void Every_figure_is_filled_in_full_in_the_landscape_layout()
    {
        Boot(0);
        _game.Runner.PressKey(Key.T);

        Assert.True(_game.Runner.Find("Canvas/Stats").ActiveSelf);
        Assert.Equal(["1", "2", "3", "4", "5", "6", "7", "8", "9", "10"], Figures("Hands"));
        // The fifth figure, hands won, is not stored but worked out: 10 rounds less 7 lost are 3.
        Assert.Equal(["1,234,567", "11", "12", "10", "3", "7"], Figures("Totals"));
        Assert.Equal(["13", "14", "2,500,000", "15", "16", "17"], Figures("Highs"));
        Assert.Equal("Hands won", _game.Runner.Get<Text>($"{Rows}/Totals/Rows/AllTimeWinningRounds/Label").Value);
    }

    [Fact]
    public void Large_figures_are_shortened_in_the_portrait_layout()
    {
        Boot(1);
        _game.Runner.Click("Canvas/StatsButton");

        Assert.Equal("GamePortrait", _game.ActiveScene);
        // Thousands are cut and not rounded: 1,234,567 becomes 1,234K. The small 3 stays as it is.
        Assert.Equal(("2,500K", "1,234K", "3"), (Figure("Highs/Rows/HighestBalance"), Figure("Totals/Rows/AllTimeWinnings"), Figure("Totals/Rows/AllTimeWinningRounds")));
    }

    [Fact]
    public void A_second_opening_shows_the_rounds_played_since_and_escape_closes_the_screen()
    {
        Boot(0);
        _game.Runner.PressKey(Key.T);
        _game.Runner.PressKey(Key.Escape);
        Assert.False(_game.Runner.Find("Canvas/Stats").ActiveSelf);

        // Both the deal and the five replacements are worthless, so the round is lost. It adds one
        // to the 10 rounds, one to the 7 lost, and the bet of 50 to the 12 staked.
        _game.WillDraw("3S 4H 7C 8D JS").PressDeal();
        _game.FinishReveal();
        _game.WillDraw("5C 9D KH QC AD").PressDeal();
        _game.FinishReveal();
        _game.Runner.PressKey(Key.T);

        Assert.Equal(("11", "8", "62"), (Figure("Totals/Rows/AllTimeRounds"), Figure("Totals/Rows/AllTimeLosingRounds"), Figure("Totals/Rows/AllTimeBet")));
    }

    [Fact]
    public void The_statistics_outlive_a_layout_switch_after_their_writes_failed()
    {
        Boot(0);

        // The data folder goes away: every later write fails and nothing can be read back either.
        Directory.Delete(_game.DataFolder, recursive: true);
        // A plain file under the name of the folder keeps the folder from being created again by a
        // later save.
        File.WriteAllText(_game.DataFolder, "not a folder");
        try
        {
            _game.WillDraw("3S 4H 7C 8D JS").PressDeal();
            _game.FinishReveal();

            // The player is told once that saving failed, and closes the notice to play on.
            _game.Runner.PressKey(Key.Enter);
            _game.WillDraw("5C 9D KH QC AD").PressDeal();
            _game.FinishReveal();
            // The switch loads the other scene. With nothing readable on disk, the figures can
            // only come from the records in memory.
            _game.Runner.Click("Canvas/Toolbar/Rotate");
            _game.Runner.Click("Canvas/RotateConfirm/Panel/Yes");
            Assert.True(_game.Runner.RunUntil(() => _game.ActiveScene == "GamePortrait", 600));
            _game.Runner.Step();
            _game.Runner.PressKey(Key.T);

            // 10 and 7 have each grown by the lost round, so counting went on from the seeded
            // record and did not restart at zero.
            Assert.Equal(("11", "8", "2,500K"), (Figure("Totals/Rows/AllTimeRounds"), Figure("Totals/Rows/AllTimeLosingRounds"), Figure("Highs/Rows/HighestBalance")));
        }
        finally
        {
            // Removes the blocking file even when a check above has failed.
            File.Delete(_game.DataFolder);
        }
    }

    [Theory]
    [InlineData(0, "GameLandscape", "GamePortrait")]
    [InlineData(1, "GamePortrait", "GameLandscape")]
    [InlineData(5, "GamePortrait", "GameLandscape")]
    [InlineData(-1, "GamePortrait", "GameLandscape")]
    public void Any_saved_layout_but_landscape_opens_portrait_and_the_switch_always_turns_it(int saved, string first, string switched)
    {
        _game.Seed(s => s.Orientation = saved);
        _game.Boot();
        Assert.Equal(first, _game.ActiveScene);
        // Number formatting must agree with the scene: any orientation other than 0 counts as
        // portrait, 5 and -1 included.
        Assert.Equal(first == "GamePortrait" ? 1 : 0, NumberFormat.CurrentOrientation == 0 ? 0 : 1);

        _game.Runner.Click("Canvas/Toolbar/Rotate");
        _game.Runner.Click("Canvas/RotateConfirm/Panel/Yes");

        Assert.True(_game.Runner.RunUntil(() => _game.ActiveScene == switched, 600));
    }

    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    public void The_close_button_is_centred_below_every_row_and_the_trainer_rows_are_written_like_the_others(int orientation)
    {
        _game.Seed(s => s.Orientation = orientation);
        _game.Boot();
        _game.Runner.PressKey(Key.T);

        var panel = UiTree.CanvasRect(_game.Runner.Find(Rows));
        var close = UiTree.CanvasRect(_game.Runner.Find($"{Rows}/Close"));
        // The centres are compared to one decimal place.
        Assert.Equal(panel.X + (panel.Width / 2), close.X + (close.Width / 2), 1);
        Assert.True(close.Bottom <= panel.Bottom, $"close ends at {close.Bottom}, the panel at {panel.Bottom}");

        var rows = new[] { "Hands/Rows", "Totals/Rows", "Highs/Rows", "Trainer" }
            .SelectMany(g => _game.Runner.Find($"{Rows}/{g}").Children).ToList();
        // Ten hands, six totals, six highs and three trainer rows. The count also keeps the
        // overlap check below from passing on an empty list.
        Assert.Equal(25, rows.Count);
        Assert.Empty(rows.Where(r => UiTree.CanvasRect(r).Overlaps(close)).Select(r => r.Name));
        // Reduces each row to its two font sizes and its height; a single distinct result means
        // that all rows look alike.
        var looks = rows.Select(r => (r.Find("Label")!.GetComponent<Text>()!.FontSize, r.Find("Value")!.GetComponent<Text>()!.FontSize, UiTree.CanvasRect(r).Height)).Distinct();
        Assert.Single(looks);
    }
}
