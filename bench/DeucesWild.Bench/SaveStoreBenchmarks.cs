using BenchmarkDotNet.Attributes;

namespace DeucesWild.Bench;

/// <summary>
/// Save requests and start-up loads run back to back, as fast as they go: the worst case, in which
/// the keys derived ahead are never ready in time.
/// </summary>
[MemoryDiagnoser]
[MedianColumn]
public class SaveStoreBenchmarks
{
    private SaveFixture _fixture = null!;

    [GlobalSetup]
    public void Setup() => _fixture = new SaveFixture();

    [GlobalCleanup]
    public void Cleanup() => _fixture.Dispose();

    [Benchmark]
    public bool SaveRequestBackToBack() => _fixture.SaveRequest();

    [Benchmark]
    public bool StartUpLoad() => _fixture.StartUpLoad();
}
