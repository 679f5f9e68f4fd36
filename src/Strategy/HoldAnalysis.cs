using DeucesWild.Cards;

namespace DeucesWild.Strategy;

/// <summary>One way to play a dealt hand: the cards kept and what the draw makes of them.</summary>
public sealed class HoldAnalysis
{
    internal HoldAnalysis(int heldMask, int[] heldCards, int[] finalHandCounts, long payTotal)
    {
        HeldMask = heldMask;
        HeldCards = heldCards;
        FinalHandCounts = finalHandCounts;
        PayTotal = payTotal;
        Comparable = payTotal * DealSubsets.Scale[heldCards.Length];
        TieKey = HoldOrder.TieKey(heldCards);
        Draws = Binomial.Of(DeckIndex.DeckSize - DeckIndex.HandSize, DeckIndex.HandSize - heldCards.Length);
    }

    /// <summary>Bit i set when the card at table position i is kept.</summary>
    public int HeldMask { get; }

    /// <summary>The kept cards by deck index, in table order.</summary>
    public IReadOnlyList<int> HeldCards { get; }

    /// <summary>How many of the possible draws end in each result, indexed by the <see cref="CardHands"/> value.</summary>
    public IReadOnlyList<int> FinalHandCounts { get; }

    /// <summary>How many draws the 47 unseen cards allow for this hold.</summary>
    public int Draws { get; }

    /// <summary>The coins per coin bet summed over every draw.</summary>
    public long PayTotal { get; }

    /// <summary>The expected payout per coin bet.</summary>
    public double ExpectedValue => (double)PayTotal / Draws;

    /// <summary>The expected value on one scale for every hold, exact, so equal holds compare equal.</summary>
    internal long Comparable { get; }

    /// <summary>Orders holds of equal value; see <see cref="HoldOrder"/>.</summary>
    internal long TieKey { get; }

    /// <summary>The kept cards in card notation, e.g. "2c 2d" (empty for a full redraw).</summary>
    public string HeldText => string.Join(' ', HeldCards.Select(CardNotation.Format));

    public int CountOf(CardHands hand) => FinalHandCounts[(int)hand];

    /// <summary>What this hold gives away per coin against <paramref name="best"/>: exactly 0 for a hold of equal value, whatever its size.</summary>
    public double ShortfallFrom(HoldAnalysis best) => Comparable == best.Comparable ? 0 : best.ExpectedValue - ExpectedValue;
}
