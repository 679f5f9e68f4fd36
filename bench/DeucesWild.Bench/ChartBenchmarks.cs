using BenchmarkDotNet.Attributes;
using BenchmarkDotNet.Jobs;
using DeucesWild.Strategy;
using DeucesWild.StrategyTool;

namespace DeucesWild.Bench;

/// <summary>
/// The goals beyond the plain analyzer, on 8 cores: a strategy chart for one table in under 5 s; a
/// session of 10,000 hands from 10,000 bets in under 1 s; 10,000 deals through the batch "hold" in
/// under 2 s (here in one process with its table build; the process start comes on top).
/// </summary>
[MemoryDiagnoser]
[MedianColumn]
[SimpleJob(RuntimeMoniker.Net10_0, warmupCount: 1, iterationCount: 5)]
public class ChartBenchmarks
{
    private const int Cores = 8;

    private SubHandCounts? _counts;
    private PayValues? _pays;
    private TableFigures? _figures;
    private string? _deals;

    [GlobalSetup]
    public void Setup()
    {
        _counts = SubHandCounts.Build(Cores);
        _pays = PayValues.TryParse("800,200,25,15,9,5,3,2,2,1", out var pays, out var error) ? pays : throw new InvalidOperationException(error);
        _figures = TableFigures.Of(OptimalReturnCalculator.Compute(_counts, _pays, Cores));

        var random = new Random(18);
        var lines = new List<string>();
        for (var i = 0; i < 10_000; i++)
        {
            var deal = Enumerable.Range(0, DeckIndex.DeckSize).OrderBy(_ => random.Next()).Take(DeckIndex.HandSize);
            lines.Add(string.Join(' ', deal.Select(CardNotation.Format)));
        }

        _deals = Path.Combine(Path.GetTempPath(), $"deals-{Environment.ProcessId}.txt");
        File.WriteAllLines(_deals, lines);
    }

    [GlobalCleanup]
    public void Cleanup() => File.Delete(_deals!);

    /// <summary>The holds of every kind of deal named and picked as well as valued, as for every chart.</summary>
    [Benchmark]
    public double Chart() => StrategyChartBuilder.Build(_counts!, _pays!, Cores).ChartReturn;

    [Benchmark]
    public double SessionOf10000HandsFrom10000Bets() => SessionOutlook.Compute(_figures!.Outcomes, 50_000, 5, 10_000).RuinChance;

    [Benchmark]
    public int BatchHoldOf10000Deals() => StrategyCommand.Run(["hold", "--file", _deals!], TextReader.Null, TextWriter.Null, TextWriter.Null);
}
