namespace DeucesWild.Strategy;

/// <summary>
/// Which of two holds of the same kind a chart keeps, by what a player sees: the higher natural cards;
/// then the one that throws away fewer cards of its own suit (they are dead for its flushes); then,
/// the cards alike in both respects, by the fixed order of the analyzer.
/// </summary>
internal static class ChartTie
{
    /// <summary>True when the hold <paramref name="a"/> is kept rather than <paramref name="b"/> (bits: cards of <paramref name="deal"/>).</summary>
    public static bool Prefers(ReadOnlySpan<int> deal, int a, int b)
    {
        var byRanks = RankWord(deal, a).CompareTo(RankWord(deal, b));
        if (byRanks != 0)
        {
            return byRanks > 0;
        }

        var bySuits = DeadSuitCards(deal, a).CompareTo(DeadSuitCards(deal, b));
        if (bySuits != 0)
        {
            return bySuits < 0;
        }

        return TieKey(deal, a) < TieKey(deal, b);
    }

    /// <summary>The kept natural cards' numbers, ace high, highest first, as one number to compare.</summary>
    private static long RankWord(ReadOnlySpan<int> deal, int held)
    {
        Span<int> values = stackalloc int[DeckIndex.HandSize];
        var count = 0;
        for (var i = 0; i < DeckIndex.HandSize; i++)
        {
            var rank = DeckIndex.RankOf(deal[i]);
            if ((held & (1 << i)) != 0 && rank != DeckIndex.DeuceRank)
            {
                values[count++] = rank == 0 ? 14 : rank + 1;
            }
        }

        values[..count].Sort();
        long word = 0;
        for (var i = count - 1; i >= 0; i--)
        {
            word = (word * 16) + values[i];
        }

        return word << (4 * (DeckIndex.HandSize - count));
    }

    private static int DeadSuitCards(ReadOnlySpan<int> deal, int held)
    {
        var suits = 0;
        for (var i = 0; i < DeckIndex.HandSize; i++)
        {
            if ((held & (1 << i)) != 0 && DeckIndex.RankOf(deal[i]) != DeckIndex.DeuceRank)
            {
                suits |= 1 << DeckIndex.SuitOf(deal[i]);
            }
        }

        var dead = 0;
        for (var i = 0; i < DeckIndex.HandSize; i++)
        {
            if ((held & (1 << i)) == 0 && (suits & (1 << DeckIndex.SuitOf(deal[i]))) != 0)
            {
                dead++;
            }
        }

        return dead;
    }

    private static long TieKey(ReadOnlySpan<int> deal, int held)
    {
        long key = 0;
        for (var i = 0; i < DeckIndex.HandSize; i++)
        {
            if ((held & (1 << i)) != 0)
            {
                key |= HoldOrder.TieBit(deal[i]);
            }
        }

        return key;
    }
}
