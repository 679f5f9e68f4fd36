/*
 * Paints five card backs straight onto a canvas the caller supplies, fitting the ground to the
 * rectangle area and centring the ornament on its middle. Each public method works back to front,
 * from an opaque gradient through texture or rules to the medallion, so a step moved earlier gets
 * painted over. Gold and Black share the Lattice helper and Crown sets its emblem on Wreath.
 * Ornament sizes are mostly fixed units while grounds scale with area, so another panel size
 * changes the proportions. No clip is set here: lattice lines and edge motifs run past area, and
 * bounding them is left to the caller.
 */
using ArtGen.Cards;
using ArtGen.Common;
using SkiaSharp;

namespace ArtGen.Backs;

/// <summary>The rich-material backs: gold, black and gold, pink, black and the crown.</summary>
internal static class LuxuryBacks
{
    /// <summary>
    /// Main gold for rules, frames and the light end of gradients; GoldInkDeep is the dark end that
    /// makes the flat shapes look rounded.
    /// </summary>
    private static readonly SKColor GoldInk = new(0xE0, 0xB9, 0x5C);
    private static readonly SKColor GoldInkDeep = new(0x9C, 0x74, 0x26);

    /// <summary>Brushed gold leaf with an embossed lattice and a sunburst medallion.</summary>
    public static void Gold(SKCanvas canvas, SKRect area)
    {
        // The shader is built by hand because the sheen needs uneven stops: dark and light golds
        // alternate at 0, 0.3, 0.52, 0.72 and 1 along the corner-to-corner diagonal. The colour
        // and position arrays pair up by index, so they must keep the same length.
        using (var metal = new SKPaint
        {
            IsAntialias = true,
            Shader = SKShader.CreateLinearGradient(
                new SKPoint(area.Left, area.Top), new SKPoint(area.Right, area.Bottom),
                [new SKColor(0x8E, 0x6A, 0x1E), new SKColor(0xF2, 0xD7, 0x8A), new SKColor(0xB8, 0x8E, 0x34), new SKColor(0xF7, 0xE4, 0xA6), new SKColor(0xA0, 0x78, 0x28)],
                [0f, 0.3f, 0.52f, 0.72f, 1f],
                SKShaderTileMode.Clamp),
        })
        {
            canvas.DrawRect(area, metal);
        }

        Lattice(canvas, area, 24f, new SKColor(0xFF, 0xF4, 0xCC, 90), new SKColor(0x6E, 0x4E, 0x10, 80));

        var c = new SKPoint(area.MidX, area.MidY);
        // The gradient centre sits 20 left of and 30 above the medallion's middle, which puts the
        // highlight at the upper left and makes the flat oval look domed.
        using (var disc = Drawing.Radial(new SKPoint(c.X - 20f, c.Y - 30f), 130f, new SKColor(0xFA, 0xEB, 0xB8), new SKColor(0xC9, 0x9C, 0x3E), new SKColor(0x8A, 0x62, 0x1A)))
        {
            canvas.DrawOval(new SKRect(c.X - 88f, c.Y - 118f, c.X + 88f, c.Y + 118f), disc);
        }

        using (var rays = Drawing.Stroke(new SKColor(0x7A, 0x56, 0x14, 130), 1f))
        {
            for (var i = 0; i < 48; i++)
            {
                // Rays stand 7.5 degrees apart. Both ends lie on ellipses rather than circles, to
                // follow the 88 by 118 disc: 118 / 88 is about 1.34, the factor on the inner end.
                // The outer ends at 80 and 108 stop just inside the bright ring at 82 and 112.
                var (sin, cos) = MathF.SinCos(i * MathF.Tau / 48f);
                canvas.DrawLine(c.X + 26f * cos, c.Y + 26f * sin * 1.34f, c.X + 80f * cos, c.Y + 108f * sin, rays);
            }
        }

        using (var rim = Drawing.Stroke(new SKColor(0x6E, 0x4C, 0x10), 2f))
        using (var shine = Drawing.Stroke(new SKColor(0xFF, 0xF6, 0xD2, 200), 1.2f))
        {
            // The dark rim repeats the disc's own rectangle to cover its edge, and the bright ring
            // sits 6 units inside it. A change to the disc size has to be made in these rectangles
            // and in the ray lengths as well.
            canvas.DrawOval(new SKRect(c.X - 88f, c.Y - 118f, c.X + 88f, c.Y + 118f), rim);
            canvas.DrawOval(new SKRect(c.X - 82f, c.Y - 112f, c.X + 82f, c.Y + 112f), shine);
        }

        using var star = Drawing.Star(c.X, c.Y, 30f, 12f, 8, -90f);
        // Taking the gradient from the path's bounds makes it run the exact height of the star, so
        // resizing the star needs no change here.
        using var starFill = Drawing.Vertical(star.Bounds, new SKColor(0xFF, 0xF6, 0xD6), new SKColor(0xB8, 0x8A, 0x2E));
        canvas.DrawPath(star, starFill);
        using var starEdge = Drawing.Stroke(new SKColor(0x6E, 0x4C, 0x10), 1.2f);
        // The outline goes on after the fill, which would otherwise cover the inner half of the
        // stroke.
        canvas.DrawPath(star, starEdge);
    }

    /// <summary>Art-deco gold fans and fine rules on black lacquer.</summary>
    public static void BlackGold(SKCanvas canvas, SKRect area)
    {
        using (var lacquer = Drawing.Radial(new SKPoint(area.MidX, area.MidY), area.Height * 0.7f, new SKColor(0x22, 0x22, 0x24), new SKColor(0x0A, 0x0A, 0x0B)))
        {
            canvas.DrawRect(area, lacquer);
        }

        using var line = Drawing.Stroke(GoldInk, 1.4f);
        using var thin = Drawing.Stroke(GoldInk.WithAlpha(150), 0.8f);
        canvas.DrawRect(SKRect.Inflate(area, -10f, -10f), line);
        canvas.DrawRect(SKRect.Inflate(area, -15f, -15f), thin);

        // Draws the ornament for the top end only, capturing canvas, area and the two strokes. The
        // bottom end comes from calling it again on a rotated canvas, so its coordinates are
        // written as if the top were the only end.
        void Fan()
        {
            // A stepped sunrise fan rising from the middle of each end.
            var baseY = area.Top + 18f;
            // Gives six arcs, at radii 40, 62, 84, 106, 128 and 150. Angles run clockwise from the
            // right with y pointing down, so a sweep from 0 to 180 is the lower half of the circle
            // and opens into the panel.
            for (var r = 40f; r <= 150f; r += 22f)
            {
                canvas.DrawArc(new SKRect(area.MidX - r, baseY - r, area.MidX + r, baseY + r), 0f, 180f, false, r % 44f < 1f ? line : thin);
            }

            // Eleven spokes at 15 degree steps; 0 and 12 are left out because they would lie flat
            // along baseY. They run from 40 to 150, the radii of the first and last arcs, so the
            // three figures belong together.
            for (var i = 1; i < 12; i++)
            {
                var (sin, cos) = MathF.SinCos(i * MathF.PI / 12f);
                canvas.DrawLine(area.MidX + 40f * cos, baseY + 40f * sin, area.MidX + 150f * cos, baseY + 150f * sin, thin);
            }

            // Only the top and bottom of this rectangle matter to a vertical gradient, hence the
            // zero width.
            using var sun = Drawing.Vertical(new SKRect(0, baseY, 0, baseY + 30f), GoldInk, GoldInkDeep);
            canvas.DrawArc(new SKRect(area.MidX - 28f, baseY - 28f, area.MidX + 28f, baseY + 28f), 0f, 180f, true, sun);

            foreach (var side in new[] { -1f, 1f })
            {
                var x = area.MidX + side * (area.Width / 2f - 15f);
                for (var k = 0; k < 5; k++)
                {
                    // Fans five lines across each top corner, with both ends on the inner frame 15
                    // units in. The first runs from 60 down the side to 50 along the top, the last
                    // from 108 down to 18 along, so they cross and suggest a curve. Subtracting
                    // side times the length points the line inwards on either side.
                    canvas.DrawLine(x, area.Top + 60f + k * 12f, x - side * (50f - k * 8f), area.Top + 15f, thin);
                }
            }
        }

        Fan();
        // Half a turn about the panel centre maps the top end onto the bottom. Restore has to
        // follow, or the later drawing and the caller's canvas would stay rotated.
        canvas.Save();
        canvas.RotateDegrees(180f, area.MidX, area.MidY);
        Fan();
        canvas.Restore();

        var c = new SKPoint(area.MidX, area.MidY);
        using var diamond = Drawing.RegularPolygon(c.X, c.Y, 64f, 4);
        using var inner = Drawing.RegularPolygon(c.X, c.Y, 54f, 4);
        using var core = Drawing.RegularPolygon(c.X, c.Y, 22f, 4);
        canvas.DrawPath(diamond, line);
        canvas.DrawPath(inner, thin);
        using var coreFill = Drawing.Vertical(core.Bounds, Drawing.Lighten(GoldInk, 0.3f), GoldInkDeep);
        canvas.DrawPath(core, coreFill);
        // The four rules start 64 from the centre, the radius of the outer diamond. The upright
        // ones stop at 175 from the ends, 7 clear of the fan, whose last arc reaches 18 + 150 =
        // 168. This needs a panel taller than 2 * (64 + 175) = 478; below that they would run back
        // towards the centre.
        canvas.DrawLine(area.Left + 15f, c.Y, c.X - 64f, c.Y, thin);
        canvas.DrawLine(c.X + 64f, c.Y, area.Right - 15f, c.Y, thin);
        canvas.DrawLine(c.X, c.Y - 64f, c.X, area.Top + 175f, thin);
        canvas.DrawLine(c.X, c.Y + 64f, c.X, area.Bottom - 175f, thin);
    }

    /// <summary>Soft rose pink with a lattice of small hearts around a white cameo.</summary>
    public static void Pink(SKCanvas canvas, SKRect area)
    {
        using (var bg = Drawing.Radial(new SKPoint(area.MidX, area.MidY), area.Height * 0.65f, new SKColor(0xFB, 0xB6, 0xD0), new SKColor(0xEC, 0x7F, 0xAA), new SKColor(0xD6, 0x5A, 0x8E)))
        {
            canvas.DrawRect(area, bg);
        }

        using var light = Drawing.Fill(SKColors.White.WithAlpha(70));
        using var dot = Drawing.Fill(SKColors.White.WithAlpha(110));
        const float step = 30f;
        var row = 0;
        for (var y = area.Top + 10f; y < area.Bottom; y += step, row++)
        {
            // Odd rows start half a step further in, at 27 instead of 12, so hearts sit under the
            // gaps of the row above. The row counter has to advance together with y for this to
            // alternate.
            for (var x = area.Left + (row % 2 == 0 ? 12f : 12f + step / 2f); x < area.Right; x += step)
            {
                using var heart = SuitShapes.Get(Suit.Hearts, x, y, 11f);
                canvas.DrawPath(heart, light);
                // The dot falls midway between this heart and the next one in the row.
                canvas.DrawCircle(x + step / 2f, y, 1.4f, dot);
            }
        }

        var c = new SKPoint(area.MidX, area.MidY);
        using (var shadow = Drawing.Shadow(new SKColor(0x8A, 0x1E, 0x50, 90), 8f))
        {
            // The shadow oval is 2 wider on each side and sits 4 lower than the cameo painted over
            // it, so the soft edge shows mainly below, where it reaches 126 against the cameo's
            // 120.
            canvas.DrawOval(new SKRect(c.X - 92f, c.Y - 118f, c.X + 92f, c.Y + 126f), shadow);
        }

        using (var cameo = Drawing.Radial(new SKPoint(c.X, c.Y - 30f), 150f, SKColors.White, new SKColor(0xFD, 0xE6, 0xEF)))
        {
            canvas.DrawOval(new SKRect(c.X - 90f, c.Y - 120f, c.X + 90f, c.Y + 120f), cameo);
        }

        using (var lace = Drawing.Stroke(new SKColor(0xE0, 0x6A, 0x9A), 1.4f))
        {
            // Dashes of 2 with gaps of 4 turn the outline into a stitched edge.
            lace.PathEffect = SKPathEffect.CreateDash([2f, 4f], 0f);
            canvas.DrawOval(new SKRect(c.X - 80f, c.Y - 110f, c.X + 80f, c.Y + 110f), lace);
        }

        using var big = SuitShapes.Get(Suit.Hearts, c.X, c.Y, 92f);
        using var fill = Drawing.Vertical(big.Bounds, new SKColor(0xF7, 0x8F, 0xB6), new SKColor(0xD8, 0x3C, 0x7A));
        canvas.DrawPath(big, fill);
        using var shine = Drawing.Stroke(SKColors.White.WithAlpha(160), 1.5f);
        // A smaller heart raised by 2 is only stroked, which leaves a highlight line inside the
        // filled one.
        using var inner = SuitShapes.Get(Suit.Hearts, c.X, c.Y - 2f, 78f);
        canvas.DrawPath(inner, shine);
    }

    /// <summary>Matte black with a tone-on-tone quilted weave and a silver hairline frame.</summary>
    public static void Black(SKCanvas canvas, SKRect area)
    {
        // The light centre lies 35 percent down the panel, so the surface looks lit from above.
        using (var bg = Drawing.Radial(new SKPoint(area.MidX, area.Top + area.Height * 0.35f), area.Height * 0.8f, new SKColor(0x26, 0x27, 0x2B), new SKColor(0x0C, 0x0C, 0x0E)))
        {
            canvas.DrawRect(area, bg);
        }

        Lattice(canvas, area, 18f, new SKColor(0xFF, 0xFF, 0xFF, 16), new SKColor(0, 0, 0, 90));

        using var silver = Drawing.Stroke(new SKColor(0xB8, 0xBC, 0xC4, 170), 1f);
        canvas.DrawRoundRect(SKRect.Inflate(area, -12f, -12f), 6f, 6f, silver);
        var c = new SKPoint(area.MidX, area.MidY);
        using var ring = Drawing.Stroke(new SKColor(0xB8, 0xBC, 0xC4, 200), 1.2f);
        canvas.DrawCircle(c, 48f, ring);
        canvas.DrawCircle(c, 54f, silver);
        foreach (var suit in Enum.GetValues<Suit>())
        {
            // Turns the enum value into a direction: values 0 to 3 give -45, 45, 135 and 225
            // degrees, clockwise from the upper right. At distance 20 that puts each pip about 14
            // across and 14 up or down from the centre. It relies on four consecutive suit values.
            var angle = (int)suit * MathF.PI / 2f - MathF.PI / 4f;
            var (sin, cos) = MathF.SinCos(angle);
            using var pip = SuitShapes.Get(suit, c.X + 20f * cos, c.Y + 20f * sin, 20f);
            using var fill = Drawing.Vertical(pip.Bounds, new SKColor(0xD8, 0xDB, 0xE0), new SKColor(0x80, 0x84, 0x8C));
            canvas.DrawPath(pip, fill);
        }
    }

    /// <summary>A jewelled gold crown in a laurel wreath on royal crimson velvet.</summary>
    public static void Crown(SKCanvas canvas, SKRect area)
    {
        using (var velvet = Drawing.Radial(new SKPoint(area.MidX, area.MidY - 20f), area.Height * 0.7f, new SKColor(0x9E, 0x1B, 0x3C), new SKColor(0x5C, 0x0A, 0x24), new SKColor(0x32, 0x04, 0x14)))
        {
            canvas.DrawRect(area, velvet);
        }

        using (var motif = Drawing.Fill(new SKColor(0xFF, 0xD0, 0x80, 34)))
        {
            const float step = 36f;
            var row = 0;
            // Rows are 27 apart, three quarters of the 36 step, and odd rows shift by 18, which
            // packs the lozenges diagonally.
            for (var y = area.Top + 12f; y < area.Bottom; y += step * 0.75f, row++)
            {
                for (var x = area.Left + (row % 2 == 0 ? 14f : 14f + step / 2f); x < area.Right; x += step)
                {
                    using var lozenge = Drawing.RegularPolygon(x, y, 6f, 4);
                    canvas.DrawPath(lozenge, motif);
                }
            }
        }

        using var frame = Drawing.Stroke(GoldInk, 1.4f);
        canvas.DrawRoundRect(SKRect.Inflate(area, -10f, -10f), 6f, 6f, frame);

        var c = new SKPoint(area.MidX, area.MidY);
        // The wreath comes first so that the emblem overlaps it.
        Wreath(canvas, c, 112f);
        var palette = new CourtEmblems.Palette(new SKColor(0xF6, 0xCE, 0x5E), new SKColor(0xA8, 0x72, 0x18), new SKColor(0x4A, 0x2A, 0x06), new SKColor(0xC8, 0x10, 0x32), new SKColor(0x12, 0x6A, 0xC8), SKColors.Purple);
        CourtEmblems.Draw(canvas, 13, c.X, c.Y - 4f, 150f, palette);
    }

    /// <summary>
    /// Draws two mirrored branches on a circle of the given radius round c. The radius moves the
    /// branches only; leaf sizes and stroke widths are fixed.
    /// </summary>
    private static void Wreath(SKCanvas canvas, SKPoint c, float radius)
    {
        // The gradient spans the whole wreath, so a leaf takes its tone from its height in the
        // ring, not from its own shape.
        using var leaf = Drawing.Vertical(new SKRect(c.X - radius, c.Y - radius, c.X + radius, c.Y + radius), new SKColor(0xF4, 0xD0, 0x70), new SKColor(0xB0, 0x80, 0x2A));
        using var vein = Drawing.Stroke(new SKColor(0x6E, 0x48, 0x0E, 160), 0.8f);
        using var stem = Drawing.Stroke(new SKColor(0xC8, 0x98, 0x3A), 2f);
        // Angle 90 is the bottom of the ring. For side 1 the stem runs from 106 to 236 degrees up
        // the left, for side -1 from 74 to -56 up the right, leaving 32 degrees open at the bottom
        // and 68 at the top.
        foreach (var side in new[] { -1f, 1f })
        {
            // Each branch climbs from the bottom of the ring to near the top, leaves pointing the way it grows.
            canvas.DrawArc(new SKRect(c.X - radius, c.Y - radius, c.X + radius, c.Y + radius), 90f + side * 16f, side * 130f, false, stem);
            for (var i = 0; i < 10; i++)
            {
                // The leaf offsets from the bottom run from 0.3 to 2.37 radians, about 17 to 136
                // degrees, which stays within the stem's 16 to 146.
                var a = MathF.PI / 2f + side * (0.3f + i * 0.23f);
                var (sin, cos) = MathF.SinCos(a);
                var x = c.X + radius * cos;
                var y = c.Y + radius * sin;
                // This is the circle's tangent, (-sin, cos), with its sign flipped by side so that
                // it points along the growth of either branch.
                var dx = side * -sin;
                var dy = side * cos;
                // Swapping the arguments measures the heading clockwise from straight up. Halfway
                // up the left branch the tangent is (0, -1), which gives 0.
                var heading = MathF.Atan2(dx, -dy) * 180f / MathF.PI;
                foreach (var tilt in new[] { -34f, 34f })
                {
                    // Leaves go in pairs, 34 degrees to either side of the heading, and shorten
                    // from 26 to 18.8 towards the tip.
                    using var petal = Botany.Petal(x, y, 26f - i * 0.8f, 11f, heading + tilt);
                    canvas.DrawPath(petal, leaf);
                    canvas.DrawPath(petal, vein);
                }
            }
        }
    }

    /// <summary>Embossed diagonal lattice: a light edge and a dark edge per line read as relief.</summary>
    private static void Lattice(SKCanvas canvas, SKRect area, float step, SKColor light, SKColor dark)
    {
        using var hi = Drawing.Stroke(light, 1f);
        using var lo = Drawing.Stroke(dark, 1f);
        // Each line leans by the full height, so the one at -Height ends just at a left corner and
        // is the first that can touch the panel. Cells are squares standing on a corner with a
        // diagonal of step: 24 gives sides of about 17. The step must be positive, or the loop
        // would not end.
        for (var d = -area.Height; d < area.Width + area.Height; d += step)
        {
            canvas.DrawLine(area.Left + d, area.Top, area.Left + d + area.Height, area.Bottom, lo);
            // The light line is the dark one moved 1 unit right, and that offset makes the groove.
            canvas.DrawLine(area.Left + d + 1f, area.Top, area.Left + d + 1f + area.Height, area.Bottom, hi);
            canvas.DrawLine(area.Left + d, area.Bottom, area.Left + d + area.Height, area.Top, lo);
            canvas.DrawLine(area.Left + d + 1f, area.Bottom, area.Left + d + 1f + area.Height, area.Top, hi);
        }
    }
}
