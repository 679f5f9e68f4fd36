/*
 * Builds one 1080 by 1920 page that shows the toolkit's text, buttons, slider and scroll list from
 * top to bottom. Root keeps a running y: each block is placed at y, then y moves on by the block's
 * height and a gap. Blocks therefore depend on their order, and a taller one pushes down all that
 * follow and shrinks the list, which takes the space left.
 */
using System.Text.Json.Nodes;
using static GalleryScene.Scene;

namespace GalleryScene;

/// <summary>A portrait page of toolkit samples: faces and sizes of text, outline and shadow, buttons, a slider and a scroll list.</summary>
internal static class UiSamples
{
    private const string Cream = "#F3E9D2";
    private const string Sage = "#9FC2B3";

    public static JsonObject Root()
    {
        var children = new List<JsonObject>
        {
            Obj("Title", R(60, 40, 960, 100), [Label("Toolkit samples", 64, Cream, "Left", bold: true, font: "Serif")]),
        };

        var y = 160f;
        foreach (var (font, bold, caption) in new[] { ("Sans", false, "Sans"), ("Sans", true, "Sans bold"), ("Serif", false, "Serif"), ("Serif", true, "Serif bold"), ("Display", false, "Display") })
        {
            // Spaces are dropped from the object name only, so "Sans bold" gives SansboldSample
            // while the label keeps its caption.
            children.Add(Obj($"{caption.Replace(" ", "", StringComparison.Ordinal)}Sample", R(60, y, 960, 60),
                [Label($"{caption}: Four deuces pay 200 \u2014 1,000,000 \u2660\u2665\u2666\u2663", 40, Cream, "Left", bold, font)]));
            y += 64f;
        }

        foreach (var size in new[] { 20, 28, 96 })
        {
            // The row height follows the text, 1.3 times its size: 28 gives 36.4, and with the gap
            // of 8 the next row starts 44.4 lower. The 96 size shows only a number, which keeps
            // the line short in a row 960 wide.
            children.Add(Obj($"Size{size}", R(60, y, 960, size * 1.3f), [Label(size < 90 ? $"{size} units: ROYAL FLUSH 4,000" : $"{size}: 4,000", size, Cream, "Left", bold: true)]));
            y += (size * 1.3f) + 8f;
        }

        // These texts are made with Component directly, because Label has no parameters for
        // outline or shadow.
        children.Add(Obj("Effects", R(60, y, 960, 120), children:
        [
            Obj("Outlined", R(0, 0, 460, 120), [Component("Text", ("text", "HELD"), ("fontSize", 84), ("bold", true), ("color", "#FFE066"), ("outlineWidth", 4), ("outlineColor", "#5A2A00"))]),
            Obj("Shadowed", R(500, 0, 460, 120), [Component("Text", ("text", "WIN 4,000"), ("fontSize", 72), ("font", "Display"), ("color", Cream), ("shadowOffset", new JsonArray(5, 6)), ("shadowColor", "#000000A0"))]),
        ]));
        y += 140f;

        var aligns = new List<JsonObject>();
        foreach (var (h, v) in new[] { ("Left", "Top"), ("Center", "Middle"), ("Right", "Bottom") })
        {
            // All three labels cover the same area and differ only in alignment, so they land in
            // the top left, the middle and the bottom right. Label leaves out its defaults, so the
            // middle one is written with no alignment keys.
            aligns.Add(Obj($"{h}{v}", R(10, 10, 940, 180), [Label($"{h} / {v}", 30, Sage, h, valign: v)]));
        }

        children.Add(Obj("Alignment", R(60, y, 960, 200), [Fill("#00000055", 16f)], [.. aligns]));
        y += 220f;

        // Three buttons of 300 and two gaps of 30 fill the 960 width. Draw is the one that is not
        // interactable, to show that state.
        children.Add(Obj("Buttons", R(60, y, 960, 110), children:
        [
            SampleButton("Deal", R(0, 0, 300, 110), "DEAL", true, "#2E8B57"),
            SampleButton("Draw", R(330, 0, 300, 110), "DRAW", false, "#2E8B57"),
            SampleButton("Bet", R(660, 0, 300, 110), "BET +", true, "#B8860B"),
        ]));
        y += 130f;

        // The slider finds its parts by the paths ./Fill and ./Handle, so those names must match
        // the children below. The handle is 56 high on a track of 36, and its y of -10 makes it
        // stand out equally above and below.
        children.Add(Obj("Brightness", R(100, y + 20, 880, 36), [Fill("#1B2A24", 18f), Component("Slider", ("minValue", 0.2), ("maxValue", 1), ("value", 0.65), ("fillRect", "./Fill"), ("handleRect", "./Handle"))],
        [
            Obj("Fill", R(0, 0, 0, 36), [Fill("#E0B341", 18f, raycast: false)]),
            Obj("Handle", R(0, -10, 56, 56), [Fill("#F3E9D2", 28f)]),
        ]));
        y += 100f;

        var items = Enumerable.Range(1, 60).Select(i => Obj($"Item{i}", components: [Fill(i % 2 == 0 ? "#24584A" : "#1C4A3D", 10f), Component("Button")],
            children: [Obj("Label", R(0, 0, 200, 80), [Label($"Item {i}", 28, Cream)])])).ToArray();
        // The height runs from y down to 1900, leaving 20 at the bottom: y is 1281.2 here, so the
        // list gets 618.8. Sixty items in four columns make 15 rows, 1424 high with their gaps, so
        // there is plenty to scroll. Content starts with height 0 and relies on fitHeight.
        children.Add(Obj("List", R(60, y, 960, 1900 - y), [Fill("#00000040", 16f), Component("ScrollView", ("content", "./Content"))],
        [
            Obj("Content", R(0, 0, 960, 0), [Component("GridLayout", ("cellSize", new JsonArray(216, 80)), ("spacing", new JsonArray(16, 16)), ("columns", 4), ("padding", new JsonArray(24, 24)), ("fitHeight", true))], items),
        ]));

        var canvas = Obj("Canvas", components: [Component("Canvas", ("referenceSize", new JsonArray(1080, 1920)), ("background", "#0E3B2C"), ("applyOrientation", true))], children: [.. children]);
        return File(canvas);
    }

    /// <summary>
    /// The label repeats the button's width and height at 0, 0, so rect must hold all four values.
    /// No onClick is written, as the samples only show how a button looks and responds.
    /// </summary>
    private static JsonObject SampleButton(string name, float[] rect, string caption, bool interactable, string color) =>
        Obj(name, rect, [Fill(color, 24f), Component("Button", ("interactable", interactable))],
            [Obj("Label", R(0, 0, rect[2], rect[3]), [Label(caption, 44, Cream, bold: true)])]);
}
