/*
 * Checks when a label's cached line is measured again, by comparing the x position it is drawn at
 * before and after a change. Start loads a canvas with a single label, and Line draws it and
 * insists on exactly one text command. The theory changes one property at a time through the
 * runner, while the metrics test drives its own SceneDrawer and DrawList with a measurer whose
 * character width it controls. A draw has to come before the change, or there would be no earlier
 * layout to go stale.
 */
using System.Numerics;
using Engine.Assets;
using Engine.Hosting;
using Engine.Scenes;
using Engine.Ui;

namespace Engine.Tests;

/// <summary>A label keeps its laid-out lines between frames, and lays them out again after any change that moves them.</summary>
public sealed class TextLayoutCacheTests : IDisposable
{
    private readonly TestAssets _assets = new();

    public void Dispose() => _assets.Dispose();

    private HeadlessRunner Start()
    {
        _assets.Scene("Main", """
            { "objects": [ { "name": "Canvas", "components": [ { "type": "Canvas", "referenceSize": [1080, 1920] } ], "children": [
                { "name": "Label", "rect": [100, 0, 400, 100], "components": [ { "type": "Text", "text": "HELD", "fontSize": 40 } ] }
            ] } ] }
            """);
        var runner = _assets.Runner();
        runner.Load("Main");
        runner.Step();
        return runner;
    }

    private static TextCommand Line(HeadlessRunner runner) => Assert.IsType<TextCommand>(Assert.Single(runner.Draw().Commands));

    // Fixed advances: half the size per character (0.55 bold); the line is centred in x 100 to 500.
    public static TheoryData<string, Action<HeadlessRunner>, string, float, float, bool> Changes => new()
    {
        { "the text", r => Label(r).Value = "WIN", "WIN", 270f, 40f, false },
        { "the size", r => Label(r).FontSize = 20f, "HELD", 280f, 20f, false },
        { "bold", r => Label(r).Bold = true, "HELD", 256f, 40f, true },
        { "the rectangle", r => r.Find("Canvas/Label").Rect = new RectArea(200f, 0f, 400f, 100f), "HELD", 360f, 40f, false },
        { "the alignment", r => Label(r).Alignment = HorizontalAlign.Left, "HELD", 100f, 40f, false },
    };

    private static Text Label(HeadlessRunner runner) => runner.Get<Text>("Canvas/Label");

    [Theory]
    [MemberData(nameof(Changes))]
    public void A_change_is_laid_out_again(string change, Action<HeadlessRunner> apply, string text, float x, float size, bool bold)
    {
        var runner = Start();
        Assert.Equal(("HELD", 260f), (Line(runner).Text, Line(runner).X));

        apply(runner);
        var line = Line(runner);

        // The expected positions repeat that sum: WIN is 60 wide and starts at 270, bold HELD is
        // 88 wide and starts at 256. Comparing tuples in one assertion lets the message name the
        // case.
        Assert.True((text, x, size, bold) == (line.Text, line.X, line.Style.Size, line.Style.Bold), $"{change}: {line}");
    }

    [Fact]
    public void A_new_colour_or_font_is_drawn_at_once()
    {
        var runner = Start();
        Line(runner);

        Label(runner).Color = new ColorRgba(1f, 0f, 0f);
        Label(runner).Font = TextFont.Serif;

        var line = Line(runner);
        // X stays at 260 because the fixed advances do not depend on the font, so only the style
        // may differ.
        Assert.Equal((new ColorRgba(1f, 0f, 0f), TextFont.Serif, 260f), (line.Style.Color, line.Style.Font, line.X));
    }

    [Fact]
    public void New_text_metrics_lay_the_label_out_again()
    {
        var runner = Start();
        var metrics = new ScaledMetrics();
        var list = new DrawList { Measure = metrics };
        var drawer = new SceneDrawer();
        float DrawnX()
        {
            // The list is emptied first, since Assert.Single would fail on commands left from the
            // previous draw.
            list.Clear();
            drawer.Draw(runner.Runtime, list);
            var replay = new RecordingRenderer();
            list.Replay(replay);
            return Assert.IsType<TextCommand>(Assert.Single(replay.Commands)).X;
        }

        Assert.Equal(260f, DrawnX());
        metrics.Advance = 20f;
        Assert.Equal(260f, DrawnX());
        metrics.ChangeKey();
        Assert.Equal(260f, DrawnX());

        metrics.Advance = 10f;
        metrics.ChangeKey();
        Assert.Equal(280f, DrawnX());
    }

    /// <summary>Metrics that change only with a new key, as a window's do when its scale changes.</summary>
    private sealed class ScaledMetrics : IRenderer
    {
        public float Advance { get; set; } = 20f;

        public object MeasureKey { get; private set; } = new();

        /// <summary>
        /// A plain object equals only itself, so a fresh one differs from the keys before it.
        /// </summary>
        public void ChangeKey() => MeasureKey = new object();

        /// <summary>
        /// The drawing members throw, so a test fails if this object is used for more than
        /// measuring.
        /// </summary>
        public void DrawImage(Sprite sprite, RectArea rect, ColorRgba color) => throw new InvalidOperationException();

        public void DrawRect(RectArea rect, ColorRgba color, float cornerRadius = 0f) => throw new InvalidOperationException();

        public void DrawLine(Vector2 start, Vector2 finish, float thickness, ColorRgba color) => throw new InvalidOperationException();

        public void DrawText(string text, float x, float y, TextStyle style) => throw new InvalidOperationException();

        public Vector2 MeasureText(string text, TextStyle style) => new(text.Length * Advance, style.Size);

        public void SetClip(RectArea? area) => throw new InvalidOperationException();
    }
}
