using Kelvo.Common;

namespace DeucesWild.Data;

/// <summary>The trainer's record: the draws it judged, the costly ones among them and what they cost.</summary>
public sealed class TrainerStatsModel
{
    /// <summary>The saved file's name, beside the game's own three.</summary>
    public const string Identifier = "TrainerStats";

    /// <summary>No more coins than an amount can hold are ever given away.</summary>
    public const double MaxCost = long.MaxValue;

    public long Decisions { get; set; }

    public long Mistakes { get; set; }

    /// <summary>The expected coins given away by the costly draws, at their bets.</summary>
    public double TotalCost { get; set; }

    /// <summary>
    /// Starts again from nothing. The model is cleared in place: it is the one the round's saves
    /// write, so the next save request carries the cleared record.
    /// </summary>
    public void Clear() => (Decisions, Mistakes, TotalCost) = (0, 0, 0);

    /// <summary>Counts one judged draw; the counters stop at their limits instead of wrapping round.</summary>
    public void Count(bool costly, double cost)
    {
        Decisions = Saturating.Increment(Math.Max(Decisions, 0));
        if (costly)
        {
            Mistakes = Saturating.Increment(Math.Max(Mistakes, 0));
            TotalCost = Math.Clamp(TotalCost + cost, 0, MaxCost);
        }
    }
}
