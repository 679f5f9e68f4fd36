/*
 * Paints three geometric card backs onto a caller's canvas, each laying an opaque gradient over
 * area, then a repeating pattern, then a centrepiece or rosettes, and a rounded frame last.
 * PatternOne depends on Diagonals for its lines and repeats the same grid arithmetic to set
 * rosettes on the crossings, so the two must change together. PatternTwo builds its ornament from
 * calls to Rosette over plain sine waves. PatternThree lays out its circles itself. Nothing is
 * clipped, so patterns run over the edges of area, and the methods share no state.
 */
using ArtGen.Common;
using SkiaSharp;

namespace ArtGen.Backs;

/// <summary>The three geometric backs: a red lattice, a blue guilloche and a green circle weave.</summary>
internal static class PatternBacks
{
    /// <summary>Classic red diamond lattice with fine crosshatching and small rosettes.</summary>
    public static void PatternOne(SKCanvas canvas, SKRect area)
    {
        using (var bg = Drawing.Radial(new SKPoint(area.MidX, area.MidY), area.Height * 0.7f, new SKColor(0xC8, 0x1E, 0x2C), new SKColor(0x96, 0x0C, 0x1A)))
        {
            canvas.DrawRect(area, bg);
        }

        using var hatch = Drawing.Stroke(SKColors.White.WithAlpha(46), 0.8f);
        using var bold = Drawing.Stroke(SKColors.White.WithAlpha(210), 1.8f);
        Diagonals(canvas, area, 8f, hatch);
        // Both calls start from the same offset and 40 is five times 8, so every bold line falls
        // exactly on a fine one.
        Diagonals(canvas, area, 40f, bold);

        using var rosette = Drawing.Fill(SKColors.White);
        using var centre = Drawing.Fill(new SKColor(0xB0, 0x12, 0x20));
        var c = new SKPoint(area.MidX, area.MidY);
        // d and e number the two line families. These loops start at -Height while Diagonals
        // starts at -(Width + Height), and the - Width in x makes up the difference: x - y then
        // lies d - Width from the centre's value and x + y lies e - Width from it, which are bold
        // line offsets. Raising e alone by 40 moves the point 20 right and 20 down, to the next
        // crossing on the same line.
        for (var d = -area.Height; d < area.Width + area.Height; d += 40f)
        {
            for (var e = -area.Height; e < area.Width + area.Height; e += 40f)
            {
                // Intersections of the two line families, where x - y and x + y are both on the grid.
                var x = c.X + (d + e) / 2f - area.Width;
                var y = c.Y + (e - d) / 2f;
                // Most crossings in the square d, e range lie off the panel. The margin of 10
                // keeps those whose rosette, 4 + 3 = 7 units in reach, still shows at the edge.
                if (x < area.Left - 10f || x > area.Right + 10f || y < area.Top - 10f || y > area.Bottom + 10f)
                {
                    continue;
                }

                for (var k = 0; k < 4; k++)
                {
                    var (sin, cos) = MathF.SinCos(k * MathF.PI / 2f);
                    canvas.DrawCircle(x + cos * 4f, y + sin * 4f, 3f, rosette);
                }

                // The red centre goes on after the four petals, which overlap around it.
                canvas.DrawCircle(x, y, 2f, centre);
            }
        }

        using var frame = Drawing.Stroke(SKColors.White, 2f);
        canvas.DrawRoundRect(SKRect.Inflate(area, -9f, -9f), 6f, 6f, frame);
        using var thin = Drawing.Stroke(SKColors.White.WithAlpha(160), 0.8f);
        canvas.DrawRoundRect(SKRect.Inflate(area, -14f, -14f), 4f, 4f, thin);
    }

    /// <summary>Banknote-style guilloche: woven waves and a central rosette in pale blue on royal blue.</summary>
    public static void PatternTwo(SKCanvas canvas, SKRect area)
    {
        using (var bg = Drawing.Vertical(area, new SKColor(0x12, 0x2C, 0x6E), new SKColor(0x1F, 0x4A, 0xA8), new SKColor(0x12, 0x2C, 0x6E)))
        {
            canvas.DrawRect(area, bg);
        }

        using var wave = Drawing.Stroke(new SKColor(0xB8, 0xD0, 0xFF, 60), 0.9f);
        // Thirty-six rows 14 apart reach 490 below the top; a taller panel needs more rows.
        for (var k = 0; k < 36; k++)
        {
            var baseY = area.Top + k * 14f;
            using var builder = new SKPathBuilder();
            for (var x = area.Left; x <= area.Right; x += 3f)
            {
                // One wave is 2 * pi * 22, about 138 units long, and each row is shifted 11 units
                // left of the one above. Neighbours differ by at most 3.5 in height, so the gap
                // between rows swells and narrows between about 10.5 and 17.5 without lines
                // crossing.
                var y = baseY + 7f * MathF.Sin((x - area.Left) / 22f + k * 0.5f);
                // Exact comparison works here because x is set from area.Left and only grows, so
                // it holds on the first pass alone.
                if (x == area.Left)
                {
                    builder.MoveTo(x, y);
                }
                else
                {
                    builder.LineTo(x, y);
                }
            }

            using var path = builder.Detach();
            canvas.DrawPath(path, wave);
        }

        var c = new SKPoint(area.MidX, area.MidY);
        // The outer stop keeps the same blue at zero alpha, so the halo fades without a change of
        // hue. Its radius of 150 just takes in the large rosette, which reaches 128 + 18 = 146,
        // and quietens the waves behind it.
        using (var halo = Drawing.Radial(c, 150f, new SKColor(0x0C, 0x20, 0x58, 220), new SKColor(0x0C, 0x20, 0x58, 0)))
        {
            canvas.DrawCircle(c, 150f, halo);
        }

        Rosette(canvas, c, 128f, 18f, 12, 24, new SKColor(0xD8, 0xE6, 0xFF, 200));
        Rosette(canvas, c, 70f, 10f, 9, 18, new SKColor(0xFF, 0xFF, 0xFF, 220));
        // These rosettes are centred on the corners themselves, so about a quarter of each falls
        // inside the panel.
        foreach (var (x, y) in new[] { (area.Left, area.Top), (area.Right, area.Top), (area.Left, area.Bottom), (area.Right, area.Bottom) })
        {
            Rosette(canvas, new SKPoint(x, y), 86f, 12f, 10, 18, new SKColor(0xD8, 0xE6, 0xFF, 170));
        }

        // The radii leave room for one another: this rosette reaches 39, the ring lies at 46 and
        // the middle rosette starts at 60.
        Rosette(canvas, c, 30f, 9f, 8, 12, SKColors.White.WithAlpha(230));
        using var ring = Drawing.Stroke(SKColors.White.WithAlpha(220), 1.4f);
        canvas.DrawCircle(c, 46f, ring);
        using var pearl = Drawing.Fill(SKColors.White);
        canvas.DrawCircle(c, 4f, pearl);
        using var frame = Drawing.Stroke(new SKColor(0xD8, 0xE6, 0xFF, 200), 1.4f);
        canvas.DrawRoundRect(SKRect.Inflate(area, -10f, -10f), 6f, 6f, frame);
    }

    /// <summary>Interlocking circles in cream on emerald, with an eight-point star at the heart.</summary>
    public static void PatternThree(SKCanvas canvas, SKRect area)
    {
        using (var bg = Drawing.Radial(new SKPoint(area.MidX, area.MidY), area.Height * 0.7f, new SKColor(0x1A, 0x7A, 0x56), new SKColor(0x0A, 0x4A, 0x34), new SKColor(0x05, 0x2C, 0x1F)))
        {
            canvas.DrawRect(area, bg);
        }

        const float r = 30f;
        // With centres r apart in a row, this height and a half-step shift put each centre r from
        // its six neighbours: sqrt(15 * 15 + 25.98 * 25.98) = 30. Each circle therefore passes
        // through the centres of those around it, which gives the petal shapes.
        var rowHeight = r * MathF.Sqrt(3f) / 2f;
        using var line = Drawing.Stroke(new SKColor(0xF2, 0xE6, 0xC0, 120), 1.1f);
        var c = new SKPoint(area.MidX, area.MidY);
        // The counts are fixed rather than taken from area: centres reach about 312 above and
        // below the middle and 240 to each side, so a much larger panel would show bare edges.
        for (var row = -12; row <= 12; row++)
        {
            for (var col = -8; col <= 8; col++)
            {
                // Comparing with 0 also serves the negative rows, where row % 2 is -1 for odd
                // ones.
                var x = c.X + col * r + (row % 2 == 0 ? 0f : r / 2f);
                var y = c.Y + row * rowHeight;
                canvas.DrawCircle(x, y, r, line);
            }
        }

        using (var plate = Drawing.Radial(c, 96f, new SKColor(0x0E, 0x5A, 0x40), new SKColor(0x07, 0x3A, 0x2A)))
        {
            // The opaque plate hides the weave so that the star stands on plain ground.
            canvas.DrawCircle(c, 84f, plate);
        }

        using var gold = Drawing.Stroke(new SKColor(0xE8, 0xC8, 0x78), 1.8f);
        using var goldThin = Drawing.Stroke(new SKColor(0xE8, 0xC8, 0x78, 170), 0.9f);
        canvas.DrawCircle(c, 84f, gold);
        canvas.DrawCircle(c, 78f, goldThin);
        using var squareA = Drawing.RegularPolygon(c.X, c.Y, 66f, 4, 0f);
        using var squareB = Drawing.RegularPolygon(c.X, c.Y, 66f, 4, 45f);
        // Merging two squares turned 45 degrees apart leaves one eight-pointed outline, so the
        // edge stroke follows the silhouette and not the lines inside. Op returns null when it
        // fails; the empty path then draws nothing instead of throwing.
        using var star = squareA.Op(squareB, SKPathOp.Union) ?? new SKPath();
        using var starFill = Drawing.Radial(new SKPoint(c.X - 10f, c.Y - 14f), 80f, new SKColor(0xF8, 0xE2, 0x9E), new SKColor(0xC2, 0x92, 0x3A));
        canvas.DrawPath(star, starFill);
        using var starEdge = Drawing.Stroke(new SKColor(0x6A, 0x4A, 0x10), 1.2f);
        canvas.DrawPath(star, starEdge);
        // Half of the octagon's 45 degree spacing turns its corners towards the notches of the
        // star.
        using var inner = Drawing.RegularPolygon(c.X, c.Y, 26f, 8, 22.5f);
        using var innerFill = Drawing.Fill(new SKColor(0x0A, 0x4A, 0x34));
        canvas.DrawPath(inner, innerFill);
        canvas.DrawPath(inner, starEdge);

        using var frame = Drawing.Stroke(new SKColor(0xE8, 0xC8, 0x78), 1.6f);
        canvas.DrawRoundRect(SKRect.Inflate(area, -10f, -10f), 6f, 6f, frame);
    }

    /// <summary>
    /// Draws both 45 degree families. The line for d crosses the panel's middle height at c.X + d
    /// and runs reach to either side of it, far enough to cross the whole panel. The step must be
    /// positive.
    /// </summary>
    private static void Diagonals(SKCanvas canvas, SKRect area, float step, SKPaint paint)
    {
        // Centred on the panel so the lattice is symmetric end to end.
        var c = new SKPoint(area.MidX, area.MidY);
        var reach = area.Width + area.Height;
        for (var d = -reach; d <= reach; d += step)
        {
            canvas.DrawLine(c.X + d - reach, c.Y - reach, c.X + d + reach, c.Y + reach, paint);
            canvas.DrawLine(c.X + d - reach, c.Y + reach, c.X + d + reach, c.Y - reach, paint);
        }
    }

    /// <summary>A spirograph rosette: many phase-shifted copies of a petalled circle woven together.</summary>
    private static void Rosette(SKCanvas canvas, SKPoint c, float radius, float amplitude, int lobes, int copies, SKColor color)
    {
        using var paint = Drawing.Stroke(color, 0.8f);
        for (var k = 0; k < copies; k++)
        {
            // Dividing by lobes as well spreads the copies over a single lobe. With 12 lobes and
            // 24 copies a lobe is 30 degrees wide and each copy turns by 1.25, so a further copy
            // would land on the first. Both counts must be above zero for anything to be drawn
            // properly.
            var phase = k * MathF.Tau / copies / lobes;
            using var builder = new SKPathBuilder();
            // One point per degree, with 360 repeating the start. The ends meet because a whole
            // number of lobes fits the turn.
            for (var i = 0; i <= 360; i++)
            {
                var t = i * MathF.Tau / 360f;
                // The distance from the centre swings between radius - amplitude and radius +
                // amplitude.
                var rr = radius + amplitude * MathF.Sin(lobes * (t + phase));
                var (sin, cos) = MathF.SinCos(t);
                if (i == 0)
                {
                    builder.MoveTo(c.X + rr * cos, c.Y + rr * sin);
                }
                else
                {
                    builder.LineTo(c.X + rr * cos, c.Y + rr * sin);
                }
            }

            builder.Close();
            using var path = builder.Detach();
            canvas.DrawPath(path, paint);
        }
    }
}
