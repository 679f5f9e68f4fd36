using BenchmarkDotNet.Attributes;
using DeucesWild.App;
using DeucesWild.Data;
using DeucesWild.Ui;
using Engine.Hosting;
using Engine.Input;
using Engine.Services;
using Engine.Ui;

namespace DeucesWild.Bench;

/// <summary>
/// The frame in which the review screen opens over a full mistake log: the key's frame step (the log read,
/// ordered and the rows in view filled with faces and figures, laid out) and the drawing walk, as the
/// game's share of one frame; and the frame of the key that sorts the 500 draws by their cost. Each
/// invocation is timed on its own, the screen closed again before it.
/// </summary>
[InvocationCount(1)]
[MemoryDiagnoser]
[MedianColumn]
public class ReviewScreenBenchmark
{
    private readonly SceneDrawer _drawer = new();
    private readonly DrawList _list = new();
    private HeadlessRunner _runner = null!;
    private ReviewScreen _review = null!;
    private string _data = string.Empty;

    [GlobalSetup]
    public void Setup()
    {
        _data = Path.Combine(Path.GetTempPath(), "deuces-review-bench-" + Guid.NewGuid().ToString("N"));
        var assets = AssetLocator.Find(environmentVariable: GameHost.AssetsEnvironmentVariable);
        var services = GameHost.Configure(new EngineServices(), _data, assets);
        _runner = new HeadlessRunner(assets, GameHost.TypeAssemblies, services);
        var log = new MistakeLogModel();
        var start = new DateTime(2026, 12, 25, 14, 0, 0, DateTimeKind.Utc);
        for (var i = 0; i < MistakeLogModel.Capacity; i++)
        {
            log.Add(new MistakeEntry
            {
                Cards = $"{(i % 13) + 1},{(i % 13) + 14},{(i % 13) + 27},{(i % 11) + 40},{51 + (i % 2)}",
                Held = "0,1,4",
                Best = "0,1,2",
                CostPerCoin = Math.Round(0.0137 + (i * 37 % 500 * 0.0391), 4),
                Cost = Math.Round((0.0137 + (i * 0.0391)) * (50 + (i * 250)), 4),
                Bet = 50 + (i * 250),
                PayTable = "800,200,25,15,9,5,3,2,2,1",
                Time = start.AddSeconds(i * 17.123),
            });
        }

        if (!_runner.Runtime.Services.Get<SaveStore>()!.Save(MistakeLogModel.Identifier, log))
        {
            throw new InvalidOperationException("the log could not be written");
        }

        _runner.Load(GameHost.StartScene);
        _runner.RunSeconds(1.5f);
        _review = _runner.Get<ReviewScreen>("Canvas/Review");
        Open();
        var read = _review.Entries.Count;
        Close();
        if (read != MistakeLogModel.Capacity)
        {
            throw new InvalidOperationException($"the review read {read} draws");
        }
    }

    [GlobalCleanup]
    public void Cleanup()
    {
        _runner.Runtime.Shutdown();
        Directory.Delete(_data, recursive: true);
    }

    [IterationSetup(Target = nameof(Open))]
    public void Close()
    {
        _review.Close();
        _runner.Step();
    }

    [IterationSetup(Target = nameof(SortByCost))]
    public void OpenFirst()
    {
        Close();
        Open();
    }

    /// <summary>The key's frame: the window opened on 500 draws, laid out and walked for drawing.</summary>
    [Benchmark(Baseline = true)]
    public int Open() => KeyFrame(Key.L);

    /// <summary>The frame of the key that orders the 500 draws by their cost.</summary>
    [Benchmark]
    public int SortByCost() => KeyFrame(Key.F);

    private int KeyFrame(Key key)
    {
        // A button answers its key as it is let go: pressed and released within the frame, as a quick tap.
        _runner.Input.KeyDown(key).KeyUp(key);
        _runner.Step();
        _list.Clear();
        _drawer.Draw(_runner.Runtime, _list);
        return _list.Count;
    }
}
