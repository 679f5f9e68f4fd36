using DeucesWild.Cards;

namespace DeucesWild.Strategy;

/// <summary>
/// A pay table played perfectly: how often each result ends a round. The counts are exact, over every
/// deal and every draw, on the scale <see cref="Total"/>; the return follows from them and the pays.
/// </summary>
public sealed class OptimalReturn
{
    /// <summary>Every deal times the common number of draws of all holds.</summary>
    public const long Total = 2_598_960L * DealSubsets.CommonDraws;

    public OptimalReturn(PayValues pays, IReadOnlyList<long> finalHandCounts)
    {
        if (finalHandCounts.Count != HandClassTable.ClassCount)
        {
            throw new ArgumentException($"{HandClassTable.ClassCount} counts are needed, not {finalHandCounts.Count}.", nameof(finalHandCounts));
        }

        Pays = pays;
        FinalHandCounts = finalHandCounts.ToArray();
    }

    public PayValues Pays { get; }

    /// <summary>Indexed by the <see cref="CardHands"/> value; they add up to <see cref="Total"/>.</summary>
    public IReadOnlyList<long> FinalHandCounts { get; }

    /// <summary>The coins paid back per coin bet; above 1 the player wins in the long run.</summary>
    public double Return
    {
        get
        {
            // Exact as a whole number: the counts are below 2^45 and each pay below 2^20.
            Int128 paid = 0;
            for (var i = 0; i < FinalHandCounts.Count; i++)
            {
                paid += (Int128)FinalHandCounts[i] * Pays.ByHand[i];
            }

            return (double)paid / Total;
        }
    }

    public double ProbabilityOf(CardHands hand) => (double)FinalHandCounts[(int)hand] / Total;
}
