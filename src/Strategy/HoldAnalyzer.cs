/*
 * Scores all 32 ways to hold a dealt hand exactly, by counting instead of playing out draws.
 * Analyze sorts the deal, then fills one row per subset of its cards with how many five-card hands
 * containing that subset end in each result. ExcludeOthers cuts every row down to the hands a draw
 * can reach, those without a discarded card. Each row is then priced with the pay table, mapped
 * back to table positions and sorted best first.
 */
using System.Numerics;

namespace DeucesWild.Strategy;

/// <summary>The exact expected value of all 32 holds of a dealt hand, from the counts of every sub-hand.</summary>
public sealed class HoldAnalyzer
{
    /// <summary>The holds of one deal: every subset of its five cards, the full redraw among them.</summary>
    public const int HoldCount = DealSubsets.Count;

    private const int Stride = HandClassTable.ClassCount;

    private readonly SubHandCounts _counts;

    public HoldAnalyzer(SubHandCounts counts) => _counts = counts;

    /// <summary>The holds of five different cards (deck indices, in table order), best first.</summary>
    /// <exception cref="ArgumentException">Not five different cards of the deck.</exception>
    public HoldAnalysis[] Analyze(ReadOnlySpan<int> deal, PayValues pays)
    {
        Span<int> sorted = stackalloc int[DeckIndex.HandSize];
        Span<int> positions = stackalloc int[DeckIndex.HandSize];
        // From here bit i of a mask means the i-th lowest card, not table position i; positions
        // leads back to the table.
        SortWithPositions(deal, sorted, positions);

        Span<int> ranks = stackalloc int[DealSubsets.Count];
        DealSubsets.Ranks(sorted, ranks);
        Span<long> counts = stackalloc long[DealSubsets.Count * Stride];
        for (var mask = 0; mask < DealSubsets.Count; mask++)
        {
            var target = counts.Slice(mask * Stride, Stride);
            var size = BitOperations.PopCount((uint)mask);
            if (size == DeckIndex.HandSize)
            {
                // All five cards make one hand, the deal itself, so one cell is set and the rest
                // of the row must start at zero.
                target[(int)_counts.HandOf(ranks[mask])] = 1;
                continue;
            }

            if (size == 4)
            {
                var four = _counts.FourCardCountsOf(ranks[mask]);
                for (var i = 0; i < Stride; i++)
                {
                    target[i] = four[i];
                }

                continue;
            }

            var source = _counts.CountsOf(size, ranks[mask]);
            for (var i = 0; i < Stride; i++)
            {
                target[i] = source[i];
            }
        }

        // Needs all 32 rows filled, since each row is reduced by rows of larger subsets.
        ExcludeOthers(counts);

        var holds = new HoldAnalysis[DealSubsets.Count];
        var payByHand = pays.ByHand;
        for (var mask = 0; mask < DealSubsets.Count; mask++)
        {
            var finalCounts = new int[Stride];
            long payTotal = 0;
            for (var i = 0; i < Stride; i++)
            {
                // Fits an int: even the full redraw has just 1,533,939 draws, five cards out of
                // 47.
                finalCounts[i] = (int)counts[(mask * Stride) + i];
                payTotal += finalCounts[i] * payByHand[i];
            }

            // Cards 30, 4, 17, 9, 51 sort to 4, 9, 17, 30, 51 with positions 1, 3, 2, 0, 4. Mask
            // 01001 keeps 4 and 30, so the table mask becomes 00011 and held lists 30, then 4.
            var tableMask = 0;
            var held = new int[BitOperations.PopCount((uint)mask)];
            for (var i = 0; i < DeckIndex.HandSize; i++)
            {
                if ((mask & (1 << i)) != 0)
                {
                    tableMask |= 1 << positions[i];
                }
            }

            var next = 0;
            for (var position = 0; position < DeckIndex.HandSize; position++)
            {
                if ((tableMask & (1 << position)) != 0)
                {
                    held[next++] = deal[position];
                }
            }

            holds[mask] = new HoldAnalysis(tableMask, held, finalCounts, payTotal);
        }

        // Different holds of a deal have different tie keys, so no two compare equal and the
        // unstable sort still gives one fixed order.
        Array.Sort(holds, Better);
        return holds;
    }

    /// <summary>Orders holds best first.</summary>
    internal static int Better(HoldAnalysis a, HoldAnalysis b) => HoldOrder.Compare(a.Comparable, a.TieKey, b.Comparable, b.TieKey);

    private static void SortWithPositions(ReadOnlySpan<int> deal, Span<int> sorted, Span<int> positions)
    {
        if (deal.Length != DeckIndex.HandSize)
        {
            throw new ArgumentException($"A deal is {DeckIndex.HandSize} cards, not {deal.Length}.", nameof(deal));
        }

        for (var i = 0; i < DeckIndex.HandSize; i++)
        {
            var card = deal[i];
            if (card is < 0 or >= DeckIndex.DeckSize)
            {
                throw new ArgumentException($"{card} is no card of the deck.", nameof(deal));
            }

            var j = i;
            while (j > 0 && sorted[j - 1] > card)
            {
                sorted[j] = sorted[j - 1];
                positions[j] = positions[j - 1];
                j--;
            }

            // The shift stops at the first card not above this one, so a duplicate can sit only
            // directly before the gap.
            if (j > 0 && sorted[j - 1] == card)
            {
                throw new ArgumentException($"{CardNotation.Format(card)} is dealt twice.", nameof(deal));
            }

            sorted[j] = card;
            positions[j] = i;
        }
    }

    private static void ExcludeOthers(Span<long> counts)
    {
        // The loop over bits must stay outermost: a hand holding two discarded cards would
        // otherwise be subtracted twice. For four kept cards, 48 hands contain them and one is the
        // deal itself, which leaves 47 draws.
        for (var bit = 1; bit < DealSubsets.Count; bit <<= 1)
        {
            for (var mask = 0; mask < DealSubsets.Count; mask++)
            {
                if ((mask & bit) == 0)
                {
                    var target = counts.Slice(mask * Stride, Stride);
                    var other = counts.Slice((mask | bit) * Stride, Stride);
                    for (var i = 0; i < Stride; i++)
                    {
                        target[i] -= other[i];
                    }
                }
            }
        }
    }
}
