using System.Numerics;

namespace DeucesWild.Strategy;

/// <summary>
/// Works a strategy chart out of the exact values of every hold of every kind of deal: the candidates
/// of each deal are valued under the pay table, each part of the chart is ranked on its own (a deal
/// belongs to one part only), and the chart is then played over every deal to measure it.
/// </summary>
public static class StrategyChartBuilder
{
    /// <param name="progress">Called with the share of the work done, 0 to 1, as each part of the chart is ranked.</param>
    public static StrategyChart Build(
        SubHandCounts counts, PayValues pays, int parallelism = -1, Action<double>? progress = null, CancellationToken cancellation = default)
    {
        var options = new ParallelOptions { MaxDegreeOfParallelism = parallelism, CancellationToken = cancellation };
        return Build(counts, pays, ChartCandidates.Shared, options, progress);
    }

    /// <param name="candidates">Built for <see cref="DealClasses.Shared"/>.</param>
    internal static StrategyChart Build(SubHandCounts counts, PayValues pays, ChartCandidates candidates, ParallelOptions options, Action<double>? progress = null)
    {
        var classes = DealClasses.Shared;
        var payLevels = OptimalReturnCalculator.PayLevels(counts, pays, options);
        var values = new long[candidates.Kinds.Length];
        var perfect = new long[classes.Count];
        Parallel.For(0, classes.Count, options, c =>
        {
            Span<int> cards = stackalloc int[DeckIndex.HandSize];
            Span<int> ranks = stackalloc int[DealSubsets.Count];
            Span<long> paid = stackalloc long[DealSubsets.Count];
            classes.CardsOf(c, cards);
            OptimalReturnCalculator.PaidByHold(counts, pays, payLevels, cards, ranks, paid);
            var best = long.MinValue;
            for (var mask = 0; mask < DealSubsets.Count; mask++)
            {
                paid[mask] *= DealSubsets.Scale[BitOperations.PopCount((uint)mask)];
                best = Math.Max(best, paid[mask]);
            }

            perfect[c] = best;
            for (var i = candidates.Start[c]; i < candidates.Start[c + 1]; i++)
            {
                values[i] = paid[candidates.Masks[i]];
            }
        });

        // Valuing every hold takes about a fifth of the time; the parts take the rest, each by its share of the deals.
        const double Valued = 0.2;
        progress?.Invoke(Valued);
        var done = 0L;
        var sections = new List<ChartSection>();
        var orders = new List<int[]>();
        Int128 chartTotal = 0;
        // Most deuces first, as charts are read: the rarer, richer deals are looked up first.
        for (var deuces = 4; deuces >= 0; deuces--)
        {
            var (order, lines, total) = RankSection(deuces, classes, candidates, values, options);
            orders.Add(order);
            sections.Add(new ChartSection(deuces, lines));
            chartTotal += total;
            done += candidates.Deuces.Count(d => d == deuces);
            progress?.Invoke(Valued + ((1 - Valued) * done / classes.Count));
        }

        Int128 perfectTotal = 0;
        for (var c = 0; c < classes.Count; c++)
        {
            perfectTotal += (Int128)classes.WeightOf(c) * perfect[c];
        }

        return new StrategyChart(pays, sections, orders, (double)chartTotal / OptimalReturn.Total, (double)perfectTotal / OptimalReturn.Total);
    }

    private static (int[] Order, List<ChartLine> Lines, Int128 Total) RankSection(
        int deuces, DealClasses classes, ChartCandidates candidates, long[] values, ParallelOptions options)
    {
        var kindCodes = candidates.DistinctKinds.Where(k => HoldKinds.DeucesOf(k) == deuces).ToArray();
        var local = kindCodes.Select((code, i) => (code, i)).ToDictionary(p => p.code, p => p.i);
        var deals = Enumerable.Range(0, classes.Count).Where(c => candidates.Deuces[c] == deuces).ToArray();
        var start = new int[deals.Length + 1];
        for (var d = 0; d < deals.Length; d++)
        {
            start[d + 1] = start[d] + candidates.Start[deals[d] + 1] - candidates.Start[deals[d]];
        }

        var kinds = new int[start[^1]];
        var sectionValues = new long[start[^1]];
        var weights = new int[deals.Length];
        for (var d = 0; d < deals.Length; d++)
        {
            weights[d] = classes.WeightOf(deals[d]);
            var from = candidates.Start[deals[d]];
            for (var i = 0; i < start[d + 1] - start[d]; i++)
            {
                kinds[start[d] + i] = local[candidates.Kinds[from + i]];
                sectionValues[start[d] + i] = values[from + i];
            }
        }

        var order = new ChartRanking(kindCodes.Length, start, kinds, sectionValues, weights, options).Order();

        // Played as written: the highest kind present in each deal.
        var position = new int[order.Length];
        for (var i = 0; i < order.Length; i++)
        {
            position[order[i]] = i;
        }

        var played = new long[order.Length];
        Int128 total = 0;
        for (var d = 0; d < deals.Length; d++)
        {
            var chosen = start[d];
            for (var i = start[d] + 1; i < start[d + 1]; i++)
            {
                if (position[kinds[i]] < position[kinds[chosen]])
                {
                    chosen = i;
                }
            }

            played[kinds[chosen]] += weights[d];
            total += (Int128)weights[d] * sectionValues[chosen];
        }

        var lines = order.Where(k => played[k] > 0).Select(k => new ChartLine(kindCodes[k], HoldKinds.Describe(kindCodes[k]), played[k])).ToList();
        return ([.. order.Select(k => kindCodes[k])], lines, total);
    }
}
