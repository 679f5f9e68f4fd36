using BenchmarkDotNet.Attributes;
using BenchmarkDotNet.Jobs;
using DeucesWild.Strategy;

namespace DeucesWild.Bench;

/// <summary>
/// The hold analyzer's goals: all 32 holds of a deal in under 0.1 ms on one core, after a table build of
/// under 1 s; the return of a whole pay table from nothing in under 1 s on 8 cores.
/// </summary>
[MemoryDiagnoser]
[MedianColumn]
[SimpleJob(RuntimeMoniker.Net10_0, warmupCount: 3, iterationCount: 10)]
public class StrategyBenchmarks
{
    private static readonly string[] Deals = ["2c 2d 5h 6h 7h", "As Ks Qs Js 3d", "3d 8c Jh 5s Kc", "9c 2d 5h 6h 7h", "Jd 2c Td 9s 5d"];

    private readonly List<int[]> _deals = [];
    private SubHandCounts? _counts;
    private HoldAnalyzer? _analyzer;
    private PayValues? _pays;
    private int _next;

    [GlobalSetup]
    public void Setup()
    {
        _counts = SubHandCounts.Build();
        _analyzer = new HoldAnalyzer(_counts);
        if (!PayValues.TryParse("800,200,25,15,9,5,3,2,2,1", out _pays, out var error))
        {
            throw new InvalidOperationException(error);
        }

        foreach (var deal in Deals)
        {
            if (!CardNotation.TryParseHand(deal.Split(' '), out var cards, out var why))
            {
                throw new InvalidOperationException(why);
            }

            _deals.Add(cards);
        }
    }

    /// <summary>One deal's 32 holds; the deals take turns so no single hand is favoured by the caches.</summary>
    [Benchmark]
    public HoldAnalysis[] AllHoldsOfOneDeal() => _analyzer!.Analyze(_deals[_next++ % _deals.Count], _pays!);

    [Benchmark]
    public SubHandCounts TableBuildOneCore() => SubHandCounts.Build(parallelism: 1);

    [Benchmark]
    public SubHandCounts TableBuildEightCores() => SubHandCounts.Build(parallelism: 8);

    /// <summary>Nothing reused: the table, the kinds of deal and the pay sums are all built inside.</summary>
    [Benchmark]
    public double ReturnFromNothingOneCore() => ReturnFromNothing(1);

    [Benchmark]
    public double ReturnFromNothingEightCores() => ReturnFromNothing(8);

    private double ReturnFromNothing(int cores) =>
        OptimalReturnCalculator.Compute(SubHandCounts.Build(cores), _pays!, DealClasses.Create(), cores, null, CancellationToken.None).Return;
}
