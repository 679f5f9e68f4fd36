/*
 * Paints a faceted background and places gem-like suit shapes on it: a large one with letter and
 * crown for courts, a single one for aces, pips for the rest. DrawFace picks the layout, adds a
 * seal to deuces and finishes with the two corner indices. Every suit shape and crown goes through
 * DrawGem, which splits the outline into triangles and shades them against the shared Light
 * direction. It reads the outline's raw points, so the shapes handed to it need to be angular.
 */
using ArtGen.Common;
using SkiaSharp;

namespace ArtGen.Cards;

/// <summary>Geometric deck: a faceted tint behind angular, gem-cut suit shapes and a bold rank.</summary>
internal sealed class LowPolyStyle(Fonts fonts) : FaceStyle(fonts)
{
    /// <summary>
    /// Centred on the card at (180, 252); pip positions are fractions of this area, so (0.5, 0.5)
    /// lands on the card's middle.
    /// </summary>
    private static readonly SKRect PipArea = new(102f, 96f, 258f, 408f);
    /// <summary>
    /// Points towards the light, with negative y meaning up. It must have length 1, because DrawGem
    /// uses its dot product with an edge normal directly as a shading amount between -1 and 1.
    /// </summary>
    private static readonly SKPoint Light = Normalise(new SKPoint(-0.6f, -0.8f));

    public override string Name => "LowPoly";

    /// <summary>
    /// Clubs take the default arm here and in TintFor, as would any suit added to the enum.
    /// </summary>
    private static SKColor InkFor(Suit suit) => suit switch
    {
        Suit.Hearts => new SKColor(0xD8, 0x2A, 0x45),
        Suit.Diamonds => new SKColor(0xE0, 0x4A, 0x1E),
        Suit.Spades => new SKColor(0x23, 0x2C, 0x4A),
        _ => new SKColor(0x14, 0x3D, 0x3A),
    };

    private static SKColor TintFor(Suit suit) => suit switch
    {
        Suit.Hearts => new SKColor(0xFC, 0xE4, 0xE8),
        Suit.Diamonds => new SKColor(0xFD, 0xEB, 0xDC),
        Suit.Spades => new SKColor(0xE3, 0xE8, 0xF4),
        _ => new SKColor(0xDF, 0xF1, 0xEA),
    };

    protected override void DrawFace(SKCanvas canvas, Card card)
    {
        var ink = InkFor(card.Suit);
        var tint = TintFor(card.Suit);
        // The last number depends only on the card and differs for all 52: the rank part runs from
        // 31 to 403, less than the suit step of 977. The ace of spades gives 31 + 1954 = 1985.
        LowPolyMesh.Paint(canvas, Bounds, 6, 9, (ulong)(card.Rank * 31 + (int)card.Suit * 977), (p, jitter) =>
        {
            // Lighter towards the top left, with a small per-facet step.
            var t = (p.X / Width + p.Y / Height) * 0.5f;
            var baseColor = Drawing.Mix(Drawing.Lighten(tint, 0.55f), tint, t);
            // Negative jitter is negated so that Darken gets a positive amount, and it counts far
            // less: 0.5 lightens by 0.175 while -0.5 darkens by 0.02.
            return jitter >= 0 ? Drawing.Lighten(baseColor, jitter * 0.35f) : Drawing.Darken(baseColor, -jitter * 0.04f);
        });

        if (card.IsCourt)
        {
            DrawCourt(canvas, card, ink);
        }
        else if (card.Rank == 1)
        {
            using var gem = SuitShapes.Get(card.Suit, Width / 2f, Height / 2f, 200f, angular: true);
            DrawGem(canvas, gem, ink, true);
        }
        else
        {
            DrawPips(card, PipArea, 64f, path => DrawGem(canvas, path, ink, false), angular: true);
        }

        if (card.IsWild)
        {
            WildMarks.Seal(canvas, Fonts.SansBlack, Width / 2f, Height / 2f, 60f, new SKColor(0xFF, 0xD2, 0x4A), new SKColor(0xE0, 0x8C, 0x00), new SKColor(0x3A, 0x1E, 0x00));
        }

        BothEnds(canvas, () => DrawIndex(canvas, card, ink));
    }

    private void DrawCourt(SKCanvas canvas, Card card, SKColor ink)
    {
        var size = 236f;
        // The gem sits 24 below the middle to leave room for the crown. The label's height repeats
        // this 24 and the same size, so they have to change together.
        using var gem = SuitShapes.Get(card.Suit, Width / 2f, Height / 2f + 24f, size, angular: true);
        DrawGem(canvas, gem, ink, true);

        var labelY = Height / 2f + 24f + SuitShapes.LabelCentre(card.Suit) * size;
        using var font = Drawing.FontForCapHeight(Fonts.SansBlack, 92f);
        using var letter = Drawing.TextPath(card.Label, font, Width / 2f, labelY);
        // The shade is the same letter path moved 3 right and 4 down, and must come before the
        // white one to stay behind it.
        using (var shade = Drawing.Fill(Drawing.Darken(ink, 0.45f).WithAlpha(150)))
        {
            canvas.Save();
            canvas.Translate(3f, 4f);
            canvas.DrawPath(letter, shade);
            canvas.Restore();
        }

        using var white = Drawing.Fill(SKColors.White);
        canvas.DrawPath(letter, white);

        // Placed from the gem's real top edge, so it follows the suit's shape. Each crown outline
        // ends 0.25 below its origin, here 28, which after the lift of 22 leaves an overlap of 6
        // with the gem.
        using var crown = CrownShape(card.Rank, Width / 2f, gem.Bounds.Top - 22f, 112f);
        DrawGem(canvas, crown, new SKColor(0xF0, 0xB4, 0x2A), false);
    }

    /// <summary>Angular headwear outline in a unit box: five spikes for the king, three for the queen, a low band for the jack.</summary>
    private static SKPath CrownShape(int rank, float cx, float cy, float width)
    {
        (float X, float Y)[] unit = rank switch
        {
            13 => [(-0.5f, 0.25f), (-0.56f, -0.25f), (-0.4f, -0.02f), (-0.28f, -0.32f), (-0.14f, -0.02f), (0f, -0.45f),
                   (0.14f, -0.02f), (0.28f, -0.32f), (0.4f, -0.02f), (0.56f, -0.25f), (0.5f, 0.25f)],
            12 => [(-0.46f, 0.25f), (-0.54f, -0.2f), (-0.24f, 0.02f), (0f, -0.42f), (0.24f, 0.02f), (0.54f, -0.2f), (0.46f, 0.25f)],
            _ => [(-0.46f, 0.25f), (-0.5f, -0.1f), (-0.25f, 0.06f), (0f, -0.22f), (0.25f, 0.06f), (0.5f, -0.1f), (0.46f, 0.25f)],
        };
        using var builder = new SKPathBuilder();
        // Unit points are scaled before being moved: the king's middle spike at -0.45 ends 50.4
        // above cy for a width of 112. The caller disposes the returned path.
        builder.AddPoly([.. unit.Select(p => new SKPoint(cx + p.X * width, cy + p.Y * width))], true);
        return builder.Detach();
    }

    private void DrawIndex(SKCanvas canvas, Card card, SKColor ink)
    {
        using var font = Drawing.FontForCapHeight(Fonts.SansBlack, 46f);
        using var paint = Drawing.Fill(ink);
        Drawing.TextCentred(canvas, card.Label, font, paint, 38f, 46f, 58f);
        using var suit = SuitShapes.Get(card.Suit, 38f, 96f, 34f, angular: true);
        DrawGem(canvas, suit, ink, false);
    }

    /// <summary>
    /// Fills an angular outline as a cut gem: triangles fanned from the centre,
    /// each shaded by how its outer edge faces a light from the top left.
    /// </summary>
    private static void DrawGem(SKCanvas canvas, SKPath outline, SKColor color, bool shadow)
    {
        if (shadow)
        {
            // Painted before the clip below is set, which would otherwise cut away the part that
            // falls outside the outline.
            using var soft = Drawing.Shadow(new SKColor(0, 0, 0, 60), 6f);
            canvas.Save();
            canvas.Translate(0f, 6f);
            canvas.DrawPath(outline, soft);
            canvas.Restore();
        }

        // A flat coat under the facets, so any sliver they leave open shows the gem's colour and
        // not the background.
        using var basePaint = Drawing.Fill(color);
        canvas.DrawPath(outline, basePaint);

        // The points are taken in order as the corners of one closed polygon. A curve's control
        // points would count as corners, and a second contour would be joined to the first.
        var points = outline.Points;
        var bounds = outline.Bounds;
        // Shifted up and left from the middle, by 12 and 16 for a 200 by 200 gem, so the facets
        // meet nearer the light.
        var centre = new SKPoint(bounds.MidX - bounds.Width * 0.06f, bounds.MidY - bounds.Height * 0.08f);
        canvas.Save();
        canvas.ClipPath(outline, SKClipOperation.Intersect, true);
        // Stroking each triangle as well as filling it covers the thin seams that antialiasing
        // leaves between neighbours; the clip trims what spills over the outline.
        using var facet = new SKPaint { IsAntialias = true, Style = SKPaintStyle.StrokeAndFill, StrokeWidth = 0.6f };
        for (var i = 0; i < points.Length; i++)
        {
            var a = points[i];
            var b = points[(i + 1) % points.Length];
            var edge = new SKPoint(b.X - a.X, b.Y - a.Y);
            var normal = Normalise(new SKPoint(edge.Y, -edge.X));
            var mid = new SKPoint((a.X + b.X) / 2f - centre.X, (a.Y + b.Y) / 2f - centre.Y);
            // The perpendicular's side depends on the direction in which the outline was drawn.
            // Flipping it when it points towards the centre gives the same shading for either
            // direction.
            if (normal.X * mid.X + normal.Y * mid.Y < 0)
            {
                normal = new SKPoint(-normal.X, -normal.Y);
            }

            // A level top edge has the normal (0, -1), so lit is 0.8 and the facet is lightened by
            // 0.256; a level bottom edge gives -0.8 and is darkened by 0.224.
            var lit = normal.X * Light.X + normal.Y * Light.Y;
            facet.Color = lit >= 0 ? Drawing.Lighten(color, lit * 0.32f) : Drawing.Darken(color, -lit * 0.28f);
            using var builder = new SKPathBuilder();
            builder.AddPoly([centre, a, b], true);
            using var tri = builder.Detach();
            canvas.DrawPath(tri, facet);
        }

        // The clip has to end before the edge line is drawn, or the outer half of that line would
        // be lost.
        canvas.Restore();
        using var edgeLine = Drawing.Stroke(Drawing.Darken(color, 0.25f).WithAlpha(120), 1f);
        canvas.DrawPath(outline, edgeLine);
    }

    private static SKPoint Normalise(SKPoint v)
    {
        var length = MathF.Sqrt(v.X * v.X + v.Y * v.Y);
        // Two equal neighbouring points give an edge of zero length; returning straight up avoids
        // a division by zero that would put NaN into the shading.
        return length < 1e-6f ? new SKPoint(0f, -1f) : new SKPoint(v.X / length, v.Y / length);
    }
}
