/*
 * Checks the recorded list of drawing calls that stands for one frame: comparison with another
 * frame, reuse after clearing, replay onto a renderer and text measuring. Frame builds the same
 * base drawing afresh on each call and lets a test append to it. The comparison tests set two such
 * lists against each other, while the replay test sends one to a recording renderer and reads back
 * its commands.
 */
using Engine.Assets;
using Engine.Scenes;
using Engine.Ui;

namespace Engine.Tests;

public sealed class DrawListTests
{
    private static readonly TextStyle Style = new(TextFont.Sans, 40f, false, ColorRgba.White);

    /// <summary>
    /// The change runs after the clip is reset, so what it draws comes last and is unclipped.
    /// </summary>
    private static DrawList Frame(Action<DrawList>? change = null)
    {
        var list = new DrawList();
        list.DrawRect(new RectArea(0f, 0f, 100f, 50f), ColorRgba.Black, 4f);
        list.SetClip(new RectArea(0f, 0f, 80f, 40f));
        // Builds a new string instance on each call, so two frames can be equal only if texts are
        // compared by content and not by reference.
        list.DrawText(new string('7', 3), 10f, 20f, Style);
        list.DrawLine(new(0f, 40f), new(60f, 10f), 3f, ColorRgba.White);
        list.SetClip(null);
        change?.Invoke(list);
        return list;
    }

    /// <summary>
    /// Each entry appends one call to the base frame; its name becomes the failure message of the
    /// theory.
    /// </summary>
    public static TheoryData<string, Action<DrawList>> Changes => new()
    {
        { "a moved rectangle", l => l.DrawRect(new RectArea(1f, 0f, 100f, 50f), ColorRgba.Black, 4f) },
        { "another colour", l => l.DrawRect(new RectArea(0f, 0f, 100f, 50f), ColorRgba.White, 4f) },
        { "another text", l => l.DrawText("778", 10f, 20f, Style) },
        { "a bold text", l => l.DrawText("777", 10f, 20f, Style with { Bold = true }) },
        { "an empty clip", l => l.SetClip(default(RectArea)) },
        { "a line to elsewhere", l => l.DrawLine(new(0f, 40f), new(60f, 11f), 3f, ColorRgba.White) },
        { "a thicker line", l => l.DrawLine(new(0f, 40f), new(60f, 10f), 4f, ColorRgba.White) },
    };

    [Fact]
    public void The_same_drawing_compares_equal_and_texts_compare_by_value()
    {
        Assert.True(Frame().SameAs(Frame()));
        Assert.True(Frame(l => l.DrawText("777", 10f, 20f, Style)).SameAs(Frame(l => l.DrawText(new string('7', 3), 10f, 20f, Style))));
    }

    [Theory]
    [MemberData(nameof(Changes))]
    public void Any_change_makes_the_frames_differ(string change, Action<DrawList> draw)
    {
        // The extra SetClip(null) gives this frame as many calls as a changed one, so their number
        // alone cannot tell them apart. Against the empty clip case it sets no clip at all against
        // a clip of zero size, which must not count as the same.
        var steady = Frame(l => l.SetClip(null));
        Assert.False(Frame(draw).SameAs(steady), change);
        // Here the lengths differ instead: one list is the beginning of the other and must still
        // not match.
        Assert.False(Frame().SameAs(steady), "a missing command");
    }

    [Fact]
    public void A_cleared_list_is_reused_and_replays_in_order_what_was_recorded_last()
    {
        var list = Frame();
        list.Clear();
        // Far more commands than the first recording held, so the cleared list also has to grow
        // without losing or reordering any.
        for (var i = 0; i < 600; i++)
        {
            list.DrawRect(new RectArea(i, 0f, 1f, 1f), ColorRgba.White);
        }

        list.SetClip(new RectArea(0f, 0f, 5f, 5f));
        list.DrawLine(new(7f, 9f), new(2f, 30f), 2.5f, ColorRgba.Black);
        list.DrawText("HELD", 3f, 4f, Style);
        var target = new RecordingRenderer();
        list.Replay(target);

        // 600 rectangles, a line and a text make 602; the clip adds no command of its own but
        // appears on those drawn under it.
        Assert.Equal(602, target.Commands.Count);
        Assert.Equal(599f, Assert.IsType<RectCommand>(target.Commands[599]).Rect.X);
        Assert.Equal(new LineCommand(new(7f, 9f), new(2f, 30f), 2.5f, ColorRgba.Black, new RectArea(0f, 0f, 5f, 5f)), target.Commands[^2]);
        var text = Assert.IsType<TextCommand>(target.Commands[^1]);
        Assert.Equal(("HELD", 3f, 4f, new RectArea(0f, 0f, 5f, 5f)), (text.Text, text.X, text.Y, text.Clip!.Value));
    }

    [Fact]
    public void Text_is_measured_by_the_window_when_given_one_else_with_the_fixed_advances()
    {
        var headless = new DrawList();
        // Without a Measure the list must agree with the recording renderer, so layout computed
        // headless matches what is recorded.
        Assert.Equal(new RecordingRenderer().MeasureText("HELD", Style), headless.MeasureText("HELD", Style));
        var measured = new DrawList { Measure = new WideMeasure() };
        // Four characters at 100 each give 400, a width that only the supplied measure produces.
        Assert.Equal(new System.Numerics.Vector2(400f, 40f), measured.MeasureText("HELD", Style));
    }

    /// <summary>
    /// Its drawing methods throw, so measuring through it fails the test if it draws anything.
    /// </summary>
    private sealed class WideMeasure : IRenderer
    {
        public void DrawImage(Sprite sprite, RectArea rect, ColorRgba color) => throw new InvalidOperationException();

        public void DrawRect(RectArea rect, ColorRgba color, float cornerRadius = 0f) => throw new InvalidOperationException();

        public void DrawLine(System.Numerics.Vector2 start, System.Numerics.Vector2 finish, float thickness, ColorRgba color) => throw new InvalidOperationException();

        public void DrawText(string text, float x, float y, TextStyle style) => throw new InvalidOperationException();

        public System.Numerics.Vector2 MeasureText(string text, TextStyle style) => new(text.Length * 100f, style.Size);

        public void SetClip(RectArea? area) => throw new InvalidOperationException();
    }
}
