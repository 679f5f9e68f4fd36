using DeucesWild.Cards;

namespace DeucesWild.Strategy;

/// <summary>One result of a pay table under perfect play: what it pays per coin and how often it ends a round.</summary>
/// <param name="Count">On the scale of <see cref="OptimalReturn.Total"/>.</param>
public sealed record HandOutcome(CardHands Hand, long Pay, long Count, double Probability)
{
    /// <summary>One round in this many ends in this result, on average; infinite for a result that never comes.</summary>
    public double OneIn => Count == 0 ? double.PositiveInfinity : (double)OptimalReturn.Total / Count;
}
