using DeucesWild.Data;

namespace DeucesWild.Game;

/// <summary>
/// Practice in progress: the real game as it stood when practice began, to be put back on leaving, and
/// the five cards every practice deal takes until the player chooses others.
/// </summary>
public sealed class PracticeRound
{
    public PracticeRound(GameStateModel realGame, IReadOnlyList<int> cardIds)
    {
        RealGame = realGame;
        CardIds = [.. cardIds];
    }

    /// <summary>The real game, which no save writes over while practice lasts.</summary>
    public GameStateModel RealGame { get; }

    /// <summary>The practice deal by card id, in table order.</summary>
    public int[] CardIds { get; private set; }

    /// <summary>Set until the table, opened afresh for practice, has dealt the chosen hand.</summary>
    public bool DealPending { get; internal set; } = true;

    internal void Choose(IReadOnlyList<int> cardIds)
    {
        CardIds = [.. cardIds];
        DealPending = true;
    }
}
