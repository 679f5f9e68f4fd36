namespace DeucesWild.Strategy;

/// <summary>
/// Which of two holds is better: the higher expected value; between equal values, the one more likely
/// to make the bigger hands (compared from the natural royal down); then the one keeping more cards.
/// </summary>
internal static class HoldOrder
{
    /// <summary>Below zero when hold a comes first. Values and counts are on the common scale of <see cref="DealSubsets.Scale"/>.</summary>
    public static int Compare(long valueA, int sizeA, ReadOnlySpan<long> scaledA, long valueB, int sizeB, ReadOnlySpan<long> scaledB)
    {
        var byValue = valueB.CompareTo(valueA);
        if (byValue != 0)
        {
            return byValue;
        }

        for (var hand = scaledA.Length - 1; hand >= 0; hand--)
        {
            var byHand = scaledB[hand].CompareTo(scaledA[hand]);
            if (byHand != 0)
            {
                return byHand;
            }
        }

        return sizeB.CompareTo(sizeA);
    }

    /// <summary>Puts counts of draws for a hold of <paramref name="size"/> cards on the common scale.</summary>
    public static void Scale(ReadOnlySpan<long> counts, int size, Span<long> scaled)
    {
        var scale = DealSubsets.Scale[size];
        for (var i = 0; i < counts.Length; i++)
        {
            scaled[i] = counts[i] * scale;
        }
    }
}
