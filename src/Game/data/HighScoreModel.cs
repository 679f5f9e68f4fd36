namespace DeucesWild.Data;

/// <summary>The best records of any game, saved under "HighScore".</summary>
public sealed class HighScoreModel
{
    public long TotalWinnings { get; set; }

    public long HighestWinnings { get; set; }

    public long HighestBalance { get; set; }

    public int Rounds { get; set; }
}
