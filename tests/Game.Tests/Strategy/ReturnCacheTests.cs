/*
 * Exercises the on-disk cache of computed returns: round trips, damaged or forged content, and
 * things other than a regular file standing at its path. Sample makes cheap results whose counts
 * add up, and Cache opens the cache on the test's own folder. To tamper with a file, a test stores
 * a real result, peels it to text with LayeredFile, edits the text and builds it again. Most
 * checks then follow one path: the load must give null, and a new store must be readable.
 */
using System.Diagnostics;
using System.Text;
using DeucesWild.Strategy;
using DeucesWild.Tests.Data;

namespace DeucesWild.Tests.Strategy;

/// <summary>
/// May run beside the other tests because its files live in temporary folders made for each test
/// case.
/// </summary>
[SideBySide]
public sealed class ReturnCacheTests : IDisposable
{
    private const string FullPay = "800,200,25,15,9,5,3,2,2,1";
    private const string Lean = "800,200,25,15,9,4,4,3,2,1";
    /// <summary>
    /// Shared by the cache and LayeredFile, so a test can open a stored file and seal an edited one
    /// as the game would.
    /// </summary>
    private const string Password = "qd4";

    private readonly TempFolder _data = new();
    /// <summary>
    /// Holds the file an outside link points to, apart from the cache's folder, so a write through
    /// the link can be noticed.
    /// </summary>
    private readonly TempFolder _outside = new();

    private string FilePath => _data[ReturnCache.FileName];

    public void Dispose()
    {
        _data.Dispose();
        _outside.Dispose();
    }

    /// <summary>
    /// Each name must have a case in Plant, which does nothing for an unknown one and would leave
    /// the test without its obstacle.
    /// </summary>
    public static TheoryData<string> HostileKinds => new("pipe", "device link", "outside link", "folder", "oversized", "empty");

    [Fact]
    public void A_stored_return_is_read_back_by_its_table_only()
    {
        var result = Sample(FullPay, 1_000);
        Assert.True(Cache().Store(result));
        Assert.True(Cache().Store(Sample(Lean, 2_000)));

        // Read after the second table was stored, so this also shows that storing one table keeps
        // the others in the file.
        var read = Cache().TryLoad(StrategyTables.Pays(FullPay));

        Assert.NotNull(read);
        Assert.Equal(result.FinalHandCounts, read.FinalHandCounts);
        Assert.Equal(result.Return, read.Return);
        Assert.Equal(2_000, Cache().TryLoad(StrategyTables.Pays(Lean))!.FinalHandCounts[1]);
        // Only the last pay differs, 2 instead of 1: a near match must miss.
        Assert.Null(Cache().TryLoad(StrategyTables.Pays("800,200,25,15,9,5,3,2,2,2")));
    }

    [Theory]
    [InlineData("not json at all")]
    [InlineData("{\"version\": 2, \"tables\": {\"800,200,25,15,9,5,3,2,2,1\": [1, 2, 3")]
    [InlineData("{\"version\": 1, \"tables\": {}}")]
    [InlineData("[1, 2, 3]")]
    public void A_damaged_file_is_not_trusted_and_is_rewritten_whole(string content)
    {
        // Sealed with the right password, so the refusal has to come from the content: no JSON,
        // JSON cut short, version 1, or an array at the root.
        File.WriteAllBytes(FilePath, LayeredFile.Build(content, Password));
        var cache = Cache();

        Assert.Null(cache.TryLoad(StrategyTables.Pays(FullPay)));
        Assert.True(cache.Store(Sample(FullPay, 5)));
        Assert.Equal(5, Cache().TryLoad(StrategyTables.Pays(FullPay))!.FinalHandCounts[1]);
    }

    [Theory]
    [InlineData("\"800,200,25,15,9,5,3,2,2,1\"", "[1, 2, 3]")]
    [InlineData("\"800,200,25,15,9,5,3,2,2,1\"", "[-1, 0, 0, 0, 0, 0, 0, 0, 0, 0, 1]")]
    [InlineData("\"800,200,25,15,9,5,3,2,2,1\"", "[1.5, 0, 0, 0, 0, 0, 0, 0, 0, 0, 0]")]
    [InlineData("\"800, 200,25,15,9,5,3,2,2,1\"", null)]
    public void An_entry_whose_counts_do_not_add_up_is_ignored_and_the_sound_ones_kept(string key, string? counts)
    {
        // The Lean entry is the sound one that must survive the bad entry placed beside it.
        Cache().Store(Sample(Lean, 7));
        var text = LayeredFile.Peel(File.ReadAllBytes(FilePath), Password);
        var sound = Sample(FullPay, 9).FinalHandCounts;
        // A null case keeps valid counts, leaving the space inside the key as the only thing
        // wrong. The other cases fail by their counts: too few, a negative one, or a fraction.
        var tampered = counts ?? "[" + string.Join(", ", sound) + "]";
        var edited = text.Replace("\"tables\":{", "\"tables\":{" + key + ": " + tampered + ",", StringComparison.Ordinal);
        // Replace returns the text unchanged when it finds no match, so without this check a new
        // file layout would leave nothing tampered with.
        Assert.NotEqual(text, edited);
        File.WriteAllBytes(FilePath, LayeredFile.Build(edited, Password));

        Assert.Null(Cache().TryLoad(StrategyTables.Pays(FullPay)));
        Assert.Equal(7, Cache().TryLoad(StrategyTables.Pays(Lean))!.FinalHandCounts[1]);
    }

    [Fact]
    public void One_count_changed_breaks_the_total_and_the_entry()
    {
        Cache().Store(Sample(FullPay, 123_456));
        var text = LayeredFile.Peel(File.ReadAllBytes(FilePath), Password);
        // Sealed again with the right password, so the seal holds and the counts now sum to one
        // more than the total.
        File.WriteAllBytes(FilePath, LayeredFile.Build(text.Replace("123456", "123457", StringComparison.Ordinal), Password));

        Assert.Null(Cache().TryLoad(StrategyTables.Pays(FullPay)));
    }

    /// <summary>
    /// Counts moved from losing hands to the royal keep every sum right, so only the seal can tell: a file
    /// the game did not seal with its own password is not believed, whatever it claims.
    /// </summary>
    [Theory]
    [InlineData("plain text")]
    [InlineData("another password")]
    [InlineData("one byte changed")]
    [InlineData("the old unsealed form")]
    public void A_cache_the_game_did_not_write_is_not_believed_and_is_rebuilt(string forgery)
    {
        Cache().Store(Sample(FullPay, 1_000));
        var genuine = File.ReadAllBytes(FilePath);
        var text = LayeredFile.Peel(genuine, Password);
        var shifted = Sample(FullPay, 1_000).FinalHandCounts.ToArray();
        // The same amount leaves class 0 and joins the royal, so the sum still equals
        // OptimalReturn.Total and a check of the total cannot catch it.
        shifted[0] -= 500_000_000_000;
        shifted[(int)DeucesWild.Cards.CardHands.RoyalFlushNoDeuces] += 500_000_000_000;
        var forged = text.Replace(string.Join(',', Sample(FullPay, 1_000).FinalHandCounts), string.Join(',', shifted), StringComparison.Ordinal);
        Assert.NotEqual(text, forged);
        // Proves the forgery matters: believed, it would report a return above 100%.
        Assert.True(new OptimalReturn(StrategyTables.Pays(FullPay), shifted).Return > 1, "the forgery would show a winning table");

        // The last arm serves "the old unsealed form": readable text marked version 1. "One byte
        // changed" starts from the genuine file, so there only the damage can cause the refusal.
        File.WriteAllBytes(FilePath, forgery switch
        {
            "plain text" => Encoding.UTF8.GetBytes(forged),
            "another password" => LayeredFile.Build(forged, "zz9"),
            "one byte changed" => Flip(genuine, genuine.Length / 2),
            _ => Encoding.UTF8.GetBytes(forged.Replace("\"version\":2", "\"version\":1", StringComparison.Ordinal)),
        });

        Assert.Null(Cache().TryLoad(StrategyTables.Pays(FullPay)));
        Assert.True(Cache().Store(Sample(FullPay, 3)));
        Assert.Equal(3, Cache().TryLoad(StrategyTables.Pays(FullPay))!.FinalHandCounts[1]);
    }

    [SkippableTheory]
    [MemberData(nameof(HostileKinds))]
    public void Whatever_stands_in_its_place_is_not_read_nor_written_through_and_a_new_cache_takes_its_place(string kind)
    {
        Skip.If(OperatingSystem.IsWindows(), "pipes and device links are a Unix matter");
        File.WriteAllText(_outside["victim"], "keep me");
        Plant(kind);

        // A reader that opened the pipe would wait for a writer for good; one that followed the device would never stop.
        var load = Task.Run(() => Cache().TryLoad(StrategyTables.Pays(FullPay)));
        // The load runs in a task with a time limit so that a blocked read fails the test instead
        // of hanging the run.
        Assert.True(load.Wait(TimeSpan.FromSeconds(30)), "the read waited on what was planted");
        Assert.Null(load.Result);

        Assert.True(Cache().Store(Sample(FullPay, 11)));
        Assert.Equal(11, Cache().TryLoad(StrategyTables.Pays(FullPay))!.FinalHandCounts[1]);
        // An unchanged victim shows the store replaced the link rather than writing through it.
        Assert.Equal("keep me", File.ReadAllText(_outside["victim"]));
        Assert.True(Engine.Services.RegularFile.IsRegular(FilePath));
    }

    private static byte[] Flip(byte[] bytes, int at)
    {
        var copy = bytes.ToArray();
        // Writes A, or B where an A already stands, so the byte differs from before whatever it
        // was.
        copy[at] = (byte)(copy[at] == (byte)'A' ? 'B' : 'A');
        return copy;
    }

    private void Plant(string kind)
    {
        switch (kind)
        {
            case "pipe":
                using (var mkfifo = Process.Start("mkfifo", FilePath))
                {
                    // The pipe must exist before the load starts, or the test would meet an empty
                    // path.
                    mkfifo.WaitForExit();
                }

                break;
            case "device link":
                File.CreateSymbolicLink(FilePath, "/dev/zero");
                break;
            case "outside link":
                File.CreateSymbolicLink(FilePath, _outside["victim"]);
                break;
            case "folder":
                Directory.CreateDirectory(FilePath);
                break;
            case "oversized":
                // 3 << 20 is 3,145,728 characters, one byte each in ASCII.
                File.WriteAllBytes(FilePath, Encoding.ASCII.GetBytes(new string('A', 3 << 20)));
                break;
            case "empty":
                File.WriteAllBytes(FilePath, []);
                break;
        }
    }

    /// <summary>
    /// A new instance per call, so a read cannot lean on what the storing instance holds in its
    /// fields.
    /// </summary>
    private ReturnCache Cache() => new(_data.Path, Password);

    /// <summary>A result that adds up: every count in nothing but <paramref name="threes"/> in three of a kind.</summary>
    private static OptimalReturn Sample(string table, long threes)
    {
        var counts = new long[HandClassTable.ClassCount];
        counts[1] = threes;
        // Class 0 takes the remainder, so the counts sum to OptimalReturn.Total; with threes at
        // 1,000 it holds Total - 1,000.
        counts[0] = OptimalReturn.Total - threes;
        return new OptimalReturn(StrategyTables.Pays(table), counts);
    }
}
