/*
 * Builds the outline of each suit once, in a smooth and an angular version, and hands out scaled
 * copies. The two dictionaries are filled when the class is first used, by builder methods that
 * draw curves, straight polygons or unions of simple shapes. Get copies one of these masters, then
 * scales and moves the copy, so the masters stay unchanged between calls. The caller owns the path
 * it receives and must dispose it. In these coordinates y grows downwards, so -0.5 is the top.
 */
using ArtGen.Common;
using SkiaSharp;

namespace ArtGen.Cards;

/// <summary>
/// Suit symbols as hand-built vector outlines in a unit box centred on the origin
/// (one unit tall), so every size stays crisp and no font glyph is involved.
/// </summary>
internal static class SuitShapes
{
    private static readonly Dictionary<Suit, SKPath> Smooth = new()
    {
        [Suit.Hearts] = Heart(),
        [Suit.Diamonds] = Diamond(),
        [Suit.Spades] = Spade(),
        [Suit.Clubs] = Club(),
    };

    /// <summary>
    /// Straight-edged counterparts of the smooth outlines, in the same unit box, so Get can swap
    /// one for the other without changing size or position. Both dictionaries need an entry for
    /// every suit that is asked for, since a missing key throws.
    /// </summary>
    private static readonly Dictionary<Suit, SKPath> Angular = new()
    {
        [Suit.Hearts] = Polygon(
            (0f, 0.5f), (-0.3f, 0.18f), (-0.5f, -0.1f), (-0.46f, -0.34f), (-0.3f, -0.48f),
            (-0.12f, -0.46f), (0f, -0.3f), (0.12f, -0.46f), (0.3f, -0.48f), (0.46f, -0.34f),
            (0.5f, -0.1f), (0.3f, 0.18f)),
        [Suit.Diamonds] = Polygon((0f, -0.5f), (0.37f, 0f), (0f, 0.5f), (-0.37f, 0f)),
        [Suit.Spades] = Polygon(
            (0f, -0.5f), (0.32f, -0.2f), (0.5f, 0.04f), (0.46f, 0.26f), (0.28f, 0.36f),
            (0.1f, 0.3f), (0.2f, 0.5f), (-0.2f, 0.5f), (-0.1f, 0.3f), (-0.28f, 0.36f),
            (-0.46f, 0.26f), (-0.5f, 0.04f), (-0.32f, -0.2f)),
        [Suit.Clubs] = AngularClub(),
    };

    /// <summary>The suit outline scaled to <paramref name="size"/> pixels tall around a centre.</summary>
    public static SKPath Get(Suit suit, float cx, float cy, float size, bool upsideDown = false, bool angular = false)
    {
        // Transform changes a path in place, so work on a copy; transforming the shared master
        // would distort every later symbol.
        var path = new SKPath(angular ? Angular[suit] : Smooth[suit]);
        // Scale first, about the origin, then move to the centre. A negative y scale flips the
        // symbol: at size 32 and centre y 96 the heart's tip, at 0.5, lands on 112 upright and on
        // 80 upside down.
        var matrix = SKMatrix.CreateScale(size, upsideDown ? -size : size).PostConcat(SKMatrix.CreateTranslation(cx, cy));
        path.Transform(matrix);
        return path;
    }

    /// <summary>
    /// Vertical offset, as a fraction of the height, of where a label inside the
    /// symbol looks centred: the wide part of most suits sits above the middle.
    /// </summary>
    public static float LabelCentre(Suit suit) => suit switch
    {
        Suit.Hearts => -0.08f,
        Suit.Spades => -0.02f,
        Suit.Clubs => -0.1f,
        _ => 0f,
    };

    private static SKPath Heart()
    {
        using var pBuilder = new SKPathBuilder();
        pBuilder.MoveTo(0f, 0.5f);
        pBuilder.CubicTo(-0.14f, 0.34f, -0.5f, 0.1f, -0.5f, -0.17f);
        pBuilder.CubicTo(-0.5f, -0.37f, -0.37f, -0.5f, -0.245f, -0.5f);
        pBuilder.CubicTo(-0.12f, -0.5f, -0.03f, -0.42f, 0f, -0.3f);
        pBuilder.CubicTo(0.03f, -0.42f, 0.12f, -0.5f, 0.245f, -0.5f);
        pBuilder.CubicTo(0.37f, -0.5f, 0.5f, -0.37f, 0.5f, -0.17f);
        pBuilder.CubicTo(0.5f, 0.1f, 0.14f, 0.34f, 0f, 0.5f);
        pBuilder.Close();
        return pBuilder.Detach();
    }

    private static SKPath Diamond()
    {
        // Slightly concave sides read as a printed card diamond rather than a square on its tip.
        using var pBuilder = new SKPathBuilder();
        // Each control point lies inside the straight edge, which gives the concave side: at y
        // -0.2 the edge would be at x 0.228, but the control point is at 0.16.
        pBuilder.MoveTo(0f, -0.5f);
        pBuilder.QuadTo(0.16f, -0.2f, 0.38f, 0f);
        pBuilder.QuadTo(0.16f, 0.2f, 0f, 0.5f);
        pBuilder.QuadTo(-0.16f, 0.2f, -0.38f, 0f);
        pBuilder.QuadTo(-0.16f, -0.2f, 0f, -0.5f);
        pBuilder.Close();
        return pBuilder.Detach();
    }

    private static SKPath Spade()
    {
        using var pBuilder = new SKPathBuilder();
        // Runs clockwise from the top tip down the right lobe to the narrow neck at x 0.045, then
        // round the foot and up the mirrored left side.
        pBuilder.MoveTo(0f, -0.5f);
        pBuilder.CubicTo(0.12f, -0.34f, 0.5f, -0.12f, 0.5f, 0.1f);
        pBuilder.CubicTo(0.5f, 0.27f, 0.38f, 0.37f, 0.25f, 0.37f);
        pBuilder.CubicTo(0.15f, 0.37f, 0.08f, 0.32f, 0.045f, 0.25f);
        pBuilder.CubicTo(0.05f, 0.36f, 0.1f, 0.45f, 0.2f, 0.5f);
        pBuilder.LineTo(-0.2f, 0.5f);
        pBuilder.CubicTo(-0.1f, 0.45f, -0.05f, 0.36f, -0.045f, 0.25f);
        pBuilder.CubicTo(-0.08f, 0.32f, -0.15f, 0.37f, -0.25f, 0.37f);
        pBuilder.CubicTo(-0.38f, 0.37f, -0.5f, 0.27f, -0.5f, 0.1f);
        pBuilder.CubicTo(-0.5f, -0.12f, -0.12f, -0.34f, 0f, -0.5f);
        pBuilder.Close();
        return pBuilder.Detach();
    }

    private static SKPath Club()
    {
        using var pBuilder = new SKPathBuilder();
        pBuilder.AddCircle(0f, -0.265f, 0.235f);
        pBuilder.AddCircle(-0.265f, 0.1f, 0.235f);
        pBuilder.AddCircle(0.265f, 0.1f, 0.235f);
        // The side lobes end at x -0.03 and 0.03, leaving a gap between them; this small circle
        // fills the middle.
        pBuilder.AddCircle(0f, 0.02f, 0.14f);
        using var stemBuilder = new SKPathBuilder();
        stemBuilder.MoveTo(0.05f, 0.05f);
        stemBuilder.CubicTo(0.05f, 0.3f, 0.1f, 0.44f, 0.2f, 0.5f);
        stemBuilder.LineTo(-0.2f, 0.5f);
        stemBuilder.CubicTo(-0.1f, 0.44f, -0.05f, 0.3f, -0.05f, 0.05f);
        stemBuilder.Close();
        // Merging the overlapping circles and stem leaves one outer contour, so a style that
        // strokes the symbol shows no lines inside it.
        return Union(pBuilder.Detach(), stemBuilder.Detach());
    }

    private static SKPath AngularClub()
    {
        var p = Drawing.RegularPolygon(0f, -0.27f, 0.24f, 7);
        // Union disposes both of its inputs, so p must be replaced by the result at every step.
        p = Union(p, Drawing.RegularPolygon(-0.265f, 0.1f, 0.24f, 7, -64f));
        p = Union(p, Drawing.RegularPolygon(0.265f, 0.1f, 0.24f, 7, -116f));
        p = Union(p, Polygon((0f, -0.1f), (0.14f, 0.1f), (0f, 0.2f), (-0.14f, 0.1f)));
        return Union(p, Polygon((0.06f, 0.05f), (0.08f, 0.34f), (0.2f, 0.5f), (-0.2f, 0.5f), (-0.08f, 0.34f), (-0.06f, 0.05f)));
    }

    private static SKPath Union(SKPath a, SKPath b)
    {
        // Op returns null when it fails. The unions run while the static dictionaries are being
        // filled, so this exception reaches the caller wrapped in a TypeInitializationException.
        // The inputs are disposed only after the result exists.
        var result = a.Op(b, SKPathOp.Union) ?? throw new InvalidOperationException("Suit outline union failed.");
        a.Dispose();
        b.Dispose();
        return result;
    }

    private static SKPath Polygon(params (float X, float Y)[] points)
    {
        using var pBuilder = new SKPathBuilder();
        // Needs at least one point. Close draws the last edge, so callers don't repeat the first
        // point.
        pBuilder.MoveTo(points[0].X, points[0].Y);
        foreach (var (x, y) in points.Skip(1))
        {
            pBuilder.LineTo(x, y);
        }

        pBuilder.Close();
        return pBuilder.Detach();
    }
}
