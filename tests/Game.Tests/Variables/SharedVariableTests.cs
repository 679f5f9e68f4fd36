/*
 * Checks that shared variables return to their authored default, both by a direct SetDefault call
 * and when a scene starts. The direct tests author a default and a different current value, reset,
 * and compare the value field. The scene test pairs a reader with an initializer and steps the
 * runner, to show that the reset comes before the first Update after each load.
 */
using System.Numerics;
using DeucesWild.Variables;
using Engine.Assets;

namespace DeucesWild.Tests.Variables;

public sealed class SharedVariableTests : IDisposable
{
    private readonly TestAssets _assets = new();

    public void Dispose() => _assets.Dispose();

    /// <summary>
    /// Each row holds the type name, the default and the starting value as JSON, and the default
    /// expected after the reset. In the colour row the alpha byte 80 is hexadecimal for 128, hence
    /// 128 / 255.
    /// </summary>
    public static TheoryData<string, string, string, object?> Variables => new()
    {
        { "IntVariable", "3", "7", 3 },
        { "BoolVariable", "true", "false", true },
        { "FloatVariable", "0.25", "9.5", 0.25f },
        { "StringVariable", "\"ready\"", "\"changed\"", "ready" },
        { "StringVariable", "null", "\"changed\"", null },
        { "ColorVariable", "\"#FF000080\"", "\"#00FF00\"", new ColorRgba(1f, 0f, 0f, 128 / 255f) },
        { "Vector3Variable", "[1, 2, 3]", "[0, 0, 0]", new Vector3(1, 2, 3) },
    };

    [Theory]
    [MemberData(nameof(Variables))]
    public void Setting_the_default_puts_back_the_authored_default(string type, string defaultJson, string valueJson, object? expected)
    {
        _assets.Data("V", $$"""{ "type": "{{type}}", "_defultValue": {{defaultJson}}, "value": {{valueJson}} }""");
        var variable = _assets.Runner(typeof(ScriptablesBase).Assembly).Runtime.Assets.GetData<ScriptablesBase>("V");
        // The value field has a different type from one variable class to another, so it is looked
        // up by name.
        var value = variable.GetType().GetField("value")!;
        // Without a different starting value the test would pass even if SetDefault did nothing.
        Assert.NotEqual(expected, value.GetValue(variable));

        variable.SetDefault();

        Assert.Equal(expected, value.GetValue(variable));
    }

    [Fact]
    public void A_transform_variable_without_an_authored_object_resets_to_none()
    {
        var runner = _assets.Runner(typeof(ScriptablesBase).Assembly);
        var variable = new TransformVariable { value = runner.Runtime.CreateObject("Somewhere") };

        variable.SetDefault();

        Assert.Null(variable.value);
    }

    [Fact]
    public void The_flag_is_reset_at_every_load_of_its_scene_before_anything_runs_a_frame()
    {
        // Reader is listed before Init on purpose: the reset has to reach the flag before any
        // Update, whatever the order of the objects.
        _assets.Data("Flag", """{ "type": "BoolVariable", "_defultValue": true, "value": false }""")
            .Scene("Main", """
                { "objects": [
                  { "name": "Reader", "components": [ { "type": "FlagReader", "flag": "Flag" } ] },
                  { "name": "Init", "components": [ { "type": "BoolVariableInitialize", "target": "Flag" } ] }
                ] }
                """);
        var runner = _assets.Runner(typeof(ScriptablesBase).Assembly);
        runner.Load("Main");
        var flag = runner.Runtime.Assets.GetData<BoolVariable>("Flag");
        // Loading alone does not reset the flag; that happens inside the first Step, ahead of
        // Update.
        Assert.False(flag.value);

        runner.Step();
        Assert.Equal([true], runner.Get<FlagReader>("Reader").Seen);

        // Undoes the reset so that the second load has something to put right. A single entry in
        // Seen shows that the reader is new as well.
        flag.value = false;
        runner.Load("Main");
        runner.Step();
        Assert.Equal([true], runner.Get<FlagReader>("Reader").Seen);
    }
}
