/*
 * Finds how often each result ends a round when every deal is played with its best hold. PayLevels
 * first turns the count tables into one coin sum per set of up to four cards. Worker threads then
 * take the kinds of deal in blocks; AddBestHold compares the 32 holds by coins alone through
 * PaidByHold and has FinalCounts work out the results of the winner. Each worker adds to its own
 * array, and these are merged under a lock into the totals given to OptimalReturn.
 */
using System.Numerics;
using System.Runtime.CompilerServices;

namespace DeucesWild.Strategy;

/// <summary>Plays every kind of deal with its best hold and adds up where the draws end.</summary>
public static class OptimalReturnCalculator
{
    private const int Stride = HandClassTable.ClassCount;
    private const int Block = 512;

    /// <param name="progress">Called from worker threads with the share of deals done, 0 to 1.</param>
    public static OptimalReturn Compute(
        SubHandCounts counts, PayValues pays, int parallelism = -1, Action<double>? progress = null, CancellationToken cancellation = default) =>
        Compute(counts, pays, DealClasses.Shared, parallelism, progress, cancellation);

    internal static OptimalReturn Compute(
        SubHandCounts counts, PayValues pays, DealClasses kinds, int parallelism, Action<double>? progress, CancellationToken cancellation)
    {
        // A parallelism of -1 sets no limit. Cancelling makes the loops throw
        // OperationCanceledException, so no partial result is returned.
        var options = new ParallelOptions { MaxDegreeOfParallelism = parallelism, CancellationToken = cancellation };
        var payLevels = PayLevels(counts, pays, options);
        // Rounds up so a short last block is kept: 1,000 kinds give 2 blocks, the second covering
        // kinds 512 to 999.
        var blocks = (kinds.Count + Block - 1) / Block;
        var totals = new long[Stride];
        var done = 0;
        Parallel.For(
            0,
            blocks,
            options,
            () => new long[Stride],
            (block, _, local) =>
            {
                var end = Math.Min(kinds.Count, (block + 1) * Block);
                for (var kind = block * Block; kind < end; kind++)
                {
                    AddBestHold(counts, pays, payLevels, kinds, kind, local);
                }

                if (progress is not null)
                {
                    // Counts finished blocks, whichever they are. Each share is reported once, but
                    // calls from different threads can arrive out of order.
                    progress((double)Interlocked.Increment(ref done) / blocks);
                }

                return local;
            },
            local =>
            {
                // Workers can finish at the same time, so the merge needs the lock. Whole-number
                // sums come out the same in any order.
                lock (totals)
                {
                    for (var i = 0; i < Stride; i++)
                    {
                        totals[i] += local[i];
                    }
                }
            });

        return new OptimalReturn(pays, totals);
    }

    /// <summary>
    /// For every set of up to four cards, the coins paid over all hands that contain it, so a deal needs
    /// one number per subset. A deal's five cards are one hand, looked up as it is met: a level of every
    /// hand would hold 2.6 million numbers for one read each.
    /// </summary>
    internal static long[][] PayLevels(SubHandCounts counts, PayValues pays, ParallelOptions options)
    {
        // Indexed by the number of cards in the set, 0 to 4.
        var levels = new long[DeckIndex.HandSize][];
        for (var size = 0; size < 4; size++)
        {
            levels[size] = PayLevel(counts.Level(size), pays, options);
        }

        levels[4] = PayLevel(counts.FourCardLevel, pays, options);
        return levels;
    }

    private static long[] PayLevel<T>(T[] source, PayValues pays, ParallelOptions options)
        where T : unmanaged, IBinaryInteger<T>
    {
        var level = new long[source.Length / Stride];
        Parallel.For(0, level.Length, options, rank =>
        {
            // A row counts at most all 2,598,960 hands, so with pays up to MaxPay the sum stays
            // below 2.6 × 10^12. Each rank writes its own cell, so no lock is needed.
            long paid = 0;
            var row = source.AsSpan(rank * Stride, Stride);
            for (var i = 0; i < Stride; i++)
            {
                paid += long.CreateTruncating(row[i]) * pays.ByHand[i];
            }

            level[rank] = paid;
        });
        return level;
    }

    /// <summary>
    /// Adds one kind of deal to the worker's totals. The choice needs one number per hold, so the
    /// costlier counts per result are built once, for the winner.
    /// </summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private static void AddBestHold(SubHandCounts counts, PayValues pays, long[][] payLevels, DealClasses kinds, int kind, long[] totals)
    {
        Span<int> cards = stackalloc int[DeckIndex.HandSize];
        kinds.CardsOf(kind, cards);
        Span<int> ranks = stackalloc int[DealSubsets.Count];
        Span<long> paid = stackalloc long[DealSubsets.Count];
        PaidByHold(counts, pays, payLevels, cards, ranks, paid);

        Span<long> tieBits = stackalloc long[DeckIndex.HandSize];
        for (var i = 0; i < DeckIndex.HandSize; i++)
        {
            tieBits[i] = HoldOrder.TieBit(cards[i]);
        }

        var best = 0;
        var bestValue = long.MinValue;
        var bestKey = 0L;
        for (var mask = 0; mask < DealSubsets.Count; mask++)
        {
            var value = paid[mask] * DealSubsets.Scale[BitOperations.PopCount((uint)mask)];
            // A lower value cannot win, so its key is not built; an equal one goes on to the
            // tie-break.
            if (value < bestValue)
            {
                continue;
            }

            long key = 0;
            for (var i = 0; i < DeckIndex.HandSize; i++)
            {
                if ((mask & (1 << i)) != 0)
                {
                    key |= tieBits[i];
                }
            }

            // Must rank holds as HoldAnalyzer does, hence the shared HoldOrder. If every pay were
            // 0, all values would tie and the full redraw, with key 0, would stay best.
            if (HoldOrder.Compare(value, key, bestValue, bestKey) < 0)
            {
                best = mask;
                bestValue = value;
                bestKey = key;
            }
        }

        Span<long> bestCounts = stackalloc long[Stride];
        FinalCounts(counts, ranks, best, bestCounts);
        // Holds differ in their number of draws, 47 with four cards kept but 1,081 with three. The
        // scale evens this out, so counts from different holds can be added together.
        var scale = DealSubsets.Scale[BitOperations.PopCount((uint)best)];
        var weight = kinds.WeightOf(kind);
        for (var i = 0; i < Stride; i++)
        {
            totals[i] += weight * scale * bestCounts[i];
        }
    }

    /// <summary>The coins paid over every draw of each of the 32 holds of a deal (cards in rising order).</summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    internal static void PaidByHold(SubHandCounts counts, PayValues pays, long[][] payLevels, ReadOnlySpan<int> cards, Span<int> ranks, Span<long> paid)
    {
        // The caller reuses these ranks for the count rows, so a pay level must keep the row order
        // of the table it was built from.
        DealSubsets.Ranks(cards, ranks);
        const int Whole = DealSubsets.Count - 1;
        for (var mask = 0; mask < Whole; mask++)
        {
            paid[mask] = payLevels[BitOperations.PopCount((uint)mask)][ranks[mask]];
        }

        paid[Whole] = pays.ByHand[(int)counts.HandOf(ranks[Whole])];

        // Works in place on all 32 sums, so it comes after the whole hand is filled in. It turns
        // coins over hands containing the kept cards into coins over possible draws.
        DealSubsets.ExcludeOthers(paid);
    }

    /// <summary>The results of one hold: inclusion–exclusion over the cards it throws away.</summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private static void FinalCounts(SubHandCounts counts, ReadOnlySpan<int> ranks, int held, Span<long> into)
    {
        into.Clear();
        var discarded = (DealSubsets.Count - 1) & ~held;
        // Steps through every subset of the discarded cards, downwards: for 10100 it visits 10100,
        // 10000, 00100 and 00000. The exit sits at the end because the empty subset counts too,
        // and a step beyond it would start over.
        for (var extra = discarded; ; extra = (extra - 1) & discarded)
        {
            var mask = held | extra;
            var size = BitOperations.PopCount((uint)mask);
            // Keeping three cards, 1,176 hands contain them; taking off 48 for each discard and
            // adding back the deal, removed twice, leaves 1,081 draws.
            var sign = (BitOperations.PopCount((uint)extra) & 1) == 0 ? 1 : -1;
            if (size == DeckIndex.HandSize)
            {
                into[(int)counts.HandOf(ranks[mask])] += sign;
            }
            else if (size == 4)
            {
                var row = counts.FourCardCountsOf(ranks[mask]);
                for (var i = 0; i < Stride; i++)
                {
                    into[i] += sign * row[i];
                }
            }
            else
            {
                var row = counts.CountsOf(size, ranks[mask]);
                for (var i = 0; i < Stride; i++)
                {
                    into[i] += sign * row[i];
                }
            }

            if (extra == 0)
            {
                break;
            }
        }
    }
}
