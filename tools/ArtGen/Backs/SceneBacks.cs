/*
 * Paints four pictorial card backs on a caller's canvas, layering each scene from the sky forwards
 * so that nearer shapes cover the lower edges of farther ones. Palms uses fixed coordinates
 * throughout, while Mountains, Web and Pyramid each create a DetRandom from a constant seed and
 * draw from it in sequence. That sequence is part of the picture: an added, removed or reordered
 * draw changes what comes after it. The small helpers at the end build or paint single shapes;
 * those returning an SKPath hand it to the caller to dispose. Positions are mostly fixed offsets
 * from the edges of area.
 */
using ArtGen.Common;
using SkiaSharp;

namespace ArtGen.Backs;

/// <summary>The picture backs: palm trees, mountains, a spider web and a pyramid.</summary>
internal static class SceneBacks
{
    /// <summary>Palm silhouettes against a striped setting sun over the sea.</summary>
    public static void Palms(SKCanvas canvas, SKRect area)
    {
        // Sky, sun, sea and shimmer are placed from this line, while the island and palms hang on
        // the panel edges.
        var horizon = area.Top + area.Height * 0.63f;
        var sky = new SKRect(area.Left, area.Top, area.Right, horizon);
        using (var paint = new SKPaint
        {
            IsAntialias = true,
            Shader = SKShader.CreateLinearGradient(
                new SKPoint(0, sky.Top), new SKPoint(0, sky.Bottom),
                [new SKColor(0x26, 0x17, 0x4A), new SKColor(0x73, 0x2A, 0x6C), new SKColor(0xDA, 0x4F, 0x68), new SKColor(0xFF, 0x9A, 0x5A), new SKColor(0xFF, 0xCF, 0x7A)],
                [0f, 0.32f, 0.62f, 0.84f, 1f],
                SKShaderTileMode.Clamp),
        })
        {
            canvas.DrawRect(sky, paint);
        }

        // The centre is 54 above the horizon and the disc has radius 78, so the lowest 24 units
        // are cut off and the sun looks half set.
        var sun = new SKPoint(area.MidX + 18f, horizon - 54f);
        canvas.Save();
        // Keeps the glow and the disc within the sky.
        canvas.ClipRect(sky);
        using (var glow = Drawing.Radial(sun, 170f, new SKColor(0xFF, 0xE0, 0x8A, 120), new SKColor(0xFF, 0xB0, 0x60, 0)))
        {
            canvas.DrawCircle(sun, 170f, glow);
        }

        using (var disc = Drawing.Vertical(new SKRect(0, sun.Y - 78f, 0, sun.Y + 78f), new SKColor(0xFF, 0xF0, 0x9A), new SKColor(0xFF, 0x84, 0x4C)))
        {
            // Gaps that widen towards the horizon: the classic retro sunset.
            canvas.Save();
            // Each pass removes a strip from the clip, so the strips have to be cut before the
            // disc is drawn. They start 12 apart and grow from 2 to 8 high, which thins the bands
            // between them. The last two begin 58 and 70 below the centre, already under the
            // horizon, so four gaps show.
            for (var k = 0; k < 6; k++)
            {
                var y = sun.Y + 10f + k * 12f;
                canvas.ClipRect(new SKRect(area.Left, y, area.Right, y + 2f + k * 1.2f), SKClipOperation.Difference);
            }

            canvas.DrawCircle(sun, 78f, disc);
            // Drops the strips but keeps the sky clip, which the outer Restore removes before the
            // sea is painted.
            canvas.Restore();
        }

        canvas.Restore();

        var sea = new SKRect(area.Left, horizon, area.Right, area.Bottom);
        using (var water = Drawing.Vertical(sea, new SKColor(0x4A, 0x2E, 0x6E), new SKColor(0x1C, 0x14, 0x3E), new SKColor(0x0E, 0x0A, 0x22)))
        {
            canvas.DrawRect(sea, water);
        }

        using (var shimmer = Drawing.Stroke(new SKColor(0xFF, 0xC0, 0x70, 170), 2f))
        {
            for (var k = 0; k < 9; k++)
            {
                var y = horizon + 8f + k * 13f;
                // The streaks shorten from 70 to 22 on each side as they come nearer, making a
                // tapering reflection below the sun.
                var half = 70f - k * 6f;
                canvas.DrawLine(sun.X - half, y, sun.X + half, y, shimmer);
            }
        }

        // One ink for island, palms and birds, so overlapping shapes merge into a single
        // silhouette.
        var ink = new SKColor(0x16, 0x0B, 0x22);
        using (var island = Drawing.Fill(ink))
        {
            using var builder = new SKPathBuilder();
            // The outline runs 10 units past the left, right and bottom edges, which keeps its
            // soft borders out of the picture.
            builder.MoveTo(area.Left - 10f, area.Bottom + 10f);
            builder.LineTo(area.Left - 10f, area.Bottom - 58f);
            builder.QuadTo(area.Left + 110f, area.Bottom - 96f, area.Left + 230f, area.Bottom - 40f);
            builder.QuadTo(area.Right - 40f, area.Bottom - 20f, area.Right + 10f, area.Bottom - 30f);
            builder.LineTo(area.Right + 10f, area.Bottom + 10f);
            builder.Close();
            using var ground = builder.Detach();
            canvas.DrawPath(ground, island);
        }

        // The feet are matched to the island's first curve. At 70 from the left that curve is
        // about 72.9 above the bottom and the foot is at 72, just below the surface; the other two
        // sit the same way. Reshaping the island means moving these points, or the trunks will
        // float.
        Palm(canvas, ink, new SKPoint(area.Left + 70f, area.Bottom - 72f), new SKPoint(area.Left + 128f, area.Top + 120f), 1f);
        Palm(canvas, ink, new SKPoint(area.Left + 170f, area.Bottom - 62f), new SKPoint(area.Right - 54f, area.Top + 210f), 0.78f);
        Palm(canvas, ink, new SKPoint(area.Left + 40f, area.Bottom - 66f), new SKPoint(area.Left + 18f, area.Top + 250f), 0.62f);

        using var bird = Drawing.Stroke(ink.WithAlpha(200), 1.6f);
        // Each entry is a position and a half wingspan. Two arched curves meet slightly below the
        // wing tips, by a fifth of that span.
        foreach (var (x, y, s) in new[] { (area.Right - 96f, area.Top + 70f, 9f), (area.Right - 70f, area.Top + 88f, 7f), (area.Right - 118f, area.Top + 96f, 6f) })
        {
            using var builder = new SKPathBuilder();
            builder.MoveTo(x - s, y);
            builder.QuadTo(x - s / 2f, y - s / 2f, x, y + s * 0.2f);
            builder.QuadTo(x + s / 2f, y - s / 2f, x + s, y);
            using var wings = builder.Detach();
            canvas.DrawPath(wings, bird);
        }
    }

    /// <summary>Layered blue ranges with snowy peaks under a moon and stars.</summary>
    public static void Mountains(SKCanvas canvas, SKRect area)
    {
        using (var sky = Drawing.Vertical(area, new SKColor(0x0B, 0x1A, 0x36), new SKColor(0x24, 0x4C, 0x84), new SKColor(0x9C, 0xC2, 0xDE)))
        {
            canvas.DrawRect(area, sky);
        }

        // One generator serves the stars, the peaks and the front hills in that order, so even a
        // change in the number of stars reshapes the mountains.
        var rng = new DetRandom(404);
        Stars(canvas, new SKRect(area.Left, area.Top, area.Right, area.Top + area.Height * 0.45f), rng, 60);
        var moon = new SKPoint(area.Right - 86f, area.Top + 92f);
        // The same colour at zero alpha ends the gradient, so the glow fades out without an edge.
        using (var glow = Drawing.Radial(moon, 90f, new SKColor(0xF6, 0xF2, 0xDC, 110), new SKColor(0xF6, 0xF2, 0xDC, 0)))
        {
            canvas.DrawCircle(moon, 90f, glow);
        }

        using (var disc = Drawing.Radial(new SKPoint(moon.X - 8f, moon.Y - 8f), 36f, new SKColor(0xFF, 0xFD, 0xF0), new SKColor(0xE4, 0xDE, 0xC4)))
        {
            canvas.DrawCircle(moon, 30f, disc);
        }

        (float Base, float Height, int Peaks, SKColor Lit, SKColor Shade)[] ranges =
        [
            (area.Top + 270f, 150f, 3, new SKColor(0xB4, 0xCB, 0xE4), new SKColor(0x84, 0xA2, 0xC6)),
            (area.Top + 320f, 120f, 4, new SKColor(0x74, 0x98, 0xC4), new SKColor(0x50, 0x72, 0xA2)),
            (area.Top + 380f, 96f, 4, new SKColor(0x3E, 0x62, 0x92), new SKColor(0x29, 0x46, 0x72)),
        ];
        // Runs from the farthest range to the nearest. Each has a lower base, a smaller height and
        // darker colours than the one before, which gives the depth, and it must be painted later
        // to overlap it.
        foreach (var (baseY, height, peaks, lit, shade) in ranges)
        {
            for (var i = 0; i < peaks; i++)
            {
                // Gives each peak its own equal slot and places it within the middle 70 percent,
                // so peaks cannot swap order or coincide. With three peaks the first lands between
                // 5 and 28 percent of the width.
                var x = area.Left + (i + rng.Range(0.15f, 0.85f)) * area.Width / peaks;
                var h = height * rng.Range(0.7f, 1f);
                Peak(canvas, new SKPoint(x, baseY - h), baseY, h * rng.Range(0.9f, 1.25f), lit, shade, rng);
            }

            using var foot = Drawing.Vertical(new SKRect(0, baseY, 0, area.Bottom), shade, Drawing.Darken(shade, 0.3f));
            // Fills everything below the range, starting 1 unit above the base so that no seam
            // shows under the peaks.
            canvas.DrawRect(new SKRect(area.Left, baseY - 1f, area.Right, area.Bottom), foot);
            // A haze band from 30 above the base to 24 below it, clear at both ends, softens the
            // join between peaks and foot.
            using var mist = Drawing.Vertical(new SKRect(0, baseY - 30f, 0, baseY + 24f), SKColors.White.WithAlpha(0), new SKColor(0xD8, 0xE6, 0xF4, 90), SKColors.White.WithAlpha(0));
            canvas.DrawRect(new SKRect(area.Left, baseY - 30f, area.Right, baseY + 24f), mist);
        }

        using var hills = Ridge(area, area.Top + 440f, 26f, rng);
        using var hillPaint = Drawing.Vertical(new SKRect(0, area.Top + 410f, 0, area.Bottom), new SKColor(0x16, 0x2A, 0x48), new SKColor(0x0A, 0x16, 0x2A));
        canvas.DrawPath(hills, hillPaint);
    }

    /// <summary>A dewy silver spider web on a dusky violet night, with its maker hanging by a thread.</summary>
    public static void Web(SKCanvas canvas, SKRect area)
    {
        using (var bg = Drawing.Radial(new SKPoint(area.MidX, area.MidY - 30f), area.Height * 0.7f, new SKColor(0x3C, 0x26, 0x5C), new SKColor(0x1A, 0x10, 0x2C), new SKColor(0x08, 0x05, 0x10)))
        {
            canvas.DrawRect(area, bg);
        }

        var rng = new DetRandom(505);
        var c = new SKPoint(area.MidX - 10f, area.MidY - 40f);
        const int spokes = 15;
        // Fifteen spokes 24 degrees apart, each moved by up to about 4.6, so they stay in rising
        // order. ToArray matters: without it each enumeration would draw fresh random offsets, and
        // the rings would no longer meet the spokes.
        var angles = Enumerable.Range(0, spokes).Select(i => i * MathF.Tau / spokes + rng.Range(-0.08f, 0.08f)).ToArray();
        using var thread = Drawing.Stroke(new SKColor(0xDC, 0xDE, 0xEA, 200), 1.1f);
        using var spokePaint = Drawing.Stroke(new SKColor(0xE8, 0xEA, 0xF4, 220), 1.4f);
        foreach (var a in angles)
        {
            var (sin, cos) = MathF.SinCos(a);
            // The spokes are 460 long while the rings stop short of 330, so the web looks anchored
            // outside the picture.
            canvas.DrawLine(c.X, c.Y, c.X + 460f * cos, c.Y + 460f * sin, spokePaint);
        }

        using var dew = Drawing.Fill(SKColors.White.WithAlpha(230));
        // The gap grows with the radius: 12 is followed by about 21.8 and then 32.4, so the mesh
        // is tight at the hub and open outside.
        for (var r = 12f; r < 330f; r += 9f + r * 0.07f)
        {
            using var builder = new SKPathBuilder();
            // The extra pass returns to spoke 0 through the modulo and so closes the ring; it
            // needs no Close call.
            for (var i = 0; i <= spokes; i++)
            {
                var a = angles[i % spokes];
                var (sin, cos) = MathF.SinCos(a);
                var p = new SKPoint(c.X + r * cos, c.Y + r * sin);
                if (i == 0)
                {
                    builder.MoveTo(p);
                    continue;
                }

                // Each span sags a little towards the hub, as silk does.
                var prev = angles[(i - 1) % spokes];
                // On the last span the angle falls from about 336 degrees back to about 0. Adding
                // a full turn gives a middle near 348; a plain average would give 168 and throw
                // the curve across the web.
                var mid = (prev + (a < prev ? a + MathF.Tau : a)) / 2f;
                var (ms, mc) = MathF.SinCos(mid);
                builder.QuadTo(c.X + r * 0.9f * mc, c.Y + r * 0.9f * ms, p.X, p.Y);
                // The size is drawn only when a drop appears, so changing this chance also shifts
                // the later random values.
                if (rng.NextDouble() < 0.16)
                {
                    // On an average span the curve's middle lies at about 0.94 of the radius, so
                    // 0.93 sets the drop on the thread.
                    canvas.DrawCircle(c.X + r * 0.93f * mc, c.Y + r * 0.93f * ms, rng.Range(1.2f, 2.4f), dew);
                }
            }

            using var ring = builder.Detach();
            // The thread goes on after its own drops and crosses over them.
            canvas.DrawPath(ring, thread);
        }

        var spider = new SKPoint(area.Right - 70f, area.Bottom - 110f);
        using var silk = Drawing.Stroke(new SKColor(0xDC, 0xDE, 0xEA, 160), 0.8f);
        // The thread ends at the top of the spider's head, which is drawn later.
        canvas.DrawLine(spider.X, area.Top, spider.X, spider.Y, silk);
        using var leg = Drawing.Stroke(new SKColor(0x05, 0x03, 0x08), 2f);
        for (var i = 0; i < 4; i++)
        {
            foreach (var side in new[] { -1f, 1f })
            {
                var y = spider.Y + 4f + i * 4f;
                using var builder = new SKPathBuilder();
                builder.MoveTo(spider.X, y);
                // The control point lies above both ends and bends the leg like a knee. Lower
                // pairs reach further out, from 20 to 26, and further down.
                builder.QuadTo(spider.X + side * 14f, y - 12f + i * 3f, spider.X + side * (20f + i * 2f), y + 6f + i * 4f);
                using var limb = builder.Detach();
                canvas.DrawPath(limb, leg);
            }
        }

        using var body = Drawing.Radial(new SKPoint(spider.X - 3f, spider.Y + 6f), 16f, new SKColor(0x3A, 0x2E, 0x48), new SKColor(0x05, 0x03, 0x08));
        // Drawn after the legs to cover where they start. The two ovals overlap by 2 units, so
        // head and abdomen join.
        canvas.DrawOval(new SKRect(spider.X - 8f, spider.Y, spider.X + 8f, spider.Y + 12f), body);
        canvas.DrawOval(new SKRect(spider.X - 12f, spider.Y + 10f, spider.X + 12f, spider.Y + 36f), body);
    }

    /// <summary>Pyramids on the dunes at dusk, under a crescent moon.</summary>
    public static void Pyramid(SKCanvas canvas, SKRect area)
    {
        var horizon = area.Top + area.Height * 0.64f;
        using (var paint = new SKPaint
        {
            IsAntialias = true,
            Shader = SKShader.CreateLinearGradient(
                new SKPoint(0, area.Top), new SKPoint(0, horizon),
                [new SKColor(0x0B, 0x10, 0x30), new SKColor(0x2E, 0x2F, 0x6C), new SKColor(0xB0, 0x62, 0x6C), new SKColor(0xF4, 0xB4, 0x6C)],
                [0f, 0.45f, 0.8f, 1f],
                SKShaderTileMode.Clamp),
        })
        {
            // The gradient ends at the horizon and Clamp carries its last colour on. The extra 40
            // units fill the space behind the uneven dune line, which dips below the horizon.
            canvas.DrawRect(new SKRect(area.Left, area.Top, area.Right, horizon + 40f), paint);
        }

        var rng = new DetRandom(606);
        Stars(canvas, new SKRect(area.Left, area.Top, area.Right, area.Top + area.Height * 0.35f), rng, 70);
        {
            var m = new SKPoint(area.Left + 76f, area.Top + 84f);
            using var full = Circle(m, 26f);
            using var bite = Circle(new SKPoint(m.X + 11f, m.Y - 7f), 23f);
            // The bite is 3 smaller and shifted about 13 to the upper right, so the crescent is
            // thickest, about 16, at the lower left. If Op fails and returns null, the empty path
            // leaves the moon out instead of throwing.
            using var crescent = full.Op(bite, SKPathOp.Difference) ?? new SKPath();
            using var light = Drawing.Fill(new SKColor(0xFF, 0xF4, 0xD6));
            using var glow = Drawing.Shadow(new SKColor(0xFF, 0xF0, 0xC0, 140), 8f);
            // The blurred copy goes down first so that only its fringe shows around the crescent.
            canvas.DrawPath(crescent, glow);
            canvas.DrawPath(crescent, light);
        }

        // The largest pyramid comes last, in front. The bases lie 14 to 24 below the horizon,
        // under the dune line above them, so the dune painted next buries them; raising a base
        // would expose its straight edge.
        PyramidShape(canvas, area.Left + 14f, area.Left + 124f, horizon + 14f, 80f, 0.62f);
        PyramidShape(canvas, area.Left + 170f, area.Right + 30f, horizon + 18f, 160f, 0.42f);
        PyramidShape(canvas, area.Left + 50f, area.Left + 250f, horizon + 24f, 180f, 0.6f);

        using (var dune = Drawing.Vertical(new SKRect(0, horizon, 0, area.Bottom), new SKColor(0xE2, 0xA6, 0x62), new SKColor(0xB0, 0x6C, 0x3A)))
        {
            using var duneBuilder = new SKPathBuilder();
            duneBuilder.MoveTo(area.Left - 10f, horizon + 8f);
            duneBuilder.QuadTo(area.Left + 90f, horizon + 2f, area.MidX, horizon + 12f);
            duneBuilder.QuadTo(area.Right - 60f, horizon + 20f, area.Right + 10f, horizon + 6f);
            duneBuilder.LineTo(area.Right + 10f, area.Bottom + 10f);
            duneBuilder.LineTo(area.Left - 10f, area.Bottom + 10f);
            duneBuilder.Close();
            using var duneShape = duneBuilder.Detach();
            canvas.DrawPath(duneShape, dune);
        }

        using var near = Drawing.Vertical(new SKRect(0, area.Bottom - 110f, 0, area.Bottom), new SKColor(0xC8, 0x84, 0x46), new SKColor(0x8E, 0x52, 0x2A));
        using var builder = new SKPathBuilder();
        // The first curve of this outline is repeated by ridgeBuilder below to draw a lit crest,
        // so the two must be edited together.
        builder.MoveTo(area.Left - 10f, area.Bottom - 60f);
        builder.QuadTo(area.Left + 120f, area.Bottom - 120f, area.Left + 220f, area.Bottom - 70f);
        builder.QuadTo(area.Right - 40f, area.Bottom - 40f, area.Right + 10f, area.Bottom - 80f);
        builder.LineTo(area.Right + 10f, area.Bottom + 10f);
        builder.LineTo(area.Left - 10f, area.Bottom + 10f);
        builder.Close();
        using var front = builder.Detach();
        canvas.DrawPath(front, near);
        using var ridgeLine = Drawing.Stroke(new SKColor(0xF6, 0xC8, 0x88, 150), 1.5f);
        using var ridgeBuilder = new SKPathBuilder();
        ridgeBuilder.MoveTo(area.Left - 10f, area.Bottom - 60f);
        ridgeBuilder.QuadTo(area.Left + 120f, area.Bottom - 120f, area.Left + 220f, area.Bottom - 70f);
        using var ridge = ridgeBuilder.Detach();
        canvas.DrawPath(ridge, ridgeLine);
    }

    /// <summary>
    /// The tip stands over the middle of the base whatever apexAt is; that value, from 0 to 1, says
    /// where the edge between the lit and shaded faces meets the ground. With left 0, right 200 and
    /// apexAt 0.6 the tip is at 100 and the edge lands at 120, which turns the broader face to the
    /// light.
    /// </summary>
    private static void PyramidShape(SKCanvas canvas, float left, float right, float baseY, float height, float apexAt)
    {
        var apex = new SKPoint(left + (right - left) * 0.5f, baseY - height);
        var split = new SKPoint(left + (right - left) * apexAt, baseY);
        using var litBuilder = new SKPathBuilder();
        litBuilder.AddPoly([apex, new SKPoint(left, baseY), split], true);
        using var lit = litBuilder.Detach();
        using var shadeBuilder = new SKPathBuilder();
        shadeBuilder.AddPoly([apex, split, new SKPoint(right, baseY)], true);
        using var shade = shadeBuilder.Detach();
        using var litPaint = Drawing.Vertical(new SKRect(0, apex.Y, 0, baseY), new SKColor(0xFA, 0xCB, 0x86), new SKColor(0xD8, 0x94, 0x52));
        using var shadePaint = Drawing.Vertical(new SKRect(0, apex.Y, 0, baseY), new SKColor(0x9A, 0x5C, 0x44), new SKColor(0x6A, 0x3A, 0x30));
        canvas.DrawPath(lit, litPaint);
        canvas.DrawPath(shade, shadePaint);

        // Faint courses of stone on both faces.
        using var course = Drawing.Stroke(new SKColor(0x5A, 0x30, 0x18, 50), 1f);
        canvas.Save();
        // The courses below are ruled across the full width, and this clip trims them to the
        // triangle. The builder and path can go once the clip is set; the Restore after the loop
        // removes it.
        using (var both = new SKPathBuilder())
        {
            both.AddPoly([apex, new SKPoint(left, baseY), new SKPoint(right, baseY)], true);
            using var outline = both.Detach();
            canvas.ClipPath(outline, SKClipOperation.Intersect, true);
        }

        // Works up from the base and stops below the tip: a height of 80 gives eleven courses, the
        // last 77 up.
        for (var y = baseY - 7f; y > apex.Y; y -= 7f)
        {
            canvas.DrawLine(left, y, right, y, course);
        }

        canvas.Restore();
    }

    /// <summary>One stylised peak: a sunlit left face, a shaded right face and a jagged snow cap.</summary>
    private static void Peak(SKCanvas canvas, SKPoint apex, float baseY, float halfWidth, SKColor lit, SKColor shade, DetRandom rng)
    {
        // The three edges are drawn from the generator in this order and then reused. Sharing left
        // between both polygons makes the lit face follow the mountain's outline exactly.
        var left = Slope(apex, new SKPoint(apex.X - halfWidth, baseY), rng);
        var right = Slope(apex, new SKPoint(apex.X + halfWidth, baseY), rng);
        var split = new SKPoint(apex.X + halfWidth * 0.12f, baseY);
        var splitLine = Slope(apex, split, rng);

        // Goes down the left edge and back up the right one. AsEnumerable selects the LINQ
        // Reverse, which yields a new sequence; the list's own Reverse returns nothing and would
        // reorder the list in place.
        using var whole = Polygon([.. left, .. right.AsEnumerable().Reverse()]);
        using var litFace = Polygon([.. left, .. splitLine.AsEnumerable().Reverse()]);
        using var shadePaint = Drawing.Fill(shade);
        using var litPaint = Drawing.Vertical(new SKRect(0, apex.Y, 0, baseY), Drawing.Lighten(lit, 0.1f), lit);
        // The whole mountain is painted in shade and the lit face laid over it, so no gap can open
        // along the jagged dividing edge.
        canvas.DrawPath(whole, shadePaint);
        canvas.DrawPath(litFace, litPaint);

        var snowLine = apex.Y + (baseY - apex.Y) * 0.3f;
        var snow = new List<SKPoint> { new(apex.X - halfWidth, apex.Y - 2f) };
        for (var x = apex.X - halfWidth; x <= apex.X + halfWidth; x += 9f)
        {
            snow.Add(new SKPoint(x, snowLine + rng.Range(-9f, 9f)));
        }

        snow.Add(new SKPoint(apex.X + halfWidth, apex.Y - 2f));
        using var cap = Polygon(snow);
        canvas.Save();
        canvas.ClipPath(whole, SKClipOperation.Intersect, true);
        using var snowShade = Drawing.Fill(new SKColor(0xC6, 0xD6, 0xEA));
        canvas.DrawPath(cap, snowShade);
        // Clips add up, so this narrows the mountain to its lit face. The bluish snow goes on
        // first over both faces, and the bright snow then covers only the lit part.
        canvas.ClipPath(litFace, SKClipOperation.Intersect, true);
        using var snowLit = Drawing.Fill(new SKColor(0xFA, 0xFC, 0xFF));
        canvas.DrawPath(cap, snowLit);
        canvas.Restore();
    }

    /// <summary>
    /// Returns nine points: both ends exactly, and seven between them moved by up to 5 sideways.
    /// Heights are left even, so the edge does not double back, and the exact ends let edges that
    /// share a tip meet.
    /// </summary>
    private static List<SKPoint> Slope(SKPoint from, SKPoint to, DetRandom rng)
    {
        var points = new List<SKPoint> { from };
        for (var i = 1; i < 8; i++)
        {
            var t = i / 8f;
            points.Add(new SKPoint(from.X + (to.X - from.X) * t + rng.Range(-5f, 5f), from.Y + (to.Y - from.Y) * t));
        }

        points.Add(to);
        return points;
    }

    /// <summary>
    /// Joins the points into a closed path that the caller must dispose.
    /// </summary>
    private static SKPath Polygon(IEnumerable<SKPoint> points)
    {
        using var builder = new SKPathBuilder();
        builder.AddPoly([.. points], true);
        return builder.Detach();
    }

    /// <summary>
    /// Returns a closed shape from the ridge line down to the bottom of area; the caller disposes
    /// it. Smaller y is higher, so negative heights are hills above baseY.
    /// </summary>
    private static SKPath Ridge(SKRect area, float baseY, float rough, DetRandom rng)
    {
        // Midpoint displacement gives ridges that look weathered rather than random.
        var heights = new float[65];
        heights[0] = rng.Range(-rough, 0f);
        heights[64] = rng.Range(-rough, 0f);
        // 65 entries are 64 intervals, which halve evenly down to 1. Each pass fills the points
        // midway between known ones: first 32 from 0 and 64, then 16 and 48, and so on.
        for (var step = 32; step >= 1; step /= 2)
        {
            for (var i = step; i < 64; i += step * 2)
            {
                // The shift shrinks with the step, giving broad hills first and small bumps later.
                // With rough at 26 it is up to 20.8 at step 32 and 0.65 at step 1.
                heights[i] = (heights[i - step] + heights[i + step]) / 2f + rng.Range(-1f, 1f) * rough * step / 40f;
            }
        }

        using var builder = new SKPathBuilder();
        builder.MoveTo(area.Left - 2f, area.Bottom + 2f);
        for (var i = 0; i <= 64; i++)
        {
            builder.LineTo(area.Left - 2f + (area.Width + 4f) * i / 64f, baseY + heights[i]);
        }

        builder.LineTo(area.Right + 2f, area.Bottom + 2f);
        builder.Close();
        return builder.Detach();
    }

    /// <summary>
    /// Makes four random draws per star, for opacity, x, y and radius, so count decides how far the
    /// shared generator has moved on for the caller. One paint is recoloured for each star.
    /// </summary>
    private static void Stars(SKCanvas canvas, SKRect band, DetRandom rng, int count)
    {
        using var star = Drawing.Fill(SKColors.White);
        for (var i = 0; i < count; i++)
        {
            star.Color = SKColors.White.WithAlpha((byte)rng.Range(90f, 230f));
            canvas.DrawCircle(rng.Range(band.Left, band.Right), rng.Range(band.Top, band.Bottom), rng.Range(0.5f, 1.5f), star);
        }
    }

    private static SKPath Circle(SKPoint c, float r)
    {
        using var builder = new SKPathBuilder();
        builder.AddCircle(c.X, c.Y, r);
        return builder.Detach();
    }

    /// <summary>
    /// Draws one palm from foot to crown; scale sets trunk width and frond size but not height,
    /// which follows from the two points.
    /// </summary>
    private static void Palm(SKCanvas canvas, SKColor ink, SKPoint foot, SKPoint crown, float scale)
    {
        using var fill = Drawing.Fill(ink);

        // The trunk is two offset curves, wide at the foot and slim at the crown.
        var bend = new SKPoint((foot.X + crown.X) / 2f + (crown.X - foot.X) * 0.35f, (foot.Y + crown.Y) / 2f);
        using (var builder = new SKPathBuilder())
        {
            builder.MoveTo(foot.X - 9f * scale, foot.Y);
            builder.QuadTo(bend.X - 6f * scale, bend.Y, crown.X - 3f * scale, crown.Y);
            builder.LineTo(crown.X + 3f * scale, crown.Y);
            builder.QuadTo(bend.X + 6f * scale, bend.Y, foot.X + 9f * scale, foot.Y);
            builder.Close();
            using var trunk = builder.Detach();
            canvas.DrawPath(trunk, fill);
        }

        // Frond directions in degrees, where negative angles point up because y grows downwards.
        float[] directions = [-170f, -140f, -105f, -70f, -35f, -8f, 20f, 160f];
        foreach (var d in directions)
        {
            var rad = d * MathF.PI / 180f;
            var (sin, cos) = MathF.SinCos(rad);
            var length = 92f * scale;
            // The tip's rise is flattened to 0.6 and then dropped by 40, so fronds droop. At scale
            // 1 the -105 degree frond ends only about 13 above the crown, while its control point
            // is about 80 above and makes the arch.
            var tip = new SKPoint(crown.X + cos * length, crown.Y + sin * length * 0.6f + 40f * scale);
            var ctrl = new SKPoint(crown.X + cos * length * 0.55f, crown.Y + sin * length * 0.7f - 18f * scale);
            var normal = new SKPoint(-sin, cos);
            var w = 10f * scale;
            using var builder = new SKPathBuilder();
            builder.MoveTo(crown);
            // Goes out on one side of the centre line and back on the other. A curve moves half as
            // far as its control point, so 10 to each side gives a blade about 10 wide that tapers
            // at both ends.
            builder.QuadTo(ctrl.X + normal.X * w, ctrl.Y + normal.Y * w, tip.X, tip.Y);
            builder.QuadTo(ctrl.X - normal.X * w, ctrl.Y - normal.Y * w, crown.X, crown.Y);
            builder.Close();
            using var frond = builder.Detach();
            canvas.DrawPath(frond, fill);
        }

        // Covers the point where the fronds and the trunk meet.
        canvas.DrawCircle(crown, 6f * scale, fill);
    }
}
