using BenchmarkDotNet.Attributes;
using BenchmarkDotNet.Jobs;
using DeucesWild.Strategy;

namespace DeucesWild.Bench;

/// <summary>
/// What the pay-table screen waits for: the returns of its five rows, worked out afresh by every run
/// once the analyzer's table is built (goal: under 1 s on 8 cores), and the return of one custom table
/// typed during a run, both through the game's analyzer service and through the calculator held to 8 cores.
/// </summary>
[MemoryDiagnoser]
[MedianColumn]
[SimpleJob(RuntimeMoniker.Net10_0, warmupCount: 2, iterationCount: 8)]
public class PayTableScreenBenchmarks
{
    private const int Rows = 5;

    private SubHandCounts? _counts;
    private StrategyService? _warm;
    private long _fresh = 1_000;

    [GlobalSetup]
    public void Setup()
    {
        _counts = SubHandCounts.Build();
        _warm = new StrategyService();
        _warm.Start();
        SpinWait.SpinUntil(() => _warm.Counts is not null);
    }

    [GlobalCleanup]
    public void Cleanup() => _warm?.Dispose();

    /// <summary>The screen opened: five tables this run has not worked out yet, all at once.</summary>
    [Benchmark]
    public int FiveRowsFromNothing()
    {
        var jobs = Enumerable.Range(0, Rows).Select(_ => _warm!.ReturnOf(Pays([800, 200, 25, 15, 9, 5, 3, 2, 2, _fresh++]))).ToArray();
        SpinWait.SpinUntil(() => jobs.All(j => j.Result is not null));
        return jobs.Length;
    }

    /// <summary>A custom table typed during a run: the service's table is built, the table's return is not.</summary>
    [Benchmark]
    public double NewCustomTableThroughTheService()
    {
        var job = _warm!.ReturnOf(Pays([800, 200, 25, 15, 9, 5, 3, 2, 2, _fresh++]));
        SpinWait.SpinUntil(() => job.Result is not null);
        return job.Result!.Return;
    }

    [Benchmark]
    public double NewCustomTableEightCores() => OptimalReturnCalculator.Compute(_counts!, Pays([800, 200, 25, 15, 9, 5, 3, 2, 2, _fresh++]), parallelism: 8).Return;

    private static PayValues Pays(IReadOnlyList<long> pays) =>
        PayValues.TryCreate(pays, out var values, out var error) ? values : throw new InvalidOperationException(error);
}
