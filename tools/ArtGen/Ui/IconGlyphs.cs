/*
 * Builds each toolbar symbol from simple pieces: lines go through Outline, solid parts through
 * Shape, and Union merges them into one path. Polar and Arrowhead place the curved parts and their
 * tips, with angles in degrees that start at the right and grow clockwise, since y points down.
 * Each public method returns a new path that the caller owns and may transform.
 */
using SkiaSharp;

namespace ArtGen.Ui;

/// <summary>
/// The toolbar symbols as single filled outlines centred on the origin, about
/// 56 units across; strokes are turned into outlines so each glyph fills and
/// shadows in one pass.
/// </summary>
internal static class IconGlyphs
{
    private const float Line = 7f;

    public static SKPath Reset()
    {
        const float r = 20f;
        using var arc = new SKPathBuilder();
        arc.ArcTo(new SKRect(-r, -r, r, r), -50f, 285f, true);
        // The arc sweeps from -50 to 235 degrees and leaves a gap of 75 for the arrowhead. Adding
        // 90 to the end angle gives the direction of travel there, because a clockwise arc runs at
        // right angles to its radius.
        var end = Polar(r, -50f + 285f);
        return Union(Outline(arc, Line), Arrowhead(end, -50f + 285f + 90f, 15f));
    }

    public static SKPath Rotate()
    {
        // A phone turned half way, with an arrow sweeping round each free corner.
        using var frame = new SKPathBuilder();
        frame.AddRoundRect(new SKRoundRect(new SKRect(-12f, -20f, 12f, 20f), 4f));
        using var frameOutline = Outline(frame, 5f);
        using var button = Shape(b => b.AddRect(new SKRect(-4f, 12.5f, 4f, 15.5f)));
        var result = Union(frameOutline, button);
        // Turned before the arcs are added, so only the phone leans. Its top now points to the
        // upper left, which frees the upper right and lower left corners.
        result.Transform(SKMatrix.CreateRotationDegrees(-45f));

        const float r = 27f;
        // Each 60-degree sweep is centred on a free corner: -75 to -15 around -45, and 105 to 165
        // around 135.
        foreach (var start in new[] { -75f, 105f })
        {
            using var arc = new SKPathBuilder();
            arc.ArcTo(new SKRect(-r, -r, r, r), start, 60f, true);
            using var stroke = Outline(arc, 4.5f);
            using var head = Arrowhead(Polar(r, start + 60f), start + 60f + 90f, 10f);
            using var withStroke = Union(result, stroke);
            // Union returns a new path, so the old one is released here, after the last step that
            // reads it.
            result.Dispose();
            result = Union(withStroke, head);
        }

        return result;
    }

    public static SKPath Settings()
    {
        const int teeth = 8;
        const float outer = 26f;
        const float root = 19f;
        using var gear = new SKPathBuilder();
        for (var i = 0; i < teeth; i++)
        {
            // Teeth stand 45 degrees apart. Each covers 30 degrees at the root and 18 at the tip,
            // so the first runs from -15 to 15.
            var a = i * 360f / teeth;
            // Each tooth is a trapezoid: narrower at its tip than at its root.
            var corners = new[] { Polar(root, a - 15f), Polar(outer, a - 9f), Polar(outer, a + 9f), Polar(root, a + 15f) };
            if (i == 0)
            {
                gear.MoveTo(corners[0]);
            }
            else
            {
                gear.LineTo(corners[0]);
            }

            gear.LineTo(corners[1]);
            gear.LineTo(corners[2]);
            gear.LineTo(corners[3]);
            // The remaining 15 degrees of root circle lead to the next tooth: after the first
            // tooth the arc runs from 15 to 30, where the second starts at 45 - 15. Passing false
            // continues the same contour, so the gear stays one closed outline.
            gear.ArcTo(new SKRect(-root, -root, root, root), a + 15f, 360f / teeth - 30f, false);
        }

        gear.Close();
        using var outline = gear.Detach();
        using var hole = Shape(b => b.AddCircle(0f, 0f, 8.5f));
        // Subtracting the circle leaves a real hole, so the button shows through the hub and the
        // shadow has the hole too.
        return outline.Op(hole, SKPathOp.Difference) ?? throw new InvalidOperationException("Gear outline failed.");
    }

    public static SKPath Stats()
    {
        float[] heights = [18f, 31f, 44f];
        const float bar = 11f;
        const float gap = 6f;
        const float floor = 22f;
        // Three bars and two gaps make 45 units, so the first bar starts at -22.5. The tallest
        // rises 44 from the floor at 22 to -22, which centres the group vertically.
        var left = -(bar * 3f + gap * 2f) / 2f;
        return Shape(b =>
        {
            for (var i = 0; i < heights.Length; i++)
            {
                var x = left + i * (bar + gap);
                b.AddRoundRect(new SKRoundRect(new SKRect(x, floor - heights[i], x + bar, floor), 2f));
            }
        });
    }

    public static SKPath SoundOn()
    {
        var result = Speaker();
        foreach (var r in new[] { 11f, 21f })
        {
            using var arc = new SKPathBuilder();
            // Both waves are centred on x = -2, the middle of the cone's mouth, and open 48
            // degrees to either side.
            arc.ArcTo(new SKRect(-2f - r, -r, -2f + r, r), -48f, 96f, true);
            using var wave = Outline(arc, 5f);
            var next = Union(result, wave);
            result.Dispose();
            result = next;
        }

        result.Transform(SKMatrix.CreateTranslation(-2f, 0f));
        return result;
    }

    public static SKPath SoundOff()
    {
        var result = Speaker();
        using var cross = new SKPathBuilder();
        // The second MoveTo starts a separate stroke, so one builder holds both arms of the cross.
        // With its width of 5.5 the cross begins at x = 6.25, clear of the cone.
        cross.MoveTo(9f, -9f);
        cross.LineTo(25f, 9f);
        cross.MoveTo(25f, -9f);
        cross.LineTo(9f, 9f);
        using var crossOutline = Outline(cross, 5.5f);
        var next = Union(result, crossOutline);
        result.Dispose();
        next.Transform(SKMatrix.CreateTranslation(-3f, 0f));
        return next;
    }

    public static SKPath Plus()
    {
        using var bars = new SKPathBuilder();
        bars.MoveTo(-19f, 0f);
        bars.LineTo(19f, 0f);
        bars.MoveTo(0f, -19f);
        bars.LineTo(0f, 19f);
        return Outline(bars, 9f);
    }

    /// <summary>
    /// Same length and width as the level bar of Plus, so the two buttons match.
    /// </summary>
    public static SKPath Minus()
    {
        using var bar = new SKPathBuilder();
        bar.MoveTo(-19f, 0f);
        bar.LineTo(19f, 0f);
        return Outline(bar, 9f);
    }

    /// <summary>Box and cone of a loudspeaker, pointing right, its mouth at x = -2.</summary>
    private static SKPath Speaker()
    {
        using var box = Shape(b => b.AddRoundRect(new SKRoundRect(new SKRect(-25f, -8.5f, -14f, 8.5f), 2f)));
        // The cone starts at x = -16, two units inside the box, so the union leaves no gap between
        // them.
        using var cone = Shape(b => b.AddPoly([new SKPoint(-16f, -8.5f), new SKPoint(-2f, -20f), new SKPoint(-2f, 20f), new SKPoint(-16f, 8.5f)], true));
        return Union(box, cone);
    }

    private static SKPath Arrowhead(SKPoint tip, float headingDegrees, float size)
    {
        // A solid triangle whose point sits just beyond the end of the line it finishes.
        var (sin, cos) = MathF.SinCos(headingDegrees * MathF.PI / 180f);
        var forward = new SKPoint(cos, sin);
        var side = new SKPoint(-sin, cos);
        // Size 10 puts the point 7.5 units beyond the line's end and the base 3.5 behind it, 15
        // wide, so the base covers the round cap.
        var apex = tip + Scale(forward, size * 0.75f);
        var back = tip - Scale(forward, size * 0.35f);
        using var builder = new SKPathBuilder();
        builder.AddPoly([apex, back + Scale(side, size * 0.75f), back - Scale(side, size * 0.75f)], true);
        return builder.Detach();
    }

    /// <summary>
    /// Turns a centre line into the closed outline of its stroke. Detach takes the line out of the
    /// caller's builder, which the caller still disposes.
    /// </summary>
    private static SKPath Outline(SKPathBuilder builder, float width)
    {
        using var path = builder.Detach();
        using var paint = new SKPaint
        {
            IsAntialias = true,
            Style = SKPaintStyle.Stroke,
            StrokeWidth = width,
            StrokeCap = SKStrokeCap.Round,
            StrokeJoin = SKStrokeJoin.Round,
        };
        using var outline = new SKPathBuilder();
        paint.GetFillPath(path, outline);
        return outline.Detach();
    }

    private static SKPath Shape(Action<SKPathBuilder> build)
    {
        using var builder = new SKPathBuilder();
        build(builder);
        return builder.Detach();
    }

    /// <summary>
    /// Op returns null when it cannot combine the outlines, which becomes an exception here.
    /// Neither input is disposed.
    /// </summary>
    private static SKPath Union(SKPath a, SKPath b) => a.Op(b, SKPathOp.Union) ?? throw new InvalidOperationException("Glyph outline failed.");

    /// <summary>
    /// Polar(20, 90) gives (0, 20), straight below the origin.
    /// </summary>
    private static SKPoint Polar(float radius, float degrees)
    {
        var (sin, cos) = MathF.SinCos(degrees * MathF.PI / 180f);
        return new SKPoint(radius * cos, radius * sin);
    }

    private static SKPoint Scale(SKPoint p, float s) => new(p.X * s, p.Y * s);
}
