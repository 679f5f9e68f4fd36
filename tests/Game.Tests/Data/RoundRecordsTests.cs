/*
 * Checks how a set of records tracks which of its models need writing. Models are obtained through
 * Open and altered directly; Changed then returns those that differ from what last reached the
 * folder, and Written marks the returned files as stored. Until Written is called, Changed keeps
 * returning the same records, which is what carries them over a failed write.
 */
using DeucesWild.Data;
using Engine.Services;

namespace DeucesWild.Tests.Data;

/// <summary>What the round's save finds changed among its records: exactly the ones changed since they last reached the folder.</summary>
[SideBySide]
public sealed class RoundRecordsTests : IDisposable
{
    private readonly TempFolder _folder = new();
    private readonly SaveStore _store;

    /// <summary>
    /// The password is set before any test saves or opens a record, as the store encodes its files.
    /// </summary>
    public RoundRecordsTests()
    {
        _store = new SaveStore(_folder.Path, new EngineLog()) { Encoding = true };
        _store.SetPassword("bq7");
    }

    public void Dispose() => _folder.Dispose();

    /// <summary>
    /// The lists are compared in order, and the trainer's record comes first, as it is also opened
    /// first.
    /// </summary>
    public static TheoryData<string, string[]> Changes => new()
    {
        { "nothing", [] },
        { "log", [MistakeLogModel.Identifier] },
        { "new list", [MistakeLogModel.Identifier] },
        { "trainer", [TrainerStatsModel.Identifier] },
        { "both", [TrainerStatsModel.Identifier, MistakeLogModel.Identifier] },
    };

    [Theory]
    [MemberData(nameof(Changes))]
    public void A_save_carries_the_changed_records_once_and_again_after_a_failed_write(string change, string[] expected)
    {
        var log = new MistakeLogModel();
        log.Add(Entry("1,2,3,4,5"));
        // The log has a file before it is opened and the trainer's record has none; the "nothing"
        // case shows that neither counts as changed just by being opened.
        Assert.True(_store.Save(MistakeLogModel.Identifier, log));
        var records = new RoundRecords(_store);
        var trainer = records.Open<TrainerStatsModel>(TrainerStatsModel.Identifier);
        var opened = records.Open<MistakeLogModel>(MistakeLogModel.Identifier);
        Assert.Equal("1,2,3,4,5", Assert.Single(opened.Entries)!.Cards);

        if (change is "log" or "both")
        {
            opened.Add(Entry("6,7,8,9,10"));
        }
        else if (change == "new list")
        {
            // Replaces the list instead of adding to it, so a change must be noticed without a
            // call to Add.
            opened.Entries = [];
        }

        if (change is "trainer" or "both")
        {
            trainer.Count(costly: true, cost: 2.5);
        }

        // A write that failed leaves the folder as it was, so the next save carries the same records.
        Assert.Equal(expected, records.Changed().Select(f => f.Identifier));
        var files = records.Changed();
        Assert.Equal(expected, files.Select(f => f.Identifier));

        records.Written(files);
        Assert.Empty(records.Changed());
        // A change after Written counts anew, and only for the log, even where the trainer's
        // record had changed earlier.
        opened.Add(Entry("11,12,13,14,15"));
        var next = Assert.Single(records.Changed());
        Assert.Equal(MistakeLogModel.Identifier, next.Identifier);
        // The file carries the whole log, not just the addition: after "log" it holds three
        // entries, after "new list" only the last.
        Assert.Equal(opened.Entries.Select(e => e!.Cards), Read(next).Entries.Select(e => e!.Cards));
    }

    private static MistakeLogModel Read(SavedModel file) =>
        System.Text.Json.JsonSerializer.Deserialize(file.Json.Span, SaveStore.TypeInfo<MistakeLogModel>())!;

    private static MistakeEntry Entry(string cards) => new() { Cards = cards, Held = "0", Best = "0,1", CostPerCoin = 0.5, Cost = 25, Bet = 50 };
}
