using DeucesWild.Game;
using DeucesWild.Tests.Play;
using Engine.Services;

namespace DeucesWild.CrashTests;

/// <summary>
/// A round on ten or a hundred hands killed at every durable step of each of its saves: after the relaunch the
/// game, its statistics and the balance agree, and every hand of the round was paid exactly once.
/// </summary>
public sealed class MultiHandSaveCrashTests : IDisposable
{
    private const long Start = 100_000;
    private const long Bet = 50;

    private static readonly string[] Steps =
        ["written PlayerData", "written PlayerStats", "written SaveJournal", "renamed SaveJournal", "renamed PlayerData", "renamed PlayerStats"];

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
        Hold,
        Draw,
    }

    public static TheoryData<string, string, int> CrashPoints()
    {
        var points = new TheoryData<string, string, int>();
        foreach (var hands in new[] { 10, 100 })
        {
            foreach (var step in Steps)
            {
                foreach (var moment in Enum.GetNames<Moment>())
                {
                    points.Add(step, moment, hands);
                }
            }
        }

        return points;
    }

    [Theory]
    [MemberData(nameof(CrashPoints))]
    public void A_kill_at_any_step_pays_each_hand_once_and_the_books_add_up(string step, string at, int hands)
    {
        var moment = Enum.Parse<Moment>(at);
        _game.Seed(s => (s.Balance, s.Bet, s.FlipSpeed, s.Hands) = (Start, Bet, (int)CardFlipSpeed.Instant, hands));
        _game.Boot();
        PlayRound();
        if (moment != Moment.NewGame)
        {
            _game.PressDeal();
        }

        if (moment == Moment.Draw)
        {
            _game.WillDraw("3S 3H 3C 8D 9S").PressDeal();
            HoldThrees();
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
        switch (moment)
        {
            case Moment.Hold:
                _game.WillDraw("3S 3H 3C 8D 9S").PressDeal();
                HoldThrees();
                break;
            default:
                _game.WillDraw("3S 3H 3C 8D 9S").PressDeal();
                break;
        }

        AtomicFile.OnStep = null;
        Assert.True(crashed, $"the save never reached \"{step}\"");

        _game.Runner.Runtime.Shutdown();
        _game.Restart();
        AssertBooksAddUp(hands);

        // The round goes on to its end from wherever the relaunch left it, and still adds up.
        PlayRound();
        _game.Restart();
        AssertBooksAddUp(hands);
    }

    /// <summary>Three threes held: every hand wins at least three of a kind, so a hand paid twice or never shows in the balance.</summary>
    private void HoldThrees() => _game.Hold(0, 1, 2);

    private void PlayRound()
    {
        if (GameStateHelper.CurrentGameState == GameStates.RoundEnded)
        {
            _game.PressDeal();
        }

        if (GameStateHelper.CurrentGameState == GameStates.Waiting)
        {
            _game.WillDraw("3S 3H 3C 8D 9S").PressDeal();
        }

        HoldThrees();
        _game.PressDeal();
        Assert.Equal(GameStates.RoundEnded, GameStateHelper.CurrentGameState);
    }

    private void AssertBooksAddUp(int hands)
    {
        AssertBooksAddUp(Books.Saved(_game), hands);
        AssertBooksAddUp(Books.Live(_game), hands);
    }

    private static void AssertBooksAddUp(Books books, int hands)
    {
        books.AssertAddUp(Start);
        var stats = books.Stats;
        Assert.Equal((0, hands), (stats.AllTimeRounds % hands, books.Hands));

        // Every hand counted is one final hand, and every one of them won.
        var counted = stats.ThreeOfAKind + stats.Straight + stats.Flush + stats.FullHouse + stats.FourOfAKind + stats.StraightFlush
            + stats.FiveOfAKind + stats.RoyalFlushWithDeuces + stats.FourDeuces + stats.RoyalFlushNoDeuces;
        Assert.Equal((stats.AllTimeRounds, 0), (counted, stats.AllTimeLosingRounds));
        Assert.True(stats.AllTimeWinnings >= stats.AllTimeBet, "a hand of three of a kind or better went unpaid");
    }
}
