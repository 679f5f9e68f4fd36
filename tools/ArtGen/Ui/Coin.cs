/*
 * Paints the coin from back to front as stacked discs, each a little smaller than the one below,
 * so the visible margins become the outline, rim and seam. Paint works in a fixed 64-unit square
 * and both Render overloads end in it. The sized overload scales the canvas first, so the same
 * coordinates serve every icon size. The order of the layers matters, because each one hides the
 * middle of those before it.
 */
using ArtGen.Common;
using SkiaSharp;

namespace ArtGen.Ui;

/// <summary>A small gold coin: milled edge, raised border ring and a struck star.</summary>
internal static class Coin
{
    public const int Size = 64;

    public static SKImage Render() => PngFile.Render(Size, Size, Paint);

    /// <summary>The same coin drawn at another size (the program's icon), sharp at every one.</summary>
    public static SKImage Render(int size) => PngFile.Render(size, size, canvas =>
    {
        // Size 256 gives a factor of 4, and stroke widths grow with it. The cast to float keeps 16
        // / 64 at 0.25 instead of the 0 of integer division.
        canvas.Scale(size / (float)Size);
        Paint(canvas);
    });

    private static void Paint(SKCanvas canvas)
    {
        var c = new SKPoint(Size / 2f, Size / 2f);
        // The outline reaches one unit further, to 31.5, which leaves half a unit before the
        // picture's edge at 32.
        const float edge = 30.5f;
        const float face = 25f;
        using (var outline = Drawing.Fill(UiPalette.Outline.WithAlpha(220)))
        {
            canvas.DrawCircle(c, edge + 1f, outline);
        }

        using (var rim = Metal(c, edge, UiPalette.GoldLight, UiPalette.GoldDeep))
        {
            canvas.DrawCircle(c, edge, rim);
        }

        // Milling: short dark notches all round the rim.
        using (var notch = Drawing.Stroke(UiPalette.GoldDark.WithAlpha(150), 1.2f))
        {
            notch.StrokeCap = SKStrokeCap.Butt;
            for (var i = 0; i < 48; i++)
            {
                var (sin, cos) = MathF.SinCos(i * MathF.Tau / 48f);
                // Notches stand 7.5 degrees apart and run from radius 26.5 to 29.7, so they end
                // just inside the rim at 30.5.
                canvas.DrawLine(c.X + cos * (face + 1.5f), c.Y + sin * (face + 1.5f), c.X + cos * (edge - 0.8f), c.Y + sin * (edge - 0.8f), notch);
            }
        }

        using (var seam = Drawing.Fill(UiPalette.GoldDark))
        {
            canvas.DrawCircle(c, face + 1f, seam);
        }

        using (var disc = Metal(c, face, UiPalette.GoldPale, UiPalette.Gold))
        {
            canvas.DrawCircle(c, face, disc);
        }

        using (var ring = Drawing.Stroke(UiPalette.GoldDeep.WithAlpha(200), 1.4f))
        {
            canvas.DrawCircle(c, face - 4f, ring);
        }

        using var star = Drawing.Star(c.X, c.Y + 0.5f, 14f, 6f, 5);
        using (var emboss = Drawing.Fill(UiPalette.GoldDark.WithAlpha(170)))
        {
            // The offset must apply to the dark copy alone; restoring the canvas lets the raised
            // star land up and left of it.
            canvas.Save();
            canvas.Translate(0.8f, 1.3f);
            canvas.DrawPath(star, emboss);
            canvas.Restore();
        }

        using (var raised = Drawing.Vertical(star.TightBounds, UiPalette.GoldPale, UiPalette.GoldLight, UiPalette.Gold))
        {
            canvas.DrawPath(star, raised);
        }

        using (var starEdge = Drawing.Stroke(UiPalette.GoldDeep, 0.9f))
        {
            canvas.DrawPath(star, starEdge);
        }

        using (var shine = Drawing.Radial(new SKPoint(c.X - 9f, c.Y - 11f), 16f, SKColors.White.WithAlpha(130), SKColors.White.WithAlpha(0)))
        {
            // Drawn last, so the highlight falls on the star as well as the disc, while the face
            // radius keeps it off the milled rim.
            canvas.DrawCircle(c, face, shine);
        }
    }

    /// <summary>Gold lit from the upper left: bright there, deep towards the lower right.</summary>
    private static SKPaint Metal(SKPoint c, float radius, SKColor light, SKColor deep) => new()
    {
        IsAntialias = true,
        Shader = SKShader.CreateLinearGradient(
            new SKPoint(c.X - radius, c.Y - radius), new SKPoint(c.X + radius, c.Y + radius),
            [light, Drawing.Mix(light, deep, 0.55f), deep, Drawing.Mix(light, deep, 0.5f)],
            [0f, 0.45f, 0.8f, 1f],
            SKShaderTileMode.Clamp),
    };
}
