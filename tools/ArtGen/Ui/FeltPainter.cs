/*
 * Paints the background in three passes over one bitmap: Base computes a colour for each pixel,
 * then Fibres and Border draw over it through a canvas. The caller's seed reaches each random
 * source with a different offset, so the noise layers, the grain and the strands do not share a
 * seed. Random numbers are taken in loop order, so changing that order or adding a draw changes
 * the picture even with the same seed.
 */
using System.Runtime.InteropServices;
using ArtGen.Common;
using SkiaSharp;

namespace ArtGen.Ui;

/// <summary>
/// The green baize under the cards: a soft vignette, a faint mottle and fibre
/// grain, and a hairline gold border. Kept low in contrast so cards and text
/// stay the loudest things on screen.
/// </summary>
internal static class FeltPainter
{
    public static SKImage Render(int width, int height, ulong seed)
    {
        var info = new SKImageInfo(width, height, SKColorType.Rgba8888, SKAlphaType.Opaque);
        using var bitmap = new SKBitmap(info);
        var pixels = Base(width, height, seed);
        // Copying the array in one block relies on both sides having the same layout: red, green,
        // blue, alpha, with rows of width * 4 bytes and no padding.
        Marshal.Copy(pixels, 0, bitmap.GetPixels(), pixels.Length);
        using (var canvas = new SKCanvas(bitmap))
        {
            Fibres(canvas, width, height, seed + 1);
            Border(canvas, width, height);
        }

        return SKImage.FromBitmap(bitmap);
    }

    /// <summary>Vignette and grain computed per pixel; the grain doubles as dither against banding.</summary>
    private static byte[] Base(int width, int height, ulong seed)
    {
        var mottle = new ValueNoise(width, height, 110f, seed);
        var cloud = new ValueNoise(width, height, 30f, seed + 3);
        var weave = new ValueNoise(width, height, 2.5f, seed + 7);
        var grain = new DetRandom(seed + 13);
        // Centre and radii are fractions of the picture, so the vignette stretches with its shape.
        // At any size the bottom corners lie about 0.81 radii across and 0.9 down, a distance near
        // 1.21.
        var cx = width * 0.5f;
        var cy = height * 0.46f;
        var rx = width * 0.62f;
        var ry = height * 0.60f;
        var pixels = new byte[width * height * 4];
        for (var y = 0; y < height; y++)
        {
            for (var x = 0; x < width; x++)
            {
                var dx = (x - cx) / rx;
                var dy = (y - cy) / ry;
                var d = MathF.Sqrt(dx * dx + dy * dy);
                // The cloth keeps its centre colour up to distance 0.25 and would reach the full
                // edge colour at 1.35; the bottom corners, near 1.21, get about 0.95 of it.
                var t = SmoothStep(0.25f, 1.35f, d);
                // One factor multiplies red, green and blue alike, so the noise changes brightness
                // and hardly touches the hue.
                var shade = 1f + 0.035f * mottle.At(x, y) + 0.02f * cloud.At(x, y) + 0.035f * weave.At(x, y) + 0.03f * (float)grain.Signed();
                var i = (y * width + x) * 4;
                pixels[i] = Channel(UiPalette.FeltCentre.Red, UiPalette.FeltEdge.Red, t, shade);
                pixels[i + 1] = Channel(UiPalette.FeltCentre.Green, UiPalette.FeltEdge.Green, t, shade);
                pixels[i + 2] = Channel(UiPalette.FeltCentre.Blue, UiPalette.FeltEdge.Blue, t, shade);
                pixels[i + 3] = 255;
            }
        }

        return pixels;
    }

    /// <summary>
    /// Blends from centre to edge, then applies the shade. Centre 100, edge 20, t 0.5 and shade 1.1
    /// give 60 * 1.1 = 66. The clamp stops a bright shade from overflowing the byte.
    /// </summary>
    private static byte Channel(byte centre, byte edge, float t, float shade) =>
        (byte)Math.Clamp(MathF.Round((centre + (edge - centre) * t) * shade), 0f, 255f);

    /// <summary>
    /// Maps v to 0..1 with a flat start and end, so no ring shows where the vignette begins. With
    /// the range 0.25 to 1.35, 0.525 gives 0.156 and 0.8 gives 0.5. The two limits must differ.
    /// </summary>
    private static float SmoothStep(float from, float to, float v)
    {
        var t = Math.Clamp((v - from) / (to - from), 0f, 1f);
        return t * t * (3f - 2f * t);
    }

    /// <summary>Short curled strands, barely lighter or darker than the cloth, that read as nap up close.</summary>
    private static void Fibres(SKCanvas canvas, int width, int height, ulong seed)
    {
        var rng = new DetRandom(seed);
        // One strand for every 400 pixels keeps the density equal at any size; 1080 x 1920 gets
        // 5184.
        var count = width * height / 400;
        using var light = Drawing.Stroke(new SKColor(0xB8, 0xF0, 0xC8, 7), 1f);
        using var dark = Drawing.Stroke(new SKColor(0x00, 0x10, 0x06, 14), 1f);
        for (var n = 0; n < count; n++)
        {
            var x = rng.Range(0f, width);
            var y = rng.Range(0f, height);
            var angle = rng.Range(0f, MathF.Tau);
            var length = rng.Range(5f, 16f);
            var bend = rng.Range(-4f, 4f);
            var (sin, cos) = MathF.SinCos(angle);
            using var builder = new SKPathBuilder();
            builder.MoveTo(x, y);
            // The control point sits halfway along the strand, pushed sideways by bend. A
            // quadratic curve goes only half way to its control point, so a bend of 4 bows the
            // strand by 2 pixels.
            builder.QuadTo(x + cos * length / 2f - sin * bend, y + sin * length / 2f + cos * bend, x + cos * length, y + sin * length);
            using var path = builder.Detach();
            canvas.DrawPath(path, n % 3 == 0 ? dark : light);
        }
    }

    /// <summary>A double gold hairline inset from the edge, like the rail line of a table.</summary>
    private static void Border(SKCanvas canvas, int width, int height)
    {
        // Insets, radii and line widths all follow the shorter side, with 1080 as factor 1. There
        // the two lines run 26 and 35 pixels in from the edge.
        var scale = Math.Min(width, height) / 1080f;
        var outer = SKRect.Inflate(new SKRect(0, 0, width, height), -26f * scale, -26f * scale);
        var inner = SKRect.Inflate(outer, -9f * scale, -9f * scale);
        using var main = Drawing.Stroke(UiPalette.Gold.WithAlpha(120), 2.2f * scale);
        using var fine = Drawing.Stroke(UiPalette.Gold.WithAlpha(60), 1.1f * scale);
        canvas.DrawRoundRect(outer, 30f * scale, 30f * scale, main);
        canvas.DrawRoundRect(inner, 22f * scale, 22f * scale, fine);
    }
}
