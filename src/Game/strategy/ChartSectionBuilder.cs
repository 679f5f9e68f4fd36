/*
 * Works out the chart for the deals with one given number of deuces. The constructor copies those
 * deals' candidates into compact arrays, where deal d owns the entries from _start[d] up to but
 * not including _start[d + 1], and _kinds and _values share that indexing. Value must run before
 * Rank, because it fills the _values that Rank orders the kinds by and totals.
 */
using System.Numerics;

namespace DeucesWild.Strategy;

/// <summary>
/// One part of the chart being worked out (the deals with one number of deuces): its deals' candidates
/// side by side, valued part by part so that only one part's values are held at a time.
/// </summary>
internal sealed class ChartSectionBuilder
{
    private readonly DealClasses _classes;
    private readonly ChartCandidates _candidates;
    /// <summary>
    /// A kind's index here is its local number, which _kinds, order, position and played use in
    /// place of the code.
    /// </summary>
    private readonly int[] _kindCodes;
    private readonly int[] _start;
    private readonly int[] _kinds;
    private readonly long[] _values;
    private readonly int[] _weights;

    public ChartSectionBuilder(int deuces, DealClasses classes, ChartCandidates candidates)
    {
        _classes = classes;
        _candidates = candidates;
        _kindCodes = candidates.DistinctKinds.Where(k => HoldKinds.DeucesOf(k) == deuces).ToArray();
        var local = _kindCodes.Select((code, i) => (code, i)).ToDictionary(p => p.code, p => p.i);
        Deals = Enumerable.Range(0, classes.Count).Where(c => candidates.Deuces[c] == deuces).ToArray();
        _start = new int[Deals.Length + 1];
        for (var d = 0; d < Deals.Length; d++)
        {
            // Running sum of candidate counts: deals with 3 and 5 candidates give 0, 3, 8.
            _start[d + 1] = _start[d] + candidates.Start[Deals[d] + 1] - candidates.Start[Deals[d]];
        }

        _kinds = new int[_start[^1]];
        _values = new long[_start[^1]];
        _weights = new int[Deals.Length];
        for (var d = 0; d < Deals.Length; d++)
        {
            _weights[d] = classes.WeightOf(Deals[d]);
            var from = candidates.Start[Deals[d]];
            for (var i = 0; i < _start[d + 1] - _start[d]; i++)
            {
                _kinds[_start[d] + i] = local[candidates.Kinds[from + i]];
            }
        }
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
                // Holds that keep different numbers of cards are completed by different numbers of
                // draws, so their totals compare only after scaling by the cards kept: mask
                // 0b10110 keeps three and takes Scale[3].
                paid[mask] *= DealSubsets.Scale[BitOperations.PopCount((uint)mask)];
                best = Math.Max(best, paid[mask]);
            }

            // Indexed by deal class, not by place in this part, and not weighted. Each pass writes
            // only its own slot and its own range of _values, so the parallel loop needs no lock.
            perfect[c] = best;
            var from = _candidates.Start[c];
            for (var i = _start[d]; i < _start[d + 1]; i++)
            {
                _values[i] = paid[_candidates.Masks[from + i - _start[d]]];
            }
        });
    }

    /// <summary>
    /// Total is the weighted value of playing the ranking, in the same scaled units as Value's
    /// results.
    /// </summary>
    public (int[] Order, List<ChartLine> Lines, Int128 Total) Rank(ParallelOptions options)
    {
        var order = new ChartRanking(_kindCodes.Length, _start, _kinds, _values, _weights, options).Order();

        // Played as written: the highest kind present in each deal.
        var position = new int[order.Length];
        for (var i = 0; i < order.Length; i++)
        {
            // Inverts the ranking: order 2, 0, 1 gives kind 2 position 0, so a smaller position
            // ranks higher.
            position[order[i]] = i;
        }

        var played = new long[order.Length];
        Int128 total = 0;
        for (var d = 0; d < Deals.Length; d++)
        {
            var chosen = _start[d];
            for (var i = _start[d] + 1; i < _start[d + 1]; i++)
            {
                if (position[_kinds[i]] < position[_kinds[chosen]])
                {
                    chosen = i;
                }
            }

            played[_kinds[chosen]] += _weights[d];
            // Widened before multiplying, so the product is formed in 128 bits.
            total += (Int128)_weights[d] * _values[chosen];
        }

        // Kinds that no deal ends up playing get no line, yet stay in the returned order.
        var lines = order.Where(k => played[k] > 0).Select(k => new ChartLine(_kindCodes[k], HoldKinds.Describe(_kindCodes[k]), played[k])).ToList();
        return ([.. order.Select(k => _kindCodes[k])], lines, total);
    }
}
