/*
 * Draws the headpiece for a court card as layered vector shapes around a point the caller picks.
 * Draw moves and scales the canvas, then hands over to Crown, Coronet or Cap, whose coordinates
 * are fractions of the requested width with y growing downwards. Those three build outlines and
 * paint them through the shared helpers Gilded, Pearl and Gem. Stroke widths are in the same unit,
 * so outlines thicken along with the emblem. Each shape covers what was painted before it, so the
 * order of calls decides what stays visible.
 */
using ArtGen.Common;
using SkiaSharp;

namespace ArtGen.Cards;

/// <summary>
/// Headwear that marks the court ranks without any figure art: a king's crown,
/// a queen's coronet and a jack's plumed cap, drawn in a unit box one unit wide.
/// </summary>
internal static class CourtEmblems
{
    /// <summary>
    /// GemA colours the middle stone of all three emblems, GemB just the crown's side stones and
    /// Cloth just the cap's dome. GoldLight also tints the plume.
    /// </summary>
    public readonly record struct Palette(SKColor GoldLight, SKColor GoldDark, SKColor Outline, SKColor GemA, SKColor GemB, SKColor Cloth);

    /// <summary>
    /// Any rank other than 13 or 12 gets the cap, number cards included, so the caller has to
    /// filter for courts. The point cx, cy is the origin of the unit box and not the exact middle
    /// of the artwork: with width 100 the crown's tallest spike ends 32 above cy.
    /// </summary>
    public static void Draw(SKCanvas canvas, int rank, float cx, float cy, float width, Palette palette)
    {
        canvas.Save();
        // Translating before scaling keeps cx and cy in the caller's units; the other way round
        // they would be multiplied by width. Save and Restore keep both changes away from later
        // drawing.
        canvas.Translate(cx, cy);
        canvas.Scale(width);
        switch (rank)
        {
            case 13:
                Crown(canvas, palette);
                break;
            case 12:
                Coronet(canvas, palette);
                break;
            default:
                Cap(canvas, palette);
                break;
        }

        canvas.Restore();
    }

    private static void Crown(SKCanvas canvas, Palette p)
    {
        // The outline runs from the lower left over five spikes to the lower right, and closing it
        // draws the base. That base at 0.14 ends up under the band, which starts at 0.1, so no
        // seam shows.
        using var body = Path(
            (-0.42f, 0.14f), (-0.5f, -0.14f), (-0.3f, 0.0f), (-0.25f, -0.22f), (-0.1f, -0.02f),
            (0f, -0.32f), (0.1f, -0.02f), (0.25f, -0.22f), (0.3f, 0.0f), (0.5f, -0.14f), (0.42f, 0.14f));
        Gilded(canvas, body, p, -0.32f, 0.14f);

        var band = new SKRect(-0.44f, 0.1f, 0.44f, 0.3f);
        using (var bandPathBuilder = new SKPathBuilder())
        {
            bandPathBuilder.AddRoundRect(band, 0.03f, 0.03f);
            using var bandPath = bandPathBuilder.Detach();
            Gilded(canvas, bandPath, p, band.Top, band.Bottom);
        }

        // These are the five spike tips of the body again, so a moved spike needs its pearl moved
        // too. Lifting a pearl by 0.035, less than its radius of 0.05, leaves it overlapping the
        // tip by 0.015.
        foreach (var (x, y) in new[] { (-0.5f, -0.14f), (-0.25f, -0.22f), (0f, -0.32f), (0.25f, -0.22f), (0.5f, -0.14f) })
        {
            Pearl(canvas, x, y - 0.035f, 0.05f, p);
        }

        // All three stones sit at 0.2, halfway down the band that spans 0.1 to 0.3.
        Gem(canvas, 0f, 0.2f, 0.07f, 0.06f, p.GemA, p);
        Gem(canvas, -0.27f, 0.2f, 0.045f, 0.045f, p.GemB, p);
        Gem(canvas, 0.27f, 0.2f, 0.045f, 0.045f, p.GemB, p);
    }

    private static void Coronet(SKCanvas canvas, Palette p)
    {
        using var bodyBuilder = new SKPathBuilder();
        bodyBuilder.MoveTo(-0.42f, 0.16f);
        // Each call gives a control point and then an end point. The ends form peaks at x -0.36, 0
        // and 0.36, and the right half mirrors the left, so edits belong on both sides.
        bodyBuilder.QuadTo(-0.48f, -0.02f, -0.36f, -0.12f);
        bodyBuilder.QuadTo(-0.26f, -0.02f, -0.16f, -0.04f);
        bodyBuilder.QuadTo(-0.12f, -0.2f, 0f, -0.3f);
        bodyBuilder.QuadTo(0.12f, -0.2f, 0.16f, -0.04f);
        bodyBuilder.QuadTo(0.26f, -0.02f, 0.36f, -0.12f);
        bodyBuilder.QuadTo(0.48f, -0.02f, 0.42f, 0.16f);
        bodyBuilder.Close();
        using var body = bodyBuilder.Detach();
        Gilded(canvas, body, p, -0.3f, 0.16f);

        using (var bandBuilder = new SKPathBuilder())
        {
            // Both long edges sag in the middle: a control point at 0.2 between ends at 0.1 brings
            // the upper edge down to 0.15 at x = 0, and the lower edge reaches 0.31.
            bandBuilder.MoveTo(-0.44f, 0.1f);
            bandBuilder.QuadTo(0f, 0.2f, 0.44f, 0.1f);
            bandBuilder.LineTo(0.42f, 0.26f);
            bandBuilder.QuadTo(0f, 0.36f, -0.42f, 0.26f);
            bandBuilder.Close();
            using var band = bandBuilder.Detach();
            Gilded(canvas, band, p, 0.1f, 0.34f);
        }

        Pearl(canvas, -0.36f, -0.16f, 0.045f, p);
        Pearl(canvas, 0.36f, -0.16f, 0.045f, p);
        Pearl(canvas, 0f, -0.34f, 0.055f, p);
        Gem(canvas, 0f, -0.08f, 0.06f, 0.08f, p.GemA, p);
        for (var i = -2; i <= 2; i++)
        {
            var x = i * 0.16f;
            // A parabola makes the row follow the sagging band: the middle pearl sits at 0.265 and
            // the outer ones, at x = 0.32 either side, at about 0.239.
            Pearl(canvas, x, 0.215f + 0.05f * (1f - (x * x / 0.2f)), 0.03f, p);
        }
    }

    private static void Cap(SKCanvas canvas, Palette p)
    {
        // The plume goes first so the crown of the cap overlaps its quill.
        using (var plumeBuilder = new SKPathBuilder())
        {
            plumeBuilder.MoveTo(0.12f, 0.02f);
            // One curve climbs to the tip at (0.54, -0.36) and the next returns to the start, so
            // the plume reaches slightly beyond the half width of 0.5 on the right.
            plumeBuilder.CubicTo(0.18f, -0.18f, 0.38f, -0.31f, 0.54f, -0.36f);
            plumeBuilder.CubicTo(0.47f, -0.22f, 0.34f, -0.05f, 0.12f, 0.02f);
            plumeBuilder.Close();
            using var fill = Drawing.Vertical(new SKRect(0f, -0.36f, 0.56f, 0.02f), SKColors.White, p.GoldLight);
            using var plume = plumeBuilder.Detach();
            canvas.DrawPath(plume, fill);
            using var line = Drawing.Stroke(p.Outline, 0.018f);
            canvas.DrawPath(plume, line);
            using var quillBuilder = new SKPathBuilder();
            quillBuilder.MoveTo(0.14f, 0f);
            quillBuilder.QuadTo(0.3f, -0.2f, 0.52f, -0.35f);
            using var thin = Drawing.Stroke(p.Outline.WithAlpha(170), 0.01f);
            using var quill = quillBuilder.Detach();
            canvas.DrawPath(quill, thin);
        }

        using (var crownBuilder = new SKPathBuilder())
        {
            // The dome's flat base at 0.14 lies below the band's top edge at 0.1, so the band has
            // to be painted afterwards to hide it.
            crownBuilder.MoveTo(-0.42f, 0.14f);
            crownBuilder.CubicTo(-0.44f, -0.16f, -0.2f, -0.26f, 0.02f, -0.24f);
            crownBuilder.CubicTo(0.26f, -0.22f, 0.44f, -0.08f, 0.42f, 0.14f);
            crownBuilder.Close();
            using var cloth = Drawing.Vertical(new SKRect(-0.44f, -0.26f, 0.44f, 0.14f), Drawing.Lighten(p.Cloth, 0.25f), p.Cloth, Drawing.Darken(p.Cloth, 0.3f));
            using var crown = crownBuilder.Detach();
            canvas.DrawPath(crown, cloth);
            using var line = Drawing.Stroke(p.Outline, 0.02f);
            canvas.DrawPath(crown, line);
        }

        var band = new SKRect(-0.46f, 0.1f, 0.46f, 0.26f);
        using (var bandPathBuilder = new SKPathBuilder())
        {
            bandPathBuilder.AddRoundRect(band, 0.06f, 0.06f);
            using var bandPath = bandPathBuilder.Detach();
            Gilded(canvas, bandPath, p, band.Top, band.Bottom);
        }

        // Seven pearls spread from -0.36 to 0.36 along the band's middle line, 0.18 being halfway
        // between 0.1 and 0.26.
        for (var i = -3; i <= 3; i++)
        {
            Pearl(canvas, i * 0.12f, 0.18f, 0.025f, p);
        }

        Gem(canvas, 0.14f, 0.04f, 0.05f, 0.05f, p.GemA, p);
    }

    /// <summary>
    /// The gradient's span comes from top and bottom and is not measured from the path, so callers
    /// must pass values that fit their outline. The stroke goes on last and is centred on the edge,
    /// adding 0.01 outside the shape.
    /// </summary>
    private static void Gilded(SKCanvas canvas, SKPath path, Palette p, float top, float bottom)
    {
        using var fill = Drawing.Vertical(new SKRect(-0.5f, top, 0.5f, bottom), Drawing.Lighten(p.GoldLight, 0.35f), p.GoldLight, p.GoldDark);
        canvas.DrawPath(path, fill);
        using var line = Drawing.Stroke(p.Outline, 0.02f);
        canvas.DrawPath(path, line);
    }

    private static void Pearl(SKCanvas canvas, float x, float y, float r, Palette p)
    {
        // The highlight is moved up and left by 0.35 of the radius, which makes the disc look like
        // a ball lit from that side. For r = 0.05 the gradient radius is 0.07.
        using var fill = Drawing.Radial(new SKPoint(x - r * 0.35f, y - r * 0.35f), r * 1.4f, SKColors.White, new SKColor(0xE6, 0xE1, 0xD6), new SKColor(0xA8, 0xA0, 0x94));
        canvas.DrawCircle(x, y, r, fill);
        using var line = Drawing.Stroke(p.Outline, 0.012f);
        canvas.DrawCircle(x, y, r, line);
    }

    private static void Gem(SKCanvas canvas, float x, float y, float rx, float ry, SKColor color, Palette p)
    {
        // rx and ry are half extents, so a stone given 0.07 and 0.06 is 0.14 wide and 0.12 high.
        var rect = new SKRect(x - rx, y - ry, x + rx, y + ry);
        using var fill = Drawing.Radial(new SKPoint(x - rx * 0.3f, y - ry * 0.4f), Math.Max(rx, ry) * 1.4f, Drawing.Lighten(color, 0.55f), color, Drawing.Darken(color, 0.4f));
        canvas.DrawOval(rect, fill);
        using var line = Drawing.Stroke(p.Outline, 0.012f);
        canvas.DrawOval(rect, line);
    }

    private static SKPath Path(params (float X, float Y)[] points)
    {
        // At least one point is required, as the first is read without a check. Detach hands the
        // finished path to the caller, who must dispose it; the builder is released here.
        using var pathBuilder = new SKPathBuilder();
        pathBuilder.MoveTo(points[0].X, points[0].Y);
        foreach (var (x, y) in points.Skip(1))
        {
            pathBuilder.LineTo(x, y);
        }

        pathBuilder.Close();
        return pathBuilder.Detach();
    }
}
