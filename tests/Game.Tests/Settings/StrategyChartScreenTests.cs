/*
 * Checks the strategy chart screen: which table it is for, its summary and lines, and how it
 * scrolls. Each test opens it with S, P and C, from settings to pay tables to chart, and then
 * waits in WaitForChart, because the chart is worked out while the game steps. Scrolling is read
 * from the height of the list's content, which is 0 at the top and goes below 0 as the list moves
 * down.
 */
using DeucesWild.Settings;
using Engine.Input;
using Engine.Ui;

namespace DeucesWild.Tests.Settings;

/// <summary>The chart screen shows the chart of the table in force, worked out in the background, and scrolls by key and button.</summary>
public sealed class StrategyChartScreenTests : IDisposable
{
    private readonly Play.GameSession _game = new();

    public void Dispose() => _game.Dispose();

    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    public void The_chart_of_the_table_in_force_opens_from_the_pay_table_screen_and_scrolls(int orientation)
    {
        _game.Seed(s => s.Orientation = orientation);
        // Stored before the boot so that the third table is in force from the start. Store takes
        // the custom pays too, so those already in the settings are handed back to it.
        PayTableChoice.Store(_game.Runner.Runtime.Services.Settings, 2, _game.PayTables.CustomPays(PlaySettings.Of(_game.Runner.Runtime.Services.Settings)));
        _game.Boot();
        _game.Runner.PressKey(Key.S);
        _game.Runner.PressKey(Key.P);
        _game.Runner.PressKey(Key.C);
        Assert.True(_game.Runner.Find("Canvas/Chart").ActiveSelf, "C on the pay-table screen did not open the chart");

        var summary = WaitForChart();
        Assert.StartsWith(_game.PayTables.Listed[2].Name + " · played by this chart ", summary, StringComparison.Ordinal);
        Assert.EndsWith("perfect play 99.9569%", summary, StringComparison.Ordinal);
        var lines = _game.Runner.Get<Text>("Canvas/Chart/Frame/Panel/List/Content/Lines").Value.Split('\n');
        Assert.Equal("FOUR DEUCES DEALT", lines[0]);
        // The headings run from four deuces down to none, so the last line ending in DEALT shows
        // that the chart is complete to its final section.
        Assert.Equal("NO DEUCE DEALT", lines.Last(l => l.EndsWith("DEALT", StringComparison.Ordinal)));
        Assert.True(lines.Length > 30, "the chart has too few lines to be one");

        var content = _game.Runner.Find("Canvas/Chart/Frame/Panel/List/Content");
        _game.Runner.PressKey(Key.Down);
        // Read before the next click, because the content's rectangle changes with each scroll.
        // One press of Up must then undo one Down exactly and bring it back to 0.
        var down = content.Rect.Y;
        _game.Runner.Click("Canvas/Chart/Frame/Panel/Up");
        Assert.True(down < 0, "Down did not scroll the chart");
        Assert.Equal(0, content.Rect.Y);

        // Escape closes only the chart and leaves the pay tables open below it.
        _game.Runner.PressKey(Key.Escape);
        Assert.False(_game.Runner.Find("Canvas/Chart").ActiveSelf);
        Assert.True(_game.Runner.Find("Canvas/PayTables").ActiveSelf);
    }

    /// <summary>From the pay-table screen the chart is of the row marked there, before any OK puts it in force.</summary>
    [Fact]
    public void The_chart_is_of_the_table_marked_on_the_pay_table_screen()
    {
        _game.Boot();
        _game.Runner.PressKey(Key.S);
        _game.Runner.PressKey(Key.P);
        _game.Runner.Click("Canvas/PayTables/Frame/Panel/Rows/Content/Row3");
        _game.Runner.PressKey(Key.C);

        var summary = WaitForChart();
        Assert.StartsWith(_game.PayTables.Listed[3].Name + " · played by this chart ", summary, StringComparison.Ordinal);
        Assert.EndsWith("perfect play 98.9131%", summary, StringComparison.Ordinal);
        // The chart was for row 3 although the stored choice is still 0, so looking at a chart
        // does not put its table in force.
        Assert.Equal(0, PlaySettings.Of(_game.Runner.Runtime.Services.Settings).PayTable);
    }

    /// <summary>Up and Down move a few lines; PageUp and PageDown a page: what the list shows, no line skipped.</summary>
    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    public void PageDown_and_PageUp_move_a_page_and_the_arrows_a_few_lines(int orientation)
    {
        _game.Seed(s => s.Orientation = orientation);
        _game.Boot();
        _game.Runner.PressKey(Key.S);
        _game.Runner.PressKey(Key.P);
        _game.Runner.PressKey(Key.C);
        WaitForChart();
        var content = _game.Runner.Find("Canvas/Chart/Frame/Panel/List/Content");
        var shown = _game.Runner.Find("Canvas/Chart/Frame/Panel/List").Rect.Height;

        _game.Runner.PressKey(Key.Down);
        // The height is negated to give the distance scrolled as a positive number.
        var lines = -content.Rect.Y;
        _game.Runner.PressKey(Key.PageDown);
        var page = -content.Rect.Y - lines;
        // A page larger than the list would skip lines, and one under nine tenths of it would
        // repeat too many. For a list 400 high, a page must move 360 to 400, and more than one
        // Down does.
        Assert.True(page <= shown && page >= 0.9f * shown && page > lines, $"PageDown moved {page} of a list {shown} high; Down moved {lines}");

        _game.Runner.Click("Canvas/Chart/Frame/Panel/PageUp");
        // The button takes back the page alone, which leaves the first Down still in place.
        Assert.Equal(-lines, content.Rect.Y);
    }

    /// <summary>
    /// Needs the chart screen open. If the chart never comes, the failure gives the last summary
    /// shown, since the message is built after the waiting ends.
    /// </summary>
    private string WaitForChart()
    {
        var summary = _game.Runner.Get<Text>("Canvas/Chart/Frame/Panel/Summary");
        Assert.True(_game.StepUntil(() => summary.Value.Contains("played by this chart", StringComparison.Ordinal)), $"the chart was never worked out: {summary.Value}");
        return summary.Value;
    }
}
