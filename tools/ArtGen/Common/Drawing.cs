/*
 * Builds the SkiaSharp paints, fonts, text outlines, colour mixes and polygon paths that painters
 * draw with. The class holds no state, and the paints, fonts and paths it returns are new objects
 * that the caller must dispose. Text goes through TextPath, which measures the ink of the glyph
 * outline and moves it into place, while polygons and stars turn angles into points with Polar and
 * join them in ClosedPath.
 */
using SkiaSharp;

namespace ArtGen.Common;

/// <summary>Small paint and text helpers shared by every painter.</summary>
internal static class Drawing
{
    public static SKPaint Fill(SKColor color) => new() { IsAntialias = true, Color = color, Style = SKPaintStyle.Fill };

    public static SKPaint Stroke(SKColor color, float width) => new()
    {
        IsAntialias = true,
        Color = color,
        Style = SKPaintStyle.Stroke,
        StrokeWidth = width,
        StrokeJoin = SKStrokeJoin.Round,
        StrokeCap = SKStrokeCap.Round,
    };

    /// <summary>
    /// Passing null for the positions spaces the colours evenly from top to bottom, and Clamp
    /// carries the end colours on beyond the area.
    /// </summary>
    public static SKPaint Vertical(SKRect area, params SKColor[] colors) => new()
    {
        IsAntialias = true,
        Shader = SKShader.CreateLinearGradient(
            new SKPoint(area.MidX, area.Top), new SKPoint(area.MidX, area.Bottom), colors, null, SKShaderTileMode.Clamp),
    };

    public static SKPaint Radial(SKPoint center, float radius, params SKColor[] colors) => new()
    {
        IsAntialias = true,
        Shader = SKShader.CreateRadialGradient(center, radius, colors, null, SKShaderTileMode.Clamp),
    };

    /// <summary>Soft shadow painted under a shape; a blur mask keeps it subtle.</summary>
    public static SKPaint Shadow(SKColor color, float sigma) => new()
    {
        IsAntialias = true,
        Color = color,
        MaskFilter = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, sigma),
    };

    /// <summary>
    /// A font whose capital letters are <paramref name="capHeight"/> pixels tall,
    /// so indices line up by what the eye sees rather than by em size.
    /// </summary>
    public static SKFont FontForCapHeight(SKTypeface typeface, float capHeight)
    {
        // Measures the ink of an H at size 100 and scales from that: if it is 70 tall, a cap
        // height of 35 gives size 50.
        using var probe = new SKFont(typeface, 100f);
        probe.MeasureText("H", out var bounds);
        return new SKFont(typeface, 100f * capHeight / bounds.Height)
        {
            Edging = SKFontEdging.Antialias,
            Subpixel = true,
            Hinting = SKFontHinting.None,
        };
    }

    /// <summary>Outline of text centred on a point by its ink bounds, squeezed to fit a width.</summary>
    public static SKPath TextPath(string text, SKFont font, float cx, float cy, float maxWidth = float.MaxValue, float tracking = 0f)
    {
        var path = tracking == 0f ? font.GetTextPath(text, SKPoint.Empty) : TrackedPath(text, font, tracking);
        var bounds = path.TightBounds;
        // Only the width shrinks, and it never grows: ink 200 wide with a limit of 150 gets a
        // factor of 0.75 while the letter height stays the same.
        var squeeze = bounds.Width > maxWidth ? maxWidth / bounds.Width : 1f;
        // The order matters: the ink centre moves to the origin first so that the squeeze works
        // around it, and only then does the text move to its target.
        var matrix = SKMatrix.CreateTranslation(-bounds.MidX, -bounds.MidY)
            .PostConcat(SKMatrix.CreateScale(squeeze, 1f))
            .PostConcat(SKMatrix.CreateTranslation(cx, cy));
        path.Transform(matrix);
        return path;
    }

    public static void TextCentred(SKCanvas canvas, string text, SKFont font, SKPaint paint, float cx, float cy, float maxWidth = float.MaxValue, float tracking = 0f)
    {
        using var path = TextPath(text, font, cx, cy, maxWidth, tracking);
        canvas.DrawPath(path, paint);
    }

    /// <summary>Letter-spaced capitals, built glyph by glyph since labels are short.</summary>
    private static SKPath TrackedPath(string text, SKFont font, float tracking)
    {
        using var pathBuilder = new SKPathBuilder();
        var x = 0f;
        foreach (var letter in text)
        {
            var s = letter.ToString();
            using var glyph = font.GetTextPath(s, new SKPoint(x, 0f));
            pathBuilder.AddPath(glyph);
            // The tracking added after the last letter does not shift the text, because TextPath
            // centres on ink and not on advance.
            x += font.MeasureText(s) + tracking;
        }

        return pathBuilder.Detach();
    }

    /// <summary>
    /// Expects t from 0 to 1, which keeps each channel within a byte; 100 mixed towards 200 at 0.25
    /// gives 125.
    /// </summary>
    public static SKColor Mix(SKColor a, SKColor b, float t) => new(
        (byte)Math.Round(a.Red + (b.Red - a.Red) * t),
        (byte)Math.Round(a.Green + (b.Green - a.Green) * t),
        (byte)Math.Round(a.Blue + (b.Blue - a.Blue) * t),
        (byte)Math.Round(a.Alpha + (b.Alpha - a.Alpha) * t));

    /// <summary>
    /// White takes the alpha of c, so the mix leaves the opacity unchanged.
    /// </summary>
    public static SKColor Lighten(SKColor c, float t) => Mix(c, SKColors.White.WithAlpha(c.Alpha), t);

    public static SKColor Darken(SKColor c, float t) => Mix(c, SKColors.Black.WithAlpha(c.Alpha), t);

    public static SKPath RegularPolygon(float cx, float cy, float radius, int sides, float rotationDegrees = -90f) =>
        ClosedPath(Enumerable.Range(0, sides).Select(i => Polar(cx, cy, radius, rotationDegrees + (360f * i / sides))));

    /// <summary>
    /// Alternates outer and inner corners, so five points give ten corners 36 degrees apart,
    /// starting on the outer radius. The default rotation of -90 puts the first tip at the top
    /// because y grows downwards.
    /// </summary>
    public static SKPath Star(float cx, float cy, float outer, float inner, int points, float rotationDegrees = -90f) =>
        ClosedPath(Enumerable.Range(0, points * 2).Select(i => Polar(cx, cy, i % 2 == 0 ? outer : inner, rotationDegrees + (180f * i / points))));

    private static SKPoint Polar(float cx, float cy, float radius, float degrees)
    {
        var a = degrees * MathF.PI / 180f;
        return new SKPoint(cx + radius * MathF.Cos(a), cy + radius * MathF.Sin(a));
    }

    private static SKPath ClosedPath(IEnumerable<SKPoint> corners)
    {
        using var pathBuilder = new SKPathBuilder();
        var first = true;
        foreach (var p in corners)
        {
            if (first)
            {
                pathBuilder.MoveTo(p);
                first = false;
            }
            else
            {
                pathBuilder.LineTo(p);
            }
        }

        pathBuilder.Close();
        return pathBuilder.Detach();
    }
}
