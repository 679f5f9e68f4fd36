using DeucesWild.Data;
using DeucesWild.Game;
using DeucesWild.Tests.Play;
using Engine.Input;
using Engine.Services;

namespace DeucesWild.Tests.Data;

/// <summary>
/// A crash at every durable step of a save: the game is stopped there (nothing after the step is
/// written), dropped and launched again, and its files must still agree with each other.
/// </summary>
public sealed class SaveCrashTests : IDisposable
{
    private const long Start = 10_000;
    private static readonly string[] Steps =
        ["written PlayerData", "written PlayerStats", "written SaveJournal", "renamed SaveJournal", "renamed PlayerData", "renamed PlayerStats"];

    private readonly GameSession _game = new();

    public void Dispose()
    {
        AtomicFile.OnStep = null;
        _game.Dispose();
    }

    public static TheoryData<string, bool> CrashPoints()
    {
        var points = new TheoryData<string, bool>();
        foreach (var step in Steps)
        {
            points.Add(step, false);
            points.Add(step, true);
        }

        return points;
    }

    [Theory]
    [MemberData(nameof(CrashPoints))]
    public void After_a_crash_at_any_step_of_a_save_the_books_add_up(string step, bool atDeal)
    {
        _game.Seed(s => (s.Balance, s.FlipSpeed) = (Start, (int)CardFlipSpeed.Instant));
        _game.Boot();
        PlayWinningRound();
        if (atDeal)
        {
            _game.PressDeal();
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
        AtomicFile.OnStep = null;
        Assert.True(crashed, $"the save never reached \"{step}\"");

        _game.Restart();

        AssertBooksAddUp();
        Assert.DoesNotContain(Directory.GetFileSystemEntries(_game.DataFolder), p => AtomicFile.IsTemporaryName(p) || p.EndsWith(AtomicFileSet.JournalName, StringComparison.Ordinal));
        PlayWinningRound();
        _game.PressDeal();
        _game.Restart();
        AssertBooksAddUp();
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

        foreach (var key in new[] { Key.D1, Key.D2, Key.D3, Key.D4, Key.D5 })
        {
            _game.Runner.PressKey(key);
        }

        _game.PressDeal();
        Assert.Equal(GameStates.RoundEnded, GameStateHelper.CurrentGameState);
    }

    /// <summary>The files agree, and so does the relaunched game (which may have finished a restored round).</summary>
    private void AssertBooksAddUp()
    {
        var saved = _game.LoadSaved<GameStateModel>(Constants.KEY_DATA)!;
        AssertBooksAddUp(saved.SavedGameState, saved.Balance, saved.Bet, saved.Rounds, _game.LoadSaved<StatsModel>(Constants.KEY_STATS) ?? new StatsModel());
        AssertBooksAddUp((int)GameStateHelper.CurrentGameState, _game.State.Balance, _game.State.Bet, _game.State.Rounds, GameSession.LiveStatistics());
    }

    private static void AssertBooksAddUp(int round, long balance, long bet, int rounds, StatsModel stats)
    {
        var inProgress = round is (int)GameStates.FirstDraw or (int)GameStates.SecondDraw;
        Assert.Equal(stats.AllTimeRounds + (inProgress ? 1 : 0), rounds);
        Assert.Equal(Start - stats.AllTimeBet + stats.AllTimeWinnings - (inProgress ? bet : 0), balance);
    }
}
