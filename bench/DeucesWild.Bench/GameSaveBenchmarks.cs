using BenchmarkDotNet.Attributes;
using DeucesWild.Events;

namespace DeucesWild.Bench;

/// <summary>
/// The save path as the game runs it: a game scene with the game state and statistics keepers, a
/// raised save request (both files written), and the scene's start-up (both files loaded in its
/// first frame). Each invocation is timed on its own, after an idle moment.
/// </summary>
[InvocationCount(1)]
[MemoryDiagnoser]
[MedianColumn]
public class GameSaveBenchmarks
{
    private GameSceneFixture _scene = null!;

    [GlobalSetup]
    public void Setup()
    {
        _scene = new GameSceneFixture();
        _scene.Start();
        EventData.SaveDataRequest.Raise();
        _scene.Stop();
    }

    [GlobalCleanup]
    public void Cleanup() => _scene.Dispose();

    [IterationSetup(Target = nameof(SaveDataRequest))]
    public void StartAndIdle()
    {
        _scene.Start();
        _scene.Idle();
    }

    [IterationCleanup]
    public void Stop() => _scene.Stop();

    [Benchmark]
    public void SaveDataRequest() => EventData.SaveDataRequest.Raise();

    [Benchmark]
    public void StartUp() => _scene.Start();
}
