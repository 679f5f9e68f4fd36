/*
 * Checks how a slider turns pointer positions and assigned numbers into values, and when it
 * reports them. Load builds a slider with the given range inside an offset panel, starting at its
 * minimum, with a fill, a handle and a Tally that hears each change. One test drags along the
 * track, the other sets values from code.
 */
using Engine.Ui;

namespace Engine.Tests;

public sealed class SliderTests : IDisposable
{
    private readonly TestAssets _assets = new();

    public void Dispose() => _assets.Dispose();

    private Hosting.HeadlessRunner Load(float min, float max, bool whole)
    {
        // The flag is written out as text because C# formats a bool as "True", which is not valid
        // JSON.
        _assets.Scene("Main", $$"""
            { "objects": [ { "name": "Canvas", "components": [ { "type": "Canvas", "referenceSize": [1080, 1920] } ], "children": [
                { "name": "Log", "components": [ { "type": "Tally" } ] },
                { "name": "Panel", "rect": [100, 500, 800, 400], "children": [
                  { "name": "Brightness", "rect": [100, 100, 400, 50], "components": [ { "type": "Image" }, { "type": "Slider",
                      "minValue": {{min}}, "maxValue": {{max}}, "value": {{min}}, "wholeNumbers": {{(whole ? "true" : "false")}}, "fillRect": "./Fill", "handleRect": "./Handle",
                      "onValueChanged": [ { "target": "Canvas/Log", "method": "Value" } ] } ],
                    "children": [
                      { "name": "Fill", "rect": [0, 0, 0, 50], "components": [ { "type": "Image" } ] },
                      { "name": "Handle", "rect": [0, 0, 40, 50], "components": [ { "type": "Image" } ] } ] } ] } ] } ] }
            """);
        var runner = _assets.Runner();
        runner.Load("Main");
        runner.Step();
        return runner;
    }

    // The track runs from x = 200 to x = 600 on the canvas (panel 100 + slider 100, width 400).
    [Theory]
    [InlineData(0f, 1f, false, new[] { 300f, 500f, 650f, 150f }, new[] { 0.25f, 0.75f, 1f, 0f })]
    [InlineData(0.2f, 1f, false, new[] { 400f, 100f }, new[] { 0.6f, 0.2f })]
    [InlineData(0f, 10f, true, new[] { 213f, 233f, 590f, 900f }, new[] { 1f, 10f })]
    [InlineData(0.5f, 2.5f, true, new[] { 650f }, new[] { 2f })]
    public void Dragging_along_the_track_sets_values_within_the_range(float min, float max, bool whole, float[] dragXs, float[] expected)
    {
        var runner = Load(min, max, whole);
        var slider = runner.Get<Slider>("Canvas/Panel/Brightness");

        // The press is at the left end of the track, where the slider already stands, so no value
        // is expected before the first move.
        runner.Input.Down(200, 625);
        // With range 0.2 to 1, x = 400 is halfway: 0.2 + 0.5 * 0.8 = 0.6. With whole numbers from
        // 0 to 10, x = 213 gives 0.325 and rounds to the current 0, so nothing is heard; 233 gives
        // 0.825 and rounds to 1. All moves are queued before the single step, yet each must be
        // handled in turn.
        foreach (var x in dragXs)
        {
            runner.Input.MoveTo(x, 640);
        }

        runner.Input.Up();
        runner.Step();

        var heard = runner.Get<Tally>("Canvas/Log").Values;
        Assert.Equal(expected, heard.Select(v => MathF.Round(v, 4)));
        Assert.Equal(expected[^1], slider.Value, 4);
        Assert.InRange(slider.Value, min, max);
        Assert.Equal(slider.NormalizedValue * 400f, runner.Find("Canvas/Panel/Brightness/Fill").Rect.Width, 3);
        // The handle is 40 wide, so subtracting 20 centres it on the end of the fill.
        Assert.Equal((slider.NormalizedValue * 400f) - 20f, runner.Find("Canvas/Panel/Brightness/Handle").Rect.X, 3);
    }

    [Fact]
    public void Setting_the_value_by_code_clamps_lower_bound_first_and_notifies_only_on_change()
    {
        var runner = Load(0f, 5f, true);
        var slider = runner.Get<Slider>("Canvas/Panel/Brightness");
        var heard = runner.Get<Tally>("Canvas/Log").Values;

        slider.Value = 3.4f;
        slider.Value = 3f;
        slider.Value = -2f;
        slider.Value = float.NaN;
        slider.MaxValue = 2f;
        slider.Value = 9f;
        slider.SetValueWithoutNotify(1f);

        // 3.4 becomes 3, so assigning 3 again is silent; -2 becomes 0. NaN and the lowered maximum
        // raise no event, as 0 still fits. 9 is then held to the new maximum of 2.
        Assert.Equal([3f, 0f, 2f], heard);
        Assert.Equal(1f, slider.Value);
    }
}
