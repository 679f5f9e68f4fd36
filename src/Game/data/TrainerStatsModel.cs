namespace DeucesWild.Data;

/// <summary>The trainer's record: the draws it judged, the costly ones among them and what they cost.</summary>
public sealed class TrainerStatsModel
{
    /// <summary>The saved file's name, beside the game's own three.</summary>
    public const string Identifier = "TrainerStats";

    public long Decisions { get; set; }

    public long Mistakes { get; set; }

    /// <summary>The expected coins given away by the costly draws, at their bets.</summary>
    public double TotalCost { get; set; }
}
