using Kelvo.Events;

namespace DeucesWild.Game;

/// <summary>A draw of the real game judged against the best hold, for the accuracy figures.</summary>
public sealed class DrawJudgedEventParameter : EventParameter
{
    /// <summary>What the hold gave away per coin against the best; exactly 0 for the best or a hold of equal value.</summary>
    public double Shortfall { get; init; }

    /// <summary>The bet on each hand.</summary>
    public long Bet { get; init; }

    /// <summary>The hands the hold was drawn on.</summary>
    public int Hands { get; init; } = 1;
}
