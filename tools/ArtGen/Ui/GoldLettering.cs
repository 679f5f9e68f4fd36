using ArtGen.Common;
using SkiaSharp;

namespace ArtGen.Ui;

/// <summary>
/// Fills an outline as cast gold: drop shadow, dark rim, a polished gradient
/// with a bright horizon, and an inner bevel lit from above.
/// </summary>
internal static class GoldLettering
{
    public static void Paint(SKCanvas canvas, SKPath shape, float weight)
    {
        var bounds = shape.TightBounds;
        using (var shadow = Drawing.Shadow(new SKColor(0, 0, 0, 150), weight * 1.6f))
        {
            canvas.Save();
            canvas.Translate(0f, weight * 1.8f);
            canvas.DrawPath(shape, shadow);
            canvas.Restore();
        }

        using (var rim = Drawing.Stroke(UiPalette.GoldDark, weight * 2.2f))
        {
            canvas.DrawPath(shape, rim);
        }

        using (var edge = Drawing.Stroke(UiPalette.GoldDeep, weight))
        {
            canvas.DrawPath(shape, edge);
        }

        using (var metal = new SKPaint
        {
            IsAntialias = true,
            Shader = SKShader.CreateLinearGradient(
                new SKPoint(0f, bounds.Top), new SKPoint(0f, bounds.Bottom),
                [UiPalette.GoldPale, UiPalette.GoldLight, new SKColor(0xE6, 0xB8, 0x55), new SKColor(0xB3, 0x82, 0x2A), UiPalette.Gold, UiPalette.GoldLight],
                [0f, 0.32f, 0.5f, 0.54f, 0.8f, 1f],
                SKShaderTileMode.Clamp),
        })
        {
            canvas.DrawPath(shape, metal);
        }

        // One-sided inner bevel: a stroke twice as wide as its offset only reaches in from one side.
        canvas.Save();
        canvas.ClipPath(shape, SKClipOperation.Intersect, antialias: true);
        using (var light = Drawing.Stroke(new SKColor(0xFF, 0xFB, 0xE8, 200), weight * 1.2f))
        using (var dark = Drawing.Stroke(new SKColor(0x5A, 0x3E, 0x0C, 150), weight * 1.2f))
        {
            light.MaskFilter = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, weight * 0.3f);
            dark.MaskFilter = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, weight * 0.3f);
            canvas.Save();
            canvas.Translate(0f, weight * 0.6f);
            canvas.DrawPath(shape, light);
            canvas.Restore();
            canvas.Save();
            canvas.Translate(0f, -weight * 0.6f);
            canvas.DrawPath(shape, dark);
            canvas.Restore();
        }

        canvas.Restore();
    }
}
