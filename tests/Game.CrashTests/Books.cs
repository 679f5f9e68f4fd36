using DeucesWild.Data;
using DeucesWild.Game;
using DeucesWild.Tests.Play;

namespace DeucesWild.CrashTests;

/// <summary>
/// The game's books as its saved files hold them, or as the running game does: the round's state, the
/// balance with any win at stake, the bet and hands of the round, the rounds counted and the lifetime
/// statistics. After any crash the two must each add up.
/// </summary>
internal sealed record Books(int Round, long Worth, long Bet, int Hands, int Rounds, StatsModel Stats)
{
    /// <summary>A round dealt and not yet paid: its bets are out of the balance and its hands already counted.</summary>
    public bool InProgress => Round is (int)GameStates.FirstDraw or (int)GameStates.SecondDraw;

    public static Books Saved(GameSession game)
    {
        var saved = game.LoadSaved<GameStateModel>(Constants.KEY_DATA)!;

        // A file of the one-hand game leaves the hands out.
        return new(saved.SavedGameState, saved.Balance + saved.DoubleStake, saved.Bet, Math.Max(saved.Hands, 1), saved.Rounds, game.LoadSaved<StatsModel>(Constants.KEY_STATS) ?? new StatsModel());
    }

    public static Books Live(GameSession game) =>
        new((int)GameStateHelper.CurrentGameState, game.State.Balance + game.State.DoubleStake, game.State.Bet, game.State.Hands, game.State.Rounds, GameSession.LiveStatistics());

    /// <summary>Every hand is counted once, and the coins are the start less every bet plus every win, the double's included.</summary>
    public void AssertAddUp(long start)
    {
        var open = InProgress ? Hands : 0;
        Assert.Equal(Stats.AllTimeRounds + open, Rounds);
        Assert.Equal(start - Stats.AllTimeBet + Stats.AllTimeWinnings + Stats.DoubleCoinsWon - Stats.DoubleCoinsLost - (open * Bet), Worth);
    }
}
