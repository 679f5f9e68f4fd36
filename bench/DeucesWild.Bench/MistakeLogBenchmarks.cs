using BenchmarkDotNet.Attributes;
using DeucesWild.Data;

namespace DeucesWild.Bench;

/// <summary>
/// The round's save beside a full mistake log: a costly draw, which writes the log with the game, its
/// statistics and the trainer's record as one change, and any other save, which only checks that the
/// log is unchanged. Each invocation is timed on its own, after an idle moment.
/// </summary>
[InvocationCount(1)]
[MemoryDiagnoser]
[MedianColumn]
public class MistakeLogBenchmarks
{
    private readonly TrainerStatsModel _trainer = new() { Decisions = 4_000, Mistakes = 500, TotalCost = 61_234.5 };
    private SaveFixture _fixture = null!;
    private MistakeLogModel _log = null!;
    private readonly SaltedKey _key = SaltedKey.Create(SaveFixture.Password);
    private ReadOnlyMemory<byte> _written;

    [GlobalSetup]
    public void Setup()
    {
        _fixture = new SaveFixture();
        _log = new MistakeLogModel();
        var start = new DateTime(2026, 12, 25, 14, 0, 0, DateTimeKind.Utc);
        for (var i = 0; i < MistakeLogModel.Capacity; i++)
        {
            // Costs of every size and bets up to large ones, so the numbers are as long as real ones.
            _log.Add(new MistakeEntry
            {
                Cards = $"{(i % 13) + 1},{(i % 13) + 14},{(i % 13) + 27},{(i % 11) + 40},{(i % 7) + 2}",
                Held = "0,1,4",
                Best = "0,1,2",
                CostPerCoin = Math.Round(0.0137 + (i * 0.0391), 4),
                Cost = Math.Round((0.0137 + (i * 0.0391)) * (50 + (i * 250)), 4),
                Bet = 50 + (i * 250),
                PayTable = "800,200,25,15,9,5,3,2,2,1",
                Time = start.AddSeconds(i * 17.123),
            });
        }

        _written = SavedModel.Of(MistakeLogModel.Identifier, _log).Json;
        Console.WriteLine($"// A full mistake log: {_written.Length} bytes of JSON; {CostlyDraw() && true}, file {new FileInfo(Path.Combine(_fixture.Folder, MistakeLogModel.Identifier)).Length} bytes");
    }

    [GlobalCleanup]
    public void Cleanup() => _fixture.Dispose();

    [IterationSetup]
    public void WaitForKeys() => _fixture.Store.WaitForPreparedKeys();

    /// <summary>The save of a costly draw: four files in one change, the full log among them.</summary>
    [Benchmark]
    public bool CostlyDraw() => _fixture.Store.SaveTogether(
    [
        SavedModel.Of(Constants.KEY_DATA, _fixture.State),
        SavedModel.Of(Constants.KEY_STATS, _fixture.Stats),
        SavedModel.Of(TrainerStatsModel.Identifier, _trainer),
        SavedModel.Of(MistakeLogModel.Identifier, _log),
    ]);

    /// <summary>What the full log alone costs the costly draw's save before any disk work: serialised and sealed.</summary>
    [Benchmark]
    public byte[] SealFullLog() => SaveFileFormat.Encode(SavedModel.Of(MistakeLogModel.Identifier, _log).Json.Span, _key);

    /// <summary>Any other save: the game and its statistics, and the log serialised only to see it unchanged.</summary>
    [Benchmark(Baseline = true)]
    public bool OtherSave() =>
        SavedModel.Of(MistakeLogModel.Identifier, _log).Json.Span.SequenceEqual(_written.Span) && _fixture.SaveRequest();
}
