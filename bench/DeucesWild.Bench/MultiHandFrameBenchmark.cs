using BenchmarkDotNet.Attributes;
using DeucesWild.App;
using DeucesWild.Game;
using Engine.Hosting;
using Engine.Input;
using Engine.Services;
using Engine.Ui;

namespace DeucesWild.Bench;

/// <summary>
/// One frame of a table at rest after a round on ten or a hundred hands (every row filled in, the wins shown): the
/// frame step with input and layout, then the drawing walk, as in the one-hand frame benchmark.
/// "Allocated" is the managed memory allocated per frame.
/// </summary>
[MemoryDiagnoser]
public class MultiHandFrameBenchmark
{
    private readonly SceneDrawer _drawer = new();
    private readonly DrawList _list = new();
    private HeadlessRunner _runner = null!;
    private string _data = string.Empty;

    [Params(10, 100)]
    public int Hands { get; set; }

    [GlobalSetup]
    public void Setup()
    {
        _data = Path.Combine(Path.GetTempPath(), "deuces-hands-frame-bench-" + Guid.NewGuid().ToString("N"));
        var assets = AssetLocator.Find(environmentVariable: GameHost.AssetsEnvironmentVariable);
        var services = GameHost.Configure(new EngineServices(), _data, assets);
        _runner = new HeadlessRunner(assets, GameHost.TypeAssemblies, services);
        _runner.Load(GameHost.StartScene);
        _runner.RunSeconds(1f);
        var state = _runner.Runtime.Assets.GetData<GameStateVariable>("GameState");
        for (var i = 0; i < RoundRules.HandChoices.Count && state.Hands != Hands; i++)
        {
            _runner.PressKey(Key.M);
        }

        if (state.Hands != Hands)
        {
            throw new InvalidOperationException($"the table did not turn to {Hands} hands");
        }

        // The lowest bet, so the starting balance covers every hand.
        for (var i = 0; i < 10; i++)
        {
            _runner.PressKey(Key.Down);
        }

        _runner.Click("Canvas/Deal");
        _runner.RunSeconds(2f);
        _runner.Click("Canvas/Deal");
        _runner.RunSeconds(6f);
        if (GameStateHelper.CurrentGameState != GameStates.RoundEnded)
        {
            throw new InvalidOperationException($"the {Hands}-hand round did not end");
        }

        Frame();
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
        _list.Clear();
        _drawer.Draw(_runner.Runtime, _list);
        return _list.Count;
    }
}
