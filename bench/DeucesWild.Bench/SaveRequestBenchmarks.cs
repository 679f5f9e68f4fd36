using BenchmarkDotNet.Attributes;

namespace DeucesWild.Bench;

/// <summary>
/// One save request (game state and statistics written) as the game makes it: after an idle moment
/// in which the keys of the next saves were derived. Each invocation is timed on its own.
/// </summary>
[InvocationCount(1)]
[MemoryDiagnoser]
[MedianColumn]
public class SaveRequestBenchmarks
{
    private SaveFixture _fixture = null!;

    [GlobalSetup]
    public void Setup() => _fixture = new SaveFixture();

    [GlobalCleanup]
    public void Cleanup() => _fixture.Dispose();

    [IterationSetup]
    public void WaitForKeys() => _fixture.Store.WaitForPreparedKeys();

    [Benchmark(Baseline = true)]
    public bool SaveRequest() => _fixture.SaveRequest();

    [Benchmark]
    public bool SeparateSaves() => _fixture.SeparateSaves();
}
