using System.Numerics;

namespace DeucesWild.Strategy;

/// <summary>
/// One part of the chart being worked out (the deals with one number of deuces): the candidates of its
/// deals side by side, picked and valued part by part so that only one part's are held at a time.
/// </summary>
internal sealed class ChartSectionBuilder
{
    private readonly DealClasses _classes;
    private readonly ChartCandidates _candidates;
    private readonly int[] _weights;
    private readonly long[] _values;

    public ChartSectionBuilder(int deuces, DealClasses classes, ParallelOptions options)
    {
        _classes = classes;
        Deals = DealsWith(deuces, classes);
        _candidates = ChartCandidates.Create(classes, Deals, options);
        _weights = [.. Deals.Select(classes.WeightOf)];
        _values = new long[_candidates.Kinds.Length];
    }

    /// <summary>The deal classes of the part.</summary>
    public int[] Deals { get; }

    /// <summary>Values every candidate of the part, and puts the best of all 32 holds of each deal in <paramref name="perfect"/>.</summary>
    public void Value(SubHandCounts counts, PayValues pays, long[][] payLevels, long[] perfect, ParallelOptions options)
    {
        Parallel.For(0, Deals.Length, options, d =>
        {
            Span<int> cards = stackalloc int[DeckIndex.HandSize];
            Span<int> ranks = stackalloc int[DealSubsets.Count];
            Span<long> paid = stackalloc long[DealSubsets.Count];
            var c = Deals[d];
            _classes.CardsOf(c, cards);
            OptimalReturnCalculator.PaidByHold(counts, pays, payLevels, cards, ranks, paid);
            var best = long.MinValue;
            for (var mask = 0; mask < DealSubsets.Count; mask++)
            {
                paid[mask] *= DealSubsets.Scale[BitOperations.PopCount((uint)mask)];
                best = Math.Max(best, paid[mask]);
            }

            perfect[c] = best;
            for (var i = _candidates.Start[d]; i < _candidates.Start[d + 1]; i++)
            {
                _values[i] = paid[_candidates.Masks[i]];
            }
        });
    }

    public (int[] Order, List<ChartLine> Lines, Int128 Total) Rank(ParallelOptions options)
    {
        var (start, kinds, kindCodes) = (_candidates.Start, _candidates.Kinds, _candidates.DistinctKinds);
        var order = new ChartRanking(kindCodes.Length, start, kinds, _values, _weights, options).Order();

        // Played as written: the highest kind present in each deal.
        var position = new int[order.Length];
        for (var i = 0; i < order.Length; i++)
        {
            position[order[i]] = i;
        }

        var played = new long[order.Length];
        Int128 total = 0;
        for (var d = 0; d < Deals.Length; d++)
        {
            var chosen = start[d];
            for (var i = start[d] + 1; i < start[d + 1]; i++)
            {
                if (position[kinds[i]] < position[kinds[chosen]])
                {
                    chosen = i;
                }
            }

            played[kinds[chosen]] += _weights[d];
            total += (Int128)_weights[d] * _values[chosen];
        }

        var lines = order.Where(k => played[k] > 0).Select(k => new ChartLine(kindCodes[k], HoldKinds.Describe(kindCodes[k]), played[k])).ToList();
        return ([.. order.Select(k => kindCodes[k])], lines, total);
    }

    /// <summary>The deal classes dealt with <paramref name="deuces"/> deuces, in rising order.</summary>
    private static int[] DealsWith(int deuces, DealClasses classes)
    {
        Span<int> cards = stackalloc int[DeckIndex.HandSize];
        var deals = new List<int>();
        for (var c = 0; c < classes.Count; c++)
        {
            classes.CardsOf(c, cards);
            var dealt = 0;
            foreach (var card in cards)
            {
                dealt += DeckIndex.RankOf(card) == DeckIndex.DeuceRank ? 1 : 0;
            }

            if (dealt == deuces)
            {
                deals.Add(c);
            }
        }

        return [.. deals];
    }
}
