/*
 * Loads the real table scene and checks that the pay-table part builds all its rows and buttons,
 * and that a part with a missing piece is refused with an exact message. For a refusal the assets
 * are copied to a temporary folder, one child is cut out of the part's JSON there, and the scene
 * is loaded from the copy. Both tests get their game from Runner, which also notes it for Dispose
 * to shut down.
 */
using System.Text.Json.Nodes;
using DeucesWild.App;
using DeucesWild.Cards;
using DeucesWild.Settings;
using DeucesWild.Strategy;
using DeucesWild.Tests.Data;
using Engine.Hosting;
using Engine.Loading;
using Engine.Services;

namespace DeucesWild.Tests.Settings;

/// <summary>
/// The pay-table screen builds its rows and its pays from templates in its part, so a table or a pay
/// can never go missing from the screen; a template that lacks a piece the screen fills fails the
/// load of the real table scene, naming the part and the path, instead of leaving a row blank.
/// </summary>
public sealed class PayTableTemplateTests : IDisposable
{
    /// <summary>
    /// Relative to the scenes folder, which is also how the load error names the part.
    /// </summary>
    private const string Part = "parts/paytables.json";

    /// <summary>
    /// Holds the data folder of each runner and, for the refusals, the edited copy of the assets as
    /// well.
    /// </summary>
    private readonly TempFolder _assets = new();
    private HeadlessRunner? _runner;

    public void Dispose()
    {
        // The runtime is shut down before its folder is deleted, and the state shared by the
        // process is reset so that the next test starts without it. No runner exists if a test
        // failed before making one.
        _runner?.Runtime.Shutdown();
        ProcessState.Reset();
        _assets.Dispose();
    }

    [Theory]
    [InlineData("Row", "Return", "Canvas/PayTables/Frame/Panel/Row: field 'valueText' names an unknown path './Return'")]
    [InlineData("Row", "Mark", "Canvas/PayTables/Frame/Panel/Row: field 'mark' names an unknown path './Mark'")]
    [InlineData("Pay", "Value", "Canvas/PayTables/Frame/Panel/Pay: field 'valueText' names an unknown path './Value'")]
    [InlineData("Rows", "Content", "Canvas/PayTables: field 'rows' names an unknown path './Frame/Panel/Rows/Content'")]
    public void A_piece_the_part_lacks_fails_the_load_naming_the_part_and_the_path(string holder, string piece, string expected)
    {
        // The part is edited in a copy, so the repository's own assets stay as they are for the
        // other tests.
        Copy(RepositoryAssets.Root, _assets.Path);
        var file = Path.Combine(_assets.Path, "scenes", Part);
        var part = JsonNode.Parse(File.ReadAllText(file))!;
        // If the part is ever renamed or rearranged, nothing is removed and the test stops here,
        // before a missing error further on could mislead.
        Assert.True(Remove(part, holder, piece), $"the part has no {holder}/{piece} to take away");
        File.WriteAllText(file, part.ToJsonString());

        var ex = Assert.Throws<SceneLoadException>(() => Runner(_assets.Path).Load("GameLandscape"));

        Assert.Equal($"{Part}: {expected}", ex.Message);
    }

    [Fact]
    public void The_real_part_builds_a_row_for_every_table_on_offer_and_a_button_for_every_pay()
    {
        _runner = Runner(RepositoryAssets.Root);
        _runner.Load("GameLandscape");
        var payTable = _runner.Runtime.Assets.GetData<PayTableVariable>("PayTable");

        var rows = _runner.Find("Canvas/PayTables/Frame/Panel/Rows/Content").Children.Select(r => r.Name);
        var pays = _runner.Find("Canvas/PayTables/Frame/Panel/Pays").Children.Select(p => p.Name);

        // One more than the listed tables, for the custom one: four listed tables give Row0 to
        // Row4. Names are compared in order, so a row out of place fails too.
        Assert.Equal(Enumerable.Range(0, PayTableChoice.Of(payTable).Listed.Count + 1).Select(i => $"Row{i}"), rows);
        Assert.Equal(Enumerable.Range(0, PayValues.TableOrder.Count).Select(i => $"Pay{i}"), pays);
    }

    private HeadlessRunner Runner(string assets)
    {
        ProcessState.Reset();
        var services = GameHost.Configure(new EngineServices(), Path.Combine(_assets.Path, "data-folder"), assets);
        // Kept in the field before the caller loads a scene, so a load that throws still leaves a
        // runner for Dispose to shut down.
        return _runner = new HeadlessRunner(assets, GameHost.TypeAssemblies, services);
    }

    /// <summary>Takes the child <paramref name="piece"/> away from every object named <paramref name="holder"/>.</summary>
    private static bool Remove(JsonNode? node, string holder, string piece)
    {
        // Walks the whole JSON tree, since the holder may sit at any depth. A null or a plain
        // value fits neither branch and ends that path with false.
        var removed = false;
        if (node is JsonObject obj)
        {
            if (obj["name"]?.GetValue<string>() == holder && obj["children"] is JsonArray children
                && children.FirstOrDefault(c => c?["name"]?.GetValue<string>() == piece) is { } found)
            {
                removed = children.Remove(found);
            }

            foreach (var (_, value) in obj.ToList())
            {
                // This operator evaluates its right side even when something was already removed,
                // so the walk goes on to every other holder of that name.
                removed |= Remove(value, holder, piece);
            }
        }
        else if (node is JsonArray array)
        {
            foreach (var item in array.ToList())
            {
                removed |= Remove(item, holder, piece);
            }
        }

        return removed;
    }

    private static void Copy(string from, string to)
    {
        // Folders are made first because File.Copy does not create them. It does not overwrite
        // either, so the target must not hold these files yet.
        foreach (var dir in Directory.EnumerateDirectories(from, "*", SearchOption.AllDirectories))
        {
            Directory.CreateDirectory(Path.Combine(to, Path.GetRelativePath(from, dir)));
        }

        foreach (var file in Directory.EnumerateFiles(from, "*", SearchOption.AllDirectories))
        {
            File.Copy(file, Path.Combine(to, Path.GetRelativePath(from, file)));
        }
    }
}
