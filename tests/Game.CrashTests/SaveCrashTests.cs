using DeucesWild.Data;
using DeucesWild.Doubling;
using DeucesWild.Game;
using DeucesWild.Settings;
using DeucesWild.Tests.Cards;
using DeucesWild.Tests.Play;
using Engine.Input;
using Engine.Services;

namespace DeucesWild.CrashTests;

/// <summary>
/// A crash at every durable step of a save: the game is stopped there (nothing after the step is
/// written), dropped and launched again, and its files must still agree with each other, the
/// trainer's record (on throughout, so every draw is judged) and the mistake log included.
/// </summary>
public sealed class SaveCrashTests : IDisposable
{
    private const long Start = 10_000;
    private static readonly string[] Steps =
        ["written PlayerData", "written PlayerStats", "written SaveJournal", "renamed SaveJournal", "renamed PlayerData", "renamed PlayerStats"];

    /// <summary>Only a draw changes the trainer's record, so only its save carries the record's file.</summary>
    private static readonly string[] DrawSteps =
        ["written PlayerData", "written PlayerStats", "written TrainerStats", "written SaveJournal", "renamed SaveJournal", "renamed PlayerData", "renamed PlayerStats", "renamed TrainerStats"];

    /// <summary>A costly draw changes the mistake log as well.</summary>
    private static readonly string[] CostlyDrawSteps =
    [
        "written PlayerData", "written PlayerStats", "written TrainerStats", "written MistakeLog", "written SaveJournal",
        "renamed SaveJournal", "renamed PlayerData", "renamed PlayerStats", "renamed TrainerStats", "renamed MistakeLog",
    ];

    /// <summary>The dealt full house by card id, as the log keeps it.</summary>
    private static readonly string FullHouse = string.Join(',', TestCards.Hand("3S 3H 3C 8D 8S").Select(c => c.CardID));

    private readonly GameSession _game = new();

    public void Dispose()
    {
        AtomicFile.OnStep = null;
        _game.Dispose();
    }

    private enum Moment
    {
        NewGame,
        Deal,
        Draw,

        /// <summary>A full house thrown away, drawn anyway when the trainer asks.</summary>
        CostlyDraw,

        /// <summary>The full house's 150 at stake: a double dealt.</summary>
        DoubleDeal,

        /// <summary>A dealt double picked: a win, 300 at stake (the crash in the save of the result).</summary>
        DoublePick,

        /// <summary>A dealt double picked, the crash in the save the pick makes before judging it.</summary>
        PickWait,

        /// <summary>The 300 of a won double taken by the big button.</summary>
        Take,

        /// <summary>A win after four pushes: the fifth double takes its 300.</summary>
        FifthDouble,
    }

    /// <summary>Each double's shuffle: the dealer's 5, then a 9 that beats it and a 5 that ties.</summary>
    private const string Shuffle = "5S 9D 5H 4C 7S";

    public static TheoryData<string, string> CrashPoints()
    {
        var points = new TheoryData<string, string>();
        foreach (var step in Steps)
        {
            points.Add(step, nameof(Moment.NewGame));
            points.Add(step, nameof(Moment.Deal));
        }

        foreach (var step in DrawSteps)
        {
            points.Add(step, nameof(Moment.Draw));
        }

        foreach (var step in CostlyDrawSteps)
        {
            points.Add(step, nameof(Moment.CostlyDraw));
        }

        return points;
    }

    /// <summary>Every save of double-up writes the game and its statistics.</summary>
    public static TheoryData<string, string> DoubleCrashPoints()
    {
        var points = new TheoryData<string, string>();
        foreach (var step in Steps)
        {
            points.Add(step, nameof(Moment.DoubleDeal));
            points.Add(step, nameof(Moment.DoublePick));
            points.Add(step, nameof(Moment.PickWait));
            points.Add(step, nameof(Moment.Take));
            points.Add(step, nameof(Moment.FifthDouble));
        }

        return points;
    }

    /// <summary>
    /// A crash in every save of double-up: the relaunched game is worth what the last save that reached the
    /// folder says (the win at stake or taken, never lost and never doubled twice), a double dealt comes
    /// back to be picked with its own cards, and the books add up throughout. A pick saves the dealt double
    /// once more before it is judged, so a crash there brings it back unjudged.
    /// </summary>
    [Theory]
    [MemberData(nameof(DoubleCrashPoints))]
    public void After_a_crash_at_any_step_of_a_save_of_double_up_the_win_counts_once(string step, string at)
    {
        var moment = Enum.Parse<Moment>(at);
        _game.Seed(s => (s.Balance, s.FlipSpeed) = (Start, (int)CardFlipSpeed.Instant));
        var settings = _game.Runner.Runtime.Services.Settings;
        settings.SetInt(PlaySettings.TrainerKey, 1);
        settings.SetInt(PlaySettings.DoubleUpKey, 1);
        settings.Flush();
        BootAndWaitForAnalyzer();
        PlayWinningRound();
        if (moment == Moment.FifthDouble)
        {
            for (var i = 1; i < DoubleSeries.MostDoubles; i++)
            {
                PlayDouble(Key.D2);
            }
        }

        if (moment is not Moment.DoubleDeal)
        {
            DealDouble();
        }

        if (moment == Moment.Take)
        {
            _game.Runner.PressKey(Key.D1);
        }

        CrashAt(
            step,
            () =>
            {
                switch (moment)
                {
                    case Moment.DoubleDeal: DealDouble(); break;
                    case Moment.Take: _game.PressDeal(); break;
                    default: _game.Runner.PressKey(Key.D1); break;
                }
            },
            occurrence: moment is Moment.DoublePick or Moment.FifthDouble ? 2 : 1);
        _game.Runner.Runtime.Shutdown();
        BootAndWaitForAnalyzer(restart: true);
        AssertBooksAddUp();

        // Past the journal's rename the save stands whole; before it, the one before stands.
        var committed = Array.IndexOf(Steps, step) >= Array.IndexOf(Steps, "renamed SaveJournal");
        var worth = moment switch
        {
            Moment.DoubleDeal or Moment.PickWait => Start + 100,
            Moment.Take => Start + 250,
            _ => committed ? Start + 250 : Start + 100,
        };
        var doubleUp = _game.Runner.Get<DoubleUpManager>("Game/Double");
        Assert.Equal(worth, _game.State.Balance + _game.State.DoubleStake);
        var picking = moment switch
        {
            Moment.DoubleDeal => committed,
            Moment.PickWait => true,
            Moment.Take => false,
            _ => !committed,
        };
        Assert.Equal(picking, doubleUp.IsPicking);
        if (doubleUp.IsPicking)
        {
            // The same cards as before the crash: the 9 beats the dealer's 5 once.
            _game.Runner.PressKey(Key.D1);
            _game.PressDeal();
            Assert.Equal(Start + 250, _game.State.Balance);
        }

        _game.Restart();
        AssertBooksAddUp();
    }

    [Theory]
    [MemberData(nameof(CrashPoints))]
    public void After_a_crash_at_any_step_of_a_save_the_books_add_up(string step, string at)
    {
        var moment = Enum.Parse<Moment>(at);
        _game.Seed(s => (s.Balance, s.FlipSpeed) = (Start, (int)CardFlipSpeed.Instant));
        _game.Runner.Runtime.Services.Settings.SetInt(PlaySettings.TrainerKey, 1);
        _game.Runner.Runtime.Services.Settings.Flush();
        BootAndWaitForAnalyzer();
        PlayWinningRound();
        if (moment != Moment.NewGame)
        {
            _game.PressDeal();
        }

        if (moment is Moment.Draw or Moment.CostlyDraw)
        {
            _game.WillDraw("3S 3H 3C 8D 8S").PressDeal();
            if (moment == Moment.Draw)
            {
                _game.HoldAll();
            }
        }

        CrashAt(step, () =>
        {
            _game.WillDraw("3S 3H 3C 8D 8S").PressDeal();
            if (moment == Moment.CostlyDraw)
            {
                // The trainer's question: Tab to draw anyway, then Enter.
                _game.Runner.PressKey(Key.Tab);
                _game.Runner.PressKey(Key.Enter);
            }
        });

        _game.Runner.Runtime.Shutdown();
        BootAndWaitForAnalyzer(restart: true);

        AssertBooksAddUp();
        Assert.DoesNotContain(Directory.GetFileSystemEntries(_game.DataFolder), p => AtomicFile.IsTemporaryName(p) || p.EndsWith(AtomicFileSet.JournalName, StringComparison.Ordinal));
        PlayWinningRound();
        _game.PressDeal();
        BootAndWaitForAnalyzer(restart: true);
        AssertBooksAddUp();
    }

    /// <summary>
    /// A crash at a step of the statistics reset's save: after the relaunch the statistics, the best records of
    /// ended games and the trainer's record are all cleared (the change stood) or all as they were.
    /// </summary>
    [Theory]
    [InlineData("written HighScore")]
    [InlineData("written PlayerData")]
    [InlineData("written SaveJournal")]
    [InlineData("renamed SaveJournal")]
    [InlineData("renamed HighScore")]
    [InlineData("renamed PlayerStats")]
    public void After_a_crash_at_any_step_of_the_statistics_reset_every_record_is_reset_or_none(string step)
    {
        var store = _game.Runner.Runtime.Services.Get<SaveStore>()!;
        _game.Seed(s => s.Balance = Start);
        Assert.True(store.Save(Constants.KEY_STATS, new StatsModel { AllTimeRounds = 40, HighestBalance = 20_000 }));
        Assert.True(store.Save(Constants.KEY_HIGHSCORE, new HighScoreModel { Rounds = 30, HighestBalance = 9_000 }));
        Assert.True(store.Save(TrainerStatsModel.Identifier, new TrainerStatsModel { Decisions = 9, Mistakes = 2 }));
        _game.Boot();
        _game.Runner.PressKey(Key.T);
        _game.Runner.PressKey(Key.R);
        _game.Runner.PressKey(Key.Tab);

        CrashAt(step, () => _game.Runner.PressKey(Key.Enter));
        _game.Restart();

        var stats = _game.LoadSaved<StatsModel>(Constants.KEY_STATS)!;
        var best = _game.LoadSaved<HighScoreModel>(Constants.KEY_HIGHSCORE)!;
        var trainer = _game.LoadSaved<TrainerStatsModel>(TrainerStatsModel.Identifier)!;
        // The journal is renamed first: from then on the change stands whole.
        var reset = step.StartsWith("renamed ", StringComparison.Ordinal);
        Assert.Equal(reset ? (0, Start, 0, 0L, 0) : (40, 20_000L, 30, 9_000L, 9), (stats.AllTimeRounds, stats.HighestBalance, best.Rounds, best.HighestBalance, trainer.Decisions));
    }

    /// <summary>Plays <paramref name="play"/> with the game killed the <paramref name="occurrence"/>th time a write reaches <paramref name="step"/>, which it must.</summary>
    private static void CrashAt(string step, Action play, int occurrence = 1)
    {
        var reached = 0;
        var crashed = false;
        AtomicFile.OnStep = name =>
        {
            // Once the process is gone nothing more reaches the disk.
            reached += name == step ? 1 : 0;
            crashed |= reached == occurrence;
            if (crashed)
            {
                throw new IOException("killed");
            }
        };
        play();
        AtomicFile.OnStep = null;
        Assert.True(crashed, $"the save never reached \"{step}\"");
    }

    private void BootAndWaitForAnalyzer(bool restart = false)
    {
        if (restart)
        {
            _game.Restart();
        }
        else
        {
            _game.Boot();
        }

        _game.AwaitAnalyzer();
    }

    private void DealDouble()
    {
        _game.WillDraw(Shuffle);
        _game.Runner.PressKey(Key.D);
    }

    private void PlayDouble(Key pick)
    {
        DealDouble();
        _game.Runner.PressKey(pick);
    }

    private void PlayWinningRound()
    {
        if (GameStateHelper.CurrentGameState == GameStates.RoundEnded)
        {
            _game.PressDeal();
        }

        if (GameStateHelper.CurrentGameState == GameStates.Waiting)
        {
            _game.WillDraw("3S 3H 3C 8D 8S").PressDeal();
        }

        _game.HoldAll();
        _game.PressDeal();
        Assert.Equal(GameStates.RoundEnded, GameStateHelper.CurrentGameState);
    }

    /// <summary>The files agree, and so does the relaunched game (which may have finished a restored round).</summary>
    private void AssertBooksAddUp()
    {
        var savedRecord = _game.LoadSaved<TrainerStatsModel>(TrainerStatsModel.Identifier) ?? new TrainerStatsModel();
        var savedLog = _game.LoadSaved<MistakeLogModel>(MistakeLogModel.Identifier) ?? new MistakeLogModel();
        AssertBooksAddUp(Books.Saved(_game), savedRecord, savedLog);
        var trainer = _game.Runner.Get<TrainerMode>("Canvas/Trainer");
        AssertBooksAddUp(Books.Live(_game), trainer.Record, trainer.Mistakes);
    }

    private static void AssertBooksAddUp(Books books, TrainerStatsModel trainer, MistakeLogModel log)
    {
        books.AssertAddUp(Start);

        // Every draw was judged once: the rounds counted, and the one drawn but not yet paid.
        Assert.Equal(books.Stats.AllTimeRounds + (books.Round == (int)GameStates.SecondDraw ? 1 : 0), trainer.Decisions);

        // Every costly draw the trainer counted is in the log, with the full house it threw away.
        Assert.Equal(trainer.Mistakes, log.Entries.Count);
        Assert.All(log.Entries, e => Assert.Equal((FullHouse, string.Empty), (e!.Cards, e.Held)));
    }
}
