using DeucesWild.Strategy;

namespace DeucesWild.Tests.Strategy;

public sealed class ReturnCacheTests : IDisposable
{
    private const string FullPay = "800,200,25,15,9,5,3,2,2,1";
    private const string Lean = "800,200,25,15,9,4,4,3,2,1";

    private readonly string _folder = Path.Combine(Path.GetTempPath(), "return-cache-" + Guid.NewGuid().ToString("N"));

    private string FilePath => Path.Combine(_folder, ReturnCache.FileName);

    public void Dispose()
    {
        if (Directory.Exists(_folder))
        {
            Directory.Delete(_folder, recursive: true);
        }
    }

    [Fact]
    public void A_stored_return_is_read_back_by_its_table_only()
    {
        var result = Sample(FullPay, 1_000);
        Assert.True(new ReturnCache(_folder).Store(result));
        Assert.True(new ReturnCache(_folder).Store(Sample(Lean, 2_000)));

        var read = new ReturnCache(_folder).TryLoad(StrategyTables.Pays(FullPay));

        Assert.NotNull(read);
        Assert.Equal(result.FinalHandCounts, read.FinalHandCounts);
        Assert.Equal(result.Return, read.Return);
        Assert.Equal(2_000, new ReturnCache(_folder).TryLoad(StrategyTables.Pays(Lean))!.FinalHandCounts[1]);
        Assert.Null(new ReturnCache(_folder).TryLoad(StrategyTables.Pays("800,200,25,15,9,5,3,2,2,2")));
    }

    [Theory]
    [InlineData("not json at all")]
    [InlineData("{\"version\": 1, \"tables\": {\"800,200,25,15,9,5,3,2,2,1\": [1, 2, 3")]
    [InlineData("{\"version\": 2, \"tables\": {}}")]
    [InlineData("[1, 2, 3]")]
    public void A_damaged_file_is_not_trusted_and_is_rewritten_whole(string content)
    {
        Directory.CreateDirectory(_folder);
        File.WriteAllText(FilePath, content);
        var cache = new ReturnCache(_folder);

        Assert.Null(cache.TryLoad(StrategyTables.Pays(FullPay)));
        Assert.True(cache.Store(Sample(FullPay, 5)));
        Assert.Equal(5, new ReturnCache(_folder).TryLoad(StrategyTables.Pays(FullPay))!.FinalHandCounts[1]);
    }

    [Theory]
    [InlineData("\"800,200,25,15,9,5,3,2,2,1\"", "[1, 2, 3]")]
    [InlineData("\"800,200,25,15,9,5,3,2,2,1\"", "[-1, 0, 0, 0, 0, 0, 0, 0, 0, 0, 1]")]
    [InlineData("\"800,200,25,15,9,5,3,2,2,1\"", "[1.5, 0, 0, 0, 0, 0, 0, 0, 0, 0, 0]")]
    [InlineData("\"800, 200,25,15,9,5,3,2,2,1\"", null)]
    public void An_entry_whose_counts_do_not_add_up_is_ignored_and_the_sound_ones_kept(string key, string? counts)
    {
        new ReturnCache(_folder).Store(Sample(Lean, 7));
        var text = File.ReadAllText(FilePath);
        var sound = Sample(FullPay, 9).FinalHandCounts;
        var tampered = counts ?? "[" + string.Join(", ", sound) + "]";
        File.WriteAllText(FilePath, text.Replace("\"tables\": {", "\"tables\": {\n    " + key + ": " + tampered + ",", StringComparison.Ordinal));

        Assert.Null(new ReturnCache(_folder).TryLoad(StrategyTables.Pays(FullPay)));
        Assert.Equal(7, new ReturnCache(_folder).TryLoad(StrategyTables.Pays(Lean))!.FinalHandCounts[1]);
    }

    [Fact]
    public void One_count_changed_breaks_the_total_and_the_entry()
    {
        new ReturnCache(_folder).Store(Sample(FullPay, 123_456));
        File.WriteAllText(FilePath, File.ReadAllText(FilePath).Replace("123456", "123457", StringComparison.Ordinal));

        Assert.Null(new ReturnCache(_folder).TryLoad(StrategyTables.Pays(FullPay)));
    }

    /// <summary>A result that adds up: every count in nothing but <paramref name="threes"/> in three of a kind.</summary>
    private static OptimalReturn Sample(string table, long threes)
    {
        var counts = new long[HandClassTable.ClassCount];
        counts[1] = threes;
        counts[0] = OptimalReturn.Total - threes;
        return new OptimalReturn(StrategyTables.Pays(table), counts);
    }
}
