/*
 * One-object scenes are built around a ValueHolder with a single field set, to check how JSON
 * values convert to field types. The good cases load the scene and read the field back by
 * reflection; the bad ones expect the load to throw and compare parts of the message. A new kind
 * of value needs a field on ValueHolder and a row in Values.
 */
using System.Numerics;
using Engine.Assets;
using Engine.Scenes;
using Engine.Ui;

namespace Engine.Tests;

/// <summary>Each kind of value a scene file can give a field arrives as the field's type.</summary>
public sealed class SceneValueTests : IDisposable
{
    private readonly TestAssets _assets = new();

    public void Dispose() => _assets.Dispose();

    /// <summary>
    /// Rows hold the field name, the raw JSON text and the expected value. Enums are accepted by
    /// name or number, and a colour as hex or as an array: in #FF000080 the last pair is alpha,
    /// 0x80 = 128, hence 128 / 255. ValuePair compares through its own Equals.
    /// </summary>
    public static TheoryData<string, string, object?> Values => new()
    {
        { "Count", "-7", -7 },
        { "Big", "5000000000", 5_000_000_000L },
        { "Scale", "1.5", 1.5f },
        { "Ratio", "0.25", 0.25 },
        { "On", "true", true },
        { "Name", "\"ace\"", "ace" },
        { "Maybe", "3", 3 },
        { "Maybe", "null", null },
        { "Align", "\"Right\"", HorizontalAlign.Right },
        { "Align", "1", HorizontalAlign.Center },
        { "Point", "[1, 2]", new Vector2(1f, 2f) },
        { "Point3", "[1, 2, 3]", new Vector3(1f, 2f, 3f) },
        { "Area", "[1, 2, 3, 4]", new RectArea(1f, 2f, 3f, 4f) },
        { "Colour", "\"#FF000080\"", new ColorRgba(1f, 0f, 0f, 128 / 255f) },
        { "Colour", "[0, 0.5, 1]", new ColorRgba(0f, 0.5f, 1f) },
        { "Numbers", "[3, 1, 2]", new[] { 3, 1, 2 } },
        { "Names", "[\"a\", \"b\"]", new List<string> { "a", "b" } },
        { "Pair", """{ "Left": 4, "Right": "x" }""", new ValuePair { Left = 4, Right = "x" } },
    };

    [Theory]
    [MemberData(nameof(Values))]
    public void A_field_reads_its_kind_of_value(string field, string json, object? expected)
    {
        // The JSON goes in unquoted, so string rows must carry their own quotes.
        _assets.Scene("Main", $$"""{ "objects": [ { "name": "Box", "components": [ { "type": "ValueHolder", "{{field}}": {{json}} } ] } ] }""");
        var runner = _assets.Runner();
        runner.Load("Main");

        var holder = runner.Get<ValueHolder>("Box");
        // GetField finds public fields only and matches case, so row names must equal the field
        // names exactly.
        Assert.Equal(expected, typeof(ValueHolder).GetField(field)!.GetValue(holder));
    }

    /// <summary>
    /// Messages use runtime type names such as Int32[], and quote the value as compact JSON: [1,
    /// "x"] is reported without its space.
    /// </summary>
    [Theory]
    [InlineData("\"Area\": [1, 2, 3]", "field 'Area' must hold 4 numbers")]
    [InlineData("\"Point\": 5", "field 'Point' must be an array")]
    [InlineData("\"Align\": \"Up\"", "field 'Align' names an unknown HorizontalAlign value 'Up'")]
    [InlineData("\"Colour\": \"#12\"", "field 'Colour' is not a colour")]
    [InlineData("\"Colour\": [1, 2]", "field 'Colour' must be [r, g, b] or [r, g, b, a]")]
    [InlineData("\"Pair\": 5", "field 'Pair' of type ValuePair cannot be read from 5")]
    [InlineData("\"Numbers\": [1, \"x\"]", "field 'Numbers' cannot hold [1,\"x\"] as Int32[]")]
    [InlineData("\"Count\": 1.5", "field 'Count' cannot hold 1.5 as Int32")]
    public void A_value_of_the_wrong_shape_fails_the_load_naming_the_field(string entry, string expected)
    {
        _assets.Scene("Main", $$"""{ "objects": [ { "name": "Box", "components": [ { "type": "ValueHolder", {{entry}} } ] } ] }""");

        var ex = Assert.Throws<Loading.SceneLoadException>(() => _assets.Runner().Load("Main"));

        Assert.Contains(expected, ex.Message, StringComparison.Ordinal);
        Assert.Contains("Main.json: Box", ex.Message, StringComparison.Ordinal);
    }
}
