/*
 * Builds petal outlines and paints them with a gradient that runs from base to tip. Petal and
 * NotchedPetal draw the shape pointing up from the origin, then turn it and move it to its base.
 * The caller owns the returned path and disposes it. PaintPetal needs the same base point the path
 * was built with.
 */
using ArtGen.Common;
using SkiaSharp;

namespace ArtGen.Backs;

/// <summary>Petal and blossom outlines shared by the floral backs.</summary>
internal static class Botany
{
    /// <summary>A pointed petal from its base outwards along <paramref name="angleDegrees"/> (0 = up).</summary>
    public static SKPath Petal(float baseX, float baseY, float length, float width, float angleDegrees, float roundness = 0.55f)
    {
        using var builder = new SKPathBuilder();
        var w = width / 2f;
        builder.MoveTo(0f, 0f);
        // Roundness lifts the handles beside the tip: 0.55 puts them at 0.75 of the length, while
        // 0.8 puts them level with the tip and blunts it.
        builder.CubicTo(-w * 1.1f, -length * 0.25f, -w, -length * roundness - length * 0.2f, 0f, -length);
        builder.CubicTo(w, -length * roundness - length * 0.2f, w * 1.1f, -length * 0.25f, 0f, 0f);
        builder.Close();
        var path = builder.Detach();
        // Rotation comes first, so the base stays put. At 90 degrees a tip at (0, -10) goes to
        // (10, 0) before the move.
        path.Transform(SKMatrix.CreateRotationDegrees(angleDegrees).PostConcat(SKMatrix.CreateTranslation(baseX, baseY)));
        return path;
    }

    /// <summary>A rounded petal with a notch at its tip, as on cherry blossom.</summary>
    public static SKPath NotchedPetal(float baseX, float baseY, float length, float width, float angleDegrees)
    {
        using var builder = new SKPathBuilder();
        var w = width / 2f;
        builder.MoveTo(0f, 0f);
        builder.CubicTo(-w * 0.9f, -length * 0.2f, -w * 1.2f, -length * 0.85f, -w * 0.45f, -length);
        builder.LineTo(0f, -length * 0.86f);
        builder.LineTo(w * 0.45f, -length);
        builder.CubicTo(w * 1.2f, -length * 0.85f, w * 0.9f, -length * 0.2f, 0f, 0f);
        builder.Close();
        var path = builder.Detach();
        path.Transform(SKMatrix.CreateRotationDegrees(angleDegrees).PostConcat(SKMatrix.CreateTranslation(baseX, baseY)));
        return path;
    }

    public static void PaintPetal(SKCanvas canvas, SKPath petal, float baseX, float baseY, SKColor inner, SKColor outer, SKColor line, float lineWidth)
    {
        var b = petal.Bounds;
        // The farthest side of the bounds sets the gradient radius; the floor of 1 below keeps a
        // tiny petal from giving a zero radius.
        var reach = MathF.Max(MathF.Max(MathF.Abs(b.Left - baseX), MathF.Abs(b.Right - baseX)), MathF.Max(MathF.Abs(b.Top - baseY), MathF.Abs(b.Bottom - baseY)));
        using var fill = Drawing.Radial(new SKPoint(baseX, baseY), Math.Max(reach, 1f), inner, outer);
        canvas.DrawPath(petal, fill);
        if (lineWidth > 0f)
        {
            using var stroke = Drawing.Stroke(line, lineWidth);
            canvas.DrawPath(petal, stroke);
        }
    }
}
