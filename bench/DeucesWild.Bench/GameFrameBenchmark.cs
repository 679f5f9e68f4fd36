using BenchmarkDotNet.Attributes;
using DeucesWild.App;
using Engine.Hosting;
using Engine.Services;
using Engine.Ui;

namespace DeucesWild.Bench;

/// <summary>
/// The game's own work in one frame of its busiest screen (a dealt table, as a first launch opens it):
/// the frame step with input and layout, then the drawing walk into a renderer that only records.
/// The window backend's share (pixels) is not in it; the desktop logs that per frame.
/// </summary>
[MemoryDiagnoser]
public class GameFrameBenchmark
{
    private readonly SceneDrawer _drawer = new();
    private HeadlessRunner _runner = null!;
    private RecordingRenderer _renderer = null!;
    private string _data = string.Empty;

    [GlobalSetup]
    public void Setup()
    {
        _data = Path.Combine(Path.GetTempPath(), "deuces-frame-bench-" + Guid.NewGuid().ToString("N"));
        var assets = AssetLocator.Find(environmentVariable: GameHost.AssetsEnvironmentVariable);
        var services = GameHost.Configure(new EngineServices(), _data, assets);
        _runner = new HeadlessRunner(assets, GameHost.TypeAssemblies, services);
        _runner.Load(GameHost.StartScene);
        _runner.RunSeconds(1f);
        _runner.Click("Canvas/Deal");
        _runner.RunSeconds(2f);
        _renderer = new RecordingRenderer();
    }

    [GlobalCleanup]
    public void Cleanup()
    {
        _runner.Runtime.Shutdown();
        Directory.Delete(_data, recursive: true);
    }

    [Benchmark]
    public int Frame()
    {
        _runner.Step();
        _renderer.Commands.Clear();
        _drawer.Draw(_runner.Runtime, _renderer);
        return _renderer.Commands.Count;
    }
}
