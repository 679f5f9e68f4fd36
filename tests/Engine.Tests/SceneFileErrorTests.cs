/*
 * Checks that broken scene content fails the load with a message that leads to the mistake, and
 * that shared subtrees are read correctly. Each error test writes a faulty file through
 * TestAssets, loads it with a fresh or shared runner and looks for the culprit in the
 * SceneLoadException. The last test loads a valid scene in which two objects include the same
 * part, and checks that the settings of one do not reach the other.
 */
using Engine.Loading;

namespace Engine.Tests;

public sealed class SceneFileErrorTests : IDisposable
{
    private readonly TestAssets _assets = new();

    public void Dispose() => _assets.Dispose();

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
        // The entry is wrapped in a parent named Root, so the full path Root/Box can be told from
        // the bare name in the message. Some rows also use that path as a target.
        _assets.Scene("Broken", $$"""{ "objects": [ { "name": "Root", "children": [ {{box}} ] } ] }""");

        var ex = Assert.Throws<SceneLoadException>(() => _assets.Runner().Load("Broken"));

        Assert.Contains(expected, ex.Message, StringComparison.Ordinal);
        Assert.Contains("Broken.json", ex.Message, StringComparison.Ordinal);
        // The row with an unknown key on the object itself is held only to the file name and the
        // key; the others must give the object's path too.
        if (!expected.StartsWith("unknown key", StringComparison.Ordinal))
        {
            Assert.Contains("Root/Box", ex.Message, StringComparison.Ordinal);
        }
    }

    [Theory]
    [InlineData("")]
    [InlineData("{ \"objects\": [ { \"name\": ")]
    [InlineData("[1, 2]")]
    public void A_damaged_file_is_reported_with_its_name(string content)
    {
        // The cases are an empty file, JSON cut off in the middle of an object, and valid JSON
        // whose root is an array instead of an object.
        _assets.Scene("Damaged", content);

        var ex = Assert.Throws<SceneLoadException>(() => _assets.Runner().Load("Damaged"));

        Assert.Contains("Damaged.json", ex.Message, StringComparison.Ordinal);
    }

    [Fact]
    public void A_missing_scene_and_a_missing_picture_are_named()
    {
        var runner = _assets.Runner();
        Assert.Contains("Nope.json: file not found", Assert.Throws<SceneLoadException>(() => runner.Load("Nope")).Message, StringComparison.Ordinal);

        // The picture is named two steps away from the scene: Main refers to the Prefs data, and
        // Prefs refers to the picture. The load must follow that chain and fail on the absent
        // file.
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
        // Left replaces values on the included root itself. Right reaches inside the subtree: the
        // keys under "set" go from the child name Mark to its own keys, or to a component type and
        // then that component's fields.
        _assets.Scene("Main", """
            { "objects": [
              { "name": "Left", "include": "parts/card.json", "rect": [10, 20, 100, 140], "scale": 1.5 },
              { "name": "Right", "include": "parts/card.json", "set": { "Mark": { "active": false, "Recorder": { "tag": "right-mark" } } } } ] }
            """);
        var runner = _assets.Runner();
        runner.Load("Main");

        Assert.Equal(new Scenes.RectArea(10, 20, 100, 140), runner.Find("Left").Rect);
        Assert.True(runner.Find("Left/Mark").ActiveSelf);
        // A single number for "scale" applies to both axes.
        Assert.Equal((1.5f, 1.5f), (runner.Find("Left").ScaleX, runner.Find("Left").ScaleY));
        Assert.Equal(1f, runner.Find("Right").ScaleX);
        Assert.False(runner.Find("Right/Mark").ActiveSelf);
        Assert.Equal("right-mark", runner.Get<Recorder>("Right/Mark").Tag);
        // Left/Mark must keep the values of the part file; a change here would mean that Right's
        // overrides had leaked into the shared subtree.
        Assert.Equal("mark", runner.Get<Recorder>("Left/Mark").Tag);
    }
}
