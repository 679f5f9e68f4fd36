/*
 * Checks the log of costly holds: its limit of 500 entries, its trip through an encoded save file,
 * and the cost above which a hold counts as a mistake. Entries carry their running number as
 * Cards, so the tests can tell which ones were kept and in what order.
 */
using System.Globalization;
using DeucesWild.Data;
using Engine.Services;

namespace DeucesWild.Tests.Data;

[SideBySide]
public sealed class MistakeLogModelTests : IDisposable
{
    private readonly TempFolder _folder = new();

    public void Dispose() => _folder.Dispose();

    [Theory]
    [InlineData(0, 1)]
    [InlineData(499, 500)]
    [InlineData(500, 500)]
    [InlineData(740, 500)]
    public void The_newest_entry_joins_at_the_end_and_only_the_last_500_stay(int already, int after)
    {
        // The null at the end stands for a damaged entry in a file; Add has to drop it, or the
        // count and the order below would be off.
        var log = new MistakeLogModel { Entries = [.. Enumerable.Range(0, already).Select(Entry), null] };

        log.Add(Entry(already));

        Assert.Equal(after, log.Entries.Count);
        // With 740 entries already there, numbers 241 to 740 remain; with 499, all of 0 to 499 do.
        Assert.Equal(Enumerable.Range(already + 1 - after, after).Select(Id), log.Entries.Select(e => e!.Cards));
    }

    [Fact]
    public void A_full_log_is_saved_and_read_back_whole()
    {
        var store = new SaveStore(_folder.Path, new EngineLog()) { Encoding = true };
        store.SetPassword("bq7");
        var log = new MistakeLogModel();
        // Twenty more than fit, so the saved log is full and has already dropped its oldest
        // entries, 0 to 19.
        for (var i = 0; i < MistakeLogModel.Capacity + 20; i++)
        {
            log.Add(Entry(i));
        }

        Assert.True(store.Save(MistakeLogModel.Identifier, log));
        var read = store.Load<MistakeLogModel>(MistakeLogModel.Identifier)!;

        Assert.Equal(log.Entries.Select(e => (e!.Cards, e.Held, e.Best, e.CostPerCoin, e.Cost, e.Bet, e.PayTable, e.Time)), read.Entries.Select(e => (e!.Cards, e.Held, e.Best, e.CostPerCoin, e.Cost, e.Bet, e.PayTable, e.Time)));
        // Even a full log must stay under a quarter of the size limit, which leaves room for
        // longer entries.
        Assert.True(new FileInfo(_folder[MistakeLogModel.Identifier]).Length < SaveStore.MaxFileBytes / 4);
    }

    /// <summary>
    /// The limit itself is excluded: 0.01 is no mistake, 0.0101 is one.
    /// </summary>
    [Theory]
    [InlineData(0.0, false)]
    [InlineData(0.01, false)]
    [InlineData(0.0101, true)]
    [InlineData(12.5, true)]
    public void Only_a_hold_more_than_a_hundredth_a_coin_short_of_the_best_is_a_mistake(double cost, bool logged) =>
        Assert.Equal(logged, MistakeLogModel.IsMistake(cost));

    private static string Id(int i) => i.ToString(CultureInfo.InvariantCulture);

    private static MistakeEntry Entry(int i) => new()
    {
        Cards = Id(i),
        Held = "0,1",
        Best = "0,1,2,3",
        CostPerCoin = 17.0213,
        Cost = 851.0638,
        Bet = 50,
        PayTable = "800,200,25,15,9,5,3,2,2,1",
        Time = new DateTime(2026, 12, 25, 14, 0, 0, DateTimeKind.Utc).AddSeconds(i),
    };
}
