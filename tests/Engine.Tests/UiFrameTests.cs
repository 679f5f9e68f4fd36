/*
 * Counts layout builds through Runtime.Ui.Builds to show that steady frames cost none and a change
 * costs one. Start loads a scene with an anchored panel, a grid and a scroll view, so that the
 * rows of Changes can touch different kinds of layout. The theory takes its baseline, steps and
 * draws without a change, then applies one change and compares both the counter and the draw
 * commands. The last test leaves drawing out and asks HandlerAt directly, with no frame stepped
 * between the change and the question.
 */
using Engine.Hosting;
using Engine.Scenes;
using Engine.Services;
using Engine.Ui;

namespace Engine.Tests;

/// <summary>The table is laid out again only after a change, and then at once, for drawing and pointing alike.</summary>
public sealed class UiFrameTests : IDisposable
{
    private readonly TestAssets _assets = new();

    public void Dispose() => _assets.Dispose();

    private HeadlessRunner Start()
    {
        // The anchored root panel follows the canvas size, which follows the screen's orientation.
        _assets.Scene("Main", """
            { "objects": [ { "name": "Panel", "rect": [0, 0, 200, 100], "components": [ { "type": "Anchor", "anchor": "Center" }, { "type": "Image" } ] },
              { "name": "Canvas", "components": [ { "type": "Canvas" } ], "children": [
                { "name": "Grid", "rect": [0, 0, 400, 100], "components": [ { "type": "GridLayout", "cellSize": [50, 50], "columns": 2 } ], "children": [
                    { "name": "A", "components": [ { "type": "Image" } ] },
                    { "name": "B", "components": [ { "type": "Image" } ] } ] },
                { "name": "View", "rect": [0, 1000, 300, 300], "components": [ { "type": "ScrollView", "content": "Canvas/View/Content" } ], "children": [
                    { "name": "Content", "rect": [0, 0, 300, 900], "components": [ { "type": "Image" } ] } ] }
            ] } ] }
            """);
        var runner = _assets.Runner();
        runner.Load("Main");
        runner.Step(3);
        return runner;
    }

    /// <summary>
    /// A row must alter what is drawn as well as the layout, because the theory compares the draw
    /// commands too.
    /// </summary>
    public static TheoryData<string, Action<HeadlessRunner>> Changes => new()
    {
        { "a moved object", r => r.Find("Canvas/Grid").Rect = new RectArea(10f, 0f, 400f, 100f) },
        { "a scaled object", r => r.Find("Canvas/Grid/A").ScaleX = 0.5f },
        { "a hidden object", r => r.Find("Canvas/Grid/A").SetActive(false) },
        { "a destroyed object", r => r.Find("Canvas/Grid/A").Destroy() },
        { "a new object", r => r.Runtime.CreateObject("C", r.Find("Canvas/Grid")).AddComponent<Image>() },
        { "a disabled scroll view", r => r.Find("Canvas/View").GetComponent<ScrollView>()!.EnabledSelf = false },
        { "new grid cells", r => r.Find("Canvas/Grid").GetComponent<GridLayout>()!.CellSize = new System.Numerics.Vector2(60f, 60f) },
        { "a turned screen", r => r.Runtime.Services.Screen.Orientation = ScreenOrientation.LandscapeLeft },
    };

    [Theory]
    [MemberData(nameof(Changes))]
    public void A_change_lays_out_once_and_is_drawn_while_steady_frames_lay_out_nothing(string change, Action<HeadlessRunner> apply)
    {
        var runner = Start();
        var before = runner.Draw().Commands;
        var builds = runner.Runtime.Ui.Builds;
        runner.Step(3);
        runner.Draw();
        // Three steps and a draw without a change must leave the counter where it was; otherwise
        // the single build expected below could not be put down to the change.
        Assert.Equal(builds, runner.Runtime.Ui.Builds);

        apply(runner);
        runner.Step();
        var after = runner.Draw().Commands;

        // The step and the draw share one build. A count of zero would mean the change went
        // unnoticed, and two that both of them laid the table out.
        Assert.Equal(builds + 1, runner.Runtime.Ui.Builds);
        Assert.NotEqual(before, after);
        // An empty list would also differ from the earlier commands, so it is ruled out here, with
        // the row's name as the message.
        Assert.True(after.Count > 0, change);
    }

    [Fact]
    public void A_press_sees_an_object_moved_or_shown_earlier_in_the_same_frame()
    {
        _assets.Scene("Main", """
            { "objects": [ { "name": "Canvas", "components": [ { "type": "Canvas", "referenceSize": [1080, 1920] } ], "children": [
                { "name": "Go", "rect": [0, 0, 100, 100], "components": [ { "type": "Image" }, { "type": "Button" } ] },
                { "name": "Cover", "active": false, "rect": [0, 0, 1080, 1920], "components": [ { "type": "Image" } ] }
            ] } ] }
            """);
        var runner = _assets.Runner();
        runner.Load("Main");
        runner.Step();
        var go = runner.Find("Canvas/Go");

        go.Rect = new RectArea(500f, 500f, 100f, 100f);
        // No step follows the move, so the lookup itself has to see the new rectangle, which spans
        // 500 to 600 on both axes. The point (50, 50) lay inside the old one and must now find
        // nothing.
        Assert.Same(go.GetComponent<Button>(), runner.Ui.HandlerAt(runner.Runtime, new System.Numerics.Vector2(550f, 550f)));
        Assert.Null(runner.Ui.HandlerAt(runner.Runtime, new System.Numerics.Vector2(50f, 50f)));

        runner.Find("Canvas/Cover").SetActive(true);
        // Cover comes after Go among the children and fills the 1080 by 1920 canvas. It has an
        // image but no button, so it takes the point and there is no handler to return.
        Assert.Null(runner.Ui.HandlerAt(runner.Runtime, new System.Numerics.Vector2(550f, 550f)));
    }
}
