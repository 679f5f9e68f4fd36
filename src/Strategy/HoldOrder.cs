namespace DeucesWild.Strategy;

/// <summary>
/// Which of two holds is better: the higher expected value; between equal values, the one that leaves
/// out the highest card in which the two differ (deuce lowest, ace highest, then by suit), so one hold
/// of every deal is the best and every deal of a kind plays its best alike.
/// </summary>
internal static class HoldOrder
{
    /// <summary>Below zero when hold a comes first. Values are on the common scale of <see cref="DealSubsets.Scale"/>.</summary>
    public static int Compare(long valueA, long tieKeyA, long valueB, long tieKeyB)
    {
        var byValue = valueB.CompareTo(valueA);
        return byValue != 0 ? byValue : tieKeyA.CompareTo(tieKeyB);
    }

    /// <summary>One bit per card, higher for the higher card, so the lower key keeps the lower cards.</summary>
    public static long TieBit(int card) => 1L << ((((DeckIndex.RankOf(card) + 12) % 13) * 4) + DeckIndex.SuitOf(card));

    public static long TieKey(ReadOnlySpan<int> held)
    {
        long key = 0;
        foreach (var card in held)
        {
            key |= TieBit(card);
        }

        return key;
    }
}
