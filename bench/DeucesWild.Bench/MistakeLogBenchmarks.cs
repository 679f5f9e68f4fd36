using BenchmarkDotNet.Attributes;
using DeucesWild.Data;
using DeucesWild.Events;
using Engine.Hosting;

namespace DeucesWild.Bench;

/// <summary>
/// The round's save as the game makes it, with a full mistake log open beside the game and its
/// statistics: any save, which finds the log unchanged, and the save of a costly draw, which writes
/// the log in the same change. Each invocation is timed on its own, after an idle moment; what the log's
/// serialising and sealing cost alone is in <see cref="SaveStepBenchmarks"/>.
/// </summary>
[InvocationCount(1)]
[MemoryDiagnoser]
[MedianColumn]
public class MistakeLogBenchmarks
{
    private static readonly DateTime Start = new(2026, 12, 25, 14, 0, 0, DateTimeKind.Utc);
    private GameSceneFixture _scene = null!;
    private MistakeLogModel _log = null!;
    private int _added;

    [GlobalSetup]
    public void Setup()
    {
        _scene = new GameSceneFixture();
        var log = OpenLog(_scene.Start());
        log.Entries = FullLog().Entries;

        EventData.SaveDataRequest.Raise();
        var json = SavedModel.Of(MistakeLogModel.Identifier, log).Json.Length;
        var file = new FileInfo(Path.Combine(_scene.Runner!.Runtime.Services.DataFolder!, MistakeLogModel.Identifier)).Length;
        Console.WriteLine($"// A full mistake log: {log.Entries.Count} entries, {json} bytes of JSON, a file of {file} bytes");
        _scene.Stop();
    }

    [GlobalCleanup]
    public void Cleanup() => _scene.Dispose();

    [IterationSetup(Targets = [nameof(SaveRequest), nameof(CostlyDrawSave), nameof(FindChangedRecords)])]
    public void StartAndIdle()
    {
        _log = OpenLog(_scene.Start());
        _scene.Idle();
    }

    [IterationCleanup(Targets = [nameof(SaveRequest), nameof(CostlyDrawSave), nameof(FindChangedRecords)])]
    public void Stop() => _scene.Stop();

    /// <summary>Any save of the round beside the full log: the game and its statistics written, the log left alone.</summary>
    [Benchmark(Baseline = true)]
    public void SaveRequest() => EventData.SaveDataRequest.Raise();

    /// <summary>The save of a costly draw: the newest entry pushes the oldest out and the whole log goes in the change.</summary>
    [Benchmark]
    public void CostlyDrawSave()
    {
        _log.Add(Entry(MistakeLogModel.Capacity + _added++));
        EventData.SaveDataRequest.Raise();
    }

    /// <summary>The save's own look for records that changed, the full log unchanged among them: no disk work.</summary>
    [Benchmark]
    public int FindChangedRecords() => RoundRecords.Of(_scene.Runner!.Runtime).Changed().Count;

    private static MistakeLogModel OpenLog(HeadlessRunner runner) =>
        RoundRecords.Of(runner.Runtime).Open<MistakeLogModel>(MistakeLogModel.Identifier);

    /// <summary>A log of <see cref="MistakeLogModel.Capacity"/> entries as long as real ones.</summary>
    internal static MistakeLogModel FullLog()
    {
        var log = new MistakeLogModel();
        for (var i = 0; i < MistakeLogModel.Capacity; i++)
        {
            log.Add(Entry(i));
        }

        return log;
    }

    /// <summary>Costs of every size and bets up to large ones, so the numbers are as long as real ones.</summary>
    private static MistakeEntry Entry(int i) => new()
    {
        Cards = $"{(i % 13) + 1},{(i % 13) + 14},{(i % 13) + 27},{(i % 11) + 40},{(i % 7) + 2}",
        Held = "0,1,4",
        Best = "0,1,2",
        CostPerCoin = Math.Round(0.0137 + (i * 0.0391), 4),
        Cost = Math.Round((0.0137 + (i * 0.0391)) * (50 + (i * 250)), 4),
        Bet = 50 + (i * 250),
        PayTable = "800,200,25,15,9,5,3,2,2,1",
        Time = Start.AddSeconds(i * 17.123),
    };
}
