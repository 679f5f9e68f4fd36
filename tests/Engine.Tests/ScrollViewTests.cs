/*
 * A headless runner drives a scrolling list of ten buttons by wheel, focus, click and drag. Input
 * is queued on the runner and followed by Step before the content's position is read. Each row's
 * button notes its name in the Tally on Log, so Heard tells which rows were really clicked.
 */
using Engine.Hosting;
using Engine.Ui;

namespace Engine.Tests;

public sealed class ScrollViewTests : IDisposable
{
    private readonly TestAssets _assets = new();
    private readonly HeadlessRunner _runner;

    // A 300-high view over a list of ten 100-high rows (spacing 10): 1090 high, so it scrolls 790 at most.
    public ScrollViewTests()
    {
        var rows = string.Join(", ", Enumerable.Range(0, 10).Select(i => $$"""
            { "name": "Row{{i}}", "components": [ { "type": "Image" }, { "type": "Button",
                "onClick": [ { "target": "Log", "method": "Note", "arg": "row{{i}}" } ] } ] }
            """));
        // Content is declared with height 0 and gets its real one from fitHeight: 10 * 100 + 9 *
        // 10 = 1090.
        _assets.Scene("Main", $$"""
            { "objects": [
              { "name": "Log", "components": [ { "type": "Tally" } ] },
              { "name": "List", "rect": [100, 200, 400, 300], "components": [ { "type": "Image", "color": "#20202000" }, { "type": "ScrollView", "content": "./Content" } ],
                "children": [ { "name": "Content", "rect": [0, 0, 400, 0], "components": [ { "type": "GridLayout", "cellSize": [400, 100], "spacing": [0, 10], "columns": 1, "fitHeight": true } ],
                  "children": [ {{rows}} ] } ] }
            ] }
            """);
        _runner = _assets.Runner();
        _runner.Load("Main");
        _runner.Step();
    }

    public void Dispose() => _assets.Dispose();

    /// <summary>
    /// Zero at the top and negative once scrolled, down to 300 - 1090 = -790.
    /// </summary>
    private float ContentY => _runner.Find("List/Content").Rect.Y;

    private List<string> Heard => _runner.Get<Tally>("Log").Heard;

    [Fact]
    public void The_wheel_scrolls_the_content_and_stops_at_both_ends()
    {
        // Two notches move 160, so one is worth 80. The later -50 and 100 would overshoot by far
        // and must be clamped.
        _runner.Input.MoveTo(300, 300).Wheel(-2);
        _runner.Step();
        Assert.Equal(-160f, ContentY);

        _runner.Input.Wheel(-50);
        _runner.Step();
        Assert.Equal(-790f, ContentY);

        _runner.Input.Wheel(100);
        _runner.Step();
        Assert.Equal(0f, ContentY);

        // The list spans x 100 to 500, so at 800 the wheel must leave it alone.
        _runner.Input.MoveTo(800, 300).Wheel(-2);
        _runner.Step();
        Assert.Equal(0f, ContentY);
    }

    [Fact]
    public void A_control_given_the_focus_out_of_view_is_scrolled_into_it()
    {
        var focus = _runner.Find("List").AddComponent<FocusGroup>();

        // Row 7 lies at 770..870 in the content: its bottom comes to the view's bottom, 300.
        focus.Focus(_runner.Get<Button>("List/Content/Row7"));
        Assert.Equal(-570f, ContentY);

        // One already in view stays where it is.
        focus.Focus(_runner.Get<Button>("List/Content/Row6"));
        // Row 6 lies at 660..760, which the offset puts at 90..190 in the view.
        Assert.Equal(-570f, ContentY);
    }

    [Fact]
    public void Rows_outside_the_view_are_neither_hit_nor_drawn()
    {
        // Row 3 lies at 330..430 in the content, below the 300-high view.
        _runner.Click("List/Content/Row3");
        Assert.Empty(Heard);
        // Rows 0 to 2 count, including Row 2, which at 220..320 is cut by the view's edge.
        Assert.Equal(3, _runner.Draw().Commands.OfType<RectCommand>().Count(c => c.Clip is not null));

        // Three notches give -240, bringing Row 3 to 90..190.
        _runner.Input.MoveTo(300, 300).Wheel(-3);
        _runner.Step();
        _runner.Click("List/Content/Row3");
        Assert.Equal(["row3"], Heard);
    }

    [Fact]
    public void A_drag_that_starts_on_a_row_scrolls_the_list_instead_of_clicking_the_row()
    {
        // The press lands 250 below the list's top, on Row 2. The first move of 10 is too small to
        // start a drag.
        _runner.Input.Down(300, 450);
        _runner.Step();
        _runner.Input.MoveTo(300, 440);
        _runner.Step();
        Assert.Equal(0f, ContentY);

        _runner.Input.MoveTo(300, 250);
        _runner.Step();
        _runner.Release();

        // The offset is the full 200 from the press point, the first 10 included.
        Assert.Equal(-200f, ContentY);
        Assert.Empty(Heard);

        // The same spot is still over Row 2, at 50 + 200 = 250 in the content, so a plain click
        // must work again after the drag.
        _runner.ClickAt(300, 250);
        Assert.Equal(["row2"], Heard);
    }
}
