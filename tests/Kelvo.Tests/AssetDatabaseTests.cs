/*
 * Checks when a KelvoAssetDatabase component fills its lookup table, how it treats duplicate and
 * missing keys, and that it announces completion once. Load writes a scene around a NameTable,
 * loads it and runs one frame, after which the tests query the table. A separate theory covers the
 * conversion of stored integers to enum values.
 */
using Kelvo.Common;

namespace Kelvo.Tests;

internal sealed class NameTable : KelvoAssetDatabase<int, string>
{
    public int Finished { get; private set; }

    /// <summary>
    /// Subscribed while the component is being created, so the handler is in place before the table
    /// is announced as built.
    /// </summary>
    protected override void OnCreated() => OnCreateFinish += () => Finished++;
}

/// <summary>
/// The gap between 1 and 5 makes 2 an undeclared value inside the range, so a plain check of lowest
/// and highest would not pass.
/// </summary>
public enum Shade
{
    Light = 0,
    Dark = 1,
    Deep = 5,
}

public sealed class AssetDatabaseTests : IDisposable
{
    private readonly TestAssets _assets = new();

    public void Dispose() => _assets.Dispose();

    /// <summary>
    /// The assets text follows the type property directly and so starts with its own comma.
    /// </summary>
    private NameTable Load(string assets)
    {
        _assets.Scene("Main", $$"""{ "objects": [ { "name": "T", "components": [ { "type": "NameTable"{{assets}} } ] } ] }""");
        var runner = _assets.Runner(typeof(KelvoAssetDatabase<,>).Assembly);
        runner.Load("Main");
        var table = runner.Get<NameTable>("T");
        // Loading does not build the table yet: lookups give null until the Step below.
        Assert.Null(table.GetAsset(1));
        runner.Step();
        return table;
    }

    [Fact]
    public void The_table_is_built_before_the_first_frame_and_the_last_entry_for_a_key_wins()
    {
        var table = Load("""
            , "assets": [ { "Tag": "first", "Key": 1, "Value": "one" }, { "Key": 2, "Value": "two" }, { "Key": 1, "Value": "uno" } ]
            """);

        Assert.Equal("uno", table.GetAsset(1));
        Assert.Equal("two", table.GetAsset(2));
        Assert.Null(table.GetAsset(3));
        // The collection keeps all three authored entries although the lookup has only two keys,
        // the second entry for key 1 having replaced "one".
        Assert.Equal(3, table.AssetCollection!.Count);
        Assert.Equal(1, table.Finished);
    }

    [Theory]
    [InlineData("")]
    [InlineData(", \"assets\": []")]
    public void An_empty_or_absent_table_still_announces_it_is_built(string assets)
    {
        var table = Load(assets);

        Assert.Null(table.GetAsset(0));
        Assert.Equal(1, table.Finished);
    }

    [Theory]
    [InlineData(0, Shade.Light)]
    [InlineData(1, Shade.Dark)]
    [InlineData(5, Shade.Deep)]
    [InlineData(2, Shade.Dark)]
    [InlineData(-1, Shade.Dark)]
    [InlineData(int.MaxValue, Shade.Dark)]
    public void ConvertOrDefault_keeps_declared_values_only(int stored, Shade expected) =>
        Assert.Equal(expected, EnumDefaultHelper.ConvertOrDefault(stored, Shade.Dark));
}
