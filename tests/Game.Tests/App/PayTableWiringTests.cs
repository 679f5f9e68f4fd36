/*
 * Builds a tiny scene in a temporary folder from two JSON templates, one for the round and one for
 * the table, and loads it through a headless runner. Each case leaves out one of the two
 * references, or neither, and compares the exception's message with the expected one, where null
 * means the load succeeds.
 */
using DeucesWild.App;
using DeucesWild.Tests.Data;
using Engine.Hosting;
using Engine.Loading;

namespace DeucesWild.Tests.App;

/// <summary>
/// A scene whose round controller has no pay table would take every bet and pay nothing: it fails at
/// load instead, naming the component and the field that is missing.
/// </summary>
public sealed class PayTableWiringTests : IDisposable
{
    /// <summary>
    /// PAYS and TABLE are replaced by a case's JSON fragment; the replacement is case-sensitive, so
    /// the "Table" inside the type and field names is untouched.
    /// </summary>
    private const string Round = """{ "name": "Round", "components": [ { "type": "GamePlayManager", "gameStateVariable": "GameState" PAYS } ] }""";
    private const string Table = """{ "name": "Table", "components": [ { "type": "PayTableManager", "gameStateVariable": "GameState" TABLE } ] }""";

    private readonly TempFolder _root = new();

    public void Dispose()
    {
        ProcessState.Reset();
        _root.Dispose();
    }

    [Theory]
    [InlineData(", \"payTableManager\": \"Table\"", ", \"payTable\": \"PayTable\"", null)]
    [InlineData("", ", \"payTable\": \"PayTable\"", "Scene.json: Round: GamePlayManager needs field 'payTableManager'")]
    [InlineData(", \"payTableManager\": \"Table\"", "", "Scene.json: Table: PayTableManager needs field 'payTable'")]
    public void A_round_without_a_pay_table_fails_at_load_with_the_component_named(string pays, string table, string? error)
    {
        Directory.CreateDirectory(_root["scenes"]);
        Directory.CreateDirectory(_root["data"]);
        // The repository's own data files are copied in, which leaves the omitted field as the
        // only thing a case can fail on.
        foreach (var data in new[] { "GameState", "PayTable" })
        {
            File.Copy(Path.Combine(RepositoryAssets.Root, "data", data + ".json"), Path.Combine(_root["data"], data + ".json"));
        }

        File.WriteAllText(Path.Combine(_root["scenes"], "Scene.json"), $$"""{ "objects": [ {{Round.Replace("PAYS", pays)}}, {{Table.Replace("TABLE", table)}} ] }""");
        var runner = new HeadlessRunner(_root.Path, [typeof(DeucesWild.Game.GamePlayManager).Assembly]);
        try
        {
            // Recorded rather than asserted, so one body serves the case that loads and those that
            // throw.
            var load = Record.Exception(() => runner.Load("Scene"));

            Assert.Equal(error, load?.Message);
            Assert.True(error is null || load is SceneLoadException);
        }
        finally
        {
            runner.Runtime.Shutdown();
        }
    }
}
