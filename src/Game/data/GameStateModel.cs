namespace DeucesWild.Data;

/// <summary>
/// The saved form of the live game state, under "PlayerData". The property order is the member order
/// of the saved file, so new properties go at the end.
/// </summary>
public sealed class GameStateModel
{
    public long Balance { get; set; }

    public long Bet { get; set; }

    public long BetIncrement { get; set; }

    public long Winnings { get; set; }

    public int SavedGameState { get; set; }

    /// <summary>The darkening overlay's opacity out of 255, as last confirmed on the settings screen.</summary>
    public int Brightness { get; set; }

    public int CardSet { get; set; }

    public int CardBack { get; set; }

    public int FlipSpeed { get; set; }

    public int Orientation { get; set; }

    public long TotalWinnings { get; set; }

    public long HighestWinnings { get; set; }

    public long HighestBalance { get; set; }

    public int Rounds { get; set; }

    public string? Cards { get; set; }

    public string? CardHistory { get; set; }

    public string? HeldCards { get; set; }

    /// <summary>The pays of the table the round in progress was dealt under; absent in files of before the choice of tables.</summary>
    public string? RoundPayTable { get; set; }

    /// <summary>Hands a round is played on; absent (0) in files of the one-hand game, which play one.</summary>
    public int Hands { get; set; }

    /// <summary>The final cards of the extra hands of the round in progress; absent in files of the one-hand game.</summary>
    public string? ExtraHands { get; set; }

    /// <summary>A won round's amount not yet in the balance, while it may be doubled; absent in files of before double-up.</summary>
    public long DoubleStake { get; set; }

    public int DoublesPlayed { get; set; }

    /// <summary>A double dealt and not yet picked: the dealer's card id, then the four face down.</summary>
    public string? DoubleCards { get; set; }
}
