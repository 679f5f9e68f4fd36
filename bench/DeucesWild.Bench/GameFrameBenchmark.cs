using BenchmarkDotNet.Attributes;
using DeucesWild.App;
using Engine.Hosting;
using Engine.Services;
using Engine.Ui;

namespace DeucesWild.Bench;

/// <summary>
/// The game's own work in one frame of its busiest screen (a dealt table, as a first launch opens it):
/// the frame step with input and layout, then the drawing walk into the list the window records into.
/// The window backend's share (pixels) is not in it; the desktop logs that per frame. "Allocated" is
/// the managed memory allocated per frame. The second case lays the table out again every frame, as a
/// frame does while something moves.
/// </summary>
[MemoryDiagnoser]
public class GameFrameBenchmark
{
    private readonly SceneDrawer _drawer = new();
    private HeadlessRunner _runner = null!;
    private readonly DrawList _list = new();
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
        Frame();
    }

    [GlobalCleanup]
    public void Cleanup()
    {
        _runner.Runtime.Shutdown();
        Directory.Delete(_data, recursive: true);
    }

    [Benchmark(Baseline = true)]
    public int Frame()
    {
        _runner.Step();
        _list.Clear();
        _drawer.Draw(_runner.Runtime, _list);
        return _list.Count;
    }

    [Benchmark]
    public int FrameLaidOutAgain()
    {
        _runner.Runtime.Ui.Invalidate();
        return Frame();
    }
}
