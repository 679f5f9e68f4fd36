using BenchmarkDotNet.Attributes;
using BenchmarkDotNet.Jobs;
using DeucesWild.Settings;
using DeucesWild.Strategy;

namespace DeucesWild.Bench;

/// <summary>
/// What the pay-table screen waits for: the returns of every listed table and the custom one, read from
/// the cache (goal: at once), and the return of a custom table never seen before (goal: under 1 s on 8
/// cores), both through the game's analyzer service and through the calculator held to 8 cores.
/// </summary>
[MemoryDiagnoser]
[MedianColumn]
[SimpleJob(RuntimeMoniker.Net10_0, warmupCount: 2, iterationCount: 8)]
public class PayTableScreenBenchmarks
{
    private const string Password = "bk5";

    private readonly string _folder = Path.Combine(Path.GetTempPath(), "pay-screen-bench-" + Guid.NewGuid().ToString("N"));
    private PayValues[] _rows = [];
    private SubHandCounts? _counts;
    private StrategyService? _warm;
    private long _fresh = 1_000;

    [GlobalSetup]
    public void Setup()
    {
        long[] custom = [800, 200, 25, 15, 9, 5, 4, 2, 2, 1];
        _rows = [.. PayTableChoice.Listed.Select(t => Pays(t.Pays)), Pays(custom)];
        _counts = SubHandCounts.Build();
        var cache = new ReturnCache(_folder, Password);
        foreach (var row in _rows)
        {
            cache.Store(OptimalReturnCalculator.Compute(_counts, row));
        }

        _warm = new StrategyService(Path.Combine(_folder, "warm"), Password);
        _warm.Start();
        SpinWait.SpinUntil(() => _warm.Counts is not null);
    }

    [GlobalCleanup]
    public void Cleanup()
    {
        _warm?.Dispose();
        Directory.Delete(_folder, recursive: true);
    }

    /// <summary>A new run opening the screen: all five rows come from the cache file.</summary>
    [Benchmark]
    public int FiveRowsFromTheCache()
    {
        using var service = new StrategyService(_folder, Password);
        var shown = 0;
        foreach (var row in _rows)
        {
            shown += service.ReturnOf(row).Result is null ? 0 : 1;
        }

        return shown == _rows.Length ? shown : throw new InvalidOperationException("a cached row was not read");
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
