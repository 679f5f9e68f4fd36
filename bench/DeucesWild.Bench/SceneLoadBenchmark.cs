using BenchmarkDotNet.Attributes;
using DeucesWild.App;
using Engine.Hosting;
using Engine.Services;

namespace DeucesWild.Bench;

/// <summary>
/// The game's start-up on the headless runner: the start-up scene loaded and stepped until the table's
/// scene has replaced it, over one data folder that the first run fills, as a relaunch finds it. Scene
/// files are read, parsed and built into objects, and every component hears its start.
/// </summary>
[MemoryDiagnoser]
[MedianColumn]
public class SceneLoadBenchmark
{
    private string _data = string.Empty;
    private string _assets = string.Empty;

    [GlobalSetup]
    public void Setup()
    {
        _data = Path.Combine(Path.GetTempPath(), "deuces-load-bench-" + Guid.NewGuid().ToString("N"));
        _assets = AssetLocator.Find(environmentVariable: GameHost.AssetsEnvironmentVariable);
    }

    [GlobalCleanup]
    public void Cleanup()
    {
        if (Directory.Exists(_data))
        {
            Directory.Delete(_data, recursive: true);
        }
    }

    [Benchmark]
    public string? StartUpToTheTable()
    {
        ProcessState.Reset();
        var runner = new HeadlessRunner(_assets, GameHost.TypeAssemblies, GameHost.Configure(new EngineServices(), _data, _assets));
        runner.Load(GameHost.StartScene);
        runner.RunUntil(() => runner.Runtime.ActiveScene?.Name is "GameLandscape" or "GamePortrait", 600);
        var scene = runner.Runtime.ActiveScene?.Name;
        runner.Runtime.Shutdown();
        return scene;
    }
}
