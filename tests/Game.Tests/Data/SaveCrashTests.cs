using DeucesWild.Data;
using DeucesWild.Game;
using DeucesWild.Tests.Play;
using Engine.Input;
using Engine.Services;

namespace DeucesWild.Tests.Data;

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
    private static readonly string FullHouse = string.Join(',', DeucesWild.Tests.Cards.TestCards.Hand("3S 3H 3C 8D 8S").Select(c => c.CardID));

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
    }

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

    [Theory]
    [MemberData(nameof(CrashPoints))]
    public void After_a_crash_at_any_step_of_a_save_the_books_add_up(string step, string at)
    {
        var moment = Enum.Parse<Moment>(at);
        _game.Seed(s => (s.Balance, s.FlipSpeed) = (Start, (int)CardFlipSpeed.Instant));
        _game.Runner.Runtime.Services.Settings.SetInt(TrainerMode.SettingKey, 1);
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
                HoldAll();
            }
        }

        var crashed = false;
        AtomicFile.OnStep = name =>
        {
            // Once the process is gone nothing more reaches the disk.
            crashed |= name == step;
            if (crashed)
            {
                throw new IOException("killed");
            }
        };
        _game.WillDraw("3S 3H 3C 8D 8S").PressDeal();
        if (moment == Moment.CostlyDraw)
        {
            // The trainer's question: Tab to draw anyway, then Enter.
            _game.Runner.PressKey(Key.Tab);
            _game.Runner.PressKey(Key.Enter);
        }

        AtomicFile.OnStep = null;
        Assert.True(crashed, $"the save never reached \"{step}\"");

        _game.Runner.Runtime.Shutdown();
        BootAndWaitForAnalyzer(restart: true);

        AssertBooksAddUp();
        Assert.DoesNotContain(Directory.GetFileSystemEntries(_game.DataFolder), p => AtomicFile.IsTemporaryName(p) || p.EndsWith(AtomicFileSet.JournalName, StringComparison.Ordinal));
        PlayWinningRound();
        _game.PressDeal();
        BootAndWaitForAnalyzer(restart: true);
        AssertBooksAddUp();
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

        var service = StrategyAccess.Service(_game.Runner.Runtime);
        Assert.True(SpinWait.SpinUntil(() => service.Counts is not null, TimeSpan.FromMinutes(1)), "the table was never built");
    }

    /// <summary>Holds every card not held yet: a restored round brings its holds back.</summary>
    private void HoldAll()
    {
        var keys = new[] { Key.D1, Key.D2, Key.D3, Key.D4, Key.D5 };
        for (var i = 0; i < keys.Length; i++)
        {
            if (!_game.Cards[i].IsHeld)
            {
                _game.Runner.PressKey(keys[i]);
            }
        }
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

        HoldAll();
        _game.PressDeal();
        Assert.Equal(GameStates.RoundEnded, GameStateHelper.CurrentGameState);
    }

    /// <summary>The files agree, and so does the relaunched game (which may have finished a restored round).</summary>
    private void AssertBooksAddUp()
    {
        var saved = _game.LoadSaved<GameStateModel>(Constants.KEY_DATA)!;
        var savedRecord = _game.LoadSaved<TrainerStatsModel>(TrainerStatsModel.Identifier) ?? new TrainerStatsModel();
        var savedLog = _game.LoadSaved<MistakeLogModel>(MistakeLogModel.Identifier) ?? new MistakeLogModel();
        AssertBooksAddUp(saved.SavedGameState, saved.Balance, saved.Bet, saved.Rounds, _game.LoadSaved<StatsModel>(Constants.KEY_STATS) ?? new StatsModel(), savedRecord, savedLog);
        var trainer = _game.Runner.Get<TrainerMode>("Canvas/Trainer");
        AssertBooksAddUp((int)GameStateHelper.CurrentGameState, _game.State.Balance, _game.State.Bet, _game.State.Rounds, GameSession.LiveStatistics(), trainer.Record, trainer.Mistakes);
    }

    private static void AssertBooksAddUp(int round, long balance, long bet, int rounds, StatsModel stats, TrainerStatsModel trainer, MistakeLogModel log)
    {
        var inProgress = round is (int)GameStates.FirstDraw or (int)GameStates.SecondDraw;
        Assert.Equal(stats.AllTimeRounds + (inProgress ? 1 : 0), rounds);
        Assert.Equal(Start - stats.AllTimeBet + stats.AllTimeWinnings - (inProgress ? bet : 0), balance);

        // Every draw was judged once: the rounds counted, and the one drawn but not yet paid.
        Assert.Equal(stats.AllTimeRounds + (round == (int)GameStates.SecondDraw ? 1 : 0), trainer.Decisions);

        // Every costly draw the trainer counted is in the log, with the full house it threw away.
        Assert.Equal(trainer.Mistakes, log.Entries.Count);
        Assert.All(log.Entries, e => Assert.Equal((FullHouse, string.Empty), (e!.Cards, e.Held)));
    }
}
