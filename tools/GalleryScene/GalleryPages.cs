/*
 * Builds the gallery's scene tree: Root makes the canvas and navigation bar, while Overview,
 * FaceSet and BackCatalogue make the pages. Program passes each page through AddPageFrame once,
 * saves it to its own file, and Root refers to those files by include. The page name ties it
 * together, being the object name, the file name and the end of the path ShowPage targets, so all
 * three must change together. Changing page is just a list of SetActive calls stored on a button.
 */
using System.Text.Json.Nodes;
using static GalleryScene.Scene;

namespace GalleryScene;

/// <summary>The gallery: a tab bar over one page per view; page 1 shows every set and every back at once.</summary>
internal static class GalleryPages
{
    private const string Cream = "#F3E9D2";
    private const string Sage = "#9FC2B3";
    private const string Tab = "#1C5C46";
    private const string Gold = "#E0B341";
    private const float TabsX = 660f;
    /// <summary>
    /// Distance between the left edges of two tabs: 166 wide plus a gap of 8. The tab grid and the
    /// marker both use it, so the marker stays under its tab; seven tabs take 1210 of the 1220
    /// available.
    /// </summary>
    private const float TabStep = 174f;

    public static JsonObject Root((string Name, string Caption)[] pages)
    {
        // Each tab gets its own ShowPage array, since a JSON node can have only one parent.
        var tabs = pages.Select((p, i) => Obj($"Tab{i + 1}", components:
        [
            Fill(Tab, 12f),
            Component("Button", ("shortcut", $"D{i + 1}"), ("onClick", ShowPage(pages.Select(q => q.Name).ToArray(), i))),
        ], children: [Obj("Label", R(0, 0, 166, 56), [Label($"{i + 1}  {p.Caption}", 22, Cream, bold: true)])])).ToArray();

        var canvas = Obj("Canvas", components: [Component("Canvas", ("referenceSize", new JsonArray(1920, 1080)), ("background", "#0E3B2C"), ("applyOrientation", true))], children:
        [
            Obj("Click", components: [Component("AudioSource", ("clip", "sounds/click.wav"), ("volume", 0.5))]),
            Obj("Nav", R(0, 0, 1920, 84), [Fill("#082A1F")],
            [
                Obj("Title", R(40, 0, 600, 84), [Label("Deuces Wild \u00b7 card gallery", 38, Cream, "Left", bold: true, font: "Serif")]),
                Obj("Tabs", R(TabsX, 14, 1220, 56), [Grid(166, 56, TabStep - 166, 0, pages.Length)], tabs),
            ]),
            Obj("Pages", R(0, 0, 1920, 1080), children: pages.Select((p, i) =>
            {
                var include = new JsonObject { ["include"] = $"Gallery/{p.Name}.json" };
                // Only the first page is left active at the start; the others are included
                // switched off until a button's calls turn them on.
                if (i > 0)
                {
                    include["active"] = false;
                }

                return include;
            }).ToArray()),
        ]);
        return File(canvas);
    }

    /// <summary>Adds the page's tab marker, its previous and next buttons and the key hint.</summary>
    public static void AddPageFrame(JsonObject page, int index, int count, string[] names)
    {
        // Needs a page that already has a child, because Obj leaves out the "children" key when
        // there are none.
        var children = (JsonArray)page["children"]!;
        // The marker belongs to the page, not the bar, so it appears and disappears with it. Index
        // 2 puts it at 660 + 2 * 174 = 1008, under the third tab.
        children.Add(Obj("Marker", R(TabsX + (index * TabStep), 74, 166, 5), [Fill(Gold, raycast: false)]));
        // The text names seven keys outright: five sets plus the overview and the backs. A change
        // in the number of pages has to be made here too.
        children.Add(Obj("Hint", R(300, 1000, 1320, 56), [Label("Keys 1\u20137 pick a page  \u00b7  \u2190 \u2192 step through them", 26, Sage)]));
        // The first page gets no Previous button and the last no Next, so index - 1 and index + 1
        // stay within names.
        if (index > 0)
        {
            children.Add(StepButton("Previous", R(40, 1000, 240, 56), "\u2039  Previous", "Left", "PageUp", ShowPage(names, index - 1)));
        }

        if (index < count - 1)
        {
            children.Add(StepButton("Next", R(1640, 1000, 240, 56), "Next  \u203a", "Right", "PageDown", ShowPage(names, index + 1)));
        }
    }

    public static JsonObject Overview()
    {
        // Rows start 140 apart, so five sets end at 104 + 4 * 140 + 126 = 790, just above the
        // backs title at 808. Each row shows the numbers 1 to 13 with the suits taking turns: 1
        // Spades, 2 Hearts, 3 Diamonds, 4 Clubs, 5 Spades again.
        var rows = Program.Sets.Select((set, i) => Obj(set, R(160, 104 + (i * 140), 1600, 126), children:
        [
            Obj("Showcase", R(0, 0, 90, 126), [Picture($"cards/{set}/Showcase.png")]),
            Obj("Name", R(106, 14, 190, 50), [Label(set, 30, Cream, "Left", bold: true)]),
            Obj("Count", R(106, 64, 190, 40), [Label("52 faces", 24, Sage, "Left")]),
            Obj("Cards", R(310, 0, 1290, 126), [Grid(90, 126, 10, 0, 13)], Enumerable.Range(1, 13)
                .Select(n => Obj($"{Program.Suits[(n - 1) % 4]}_{n}", components: [Picture($"cards/{set}/{Program.Suits[(n - 1) % 4]}_{n}.png")])).ToArray()),
        ])).ToList();
        rows.Add(Obj("BacksTitle", R(115, 808, 900, 34), [Label($"{Program.Backs.Length} card backs", 26, Cream, "Left", bold: true)]));
        // All the backs share one row: 17 cells of 90 and 16 gaps of 10 fill the 1690 width
        // exactly.
        rows.Add(Obj("Backs", R(115, 846, 1690, 126), [Grid(90, 126, 10, 0, Program.Backs.Length)],
            Program.Backs.Select(b => Obj(b, components: [Picture($"backs/{b}.png")])).ToArray()));
        return Obj("Overview", R(0, 0, 1920, 1080), children: [.. rows]);
    }

    public static JsonObject FaceSet(string set)
    {
        var children = new List<JsonObject> { Obj("Title", R(40, 96, 1400, 70), [Label($"{set}  \u00b7  all 52 faces", 40, Cream, "Left", bold: true, font: "Serif")]) };
        for (var r = 0; r < Program.Suits.Length; r++)
        {
            var suit = Program.Suits[r];
            // Rows of 168 with a gap of 36 start at 178, 382, 586 and 790; the last ends at 958,
            // clear of the page buttons at 1000.
            var y = 178 + (r * 204);
            children.Add(Obj($"{suit}Label", R(40, y, 150, 168), [Label(suit, 28, Cream, "Left", bold: true)]));
            children.Add(Obj(suit, R(200, y, 1680, 168), [Grid(120, 168, 10, 0, 13)], Enumerable.Range(1, 13)
                .Select(n => Obj($"{suit}_{n}", components: [Picture($"cards/{set}/{suit}_{n}.png")])).ToArray()));
        }

        return Obj(set, R(0, 0, 1920, 1080), children: [.. children]);
    }

    /// <summary>
    /// Seventeen backs in nine columns make two rows, 2 * 272 + 24 = 568 high, inside the 600
    /// given. A cell's 272 is the 238 picture, a gap of 4 and the 30 name.
    /// </summary>
    public static JsonObject BackCatalogue() => Obj("Backs", R(0, 0, 1920, 1080), children:
    [
        Obj("Title", R(40, 96, 1400, 70), [Label($"{Program.Backs.Length} card backs", 40, Cream, "Left", bold: true, font: "Serif")]),
        Obj("Catalogue", R(0, 180, 1920, 600), [Grid(170, 272, 24, 24, 9, "Center")], Program.Backs.Select(b => Obj(b, children:
        [
            Obj("Picture", R(0, 0, 170, 238), [Picture($"backs/{b}.png")]),
            Obj("Name", R(0, 242, 170, 30), [Label(b, 22, "#CFE3D8")]),
        ])).ToArray()),
    ]);

    /// <summary>
    /// Plays the click, then sets every page's state, so it works whichever page was showing. The
    /// index j is taken before the click is prepended, and so still counts pages.
    /// </summary>
    private static JsonArray ShowPage(string[] names, int shown) => Calls(
        names.Select((n, j) => Call($"Canvas/Pages/{n}", "SetActive", j == shown))
            .Prepend(Call("Canvas/Click:AudioSource", "Play")));

    private static JsonObject StepButton(string name, float[] rect, string caption, string key, string altKey, JsonArray onClick) =>
        Obj(name, rect, [Fill(Tab, 12f), Component("Button", ("shortcut", key), ("altShortcut", altKey), ("onClick", onClick))],
            [Obj("Label", R(0, 0, rect[2], rect[3]), [Label(caption, 24, Cream, bold: true)])]);
}
