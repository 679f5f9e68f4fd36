/*
 * Paints faces on ivory stock with fine gold lines. DrawFace picks burgundy or near-black ink once
 * and passes it to the drawing methods that need it, then layers paper, frame, body, ribbon and
 * indices. DrawPip is the common finish for suit symbols in pip layouts, indices, aces and courts.
 * Unlike the indices, a court's letter and emblem are drawn once, upright, inside an oval.
 */
using ArtGen.Common;
using SkiaSharp;

namespace ArtGen.Cards;

/// <summary>Elegant deck: ivory stock, a hairline gold frame, serif indices and deep burgundy and ink.</summary>
internal sealed class Vormel3Style(Fonts fonts) : FaceStyle(fonts)
{
    private static readonly SKColor Burgundy = new(0x8C, 0x17, 0x2A);
    private static readonly SKColor InkBlack = new(0x1F, 0x23, 0x2B);
    private static readonly SKColor Gold = new(0xC9, 0xA2, 0x4D);
    private static readonly SKColor GoldDeep = new(0x95, 0x6F, 0x22);
    private static readonly SKColor Ivory = new(0xFB, 0xF6, 0xE9);
    private static readonly SKColor IvoryDeep = new(0xEF, 0xE4, 0xCB);
    private static readonly SKRect PipArea = new(106f, 104f, 254f, 400f);

    public override string Name => "Vormel3";

    protected override SKColor EdgeColor => new(0x7A, 0x5E, 0x2A, 90);

    protected override void DrawFace(SKCanvas canvas, Card card)
    {
        var ink = card.IsRed ? Burgundy : InkBlack;
        // Repeating Ivory keeps the centre flat before the tone deepens. The centre lies at 42% of
        // the height and the radius is 75% of it, so the bottom edge falls about 77% of the way
        // out and never reaches the full IvoryDeep along the centre line.
        using (var paper = Drawing.Radial(new SKPoint(Width / 2f, Height * 0.42f), Height * 0.75f, Ivory, Ivory, IvoryDeep))
        {
            canvas.DrawRect(Bounds, paper);
        }

        // The frame goes under the body, so the ribbon and indices stay on top of its lines.
        DrawFrame(canvas);

        if (card.IsCourt)
        {
            DrawCourt(canvas, card, ink);
        }
        else if (card.Rank == 1)
        {
            DrawAce(canvas, card, ink);
        }
        else
        {
            DrawPips(card, PipArea, 56f, path => DrawPip(canvas, path, ink));
        }

        if (card.IsWild)
        {
            WildMarks.Ribbon(canvas, Fonts.SerifBold, Width / 2f, Height / 2f, 168f, 42f, new SKColor(0xE2, 0xC0, 0x72), GoldDeep, Burgundy);
        }

        BothEnds(canvas, () => DrawIndex(canvas, card, ink));
    }

    private static void DrawPip(SKCanvas canvas, SKPath path, SKColor ink)
    {
        using var fill = Drawing.Vertical(path.Bounds, Drawing.Lighten(ink, 0.12f), ink);
        canvas.DrawPath(path, fill);
        // The hairline follows the outline itself, half inside and half outside, so it must come
        // after the fill to keep its full width.
        using var hairline = Drawing.Stroke(Gold.WithAlpha(200), 0.9f);
        canvas.DrawPath(path, hairline);
    }

    private static void DrawFrame(SKCanvas canvas)
    {
        using var outer = Drawing.Stroke(Gold, 1.6f);
        using var inner = Drawing.Stroke(Gold.WithAlpha(170), 0.8f);
        var a = SKRect.Inflate(Bounds, -12f, -12f);
        // Insetting 5 units more than the outer line calls for a smaller corner radius, so that
        // the two curves stay roughly parallel.
        var b = SKRect.Inflate(Bounds, -17f, -17f);
        using (var ra = new SKRoundRect(a, 12f))
        using (var rb = new SKRoundRect(b, 9f))
        {
            canvas.DrawRoundRect(ra, outer);
            canvas.DrawRoundRect(rb, inner);
        }

        // Small lozenges at the middle of each side, the quiet flourish of a fine deck.
        using var dot = Drawing.Fill(Gold);
        // Centred on the outer line, 12 units from the edge. At 11 tall, the top and bottom ones
        // reach from 6.5 to 17.5 units in and touch the inner line at 17 as well; the side ones
        // are narrower across and stop short of it.
        foreach (var (x, y) in new[] { (Width / 2f, 12f), (Width / 2f, Height - 12f), (12f, Height / 2f), (Width - 12f, Height / 2f) })
        {
            using var lozenge = SuitShapes.Get(Suit.Diamonds, x, y, 11f);
            canvas.DrawPath(lozenge, dot);
        }
    }

    private void DrawIndex(SKCanvas canvas, Card card, SKColor ink)
    {
        using var font = Drawing.FontForCapHeight(Fonts.Serif, 42f);
        // The rank uses flat ink and can be drawn as text directly; only the suit below it goes
        // through DrawPip.
        using var paint = Drawing.Fill(ink);
        Drawing.TextCentred(canvas, card.Label, font, paint, 46f, 57f, 52f);
        using var suit = SuitShapes.Get(card.Suit, 46f, 103f, 29f);
        DrawPip(canvas, suit, ink);
    }

    private static void DrawAce(SKCanvas canvas, Card card, SKColor ink)
    {
        const float cx = Width / 2f, cy = Height / 2f;
        using (var rays = Drawing.Stroke(Gold.WithAlpha(120), 0.8f))
        {
            for (var i = 0; i < 72; i++)
            {
                // 72 rays at 5 degrees each make the full turn. They start at radius 92 and end at
                // 112 on even steps or 104 on odd ones, leaving 4 units clear of the rings at 88
                // and 116.
                var angle = i * MathF.PI / 36f;
                var (sin, cos) = MathF.SinCos(angle);
                canvas.DrawLine(cx + 92f * cos, cy + 92f * sin, cx + (i % 2 == 0 ? 112f : 104f) * cos, cy + (i % 2 == 0 ? 112f : 104f) * sin, rays);
            }
        }

        using (var ring = Drawing.Stroke(Gold, 1.4f))
        {
            canvas.DrawCircle(cx, cy, 88f, ring);
            canvas.DrawCircle(cx, cy, 116f, ring);
        }

        // Half of 112 is 56, so the symbol stays well inside the inner ring.
        using var pip = SuitShapes.Get(card.Suit, cx, cy, 112f);
        DrawPip(canvas, pip, ink);
    }

    private void DrawCourt(SKCanvas canvas, Card card, SKColor ink)
    {
        const float cx = Width / 2f, cy = Height / 2f;
        // 200 by 300 units; emblem, letter and pip are stacked inside it at offsets from the
        // card's centre.
        var oval = new SKRect(cx - 100f, cy - 150f, cx + 100f, cy + 150f);
        using (var fill = Drawing.Radial(new SKPoint(cx, cy - 30f), 170f, SKColors.White.WithAlpha(200), Ivory.WithAlpha(0)))
        {
            canvas.DrawOval(oval, fill);
        }

        using (var ring = Drawing.Stroke(Gold, 1.6f))
        using (var thin = Drawing.Stroke(Gold.WithAlpha(160), 0.8f))
        {
            canvas.DrawOval(oval, ring);
            canvas.DrawOval(SKRect.Inflate(oval, -6f, -6f), thin);
        }

        var palette = new CourtEmblems.Palette(
            new SKColor(0xE6, 0xC7, 0x7A), GoldDeep, new SKColor(0x5A, 0x42, 0x18),
            Burgundy, new SKColor(0x24, 0x4A, 0x6E), card.IsRed ? Burgundy : new SKColor(0x24, 0x33, 0x4A));
        CourtEmblems.Draw(canvas, card.Rank, cx, cy - 96f, 92f, palette);

        using var font = Drawing.FontForCapHeight(Fonts.Serif, 104f);
        // The gradient area is fixed around the letter's position, since text drawn directly gives
        // no path whose bounds could be used.
        using var paint = Drawing.Vertical(new SKRect(0, cy - 50f, Width, cy + 60f), Drawing.Lighten(ink, 0.15f), ink);
        Drawing.TextCentred(canvas, card.Label, font, paint, cx, cy + 10f);

        using var pip = SuitShapes.Get(card.Suit, cx, cy + 106f, 34f);
        DrawPip(canvas, pip, ink);
        using var rule = Drawing.Stroke(Gold, 1f);
        // The rules flank the pip. They start 26 units from the centre, past the pip's half width
        // of at most 17, and end at 56, short of the thin oval, which is about 64 wide to each
        // side at this height.
        canvas.DrawLine(cx - 56f, cy + 106f, cx - 26f, cy + 106f, rule);
        canvas.DrawLine(cx + 26f, cy + 106f, cx + 56f, cy + 106f, rule);
    }
}
