/*
 * Paints the faces of a white deck in red and black. DrawFace works from back to front: paper,
 * then one of three bodies (court, ace or pips), then the ribbon on wild cards, and last the
 * corner indices. A court is built from a shared frame and lattice, a half drawn through BothEnds,
 * and then the seam and borders that cover the joins. Ink supplies the red or black gradient for
 * suit symbols, indices and court letters, fitted to the area it is given.
 */
using ArtGen.Common;
using SkiaSharp;

namespace ArtGen.Cards;

/// <summary>The default deck: white stock, red and black, traditional pips and framed monogram courts.</summary>
internal sealed class TessalineStyle(Fonts fonts) : FaceStyle(fonts)
{
    /// <summary>
    /// The Top and Bottom colours are the two ends of the vertical gradient that Ink makes.
    /// </summary>
    private static readonly SKColor RedTop = new(0xD6, 0x25, 0x33);
    private static readonly SKColor RedBottom = new(0xA9, 0x10, 0x1E);
    private static readonly SKColor BlackTop = new(0x2E, 0x2E, 0x34);
    private static readonly SKColor BlackBottom = new(0x0B, 0x0B, 0x0E);
    private static readonly SKColor Gold = new(0xE3, 0xB8, 0x4E);
    private static readonly SKColor GoldDeep = new(0xA8, 0x78, 0x1E);

    private static readonly SKRect PipArea = new(100f, 92f, 260f, 412f);

    public override string Name => "Tessaline";

    protected override void DrawFace(SKCanvas canvas, Card card)
    {
        using (var paper = Drawing.Vertical(Bounds, SKColors.White, new SKColor(0xF6, 0xF4, 0xEF)))
        {
            canvas.DrawRect(Bounds, paper);
        }

        // Courts are tested first, then the ace; every other rank falls through to the pip layout.
        if (card.IsCourt)
        {
            DrawCourt(canvas, card);
        }
        else if (card.Rank == 1)
        {
            DrawAce(canvas, card);
        }
        else
        {
            DrawPips(card, PipArea, 66f, path => DrawPip(canvas, card, path));
        }

        // The ribbon crosses the middle of the card, so it has to come after the body it partly
        // covers.
        if (card.IsWild)
        {
            WildMarks.Ribbon(canvas, Fonts.SerifBold, Width / 2f, Height / 2f, 176f, 44f, Gold, GoldDeep, new SKColor(0x5A, 0x0A, 0x12));
        }

        BothEnds(canvas, () => DrawIndex(canvas, card));
    }

    /// <summary>
    /// The gradient spans the given area, so callers pass the bounds of the shape being painted; a
    /// larger area would show only part of the colour range. The caller disposes the paint.
    /// </summary>
    private static SKPaint Ink(Card card, SKRect area) =>
        card.IsRed ? Drawing.Vertical(area, RedTop, RedBottom) : Drawing.Vertical(area, BlackTop, BlackBottom);

    private static void DrawPip(SKCanvas canvas, Card card, SKPath path)
    {
        using var paint = Ink(card, path.Bounds);
        canvas.DrawPath(path, paint);
    }

    private void DrawIndex(SKCanvas canvas, Card card)
    {
        using var font = Drawing.FontForCapHeight(Fonts.SerifBold, 44f);
        // The label is turned into a path because its bounds are needed to fit the gradient to the
        // glyphs.
        using var rank = Drawing.TextPath(card.Label, font, 34f, 46f, 50f);
        using (var paint = Ink(card, rank.Bounds))
        {
            canvas.DrawPath(rank, paint);
        }

        // Shares x 34 with the rank above it; at 32 tall and centred on 96 it spans y 80 to 112.
        using var suit = SuitShapes.Get(card.Suit, 34f, 96f, 32f);
        using var suitPaint = Ink(card, suit.Bounds);
        canvas.DrawPath(suit, suitPaint);
    }

    private static void DrawAce(SKCanvas canvas, Card card)
    {
        var big = card.Suit == Suit.Spades;
        // At 176 tall the spade's foot corners lie about 95 units from the centre, which keeps the
        // whole symbol within the inner ring of radius 110.
        var size = big ? 176f : 128f;
        const float cx = Width / 2f, cy = Height / 2f;
        if (big)
        {
            // The ace of spades carries the deck's ornament, as tradition has it.
            using var ring = Drawing.Stroke(GoldDeep, 2f);
            canvas.DrawCircle(cx, cy, 118f, ring);
            using var thin = Drawing.Stroke(GoldDeep.WithAlpha(150), 1f);
            canvas.DrawCircle(cx, cy, 110f, thin);
            using var dot = Drawing.Fill(GoldDeep);
            for (var i = 0; i < 24; i++)
            {
                // One step is 15 degrees, so 24 dots close the circle. They sit at radius 114,
                // midway between the two rings, large on even steps and small on odd ones.
                var a = i * MathF.PI / 12f;
                canvas.DrawCircle(cx + 114f * MathF.Cos(a), cy + 114f * MathF.Sin(a), i % 2 == 0 ? 3f : 1.6f, dot);
            }
        }

        using var path = SuitShapes.Get(card.Suit, cx, cy, size);
        using (var shadow = Drawing.Shadow(new SKColor(0, 0, 0, 50), 4f))
        {
            // The shadow goes down first, 3 units lower; restoring the canvas keeps that shift
            // away from the symbol itself.
            canvas.Save();
            canvas.Translate(0f, 3f);
            canvas.DrawPath(path, shadow);
            canvas.Restore();
        }

        DrawPip(canvas, card, path);
    }

    private void DrawCourt(SKCanvas canvas, Card card)
    {
        // 228 wide and 384 tall; the ground, lattice, both halves and borders all take their
        // positions from this rectangle.
        var frame = new SKRect(66f, 60f, 294f, 444f);
        var tint = card.IsRed ? new SKColor(0xFB, 0xEE, 0xE6) : new SKColor(0xEC, 0xF0, 0xF6);
        using (var back = Drawing.Vertical(frame, Drawing.Lighten(tint, 0.4f), tint, Drawing.Lighten(tint, 0.4f)))
        {
            canvas.DrawRect(frame, back);
        }

        DrawLattice(canvas, frame, card.IsRed ? new SKColor(0xC8, 0x6A, 0x5A, 64) : new SKColor(0x50, 0x64, 0x8C, 64));

        // The fourth colour is blue on red cards and red on black ones, so it contrasts with the
        // card's own ink.
        var palette = new CourtEmblems.Palette(
            Gold,
            GoldDeep,
            new SKColor(0x3A, 0x26, 0x10),
            card.IsRed ? new SKColor(0x1E, 0x4F, 0xB0) : new SKColor(0xC0, 0x18, 0x2A),
            new SKColor(0x1F, 0x8A, 0x5A),
            new SKColor(0x9A, 0x1B, 0x30));

        canvas.Save();
        // Keeps both halves inside the frame. The clip is lifted before the borders are drawn, or
        // it would cut off the outer half of their strokes.
        canvas.ClipRect(frame);
        // The robe colour follows the rank, not the suit; a court other than 11 or 12 gets the
        // blue.
        var robe = card.Rank switch
        {
            11 => new SKColor(0x1E, 0x6B, 0x4A),
            12 => new SKColor(0x8A, 0x1C, 0x3A),
            _ => new SKColor(0x24, 0x3C, 0x8C),
        };
        BothEnds(canvas, () => DrawCourtHalf(canvas, card, frame, palette, robe));
        canvas.Restore();

        // Divider with a small lozenge, the seam between the two mirrored halves.
        using (var line = Drawing.Stroke(GoldDeep, 1.5f))
        {
            canvas.DrawLine(frame.Left + 14f, Height / 2f, frame.Right - 14f, Height / 2f, line);
        }

        // The halves stop 6 units short of the middle, while this lozenge reaches 9 units up and
        // down. It therefore overlaps both and must be drawn after them.
        using (var lozenge = SuitShapes.Get(Suit.Diamonds, Width / 2f, Height / 2f, 18f))
        using (var goldFill = Drawing.Fill(Gold))
        using (var goldEdge = Drawing.Stroke(GoldDeep, 1.2f))
        {
            canvas.DrawPath(lozenge, goldFill);
            canvas.DrawPath(lozenge, goldEdge);
        }

        using (var outer = Drawing.Stroke(card.IsRed ? RedBottom : BlackBottom, 2.5f))
        {
            canvas.DrawRect(frame, outer);
        }

        // Also edges the corner pieces below, so it has to live until the end of the method.
        using var inner = Drawing.Stroke(GoldDeep, 1.2f);
        var innerFrame = SKRect.Inflate(frame, -5f, -5f);
        canvas.DrawRect(innerFrame, inner);

        // Small gilt corner pieces finish the frame.
        using var cornerFill = Drawing.Fill(Gold);
        foreach (var (x, y) in new[] { (innerFrame.Left, innerFrame.Top), (innerFrame.Right, innerFrame.Top), (innerFrame.Left, innerFrame.Bottom), (innerFrame.Right, innerFrame.Bottom) })
        {
            using var piece = Drawing.RegularPolygon(x, y, 7f, 4);
            canvas.DrawPath(piece, cornerFill);
            canvas.DrawPath(piece, inner);
        }
    }

    /// <summary>
    /// Draws the upper half only, in upright coordinates; BothEnds in DrawCourt takes care of the
    /// other end. Layers go from canopy, rays and cameo to emblem, letter and side pips.
    /// </summary>
    private void DrawCourtHalf(SKCanvas canvas, Card card, SKRect frame, CourtEmblems.Palette palette, SKColor robe)
    {
        const float cx = Width / 2f;
        var letterY = frame.Top + 140f;

        // Each half stays on its side of the seam, whatever the letter's tail does.
        canvas.Save();
        canvas.ClipRect(new SKRect(frame.Left, frame.Top, frame.Right, Height / 2f - 6f));

        // A canopy in the court's own colour, the nod to the robes of a traditional court card.
        var canopy = new SKRect(frame.Left + 6f, frame.Top + 6f, frame.Right - 6f, frame.Top + 92f);
        // Fading to zero alpha lets the lattice show through towards the canopy's lower edge.
        using (var robePaint = Drawing.Vertical(canopy, Drawing.Lighten(robe, 0.15f), robe.WithAlpha(0)))
        {
            canvas.DrawRect(canopy, robePaint);
        }

        using (var rays = Drawing.Stroke(SKColors.White.WithAlpha(60), 1f))
        {
            // Thirteen rays fan out from one point, 24 units apart at the top. The outermost aim
            // 144 to the side, more than half the frame's width of 228, so the clip trims them.
            for (var i = -6; i <= 6; i++)
            {
                canvas.DrawLine(cx, frame.Top + 50f, cx + i * 24f, canopy.Top, rays);
            }
        }

        // A soft cameo behind the letter lifts it off the patterned ground.
        using (var cameo = Drawing.Radial(new SKPoint(cx, letterY), 60f, SKColors.White, SKColors.White.WithAlpha(200), SKColors.White.WithAlpha(0)))
        {
            canvas.DrawCircle(cx, letterY, 60f, cameo);
        }

        CourtEmblems.Draw(canvas, card.Rank, cx, frame.Top + 46f, 112f, palette);

        using var font = Drawing.FontForCapHeight(Fonts.SerifBold, 68f);
        using var letter = Drawing.TextPath(card.Label, font, cx, letterY);
        using (var shadow = Drawing.Shadow(new SKColor(0, 0, 0, 60), 2.5f))
        {
            canvas.Save();
            canvas.Translate(1.5f, 2.5f);
            canvas.DrawPath(letter, shadow);
            canvas.Restore();
        }

        using (var ink = Ink(card, letter.Bounds))
        {
            canvas.DrawPath(letter, ink);
        }

        // The gold edge is stroked after the ink, because the fill would otherwise hide the inner
        // half of the line.
        using (var edge = Drawing.Stroke(GoldDeep, 1.2f))
        {
            canvas.DrawPath(letter, edge);
        }

        // The factor -1 or 1 mirrors the pip to the left or right of the letter.
        foreach (var side in new[] { -1f, 1f })
        {
            using var pip = SuitShapes.Get(card.Suit, cx + side * 80f, letterY + 8f, 32f);
            DrawPip(canvas, card, pip);
        }

        canvas.Restore();
    }

    private static void DrawLattice(SKCanvas canvas, SKRect frame, SKColor color)
    {
        using var line = Drawing.Stroke(color, 1f);
        canvas.Save();
        canvas.ClipRect(frame);
        // Each step draws two diagonals leaning opposite ways. They shift sideways by the frame's
        // height, which makes them 45 degrees. In a 228 by 384 frame, lines with d between 0 and
        // 612 cross it, and the clip trims what sticks out.
        for (var d = -frame.Height; d < frame.Width + frame.Height; d += 14f)
        {
            canvas.DrawLine(frame.Left + d, frame.Top, frame.Left + d - frame.Height, frame.Bottom, line);
            canvas.DrawLine(frame.Left + d - frame.Height, frame.Top, frame.Left + d, frame.Bottom, line);
        }

        canvas.Restore();
    }
}
