/*
 * Draws the word WILD on a ribbon, a round seal or a diagonal sash. Each public method layers its
 * own shape from shadow to surface at the position and in the colours it is given, then calls
 * Label to set the word in the middle. Nearly every measure is a fraction of the height, radius,
 * distance or thickness passed in, so a mark keeps its proportions at other sizes. Shadow offsets
 * and line widths are fixed.
 */
using ArtGen.Common;
using SkiaSharp;

namespace ArtGen.Cards;

/// <summary>
/// The marks that tell a player at a glance that a deuce is wild: a folded
/// ribbon, a seal badge or a corner sash, each labelled "WILD".
/// </summary>
internal static class WildMarks
{
    public const string Word = "WILD";

    public static void Ribbon(SKCanvas canvas, SKTypeface typeface, float cx, float cy, float width, float height, SKColor light, SKColor dark, SKColor ink)
    {
        // For a ribbon of 176 by 44, half is 88, the tails hang 14.08 lower than the band and
        // stick out 33 beyond its ends.
        var half = width / 2f;
        var drop = height * 0.32f;
        var tail = height * 0.75f;

        using (var shadow = Drawing.Shadow(new SKColor(0, 0, 0, 55), 4f))
        {
            canvas.DrawRect(cx - half, cy - height / 2f + 4f, width, height, shadow);
        }

        // Tails sit behind the band and end in a swallow-tail notch.
        using var tailPaint = Drawing.Fill(Drawing.Darken(dark, 0.12f));
        using var foldPaint = Drawing.Fill(Drawing.Darken(dark, 0.45f));
        foreach (var side in new[] { -1f, 1f })
        {
            // side is -1 or 1 and mirrors the geometry. The inner edge starts under the band, at
            // 69.85 from the centre for a 176 by 44 ribbon, so no gap shows when the band is drawn
            // over it.
            var inner = cx + side * (half - tail * 0.55f);
            var outer = cx + side * (half + tail);
            var top = cy - height / 2f + drop;
            var bottom = cy + height / 2f + drop;
            using var tailPathBuilder = new SKPathBuilder();
            tailPathBuilder.MoveTo(inner, top);
            tailPathBuilder.LineTo(outer, top);
            // The notch cuts back towards the band by 42% of the tail's length, halfway down.
            tailPathBuilder.LineTo(outer - side * tail * 0.42f, (top + bottom) / 2f);
            tailPathBuilder.LineTo(outer, bottom);
            tailPathBuilder.LineTo(inner, bottom);
            tailPathBuilder.Close();
            using var tailPath = tailPathBuilder.Detach();
            canvas.DrawPath(tailPath, tailPaint);

            // A dark triangle between the band's lower corner and the tail's lower edge, which
            // reads as the ribbon folding behind itself. It must follow the tail, whose area it
            // covers.
            using var foldBuilder = new SKPathBuilder();
            foldBuilder.MoveTo(cx + side * half, cy + height / 2f);
            foldBuilder.LineTo(cx + side * (half - tail * 0.55f), cy + height / 2f + drop);
            foldBuilder.LineTo(cx + side * half, cy + height / 2f + drop);
            foldBuilder.Close();
            using var fold = foldBuilder.Detach();
            canvas.DrawPath(fold, foldPaint);
        }

        var band = new SKRect(cx - half, cy - height / 2f, cx + half, cy + height / 2f);
        using (var bandPaint = Drawing.Vertical(band, Drawing.Lighten(light, 0.25f), light, dark))
        {
            canvas.DrawRect(band, bandPaint);
        }

        using (var rim = Drawing.Stroke(Drawing.Lighten(light, 0.55f).WithAlpha(200), 1.2f))
        {
            canvas.DrawLine(band.Left, band.Top + 3f, band.Right, band.Top + 3f, rim);
        }

        using (var rim = Drawing.Stroke(Drawing.Darken(dark, 0.3f).WithAlpha(160), 1.2f))
        {
            canvas.DrawLine(band.Left, band.Bottom - 3f, band.Right, band.Bottom - 3f, rim);
        }

        // The word may fill 80% of the width, and the pale highlight makes it look pressed into
        // the band.
        Label(canvas, typeface, cx, cy, height * 0.52f, width * 0.8f, ink, Drawing.Lighten(light, 0.5f).WithAlpha(150));
    }

    /// <summary>A round seal with a serrated rim, for layouts that have no room across the middle.</summary>
    public static void Seal(SKCanvas canvas, SKTypeface typeface, float cx, float cy, float radius, SKColor light, SKColor dark, SKColor ink)
    {
        using (var shadow = Drawing.Shadow(new SKColor(0, 0, 0, 80), 3f))
        using (var shadowStar = Drawing.Star(cx + 1.5f, cy + 2.5f, radius, radius * 0.88f, 16))
        {
            canvas.DrawPath(shadowStar, shadow);
        }

        // The highlight sits up and to the left, half a radius from the centre. With a gradient
        // radius of 1.5 times the seal's, the dark tone is reached just at the opposite rim: for
        // radius 64, 32 plus 64 gives 96.
        using (var star = Drawing.Star(cx, cy, radius, radius * 0.88f, 16))
        using (var fill = Drawing.Radial(new SKPoint(cx - radius * 0.3f, cy - radius * 0.4f), radius * 1.5f, Drawing.Lighten(light, 0.3f), light, dark))
        {
            canvas.DrawPath(star, fill);
        }

        using (var ring = Drawing.Stroke(Drawing.Lighten(light, 0.6f).WithAlpha(200), 1.4f))
        {
            canvas.DrawCircle(cx, cy, radius * 0.74f, ring);
        }

        using (var mini = Drawing.Star(cx, cy - radius * 0.42f, radius * 0.14f, radius * 0.06f, 5))
        using (var inkPaint = Drawing.Fill(ink))
        {
            canvas.DrawPath(mini, inkPaint);
        }

        // Lowered a little to leave room for the small star. A transparent highlight makes Label
        // skip its first pass.
        Label(canvas, typeface, cx, cy + radius * 0.08f, radius * 0.34f, radius * 1.3f, ink, SKColors.Transparent);
    }

    /// <summary>A band across one corner, clipped by the card outline that the caller has set.</summary>
    public static void CornerSash(SKCanvas canvas, SKTypeface typeface, float cornerX, float cornerY, float distance, float thickness, SKColor fill, SKColor ink)
    {
        canvas.Save();
        // With the origin on the corner and the axes turned 45 degrees, x runs along the band and
        // positive y points down and left, so this suits a top right corner. A distance of 100
        // puts the middle of the band about 71 left of the corner and 71 below it.
        canvas.Translate(cornerX, cornerY);
        canvas.RotateDegrees(45f);
        // The band meets the card's edges about one distance from its middle, so reaching two
        // distances each way leaves an overhang for the caller's clip to trim.
        var band = new SKRect(-distance * 2f, distance - thickness / 2f, distance * 2f, distance + thickness / 2f);
        using (var shadow = Drawing.Shadow(new SKColor(0, 0, 0, 60), 3f))
        {
            canvas.DrawRect(band.Left, band.Top + 2.5f, band.Width, band.Height, shadow);
        }

        using (var paint = Drawing.Fill(fill))
        {
            canvas.DrawRect(band, paint);
        }

        Label(canvas, typeface, 0f, distance, thickness * 0.5f, distance * 1.6f, ink, SKColors.Transparent);
        canvas.Restore();
    }

    private static void Label(SKCanvas canvas, SKTypeface typeface, float cx, float cy, float capHeight, float maxWidth, SKColor ink, SKColor highlight)
    {
        using var font = Drawing.FontForCapHeight(typeface, capHeight);
        var tracking = capHeight * 0.18f;
        // The highlight is the same word 1.2 units lower, drawn first so that the ink covers all
        // but a thin lower edge. Both passes need the same font, width and tracking, or the
        // letters would not line up.
        if (highlight.Alpha > 0)
        {
            using var glow = Drawing.Fill(highlight);
            Drawing.TextCentred(canvas, Word, font, glow, cx, cy + 1.2f, maxWidth, tracking);
        }

        using var paint = Drawing.Fill(ink);
        Drawing.TextCentred(canvas, Word, font, paint, cx, cy, maxWidth, tracking);
    }
}
