namespace DeucesWild.Strategy;

/// <summary>
/// Works a strategy chart out of the exact values of every hold of every kind of deal, one part of the
/// chart at a time (a deal belongs to one part only): the candidates of each deal of the part are
/// picked and valued under the pay table, the part is ranked, and it is then played over its deals
/// to measure it.
/// </summary>
public static class StrategyChartBuilder
{
    /// <param name="progress">Called with the share of the work done, 0 to 1, as each part of the chart is ranked.</param>
    public static StrategyChart Build(
        SubHandCounts counts, PayValues pays, int parallelism = -1, Action<double>? progress = null, CancellationToken cancellation = default)
    {
        var options = new ParallelOptions { MaxDegreeOfParallelism = parallelism, CancellationToken = cancellation };
        var classes = DealClasses.Shared;
        var payLevels = OptimalReturnCalculator.PayLevels(counts, pays, options);
        var perfect = new long[classes.Count];
        var done = 0L;
        var sections = new List<ChartSection>();
        var orders = new List<int[]>();
        Int128 chartTotal = 0;
        // Most deuces first, as charts are read: the rarer, richer deals are looked up first.
        for (var deuces = 4; deuces >= 0; deuces--)
        {
            var section = new ChartSectionBuilder(deuces, classes, options);
            section.Value(counts, pays, payLevels, perfect, options);
            var (order, lines, total) = section.Rank(options);
            orders.Add(order);
            sections.Add(new ChartSection(deuces, lines));
            chartTotal += total;
            done += section.Deals.Length;
            progress?.Invoke((double)done / classes.Count);
        }

        Int128 perfectTotal = 0;
        for (var c = 0; c < classes.Count; c++)
        {
            perfectTotal += (Int128)classes.WeightOf(c) * perfect[c];
        }

        return new StrategyChart(pays, sections, orders, (double)chartTotal / OptimalReturn.Total, (double)perfectTotal / OptimalReturn.Total);
    }
}
