/*
 * Scenes, parts and data files are written as JSON through TestAssets, then loaded by name with a
 * runner, to pin down both what a failed load reports and how included parts are put together. The
 * failure tests catch SceneLoadException and look for fragments of its message, so a change of
 * wording in the loader shows up here. The include tests load a valid scene and look objects up by
 * slash-separated path. Files have to be written before the Load that reads them.
 */
using Engine.Loading;

namespace Engine.Tests;

public sealed class SceneFileErrorTests : IDisposable
{
    /// <summary>
    /// xUnit builds a new instance of the class for each test case, so every case starts with its
    /// own TestAssets and disposes it at the end.
    /// </summary>
    private readonly TestAssets _assets = new();

    public void Dispose() => _assets.Dispose();

    /// <summary>
    /// Each row is one object entry with a single mistake, paired with the message fragment it must
    /// cause. References take the form path:Component, so in "Root/Box:Stepper" the object is found
    /// and only the component is missing.
    /// </summary>
    [Theory]
    [InlineData("""{ "name": "Box", "components": [ { "type": "Recorder", "colour": 3 } ] }""", "Recorder has no field 'colour'")]
    [InlineData("""{ "name": "Box", "components": [ { "type": "Spinner" } ] }""", "unknown component 'Spinner'")]
    [InlineData("""{ "name": "Box", "components": [ { "type": "Recorder", "target": "Nowhere/Else" } ] }""", "unknown path 'Nowhere/Else'")]
    [InlineData("""{ "name": "Box", "components": [ { "type": "Recorder", "peer": "Root/Box:Stepper" } ] }""", "has no component Stepper")]
    [InlineData("""{ "name": "Box", "components": [ { "type": "Raiser", "response": [ { "target": "Root/Box", "method": "Explode" } ] } ] }""", "has no operation 'Explode'")]
    [InlineData("""{ "name": "Box", "components": [ { "type": "SettingsUser", "settings": "Missing" } ] }""", "data/Missing.json: file not found")]
    [InlineData("""{ "name": "Box", "components": [ { "type": "Recorder", "tag": 5 } ] }""", "field 'tag' cannot hold 5")]
    [InlineData("""{ "name": "Box", "colour": "red" }""", "unknown key 'colour'")]
    public void A_bad_entry_fails_the_load_naming_file_object_and_culprit(string box, string expected)
    {
        // With two dollar signs, only double braces interpolate and single ones stay JSON. The
        // entry becomes the child of Root, which is why the expected path is Root/Box.
        _assets.Scene("Broken", $$"""{ "objects": [ { "name": "Root", "children": [ {{box}} ] } ] }""");

        var ex = Assert.Throws<SceneLoadException>(() => _assets.Runner().Load("Broken"));

        Assert.Contains(expected, ex.Message, StringComparison.Ordinal);
        Assert.Contains("Broken.json", ex.Message, StringComparison.Ordinal);
        // The unknown-key row is held only to the culprit and the file name; the object's path is
        // required of the others.
        if (!expected.StartsWith("unknown key", StringComparison.Ordinal))
        {
            Assert.Contains("Root/Box", ex.Message, StringComparison.Ordinal);
        }
    }

    /// <summary>
    /// The rows are an empty file, one cut off in the middle of an object, and well-formed JSON
    /// whose root is an array. The last parses, so reporting syntax errors alone would not satisfy
    /// this test.
    /// </summary>
    [Theory]
    [InlineData("")]
    [InlineData("{ \"objects\": [ { \"name\": ")]
    [InlineData("[1, 2]")]
    public void A_damaged_file_is_reported_with_its_name(string content)
    {
        _assets.Scene("Damaged", content);

        var ex = Assert.Throws<SceneLoadException>(() => _assets.Runner().Load("Damaged"));

        Assert.Contains("Damaged.json", ex.Message, StringComparison.Ordinal);
    }

    [Fact]
    public void A_missing_scene_and_a_missing_picture_are_named()
    {
        var runner = _assets.Runner();
        Assert.Contains("Nope.json: file not found", Assert.Throws<SceneLoadException>(() => runner.Load("Nope")).Message, StringComparison.Ordinal);

        // The missing picture is two steps from the scene: Main names Prefs, and Prefs names the
        // picture. The failure must still surface from loading the scene, as the same exception
        // type.
        _assets.Data("Prefs", """{ "type": "Settings", "Picture": "cards/none.png" }""");
        _assets.Scene("Main", """{ "objects": [ { "name": "U", "components": [ { "type": "SettingsUser", "settings": "Prefs" } ] } ] }""");
        var ex = Assert.Throws<SceneLoadException>(() => _assets.Runner().Load("Main"));
        Assert.Contains("cards/none.png", ex.Message, StringComparison.Ordinal);
    }

    [Fact]
    public void Includes_share_a_subtree_and_set_overrides_inside_it()
    {
        _assets.Write("scenes/parts/card.json", """
            { "name": "Card", "rect": [0, 0, 100, 140], "components": [ { "type": "Recorder", "tag": "card" } ],
              "children": [ { "name": "Mark", "active": true, "components": [ { "type": "Recorder", "tag": "mark" } ] } ] }
            """);
        // Left overrides the part's root by writing keys beside the include, while Right reaches
        // deeper with set, keyed by a path below the part's root and then by component type. The
        // entry's name replaces Card in lookups.
        _assets.Scene("Main", """
            { "objects": [
              { "name": "Left", "include": "parts/card.json", "rect": [10, 20, 100, 140], "scale": 1.5 },
              { "name": "Right", "include": "parts/card.json", "set": { "Mark": { "active": false, "Recorder": { "tag": "right-mark" } } } } ] }
            """);
        var runner = _assets.Runner();
        runner.Load("Main");

        Assert.Equal(new Scenes.RectArea(10, 20, 100, 140), runner.Find("Left").Rect);
        Assert.True(runner.Find("Left/Mark").ActiveSelf);
        // A single scale number applies to both axes.
        Assert.Equal((1.5f, 1.5f), (runner.Find("Left").ScaleX, runner.Find("Left").ScaleY));
        Assert.Equal(1f, runner.Find("Right").ScaleX);
        Assert.False(runner.Find("Right/Mark").ActiveSelf);
        Assert.Equal("right-mark", runner.Get<Recorder>("Right/Mark").Tag);
        // Right's override of the same part must not leak into Left, which keeps the tag the part
        // wrote.
        Assert.Equal("mark", runner.Get<Recorder>("Left/Mark").Tag);
    }

    [Fact]
    public void A_part_names_its_own_objects_from_its_root_wherever_it_is_mounted()
    {
        // In a reference, ~ stands for the root of the part, so ~/Label is a child of that root
        // and ~:Recorder is the Recorder on the root itself.
        _assets.Write("scenes/parts/panel.json", """
            { "name": "Panel", "components": [ { "type": "Recorder", "tag": "panel" } ],
              "children": [
                { "name": "Body", "children": [
                  { "name": "Deep", "components": [ { "type": "Recorder", "target": "~/Label", "peer": "~:Recorder" } ] } ] },
                { "name": "Label" } ] }
            """);
        // The part is mounted once at the top level and once two levels down, so a ~ resolved from
        // the scene's top object would pass for Top but fail for Nested.
        _assets.Scene("Main", """
            { "objects": [
              { "name": "Top", "include": "parts/panel.json" },
              { "name": "Outer", "children": [ { "name": "Inner", "children": [
                { "name": "Nested", "include": "parts/panel.json",
                  "set": { "Body/Deep": { "Recorder": { "tag": "overridden", "target": "~/Sibling" } } } } ] },
                { "name": "Sibling" } ] } ] }
            """);
        var runner = _assets.Runner();
        runner.Load("Main");

        Assert.Same(runner.Find("Top/Label"), runner.Get<Recorder>("Top/Body/Deep").Target);
        Assert.Same(runner.Get<Recorder>("Top"), runner.Get<Recorder>("Top/Body/Deep").Peer);
        // The set replaces tag and target only, so peer keeps the part's own ~:Recorder and
        // resolves to Nested, not to Outer.
        Assert.Same(runner.Get<Recorder>("Outer/Inner/Nested"), runner.Get<Recorder>("Outer/Inner/Nested/Body/Deep").Peer);

        // A value the including file writes starts at that file's root, not at the part's.
        Assert.Same(runner.Find("Outer/Sibling"), runner.Get<Recorder>("Outer/Inner/Nested/Body/Deep").Target);
    }

    [Fact]
    public void Set_adds_children_and_components_inside_an_included_part()
    {
        _assets.Write("scenes/parts/frame.json", """
            { "name": "Window", "children": [ { "name": "Frame", "children": [ { "name": "Panel", "children": [ { "name": "Title" } ] } ] } ] }
            """);
        // The added Recorder targets Close, which the same set adds, so references can be resolved
        // only once the added children exist. Close itself uses ../Title, which goes up to Panel
        // and down to a child that came from the part.
        _assets.Scene("Main", """
            { "objects": [ { "name": "Screen", "include": "parts/frame.json", "set": { "Frame/Panel": {
              "components": [ { "type": "Recorder", "tag": "panel", "target": "~/Frame/Panel/Close" } ],
              "children": [ { "name": "Close", "components": [ { "type": "Recorder", "target": "../Title" } ] } ] } } } ] }
            """);
        var runner = _assets.Runner();
        runner.Load("Main");

        // Added children follow the part's own, so their order is part of the contract.
        Assert.Equal(["Title", "Close"], runner.Find("Screen/Frame/Panel").Children.Select(c => c.Name));
        Assert.Same(runner.Find("Screen/Frame/Panel/Close"), runner.Get<Recorder>("Screen/Frame/Panel").Target);
        Assert.Same(runner.Find("Screen/Frame/Panel/Title"), runner.Get<Recorder>("Screen/Frame/Panel/Close").Target);
    }

    /// <summary>
    /// The second row shows that ~ without a slash is not read as ~/Missing. In the third, Body
    /// exists and Missing does not, and the message quotes the path without its :Recorder suffix.
    /// </summary>
    [Theory]
    [InlineData("~/Missing", "unknown path '~/Missing'")]
    [InlineData("~Missing", "unknown path '~Missing'")]
    [InlineData("~/Body/Missing:Recorder", "unknown path '~/Body/Missing'")]
    public void A_part_asking_for_an_object_it_lacks_fails_naming_the_part_and_the_path(string reference, string expected)
    {
        _assets.Write("scenes/parts/row.json", $$"""
            { "name": "Row", "children": [ { "name": "Body", "components": [ { "type": "Recorder", "peer": "{{reference}}" } ] } ] }
            """);
        _assets.Scene("Main", """{ "objects": [ { "name": "Screen", "children": [ { "name": "First", "include": "parts/row.json" } ] } ] }""");

        var ex = Assert.Throws<SceneLoadException>(() => _assets.Runner().Load("Main"));

        Assert.Contains(expected, ex.Message, StringComparison.Ordinal);
        Assert.Contains("parts/row.json", ex.Message, StringComparison.Ordinal);
        // The path is the mounted one, with First in place of the part's own name Row, so the
        // reader learns which use of the part failed.
        Assert.Contains("Screen/First/Body", ex.Message, StringComparison.Ordinal);
    }
}
