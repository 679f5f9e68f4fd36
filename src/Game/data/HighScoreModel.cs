namespace DeucesWild.Data;

/// <summary>The best records of any game, saved under "HighScore".</summary>
public sealed class HighScoreModel
{
    public long TotalWinnings { get; set; }

    public long HighestWinnings { get; set; }

    public long HighestBalance { get; set; }

    public int Rounds { get; set; }

    /// <summary>Takes every record of <paramref name="other"/>, in place.</summary>
    public void CopyFrom(HighScoreModel other) =>
        (TotalWinnings, HighestWinnings, HighestBalance, Rounds) = (other.TotalWinnings, other.HighestWinnings, other.HighestBalance, other.Rounds);
}
