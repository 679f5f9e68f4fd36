/*
 * Checks what lies on top of what in the UI, and where anchored objects end up. Start loads a
 * landscape game scene with an overlay object inside it, and Drawn lays the tree out and lists the
 * drawn objects from back to front. The overlay tests compare that list with the objects that
 * receive clicks and shortcuts, also across a scene change. The anchor tests skip input and
 * drawing: they load a small scene, run the layout and compare rectangles.
 */
using Engine.Hosting;
using Engine.Scenes;
using Engine.Ui;

namespace Engine.Tests;

public sealed class OverlayTests : IDisposable
{
    /// <summary>
    /// xUnit makes a new instance of the class for each test case, so scenes written by one case do
    /// not reach another.
    /// </summary>
    private readonly TestAssets _assets = new();

    public void Dispose() => _assets.Dispose();

    private HeadlessRunner Start()
    {
        // The overlay object sits early in the tree and under a later, full-canvas window of the game;
        // the overlay file is a persistent layer of its own.
        _assets.Scene("Game", """
            { "objects": [ { "name": "Canvas", "components": [ { "type": "Canvas", "referenceSize": [1920, 1080] } ], "children": [
                { "name": "Log", "components": [ { "type": "Tally" } ] },
                { "name": "Pad", "rect": [100, 100, 400, 300], "components": [ { "type": "OverlayLayer" }, { "type": "Image" }, { "type": "Button", "shortcut": "Enter",
                    "onClick": [ { "target": "Canvas/Log", "method": "Note", "arg": "pad" } ] } ] },
                { "name": "Window", "rect": [0, 0, 1920, 1080], "components": [ { "type": "Image" }, { "type": "Button", "shortcut": "Enter",
                    "onClick": [ { "target": "Canvas/Log", "method": "Note", "arg": "window" } ] } ] }
            ] } ] }
            """);
        // The file is only written here. It takes effect when a test passes its name to
        // LoadPersistent, so the first overlay test runs without it.
        _assets.Scene("Video", """
            { "objects": [ { "name": "Video", "rect": [0, 0, 10, 10], "components": [ { "type": "OverlayLayer" }, { "type": "Anchor", "anchor": "Fill" }, { "type": "Image" } ],
                "children": [ { "name": "Close", "rect": [0, 0, 120, 80], "components": [ { "type": "Anchor", "anchor": "TopRight", "margin": 20 }, { "type": "Image" }, { "type": "Button" } ] } ] } ] }
            """);
        var runner = _assets.Runner();
        runner.Load("Game");
        runner.Step();
        return runner;
    }

    /// <summary>
    /// Layout has to run before the nodes are collected, as rectangles may be out of date after a
    /// load. The filter keeps the four objects under test, so the expected lists do not depend on
    /// other nodes.
    /// </summary>
    private static List<string> Drawn(HeadlessRunner runner)
    {
        var nodes = new List<UiNode>();
        UiLayout.Run(runner.Runtime);
        UiTree.Collect(runner.Runtime, nodes);
        return nodes.Select(n => n.Object.Path).Where(p => p is "Canvas/Pad" or "Canvas/Window" or "Video" or "Video/Close").ToList();
    }

    [Fact]
    public void An_overlay_object_draws_above_later_scene_objects_and_takes_clicks_and_shortcuts_first()
    {
        var runner = Start();
        Assert.Equal(["Canvas/Window", "Canvas/Pad"], Drawn(runner));

        // The point (200, 200) lies inside both Pad, which spans 100 to 500 by 100 to 400, and
        // Window, so Pad must win. The point (1000, 700) lies in Window alone. Both buttons claim
        // Enter, and again Pad must get it.
        runner.ClickAt(200, 200);
        runner.ClickAt(1000, 700);
        runner.PressKey(Engine.Input.Key.Enter);
        Assert.Equal(["pad", "window", "pad"], runner.Get<Tally>("Canvas/Log").Heard);

        // With Pad inactive, the same point must fall through to the window, which shows that a
        // hidden overlay does not swallow clicks.
        runner.Find("Canvas/Pad").SetActive(false);
        runner.ClickAt(200, 200);
        Assert.Equal("window", runner.Get<Tally>("Canvas/Log").Heard[^1]);
    }

    [Fact]
    public void A_persistent_overlay_covers_every_scene_follows_the_canvas_and_outlives_a_scene_load_until_destroyed()
    {
        var runner = Start();
        var video = Assert.Single(runner.Runtime.LoadPersistent("Video"));
        runner.Step();
        Assert.Equal(["Canvas/Window", "Canvas/Pad", "Video", "Video/Close"], Drawn(runner));
        Assert.Equal(new RectArea(0, 0, 1920, 1080), video.Rect);
        // The close button sits at the top right with a margin of 20: x = 1920 - 120 - 20 = 1780,
        // y = 20. The video itself fills the canvas in spite of its 10 by 10 rectangle in the
        // file.
        Assert.Equal(new RectArea(1780, 20, 120, 80), runner.Find("Video/Close").Rect);
        Assert.IsType<Button>(runner.Ui.HandlerAt(runner.Runtime, new(1800, 50)));
        Assert.Same(runner.Find("Video/Close").GetComponent<Button>(), runner.Ui.HandlerAt(runner.Runtime, new(1800, 50)));

        // A portrait scene in place of the landscape one: the overlay stays and takes the new shape.
        _assets.Scene("Tall", """{ "objects": [ { "name": "Canvas", "components": [ { "type": "Canvas", "referenceSize": [1080, 1920] } ] } ] }""");
        runner.Runtime.LoadScene("Tall");
        runner.Step(2);
        Assert.Same(video, runner.Find("Video"));
        Assert.Equal(new RectArea(0, 0, 1080, 1920), video.Rect);
        // Only the canvas width has changed, so x = 1080 - 120 - 20 = 940.
        Assert.Equal(new RectArea(940, 20, 120, 80), runner.Find("Video/Close").Rect);

        video.Destroy();
        runner.Step();
        Assert.Null(runner.Runtime.Find("Video"));
        // Pad went with the first scene and Tall has no overlay, so the count falls to zero once
        // the video is destroyed.
        Assert.Equal(0, runner.Runtime.OverlayObjects);
    }

    [Fact]
    public void A_root_that_keeps_to_the_safe_area_stays_clear_of_the_corner_the_canvas_reserves()
    {
        _assets.Scene("Main", """
            { "objects": [ { "name": "Canvas", "components": [ { "type": "Canvas", "referenceSize": [1080, 1920], "overlaySafeArea": [0, 0, 900, 1920] } ] },
                { "name": "Banner", "rect": [0, 0, 300, 90], "components": [ { "type": "Anchor", "anchor": "TopRight", "margin": 10, "safeArea": true } ] },
                { "name": "Video", "rect": [0, 0, 10, 10], "components": [ { "type": "Anchor", "anchor": "Fill" } ] } ] }
            """);
        var runner = _assets.Runner();
        runner.Load("Main");
        UiLayout.Run(runner.Runtime);
        // The safe area ends at x = 900, so the banner starts at 900 - 300 - 10 = 590. Video does
        // not set safeArea and still fills the full 1080 by 1920.
        Assert.Equal(new RectArea(590, 10, 300, 90), runner.Find("Banner").Rect);
        Assert.Equal(new RectArea(0, 0, 1080, 1920), runner.Find("Video").Rect);
    }

    [Theory]
    [InlineData("Fill", 0f, 0f, 0f, 1000f, 600f)]
    [InlineData("Fill", 10f, 10f, 10f, 980f, 580f)]
    [InlineData("Center", 0f, 400f, 250f, 200f, 100f)]
    [InlineData("TopLeft", 10f, 10f, 10f, 200f, 100f)]
    [InlineData("TopCenter", 10f, 400f, 10f, 200f, 100f)]
    [InlineData("TopRight", 10f, 790f, 10f, 200f, 100f)]
    [InlineData("BottomCenter", 10f, 400f, 490f, 200f, 100f)]
    public void An_anchor_places_its_object_in_the_parent(string place, float margin, float x, float y, float w, float h)
    {
        _assets.Scene("Main", $$"""
            { "objects": [ { "name": "Canvas", "components": [ { "type": "Canvas", "referenceSize": [1920, 1080] } ], "children": [
                { "name": "Box", "rect": [50, 50, 1000, 600], "children": [
                  { "name": "Item", "rect": [3, 4, 200, 100], "components": [ { "type": "Anchor", "anchor": "{{place}}", "margin": {{margin}} } ] } ] } ] } ] }
            """);
        var runner = _assets.Runner();
        runner.Load("Main");
        UiLayout.Run(runner.Runtime);
        // Results are relative to Box, so its own offset of 50 does not show up. The item's 3, 4
        // position is replaced, while its size is kept except under Fill. Center gives (1000 -
        // 200) / 2 = 400 and (600 - 100) / 2 = 250; BottomCenter with margin 10 gives y = 600 -
        // 100 - 10 = 490, and the margin does not shift x.
        Assert.Equal(new RectArea(x, y, w, h), runner.Find("Canvas/Box/Item").Rect);
    }
}
