using BenchmarkDotNet.Attributes;
using BenchmarkDotNet.Jobs;
using DeucesWild.Cards;

namespace DeucesWild.Bench;

/// <summary>Every five-card hand classified once, on one thread; the goal is under half a second with nothing allocated per hand.</summary>
[MemoryDiagnoser]
[MedianColumn]
[SimpleJob(RuntimeMoniker.Net10_0, warmupCount: 3, iterationCount: 10)]
public class HandCensusBenchmark
{
    private CardProfile[] _deck = [];

    [GlobalSetup]
    public void Setup() => _deck = HandCensus.CreateDeck();

    [Benchmark]
    public int[] Census() => HandCensus.Count(_deck);
}
