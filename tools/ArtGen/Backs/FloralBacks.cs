/*
 * Paints the floral designs straight onto the canvas they are given, from the background up, so
 * later shapes cover earlier ones. Each public method lays a ground, adds its scenery and then
 * calls private helpers for the flowers, which get their petal outlines from Botany. Positions
 * follow the area passed in, but many sizes are fixed units that suit the 332 by 476 panel. Shapes
 * may run past the area, because BackPainter has already clipped the canvas to the panel. The
 * scattered designs draw from a DetRandom with a constant seed, so the order of the Range calls is
 * part of the picture.
 */
using ArtGen.Common;
using SkiaSharp;

namespace ArtGen.Backs;

/// <summary>The lotus and flower backs.</summary>
internal static class FloralBacks
{
    private static readonly SKColor GoldLine = new(0xE4, 0xC0, 0x6A);

    /// <summary>A pink lotus seen from above, in a ring of gold on rippling teal water.</summary>
    public static void LotusOne(SKCanvas canvas, SKRect area)
    {
        var c = new SKPoint(area.MidX, area.MidY);
        using (var water = Drawing.Radial(c, area.Height * 0.62f, new SKColor(0x1F, 0x7A, 0x86), new SKColor(0x0B, 0x45, 0x52), new SKColor(0x05, 0x26, 0x30)))
        {
            canvas.DrawRect(area, water);
        }

        using (var ripple = Drawing.Stroke(SKColors.White.WithAlpha(22), 1.2f))
        {
            // Radii run from 160 to 336, starting outside the gold ring at 146. The panel is only
            // 166 wide on each side of its centre, so the larger circles show as arcs above and
            // below.
            for (var r = 160f; r < 340f; r += 16f)
            {
                canvas.DrawCircle(c, r, ripple);
            }
        }

        using (var ring = Drawing.Stroke(GoldLine, 1.6f))
        using (var thin = Drawing.Stroke(GoldLine.WithAlpha(150), 0.8f))
        using (var dot = Drawing.Fill(GoldLine))
        {
            canvas.DrawCircle(c, 146f, ring);
            canvas.DrawCircle(c, 138f, thin);
            for (var i = 0; i < 36; i++)
            {
                // Steps of 10 degrees place 36 dots on radius 142, midway between the two rings;
                // every third dot is the larger one.
                var (sin, cos) = MathF.SinCos(i * MathF.PI / 18f);
                canvas.DrawCircle(c.X + 142f * cos, c.Y + 142f * sin, i % 3 == 0 ? 2.6f : 1.3f, dot);
            }
        }

        foreach (var (x, y) in Corners(area, 40f))
        {
            // At scale 0.26 the longest petal is about 31 units, so a flower centred 40 units from
            // both edges stays inside the panel.
            TopViewLotus(canvas, x, y, 0.26f, line: true);
        }

        TopViewLotus(canvas, c.X, c.Y, 1f, line: false);
    }

    /// <summary>Gold line-art lotus flowers rising from water, mirrored end to end on indigo.</summary>
    public static void LotusTwo(SKCanvas canvas, SKRect area)
    {
        using (var bg = Drawing.Vertical(area, new SKColor(0x1C, 0x19, 0x46), new SKColor(0x32, 0x2C, 0x74), new SKColor(0x1C, 0x19, 0x46)))
        {
            canvas.DrawRect(area, bg);
        }

        using (var dot = Drawing.Fill(GoldLine.WithAlpha(55)))
        {
            for (var y = area.Top + 9f; y < area.Bottom; y += 18f)
            {
                // Row k sits at 9 + 18k, so the division gives k + 0.5 and truncates cleanly to k.
                // Odd rows start 9 units further right, which staggers the dots.
                var odd = (int)((y - area.Top) / 18f) % 2 == 1;
                for (var x = area.Left + (odd ? 18f : 9f); x < area.Right; x += 18f)
                {
                    canvas.DrawCircle(x, y, 1.2f, dot);
                }
            }
        }

        using (var frame = Drawing.Stroke(GoldLine, 1.4f))
        using (var thin = Drawing.Stroke(GoldLine.WithAlpha(150), 0.8f))
        {
            canvas.DrawRoundRect(SKRect.Inflate(area, -10f, -10f), 6f, 6f, frame);
            canvas.DrawRoundRect(SKRect.Inflate(area, -15f, -15f), 4f, 4f, thin);
        }

        // Draws the upper flower only. Its base lies at 36% of the height and its lowest wave
        // about 34 units below, still above the middle, so the turned copy does not overlap it.
        void Half()
        {
            SideLotus(canvas, area.MidX, area.Top + area.Height * 0.36f, 1f);
        }

        Half();
        canvas.Save();
        // Half a turn about the centre makes the back look the same either way up. The Restore
        // below must come before the centre ornament, which is drawn once and unrotated.
        canvas.RotateDegrees(180f, area.MidX, area.MidY);
        Half();
        canvas.Restore();

        using var lozenge = Drawing.RegularPolygon(area.MidX, area.MidY, 16f, 4);
        using var fill = Drawing.Fill(GoldLine);
        canvas.DrawPath(lozenge, fill);
        using var ring = Drawing.Stroke(GoldLine, 1.2f);
        canvas.DrawCircle(area.MidX, area.MidY, 24f, ring);
        // Both lines stop 30 units from the centre, leaving a gap of 6 around the ring of radius
        // 24.
        canvas.DrawLine(area.Left + 34f, area.MidY, area.MidX - 30f, area.MidY, ring);
        canvas.DrawLine(area.MidX + 30f, area.MidY, area.Right - 34f, area.MidY, ring);
    }

    /// <summary>A meadow of white daisies on sage green.</summary>
    public static void FlowerOne(SKCanvas canvas, SKRect area)
    {
        using (var bg = Drawing.Vertical(area, new SKColor(0x8D, 0xB5, 0x86), new SKColor(0x5A, 0x88, 0x5C)))
        {
            canvas.DrawRect(area, bg);
        }

        // The leaves and daisies share this one sequence. Adding, removing or reordering a Range
        // call, even among the arguments of one call, shifts the values that later shapes receive.
        var rng = new DetRandom(101);
        using (var leaf = Drawing.Fill(new SKColor(0x3E, 0x6E, 0x45, 150)))
        {
            for (var i = 0; i < 46; i++)
            {
                using var blade = Botany.Petal(rng.Range(area.Left, area.Right), rng.Range(area.Top, area.Bottom), rng.Range(22f, 36f), rng.Range(8f, 12f), rng.Range(0f, 360f));
                canvas.DrawPath(blade, leaf);
            }
        }

        const float step = 64f;
        var row = 0;
        // Rows are 0.86 of a step apart, about 55 units, and odd rows shift by half a step, giving
        // a near-hexagonal layout. Running one step past the right and bottom lets flowers there
        // be cut by the edge instead of leaving a gap.
        for (var y = area.Top + 8f; y < area.Bottom + step; y += step * 0.86f, row++)
        {
            for (var x = area.Left + (row % 2 == 0 ? 10f : 10f + step / 2f); x < area.Right + step; x += step)
            {
                // The 14 petals repeat about every 26 degrees, so a turn of 0 to 30 covers each
                // distinct look.
                Daisy(canvas, x + rng.Range(-9f, 9f), y + rng.Range(-9f, 9f), rng.Range(20f, 30f), rng.Range(0f, 30f));
            }
        }
    }

    /// <summary>A flowering cherry branch across deep plum, with petals drifting down.</summary>
    public static void FlowerTwo(SKCanvas canvas, SKRect area)
    {
        using (var bg = Drawing.Radial(new SKPoint(area.MidX, area.MidY * 0.9f), area.Height * 0.7f, new SKColor(0x74, 0x22, 0x4C), new SKColor(0x3A, 0x0D, 0x27), new SKColor(0x22, 0x06, 0x16)))
        {
            canvas.DrawRect(area, bg);
        }

        var bark = new SKColor(0x2B, 0x14, 0x12);
        // The ends lie 10 units outside the area, so the clip hides the round caps and the branch
        // seems to continue beyond the panel.
        Branch(canvas, bark, 16f, new SKPoint(area.Left - 10f, area.Bottom - 40f), new SKPoint(area.Left + 120f, area.MidY + 40f), new SKPoint(area.Left + 150f, area.Top + 150f), new SKPoint(area.Right + 10f, area.Top + 40f));
        Branch(canvas, bark, 8f, new SKPoint(area.Left + 110f, area.MidY + 60f), new SKPoint(area.Left + 200f, area.MidY + 70f), new SKPoint(area.Right - 60f, area.MidY + 20f), new SKPoint(area.Right + 10f, area.MidY - 30f));
        Branch(canvas, bark, 6f, new SKPoint(area.Left + 150f, area.Top + 170f), new SKPoint(area.Left + 100f, area.Top + 110f), new SKPoint(area.Left + 60f, area.Top + 60f), new SKPoint(area.Left + 20f, area.Top + 30f));
        Branch(canvas, bark, 5f, new SKPoint(area.Left + 60f, area.Bottom - 90f), new SKPoint(area.Left + 140f, area.Bottom - 100f), new SKPoint(area.Left + 220f, area.Bottom - 70f), new SKPoint(area.Right - 20f, area.Bottom - 20f));

        // The sprays are straight lines that roughly follow the curved branches, each with its
        // number of blossoms. Moving a branch means moving its spray too, since nothing links
        // them.
        var rng = new DetRandom(202);
        (SKPoint From, SKPoint To, int Count)[] sprays =
        [
            (new(area.Left + 140f, area.Top + 170f), new(area.Right - 10f, area.Top + 40f), 9),
            (new(area.Left + 120f, area.MidY + 60f), new(area.Right - 10f, area.MidY - 20f), 7),
            (new(area.Left + 140f, area.Top + 160f), new(area.Left + 20f, area.Top + 30f), 5),
            (new(area.Left + 70f, area.Bottom - 90f), new(area.Right - 20f, area.Bottom - 30f), 7),
            (new(area.Left + 20f, area.Bottom - 60f), new(area.Left + 130f, area.MidY + 30f), 4),
        ];
        foreach (var (from, to, count) in sprays)
        {
            for (var i = 0; i < count; i++)
            {
                // Each blossom gets its own slice of the line, which keeps them spread out. With a
                // count of 4, i = 1 lands between 0.275 and 0.475 of the way, before the sideways
                // scatter of up to 22 units.
                var t = (i + rng.Range(0.1f, 0.9f)) / count;
                var x = from.X + (to.X - from.X) * t + rng.Range(-22f, 22f);
                var y = from.Y + (to.Y - from.Y) * t + rng.Range(-22f, 22f);
                // Five petals repeat every 72 degrees, so a larger turn would add no new petal
                // position.
                Blossom(canvas, x, y, rng.Range(13f, 21f), rng.Range(0f, 72f));
            }
        }

        for (var i = 0; i < 18; i++)
        {
            using var petal = Botany.NotchedPetal(rng.Range(area.Left, area.Right), rng.Range(area.Top, area.Bottom), rng.Range(7f, 11f), rng.Range(6f, 9f), rng.Range(0f, 360f));
            using var fill = Drawing.Fill(new SKColor(0xF9, 0xB8, 0xCF, 190));
            canvas.DrawPath(petal, fill);
        }
    }

    /// <summary>Red poppies on tall stems against a night-blue ground.</summary>
    public static void FlowerThree(SKCanvas canvas, SKRect area)
    {
        using (var bg = Drawing.Vertical(area, new SKColor(0x0E, 0x1E, 0x3C), new SKColor(0x17, 0x31, 0x5A), new SKColor(0x0B, 0x18, 0x30)))
        {
            canvas.DrawRect(area, bg);
        }

        // The motes take the first 210 values, three for each of 70, and the poppies take theirs
        // afterwards, so changing the number of motes also moves the poppies' stamens.
        var rng = new DetRandom(303);
        using (var mote = Drawing.Fill(new SKColor(0xFF, 0xE9, 0xB0, 90)))
        {
            for (var i = 0; i < 70; i++)
            {
                canvas.DrawCircle(rng.Range(area.Left, area.Right), rng.Range(area.Top, area.Bottom), rng.Range(0.6f, 1.6f), mote);
            }
        }

        (float X, float Y, float Size, float Lean)[] heads =
        [
            (area.Left + 96f, area.Top + 118f, 60f, -8f),
            (area.Right - 88f, area.Top + 196f, 54f, 10f),
            (area.Left + 120f, area.MidY + 86f, 50f, 6f),
            (area.Right - 70f, area.Bottom - 90f, 42f, -6f),
            (area.Left + 44f, area.Bottom - 54f, 34f, 12f),
        ];
        var stemPaint = Drawing.Stroke(new SKColor(0x4F, 0x8A, 0x4A), 4f);
        using (stemPaint)
        {
            // All stems and leaves are finished before any head is painted, so no stem crosses a
            // bloom.
            foreach (var (x, y, size, lean) in heads)
            {
                using var stemBuilder = new SKPathBuilder();
                stemBuilder.MoveTo(x, y + size * 0.3f);
                // The stem starts under the bloom and bends in an S, as its two handles lie on
                // opposite sides of x. A lean of -8 puts them at +24 and -32, and the foot at +16,
                // below the panel's edge.
                stemBuilder.CubicTo(x - lean * 3f, y + size * 2f, x + lean * 4f, area.Bottom - 80f, x - lean * 2f, area.Bottom + 10f);
                using var stem = stemBuilder.Detach();
                canvas.DrawPath(stem, stemPaint);
                using var leafFill = Drawing.Fill(new SKColor(0x3E, 0x7A, 0x40));
                // The leaf grows to the right for a positive lean and to the left otherwise.
                using var leaf = Botany.Petal(x - lean * 2f, y + size * 2.2f, size * 0.9f, size * 0.22f, lean > 0 ? 40f : -40f);
                canvas.DrawPath(leaf, leafFill);
            }
        }

        foreach (var (x, y, size, lean) in heads)
        {
            Poppy(canvas, x, y, size, lean, rng);
        }
    }

    /// <summary>
    /// Draws a lotus as gold outlines when line is true, otherwise with filled petals and a seeded
    /// pod. Line mode ignores the layer colours, and its stroke stays 1 unit wide at every scale so
    /// that small flowers remain visible.
    /// </summary>
    private static void TopViewLotus(SKCanvas canvas, float cx, float cy, float scale, bool line)
    {
        (int Count, float Length, float Width, float Offset, SKColor Inner, SKColor Outer)[] layers =
        [
            (12, 118f, 58f, 0f, new SKColor(0xF4, 0xC4, 0xD6), new SKColor(0xD4, 0x4E, 0x7E)),
            (10, 92f, 52f, 18f, new SKColor(0xFB, 0xD9, 0xE5), new SKColor(0xE4, 0x6E, 0x98)),
            (8, 64f, 42f, 0f, new SKColor(0xFF, 0xF1, 0xF5), new SKColor(0xF0, 0x92, 0xB4)),
        ];
        // The longest layer goes first so that the shorter ones cover its inner part. The second
        // layer's offset of 18 is half its 36-degree spacing.
        foreach (var (count, length, width, offset, inner, outer) in layers)
        {
            for (var i = 0; i < count; i++)
            {
                using var petal = Botany.Petal(cx, cy, length * scale, width * scale, offset + 360f * i / count);
                if (line)
                {
                    using var stroke = Drawing.Stroke(GoldLine, 1f);
                    canvas.DrawPath(petal, stroke);
                }
                else
                {
                    Botany.PaintPetal(canvas, petal, cx, cy, inner, outer, new SKColor(0x9C, 0x2A, 0x55, 110), 1f);
                }
            }
        }

        using var pod = line ? Drawing.Stroke(GoldLine, 1f) : Drawing.Radial(new SKPoint(cx - 5f * scale, cy - 5f * scale), 26f * scale, new SKColor(0xF6, 0xE2, 0x7A), new SKColor(0xC9, 0xA0, 0x2A));
        canvas.DrawCircle(cx, cy, 20f * scale, pod);
        if (!line)
        {
            using var seed = Drawing.Fill(new SKColor(0x8A, 0x6A, 0x12));
            // Seed sizes do not follow scale; they fit the pod at scale 1, which the filled form
            // is called with. There the seeds reach 11 + 2.4 = 13.4, inside the radius of 20.
            canvas.DrawCircle(cx, cy, 2.6f, seed);
            for (var i = 0; i < 7; i++)
            {
                var (sin, cos) = MathF.SinCos(i * MathF.Tau / 7f);
                canvas.DrawCircle(cx + 11f * cos, cy + 11f * sin, 2.4f, seed);
            }
        }
    }

    private static void SideLotus(SKCanvas canvas, float cx, float baseY, float scale)
    {
        using var line = Drawing.Stroke(GoldLine, 1.6f);
        using var glow = Drawing.Fill(GoldLine.WithAlpha(38));
        (float Angle, float Length, float Width)[] petals =
        [
            (-78f, 62f, 30f), (78f, 62f, 30f), (-52f, 84f, 38f), (52f, 84f, 38f), (-26f, 100f, 42f), (26f, 100f, 42f), (0f, 112f, 46f),
        ];
        // Outer pairs come first and the upright petal last. The fill is faint, so overlapping
        // petals build up a brighter glow towards the middle.
        foreach (var (angle, length, width) in petals)
        {
            using var petal = Botany.Petal(cx, baseY, length * scale, width * scale, angle, 0.5f);
            canvas.DrawPath(petal, glow);
            canvas.DrawPath(petal, line);
            // Sharing the petal's base and angle at 0.72 of its length and 0.3 of its width keeps
            // the vein within it.
            using var vein = Botany.Petal(cx, baseY, length * scale * 0.72f, width * scale * 0.3f, angle, 0.5f);
            using var thin = Drawing.Stroke(GoldLine.WithAlpha(140), 0.8f);
            canvas.DrawPath(vein, thin);
        }

        for (var i = 0; i < 3; i++)
        {
            var y = baseY + 14f + i * 10f;
            // Each lower wave is narrower and has one segment fewer: half-widths 110, 84 and 58
            // with 6, 5 and 4 segments.
            var half = 110f - i * 26f;
            using var waveBuilder = new SKPathBuilder();
            waveBuilder.MoveTo(cx - half, y);
            var segments = 6 - i;
            for (var s = 0; s < segments; s++)
            {
                var x0 = cx - half + 2f * half * s / segments;
                var x1 = cx - half + 2f * half * (s + 1) / segments;
                // The handle alternates between 5 units above and below the line; a quadratic
                // curve reaches half of that, so the wave rises and falls by 2.5.
                waveBuilder.QuadTo((x0 + x1) / 2f, y + (s % 2 == 0 ? -5f : 5f), x1, y);
            }

            using var wave = waveBuilder.Detach();
            canvas.DrawPath(wave, line);
        }

        using var bud = Drawing.Fill(GoldLine);
        // The upright petal ends 112 units above the base, so the bud floats 6 units beyond its
        // tip at scale 1.
        canvas.DrawCircle(cx, baseY - 118f * scale, 3f, bud);
    }

    private static void Daisy(SKCanvas canvas, float cx, float cy, float radius, float rotation)
    {
        using (var shadow = Drawing.Shadow(new SKColor(0x1E, 0x3A, 0x20, 90), 4f))
        {
            canvas.DrawCircle(cx + 2f, cy + 3f, radius * 0.9f, shadow);
        }

        const int petals = 14;
        for (var i = 0; i < petals; i++)
        {
            // Roundness 0.8 sets the handles level with the tip, giving blunt daisy petals instead
            // of pointed ones.
            using var petal = Botany.Petal(cx, cy, radius, radius * 0.32f, rotation + 360f * i / petals, 0.8f);
            Botany.PaintPetal(canvas, petal, cx, cy, new SKColor(0xE6, 0xE4, 0xDA), SKColors.White, new SKColor(0xB8, 0xBD, 0xB0, 140), 0.7f);
        }

        using var heart = Drawing.Radial(new SKPoint(cx - radius * 0.08f, cy - radius * 0.1f), radius * 0.34f, new SKColor(0xFF, 0xDC, 0x5A), new SKColor(0xE3, 0x9B, 0x16));
        canvas.DrawCircle(cx, cy, radius * 0.26f, heart);
    }

    private static void Blossom(SKCanvas canvas, float cx, float cy, float radius, float rotation)
    {
        for (var i = 0; i < 5; i++)
        {
            using var petal = Botany.NotchedPetal(cx, cy, radius, radius * 0.9f, rotation + 72f * i);
            Botany.PaintPetal(canvas, petal, cx, cy, new SKColor(0xE8, 0x5E, 0x90), new SKColor(0xFF, 0xE6, 0xEE), new SKColor(0xB8, 0x3C, 0x6C, 120), 0.8f);
        }

        using var stamen = Drawing.Stroke(new SKColor(0xB0, 0x1E, 0x55), 1f);
        using var tip = Drawing.Fill(new SKColor(0xFF, 0xD5, 0x6A));
        for (var i = 0; i < 8; i++)
        {
            // Rotation arrives in degrees and is converted here, so the stamens turn together with
            // the petals.
            var (sin, cos) = MathF.SinCos(rotation * MathF.PI / 180f + i * MathF.Tau / 8f);
            var r = radius * 0.38f;
            canvas.DrawLine(cx, cy, cx + r * cos, cy + r * sin, stamen);
            canvas.DrawCircle(cx + r * cos, cy + r * sin, 1.3f, tip);
        }
    }

    /// <summary>
    /// Strokes a cubic curve from a to d; b and c only pull on it, so the branch need not pass
    /// through them.
    /// </summary>
    private static void Branch(SKCanvas canvas, SKColor bark, float width, SKPoint a, SKPoint b, SKPoint c, SKPoint d)
    {
        using var builder = new SKPathBuilder();
        builder.MoveTo(a);
        builder.CubicTo(b, c, d);
        using var path = builder.Detach();
        using var stroke = Drawing.Stroke(bark, width);
        stroke.StrokeCap = SKStrokeCap.Round;
        canvas.DrawPath(path, stroke);
        using var highlight = Drawing.Stroke(new SKColor(0x6B, 0x3A, 0x30, 160), width * 0.25f);
        canvas.Save();
        // The highlight moves up and left by a fifth of the width. For a width of 16 it is 4 wide
        // and shifted 3.2 each way, so it stays on the bark.
        canvas.Translate(-width * 0.2f, -width * 0.2f);
        canvas.DrawPath(path, highlight);
        canvas.Restore();
    }

    /// <summary>
    /// Paints one head, tilted about its own centre. It takes 16 values from the shared rng, so the
    /// order of the heads affects their stamens.
    /// </summary>
    private static void Poppy(SKCanvas canvas, float cx, float cy, float size, float lean, DetRandom rng)
    {
        canvas.Save();
        canvas.RotateDegrees(lean, cx, cy);
        using (var shadow = Drawing.Shadow(new SKColor(0, 0, 0, 110), 6f))
        {
            canvas.DrawCircle(cx + 3f, cy + 5f, size * 0.85f, shadow);
        }

        // Angles count from straight up, hence the 90 subtracted below. The order is the stacking
        // order: the upright petal comes last, lies over the others and is slightly smaller.
        float[] angles = [-60f, 60f, -150f, 150f, 0f];
        foreach (var angle in angles)
        {
            var (sin, cos) = MathF.SinCos((angle - 90f) * MathF.PI / 180f);
            // Petal centres sit 0.34 of the size out with a radius of up to 0.62, so the ovals
            // overlap in the middle. At size 60 that is 20.4 out and 37.2 across the half-width.
            var px = cx + cos * size * 0.34f;
            var py = cy + sin * size * 0.34f;
            var r = size * (angle == 0f ? 0.56f : 0.62f);
            using var petal = Drawing.Radial(new SKPoint(cx, cy), size * 1.05f, new SKColor(0x8E, 0x0B, 0x14), new SKColor(0xE5, 0x2A, 0x22), new SKColor(0xFF, 0x5A, 0x3C));
            canvas.DrawOval(new SKRect(px - r, py - r * 0.92f, px + r, py + r * 0.92f), petal);
            using var crease = Drawing.Stroke(new SKColor(0x7A, 0x08, 0x10, 90), 1f);
            canvas.DrawLine(cx, cy, cx + cos * size * 0.75f, cy + sin * size * 0.75f, crease);
        }

        using var eye = Drawing.Fill(new SKColor(0x14, 0x10, 0x16));
        canvas.DrawCircle(cx, cy, size * 0.18f, eye);
        using var stamen = Drawing.Fill(new SKColor(0x2A, 0x22, 0x30));
        for (var i = 0; i < 16; i++)
        {
            // Stamens are about 0.39 radians apart, so a shift of up to 0.1 looks uneven without
            // changing their order.
            var a = i * MathF.Tau / 16f + rng.Range(-0.1f, 0.1f);
            var (sin, cos) = MathF.SinCos(a);
            canvas.DrawCircle(cx + cos * size * 0.27f, cy + sin * size * 0.27f, 1.8f, stamen);
        }

        using var pod = Drawing.Radial(new SKPoint(cx - 2f, cy - 2f), size * 0.12f, new SKColor(0x8C, 0xB8, 0x6A), new SKColor(0x3E, 0x6A, 0x36));
        canvas.DrawCircle(cx, cy, size * 0.09f, pod);
        canvas.Restore();
    }

    /// <summary>
    /// Yields points inset from both edges, top pair first. The panel with an inset of 40 gives
    /// (54, 54), (306, 54), (54, 450) and (306, 450).
    /// </summary>
    private static IEnumerable<(float X, float Y)> Corners(SKRect area, float inset)
    {
        yield return (area.Left + inset, area.Top + inset);
        yield return (area.Right - inset, area.Top + inset);
        yield return (area.Left + inset, area.Bottom - inset);
        yield return (area.Right - inset, area.Bottom - inset);
    }
}
