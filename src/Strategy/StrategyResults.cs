using System.Collections.Concurrent;

namespace DeucesWild.Strategy;

/// <summary>
/// What analyzers have worked out, which never changes once it is: the sub-hand table, and each pay
/// table's return and chart. An analyzer keeps its own; analyzers handed the same one work each out
/// once between them, as the tests' many short games do (working it all out again for every game cost
/// most of their processor time). Only finished work is kept. Read and written from any thread.
/// </summary>
public sealed class StrategyResults
{
    private readonly ConcurrentDictionary<string, OptimalReturn> _returns = new(StringComparer.Ordinal);
    private readonly ConcurrentDictionary<string, StrategyChart> _charts = new(StringComparer.Ordinal);
    private volatile SubHandCounts? _table;

    /// <summary>The table, once an analyzer has built it.</summary>
    public SubHandCounts? Table => _table;

    public OptimalReturn? ReturnOf(PayValues pays) => _returns.GetValueOrDefault(pays.Key);

    public StrategyChart? ChartOf(PayValues pays) => _charts.GetValueOrDefault(pays.Key);

    internal void Keep(SubHandCounts table) => _table ??= table;

    internal void Keep(PayValues pays, OptimalReturn result) => _returns.TryAdd(pays.Key, result);

    internal void Keep(PayValues pays, StrategyChart chart) => _charts.TryAdd(pays.Key, chart);
}
