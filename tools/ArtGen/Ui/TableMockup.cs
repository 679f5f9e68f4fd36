/*
 * Composes three review pictures from artwork already on disk: Write renders and saves the
 * portrait table, the landscape dialog and the enlarged pieces in turn. The scenes share PayTable,
 * DealtHand, Panel and Button, and they place everything with fixed pixel coordinates for their
 * own canvas size. Pictures loads the ui images by file name and keeps them for all three scenes.
 * Later drawing covers earlier drawing, so the felt comes first and captions follow their buttons.
 */
using ArtGen.Common;
using SkiaSharp;

namespace ArtGen.Ui;

/// <summary>
/// Review pictures that put the table pieces together the way the game screen
/// roughly will: a portrait deal, a landscape dialog and the small pieces
/// enlarged. Written only into the review folder, never into the assets.
/// </summary>
internal static class TableMockup
{
    /// <summary>
    /// Shared by ui pictures and cards, since both are stretched to the rectangle they are given.
    /// </summary>
    private static readonly SKSamplingOptions Sampling = new(SKCubicResampler.Mitchell);

    /// <summary>
    /// The position in this list is the row number that PayTable takes as lit, counted from 0.
    /// </summary>
    private static readonly (string Hand, int Pays)[] PayLines =
    [
        ("Natural Royal Flush", 800), ("Four Deuces", 200), ("Wild Royal Flush", 25), ("Five of a Kind", 15),
        ("Straight Flush", 9), ("Four of a Kind", 5), ("Full House", 3), ("Flush", 2), ("Straight", 2), ("Three of a Kind", 1),
    ];

    /// <summary>
    /// File names without their extension; the positions here are the ones listed in DealtHand's
    /// held argument.
    /// </summary>
    private static readonly string[] Hand = ["Spades_2", "Hearts_13", "Hearts_12", "Diamonds_2", "Clubs_7"];

    /// <summary>
    /// The ui and card pictures must have been written under assets before this runs, as they are
    /// read back from there. The review pictures go to sheetFolder.
    /// </summary>
    public static void Write(string assets, Fonts fonts, string sheetFolder)
    {
        var ui = new Pictures(Path.Combine(assets, "ui"));
        var cards = Path.Combine(assets, "cards", "Tessaline");
        // The three scenes draw from the same loaded pictures, so these are released only at the
        // end, also when a scene throws.
        try
        {
            using (var portrait = PngFile.Render(1080, 1920, c => Portrait(c, ui, cards, fonts)))
            {
                PngFile.Save(portrait, Path.Combine(sheetFolder, "Table-portrait.png"));
            }

            using (var landscape = PngFile.Render(1920, 1080, c => Landscape(c, ui, cards, fonts)))
            {
                PngFile.Save(landscape, Path.Combine(sheetFolder, "Table-landscape.png"));
            }

            using var pieces = PngFile.Render(1400, 760, c => Pieces(c, ui));
            PngFile.Save(pieces, Path.Combine(sheetFolder, "Table-pieces.png"));
        }
        finally
        {
            ui.Dispose();
        }
    }

    private static void Portrait(SKCanvas canvas, Pictures ui, string cards, Fonts fonts)
    {
        ui.Draw(canvas, "felt_portrait", SKRect.Create(0, 0, 1080, 1920));
        ui.Draw(canvas, "logo", SKRect.Create(90, 40, 900, 180));
        // Row 3 lights Five of a Kind.
        PayTable(canvas, fonts, new SKRect(60, 250, 1020, 790), 3);
        // Five cards of 190 and four gaps of 14 make 1006, which leaves 37 on either side of the
        // 1080 width. Cards 0 and 3, the two deuces, are marked as held.
        DealtHand(canvas, ui, cards, fonts, 37f, 860f, 190f, 14f, [0, 3]);

        using var label = Drawing.FontForCapHeight(fonts.SansBold, 20f);
        using var value = Drawing.FontForCapHeight(fonts.SansBlack, 38f);
        ReadOut(canvas, label, value, "BALANCE", "1,000", 200f, 1270f);
        ReadOut(canvas, label, value, "BET", "5", 540f, 1270f);
        ReadOut(canvas, label, value, "WIN", "15", 880f, 1270f);
        ui.Draw(canvas, "coin", SKRect.Create(64f, 1288f, 44f, 44f));

        using var small = Drawing.FontForCapHeight(fonts.SansBlack, 30f);
        ui.Draw(canvas, "icon_minus", SKRect.Create(150f, 1390f, 112f, 112f));
        Button(canvas, ui, "button_navy", SKRect.Create(360f, 1391f, 360f, 110f), "BET MAX", small, UiPalette.Cream);
        ui.Draw(canvas, "icon_plus", SKRect.Create(818f, 1390f, 112f, 112f));

        // The caption fonts are sized by capital height, so the main button's letters stand 52
        // high against 30 on the bet button.
        using var big = Drawing.FontForCapHeight(fonts.SansBlack, 52f);
        Button(canvas, ui, "button_gold", SKRect.Create(240f, 1545f, 600f, 160f), "DEAL", big, new SKColor(0x3A, 0x22, 0x05));

        string[] tools = ["icon_reset", "icon_rotate", "icon_settings", "icon_stats", "icon_sound_on"];
        for (var i = 0; i < tools.Length; i++)
        {
            // Dividing by one more than the count gives equal spaces at the edges too: five icons
            // are centred at 180, 360, 540, 720 and 900.
            var cx = 1080f * (i + 1) / (tools.Length + 1);
            ui.Draw(canvas, tools[i], SKRect.Create(cx - 48f, 1766f, 96f, 96f));
        }
    }

    private static void Landscape(SKCanvas canvas, Pictures ui, string cards, Fonts fonts)
    {
        ui.Draw(canvas, "felt_landscape", SKRect.Create(0, 0, 1920, 1080));
        ui.Draw(canvas, "logo", SKRect.Create(60, 40, 720, 144));
        // No row has the index -1, so nothing is lit.
        PayTable(canvas, fonts, new SKRect(1040, 50, 1860, 510), -1);
        DealtHand(canvas, ui, cards, fonts, 170f, 560f, 250f, 24f, [1]);

        // A confirmation over a dimmed table.
        using (var dim = Drawing.Fill(new SKColor(0, 0, 0, 150)))
        {
            // Drawn after the whole table and before the dialog, so it darkens the first and
            // leaves the second at full brightness.
            canvas.DrawRect(SKRect.Create(0, 0, 1920, 1080), dim);
        }

        // Centred across the 1920 width, from 560 to 1360; the texts and buttons below are placed
        // from its edges and move with it.
        var dialog = SKRect.Create(560f, 300f, 800f, 440f);
        Panel(canvas, dialog);
        using var title = Drawing.FontForCapHeight(fonts.SerifBold, 44f);
        using var titleInk = Drawing.Fill(UiPalette.GoldLight);
        Drawing.TextCentred(canvas, "Start a new game?", title, titleInk, dialog.MidX, dialog.Top + 80f);
        using var body = Drawing.FontForCapHeight(fonts.Sans, 24f);
        using var bodyInk = Drawing.Fill(UiPalette.Cream);
        Drawing.TextCentred(canvas, "Your balance goes back to 1,000 credits.", body, bodyInk, dialog.MidX, dialog.Top + 180f);
        using var caption = Drawing.FontForCapHeight(fonts.SansBlack, 30f);
        // The two buttons cover 580 to 940 and 980 to 1340, which leaves 40 between them and 20 to
        // each side of the dialog.
        Button(canvas, ui, "button_navy", SKRect.Create(dialog.MidX - 380f, dialog.Bottom - 150f, 360f, 110f), "CANCEL", caption, UiPalette.Cream);
        Button(canvas, ui, "button_red", SKRect.Create(dialog.MidX + 20f, dialog.Bottom - 150f, 360f, 110f), "RESET", caption, UiPalette.Cream);
    }

    /// <summary>Every small piece at twice its size on the felt, to check edges and glyphs.</summary>
    private static void Pieces(SKCanvas canvas, Pictures ui)
    {
        ui.Draw(canvas, "felt_landscape", SKRect.Create(0, 0, 1400, 760));
        string[] icons = ["icon_reset", "icon_rotate", "icon_settings", "icon_stats", "icon_sound_on", "icon_sound_off", "icon_plus", "icon_minus"];
        for (var i = 0; i < icons.Length; i++)
        {
            // Five icons to a row: the remainder picks the column and the integer division the
            // row, so icon 5 starts the second row at (40, 290). The side of 224 is twice
            // IconButton.Size.
            ui.Draw(canvas, icons[i], SKRect.Create(40f + i % 5 * 260f, 40f + i / 5 * 250f, 224f, 224f));
        }

        ui.Draw(canvas, "held_badge", SKRect.Create(820f, 300f, 300f, 104f));
        ui.Draw(canvas, "coin", SKRect.Create(1160f, 290f, 128f, 128f));
        ui.Draw(canvas, "button_navy", SKRect.Create(40f, 560f, 360f, 110f));
        ui.Draw(canvas, "button_red", SKRect.Create(440f, 560f, 360f, 110f));
        ui.Draw(canvas, "button_gold", SKRect.Create(840f, 540f, 525f, 140f));
    }

    private static void PayTable(SKCanvas canvas, Fonts fonts, SKRect area, int lit)
    {
        Panel(canvas, area);
        using var font = Drawing.FontForCapHeight(fonts.SansBold, 25f);
        using var cream = Drawing.Fill(UiPalette.Cream);
        using var gold = Drawing.Fill(UiPalette.GoldLight);
        using var dark = Drawing.Fill(UiPalette.NavyDeep);
        // The 36 units are the margins of 18 above and below. A 540-high panel leaves 504, or 50.4
        // for each of the ten rows.
        var row = (area.Height - 36f) / PayLines.Length;
        for (var i = 0; i < PayLines.Length; i++)
        {
            var top = area.Top + 18f + i * row;
            if (i == lit)
            {
                using var glow = Drawing.Vertical(SKRect.Create(area.Left, top, area.Width, row), new SKColor(0xFF, 0xD9, 0x78), new SKColor(0xE8, 0x9E, 0x2E));
                // The bar is 2 units shorter than the row at top and bottom, so it does not touch
                // the neighbouring lines. It goes down before the text, which then switches to
                // dark ink.
                canvas.DrawRoundRect(new SKRect(area.Left + 14f, top + 2f, area.Right - 14f, top + row - 2f), 10f, 10f, glow);
            }

            // Text is placed by its baseline, so half the capital height of 25 is added to the
            // row's middle to centre the capitals.
            var baseline = top + row / 2f + 12.5f;
            canvas.DrawText(PayLines[i].Hand.ToUpperInvariant(), area.Left + 36f, baseline, SKTextAlign.Left, font, i == lit ? dark : cream);
            // Right alignment lines up the last digits whatever their number, and the invariant
            // culture keeps the output the same on every machine.
            canvas.DrawText(PayLines[i].Pays.ToString("N0", System.Globalization.CultureInfo.InvariantCulture), area.Right - 36f, baseline, SKTextAlign.Right, font, i == lit ? dark : gold);
        }
    }

    private static void Panel(SKCanvas canvas, SKRect area)
    {
        using var shadow = Drawing.Shadow(new SKColor(0, 0, 0, 120), 10f);
        // The shadow is the same shape 8 units lower, drawn first so the panel covers all but its
        // lower edge and soft fringe.
        canvas.DrawRoundRect(SKRect.Create(area.Left, area.Top + 8f, area.Width, area.Height), 24f, 24f, shadow);
        using var fill = Drawing.Fill(new SKColor(0x0B, 0x14, 0x2C, 230));
        canvas.DrawRoundRect(area, 24f, 24f, fill);
        using var rim = Drawing.Stroke(UiPalette.Gold.WithAlpha(200), 2f);
        // Half of the 2-unit stroke falls outside its path, so moving the path in by 1 puts the
        // rim's outer edge on the panel's edge. The radius shrinks by the same 1 to stay parallel.
        canvas.DrawRoundRect(SKRect.Inflate(area, -1f, -1f), 23f, 23f, rim);
    }

    /// <summary>
    /// Draws the five cards from left to right, with a badge under each whose index is in held.
    /// Heights, badges and lettering follow from width, so both scenes use it at their own scale.
    /// </summary>
    private static void DealtHand(SKCanvas canvas, Pictures ui, string cards, Fonts fonts, float left, float top, float width, float gap, int[] held)
    {
        // Keeps a card's 360 to 504 proportions: a width of 190 gives a height of 266.
        var height = width * 504f / 360f;
        using var shadow = Drawing.Shadow(new SKColor(0, 0, 0, 120), 6f);
        using var heldFont = Drawing.FontForCapHeight(fonts.SansBlack, width * 0.12f);
        for (var i = 0; i < Hand.Length; i++)
        {
            var rect = SKRect.Create(left + i * (width + gap), top, width, height);
            canvas.DrawRoundRect(SKRect.Create(rect.Left + 3f, rect.Top + 7f, width, height), 12f, 12f, shadow);
            // Cards come from their own folder and are not kept by Pictures; each is released
            // before the next one loads.
            using var face = SKImage.FromEncodedData(Path.Combine(cards, Hand[i] + ".png"));
            canvas.DrawImage(face, rect, Sampling);
            if (held.Contains(i))
            {
                // Four fifths of the card's width, centred under it, in the badge's own 150 to 52
                // proportions: a 190-wide card gets about 152 by 52.7.
                var badge = SKRect.Create(rect.MidX - width * 0.4f, rect.Bottom + 14f, width * 0.8f, width * 0.8f * 52f / 150f);
                Button(canvas, ui, "held_badge", badge, "HELD", heldFont, UiPalette.Cream);
            }
        }
    }

    /// <summary>
    /// Stacks a name over its amount, 50 units apart, both centred on cx. The fonts belong to the
    /// caller, which uses them for several read-outs.
    /// </summary>
    private static void ReadOut(SKCanvas canvas, SKFont label, SKFont value, string name, string amount, float cx, float top)
    {
        using var gold = Drawing.Fill(UiPalette.GoldLight);
        using var cream = Drawing.Fill(SKColors.White);
        Drawing.TextCentred(canvas, name, label, gold, cx, top, tracking: 3f);
        Drawing.TextCentred(canvas, amount, value, cream, cx, top + 50f);
    }

    /// <summary>
    /// The pictures carry no text, so the caption is drawn on top, centred in the same rectangle.
    /// </summary>
    private static void Button(SKCanvas canvas, Pictures ui, string picture, SKRect rect, string caption, SKFont font, SKColor ink)
    {
        ui.Draw(canvas, picture, rect);
        using var paint = Drawing.Fill(ink);
        Drawing.TextCentred(canvas, caption, font, paint, rect.MidX, rect.MidY, tracking: 2f);
    }

    /// <summary>The written ui pictures, each decoded once.</summary>
    private sealed class Pictures(string folder) : IDisposable
    {
        /// <summary>
        /// Holds each image under its name from first use until Dispose, so the logo drawn in two
        /// scenes is read from disk once.
        /// </summary>
        private readonly Dictionary<string, SKImage> loaded = [];

        public void Draw(SKCanvas canvas, string name, SKRect rect)
        {
            if (!loaded.TryGetValue(name, out var image))
            {
                image = SKImage.FromEncodedData(Path.Combine(folder, name + ".png"));
                loaded[name] = image;
            }

            // The image is fitted to the rectangle without regard to its own proportions, so the
            // caller has to pass one of matching shape.
            canvas.DrawImage(image, rect, Sampling);
        }

        /// <summary>
        /// Releases the images this object loaded; nothing may be drawn through it afterwards, as
        /// the dictionary still holds them.
        /// </summary>
        public void Dispose()
        {
            foreach (var image in loaded.Values)
            {
                image.Dispose();
            }
        }
    }
}
