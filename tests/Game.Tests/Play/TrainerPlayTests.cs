/*
 * Plays the trainer through the real game: a booted session, scripted cards, key presses and
 * clicks, then checks on the question box, the round state and the trainer's record. Most tests
 * follow one path: start the game with the trainer on, wait for the analyzer, deal a known hand,
 * choose a hold and press deal again. That second press either opens a question and leaves the
 * round at FirstDraw, or draws and moves it to SecondDraw. Others cover the settings rows, the
 * sign on the table and what a relaunch keeps. The helpers at the end read the live scene afresh
 * at each call.
 */
using DeucesWild.Data;
using DeucesWild.Game;
using DeucesWild.Settings;
using Engine.Input;
using Engine.Ui;

namespace DeucesWild.Tests.Play;

public sealed class TrainerPlayTests : IDisposable
{
    private readonly GameSession _game = new();

    public void Dispose() => _game.Dispose();

    [Theory]
    [InlineData(0, "GameLandscape")]
    [InlineData(1, "GamePortrait")]
    public void A_costly_hold_is_questioned_and_taken_back_or_drawn_and_recorded(int orientation, string scene)
    {
        // The orientation has to be seeded before the boot, which picks the scene from it.
        _game.Seed(s => s.Orientation = orientation);
        BootWithTrainer(on: true);
        Assert.Equal(scene, _game.ActiveScene);

        // Four to the royal thrown away for a lone three: the trainer asks first.
        Deal("AS KS QS JS 3D");
        // D5 holds only the fifth card, the three of diamonds, so the four spades would be thrown
        // away.
        _game.Runner.PressKey(Key.D5);
        _game.PressDeal();
        var question = Assert.Single(Questions());
        Assert.Equal(GameStates.FirstDraw, GameStateHelper.CurrentGameState);
        Assert.Equal("COSTLY HOLD", Text(question, "Panel/Title"));
        Assert.Contains("You hold 3 of diamonds: ", Text(question, "Panel/Message"), StringComparison.Ordinal);
        Assert.Contains("Holding A of spades, K of spades, Q of spades, J of spades is worth", Text(question, "Panel/Message"), StringComparison.Ordinal);
        Assert.Equal(("TAKE BACK", "DRAW ANYWAY"), (Text(question, "Panel/No/Caption"), Text(question, "Panel/Yes/Caption")));

        _game.Runner.PressKey(Key.Escape);
        // The box counts as gone at once, because Questions leaves out a box already marked for
        // destruction.
        Assert.Empty(Questions());
        Assert.Equal(GameStates.FirstDraw, GameStateHelper.CurrentGameState);
        // A hold that is taken back is no decision: the record grows only when the cards are
        // drawn.
        Assert.Equal(0, Trainer.Record.Decisions);

        // Enter takes the safe answer, shown by the focus mark; Tab moves the mark to the costly one.
        _game.PressDeal();
        // Each press of deal opens a new box, so the question is looked up again instead of
        // reusing the closed one.
        question = Assert.Single(Questions());
        Assert.Equal(Rect(question, "Panel/No").X - 10, Rect(question, "Panel/Focus").X);
        _game.Runner.PressKey(Key.Enter);
        Assert.Empty(Questions());
        Assert.Equal(GameStates.FirstDraw, GameStateHelper.CurrentGameState);

        _game.PressDeal();
        // Four cards are scripted because one is held. They can be set while the question is open,
        // since the draw waits for its answer.
        _game.WillDraw("4C 5C 6C 7C");
        question = Assert.Single(Questions());
        _game.Runner.PressKey(Key.Tab);
        Assert.Equal(Rect(question, "Panel/Yes").X - 10, Rect(question, "Panel/Focus").X);
        _game.Runner.PressKey(Key.Enter);
        Assert.Empty(Questions());
        Assert.Equal(GameStates.SecondDraw, GameStateHelper.CurrentGameState);
        Assert.Equal((1L, 1L), (Trainer.Record.Decisions, Trainer.Record.Mistakes));
        // At the starting bet of 50 a natural royal pays 40,000 and one card of the 47 left
        // completes it, so the spades are worth about 40,000 / 47 = 851 from that alone. The
        // margin of 100 avoids pinning an exact figure.
        Assert.True(Trainer.Record.TotalCost > 100, $"cost {Trainer.Record.TotalCost}");

        // Read back with the game still running: the record is saved with the decision, not on
        // exit.
        var saved = _game.LoadSaved<TrainerStatsModel>(TrainerStatsModel.Identifier)!;
        Assert.Equal((1L, 1L, Trainer.Record.TotalCost), (saved.Decisions, saved.Mistakes, saved.TotalCost));
    }

    [Fact]
    public void The_best_hold_draws_at_once_and_counts_as_a_sound_decision()
    {
        BootWithTrainer(on: true);
        Deal("AS KS QS JS 3D");
        _game.Runner.PressKey(Key.D1);
        _game.Runner.PressKey(Key.D2);
        _game.Runner.PressKey(Key.D3);
        _game.Runner.PressKey(Key.D4);

        // With four cards held a single card is replaced, so one is scripted.
        _game.WillDraw("9D").PressDeal();

        Assert.Empty(Questions());
        Assert.Equal(GameStates.SecondDraw, GameStateHelper.CurrentGameState);
        // Zero can be compared exactly here, as the best hold adds no cost at all, not even a
        // rounding remainder.
        Assert.Equal((1L, 0L, 0.0), (Trainer.Record.Decisions, Trainer.Record.Mistakes, Trainer.Record.TotalCost));
    }

    [Fact]
    public void Off_by_default_the_trainer_never_asks_nor_records()
    {
        _game.Boot();
        WaitForAnalyzer();
        Assert.False(Trainer.IsOn);
        _game.Runner.PressKey(Key.S);
        Assert.Equal("OFF", _game.Runner.Get<Text>($"{TrainerRow}/Caption").Value);
        // The settings window is closed first, so that the keys and the deal that follow reach the
        // table.
        _game.Runner.PressKey(Key.Escape);
        Deal("AS KS QS JS 3D");

        // Nothing is held, which throws away four to the royal. With the trainer on this would be
        // questioned, so the silence comes from the setting and not from a sound hold.
        _game.WillDraw("4C 5C 6C 7C 8C").PressDeal();

        Assert.Empty(Questions());
        Assert.Equal(GameStates.SecondDraw, GameStateHelper.CurrentGameState);
        Assert.Equal(0, Trainer.Record.Decisions);
    }

    [Fact]
    public void The_settings_row_previews_the_choice_that_only_ok_stores_and_cancel_takes_back()
    {
        _game.Boot();
        _game.Runner.PressKey(Key.S);
        _game.Runner.Click(TrainerRow);
        // The caption follows the click while the trainer itself still goes by the stored setting.
        Assert.Equal("ON", _game.Runner.Get<Text>($"{TrainerRow}/Caption").Value);
        Assert.False(Trainer.IsOn);

        _game.Runner.Click("Canvas/Settings/Frame/Panel/Cancel");
        Assert.False(Trainer.IsOn);
        // Opening the window again shows the stored value, which proves that cancel dropped the
        // preview too.
        _game.Runner.PressKey(Key.S);
        Assert.Equal("OFF", _game.Runner.Get<Text>($"{TrainerRow}/Caption").Value);

        _game.Runner.Click(TrainerRow);
        _game.Runner.Click("Canvas/Settings/Frame/Panel/Ok");
        Assert.True(Trainer.IsOn);
        _game.Runner.PressKey(Key.S);
        Assert.Equal("ON", _game.Runner.Get<Text>($"{TrainerRow}/Caption").Value);
    }

    [Fact]
    public void The_setting_and_the_record_survive_a_relaunch_and_show_on_the_statistics_screen()
    {
        _game.Boot();
        TurnOnInSettings();
        WaitForAnalyzer();
        Deal("AS KS QS JS 3D");
        _game.Runner.PressKey(Key.D5);
        _game.PressDeal();
        _game.WillDraw("4C 5C 6C 7C");
        Assert.Single(Questions());
        _game.Runner.PressKey(Key.Tab);
        _game.Runner.PressKey(Key.Enter);
        // Taken before the restart, to compare the figure on the relaunched screen with what was
        // recorded in the earlier run.
        var cost = Trainer.Record.TotalCost;

        _game.Restart();

        Assert.True(Trainer.IsOn);
        _game.Runner.PressKey(Key.T);
        Assert.Equal("1", _game.Runner.Get<Text>("Canvas/Stats/Frame/Panel/Trainer/Decisions/Value").Value);
        Assert.Equal("1", _game.Runner.Get<Text>("Canvas/Stats/Frame/Panel/Trainer/Mistakes/Value").Value);
        // Formatted in the current culture, as the screen does, so the test also holds where the
        // decimal sign is a comma.
        Assert.Equal(cost.ToString("N1", System.Globalization.CultureInfo.CurrentCulture), _game.Runner.Get<Text>("Canvas/Stats/Frame/Panel/Trainer/Cost/Value").Value);
    }

    /// <summary>
    /// The steps are uneven: two presses up go 0.01, 0.02, 0.05. A press down at 0.01 stays there,
    /// and many presses up end at 1.00. A null for stored means the key is never written, which is
    /// the case when OK confirms the unchanged default.
    /// </summary>
    [Theory]
    [InlineData("", "0.01", null)]
    [InlineData("+ +", "0.05", 5)]
    [InlineData("-", "0.01", null)]
    [InlineData("+ + + + + + + +", "1.00", 100)]
    [InlineData("+ + + -", "0.05", 5)]
    public void The_threshold_steps_through_its_table_from_the_default_and_only_ok_stores_it(string presses, string shown, int? stored)
    {
        _game.Boot();
        _game.Runner.PressKey(Key.S);
        foreach (var press in presses.Split(' ', StringSplitOptions.RemoveEmptyEntries))
        {
            _game.Runner.Click($"Canvas/Settings/Frame/Panel/{(press == "+" ? "ThresholdUp" : "ThresholdDown")}");
        }

        Assert.Equal(shown, _game.Runner.Get<Text>(ThresholdValue).Value);
        _game.Runner.Click("Canvas/Settings/Frame/Panel/Cancel");
        Assert.Equal(1, Trainer.ThresholdHundredths);
        _game.Runner.PressKey(Key.S);
        Assert.Equal("0.01", _game.Runner.Get<Text>(ThresholdValue).Value);

        // The same presses are made again from the default, since cancel dropped the first round
        // of them.
        foreach (var press in presses.Split(' ', StringSplitOptions.RemoveEmptyEntries))
        {
            _game.Runner.Click($"Canvas/Settings/Frame/Panel/{(press == "+" ? "ThresholdUp" : "ThresholdDown")}");
        }

        _game.Runner.PressKey(Key.Enter);
        _game.Restart();
        // The fallback of -1 marks a key that was never stored, and the pattern turns it into null
        // to match the expected value.
        Assert.Equal(stored, _game.Runner.Runtime.Services.Settings.GetInt(PlaySettings.TrainerThresholdKey, -1) is var v and >= 0 ? v : null);
        Assert.Equal(stored ?? 1, Trainer.ThresholdHundredths);
    }

    /// <summary>
    /// The threshold is stored in hundredths, from 1 to 100. The values 0, -3 and 101 fall outside
    /// and count as the default of 0.01, so the mild mistake is questioned; 100 means 1.00 per coin
    /// bet and lets it through.
    /// </summary>
    [Theory]
    [InlineData(0, false)]
    [InlineData(-3, false)]
    [InlineData(101, false)]
    [InlineData(100, true)]
    public void A_mild_mistake_is_questioned_below_the_threshold_chosen_and_let_through_above_it(int stored, bool lenient)
    {
        // Written straight to the settings, because the window's buttons could not produce a value
        // out of range.
        var settings = _game.Runner.Runtime.Services.Settings;
        settings.SetInt(PlaySettings.TrainerKey, 1);
        settings.SetInt(PlaySettings.TrainerThresholdKey, stored);
        _game.Boot();
        WaitForAnalyzer();
        Deal("2C 7H 8D JS KC");

        // A hold that gives away a little, more than the default allows and less than a coin per coin bet.
        var service = _game.Runner.Runtime.Services.Get<DeucesWild.Strategy.StrategyService>()!;
        // The same five cards in the same order as on the table, so that the mask found here holds
        // the same positions there. The pays have to match the table in force, or the gap would be
        // another one in play.
        var holds = service.Analyze(DeucesWild.Tests.Strategy.StrategyTables.Deal("2c 7h 8d Js Kc"), DeucesWild.Tests.Strategy.StrategyTables.Pays("800,200,25,15,9,5,3,2,2,1"))!;
        // The first hold is the best one, and the gap to it is what the hold gives away per coin
        // bet. Between 0.05 and 0.95 it lies clear of both thresholds tested, 0.01 and 1.00.
        var mild = holds.First(h => holds[0].ExpectedValue - h.ExpectedValue is > 0.05 and < 0.95);
        _game.HoldMask(mild.HeldMask);

        _game.WillDraw("4C 5C 6C 7C 8C").PressDeal();

        Assert.Equal(lenient ? 0 : 1, Questions().Count);
        Assert.Equal(lenient ? GameStates.SecondDraw : GameStates.FirstDraw, GameStateHelper.CurrentGameState);
    }

    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    public void A_sign_on_the_table_shows_while_the_trainer_is_on_with_its_threshold(int orientation)
    {
        _game.Seed(s => s.Orientation = orientation);
        _game.Boot();
        Assert.False(_game.Runner.Find("Canvas/Trainer/Sign").ActiveInHierarchy);

        _game.Runner.PressKey(Key.S);
        _game.Runner.Click(TrainerRow);
        _game.Runner.Click("Canvas/Settings/Frame/Panel/ThresholdUp");
        _game.Runner.PressKey(Key.Enter);
        // One more frame lets the sign follow the stored setting.
        _game.Runner.Step();

        Assert.True(_game.Runner.Find("Canvas/Trainer/Sign").ActiveInHierarchy);
        Assert.Equal("TRAINER ON · warns above 0.02 per coin bet", _game.Runner.Get<Text>("Canvas/Trainer/Sign/Text").Value);
        var sign = UiTree.CanvasRect(_game.Runner.Find("Canvas/Trainer/Sign"));
        // Collects the paths of active buttons and of cards that overlap the sign, so a failure
        // names what is covered.
        var covered = _game.Runner.Find("Canvas").GetComponentsInChildren<Button>(includeInactive: false)
            .Where(b => b.SceneObject.ActiveInHierarchy && UiTree.CanvasRect(b.SceneObject).Overlaps(sign))
            .Concat<Engine.Scenes.Component>(_game.Cards.Where(c => UiTree.CanvasRect(c.SceneObject).Overlaps(sign)))
            .Select(c => c.SceneObject.Path);
        Assert.Empty(covered);

        _game.Restart();
        Assert.True(_game.Runner.Find("Canvas/Trainer/Sign").ActiveInHierarchy);
        _game.Runner.PressKey(Key.S);
        _game.Runner.Click(TrainerRow);
        _game.Runner.PressKey(Key.Enter);
        _game.Runner.Step();
        Assert.False(_game.Runner.Find("Canvas/Trainer/Sign").ActiveInHierarchy);
    }

    private const string ThresholdValue = "Canvas/Settings/Frame/Panel/Threshold/Value";

    [Fact]
    public void On_several_hands_the_question_says_so_and_its_figures_subtract_as_shown()
    {
        _game.Seed(s => (s.Hands, s.Bet) = (3, 30));
        BootWithTrainer(on: true);

        Deal("AS KS QS JS 3D");
        _game.Runner.PressKey(Key.D5);
        _game.PressDeal();

        var message = Text(Assert.Single(Questions()), "Panel/Message");
        Assert.StartsWith("On 3 hands, you hold 3 of diamonds: ", message, StringComparison.Ordinal);
        // Only numbers with one decimal match, which skips the 3 in "3 hands" and in "3 of
        // diamonds". Decimal keeps the subtraction below exact.
        var figures = System.Text.RegularExpressions.Regex.Matches(message, @"[\d,]+\.\d").Select(m => decimal.Parse(m.Value, System.Globalization.CultureInfo.InvariantCulture)).ToArray();
        Assert.Equal(3, figures.Length);
        // The cost must be the difference of the rounded figures, not the rounded difference:
        // 25.06 and 10.04 show as 25.1 and 10.0, so the cost must read 15.1 although 15.02 would
        // round to 15.0.
        Assert.Equal(figures[1] - figures[0], figures[2]);
    }

    private const string TrainerRow = "Canvas/Settings/Frame/Panel/Trainer";

    /// <summary>
    /// Looked up at each use, so after a restart it is the trainer of the running scene and not one
    /// kept from before.
    /// </summary>
    private TrainerMode Trainer => _game.Runner.Get<TrainerMode>("Canvas/Trainer");

    private static string Text(Engine.Scenes.SceneObject box, string path) => box.Find(path)!.GetComponent<Text>()!.Value;

    private static Engine.Scenes.RectArea Rect(Engine.Scenes.SceneObject box, string path) => box.Find(path)!.Rect;

    /// <summary>The open question boxes: copies of the template, each shown for one message.</summary>
    private List<Engine.Scenes.SceneObject> Questions() =>
        _game.Runner.Find("Canvas/Messages").Children
            .Where(c => c.Name == "QuestionBox" && c.ActiveSelf && !c.IsDestroyRequested)
            .ToList();

    private void BootWithTrainer(bool on)
    {
        _game.Boot();
        if (on)
        {
            TurnOnInSettings();
        }

        WaitForAnalyzer();
    }

    /// <summary>
    /// Goes through the window as a player does; Enter confirms like OK. The window must be closed
    /// afterwards, or later keys would not reach the table.
    /// </summary>
    private void TurnOnInSettings()
    {
        _game.Runner.PressKey(Key.S);
        _game.Runner.Click(TrainerRow);
        _game.Runner.PressKey(Key.Enter);
        Assert.False(_game.Runner.Find("Canvas/Settings").ActiveSelf);
        Assert.True(Trainer.IsOn);
    }

    private void WaitForAnalyzer()
    {
        _game.AwaitAnalyzer();
    }

    /// <summary>
    /// Returns only when the cards are turned, so the caller can choose a hold right away.
    /// </summary>
    private void Deal(string cards)
    {
        _game.WillDraw(cards).PressDeal();
        _game.FinishReveal();
    }
}
