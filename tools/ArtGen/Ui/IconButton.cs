/*
 * Draws a navy disc that fills the picture and sets a symbol on it, calling the glyph function
 * once per picture to get a path it can move and dispose.
 */
using ArtGen.Common;
using SkiaSharp;

namespace ArtGen.Ui;

/// <summary>A round toolbar button: a navy disc in a thin gold rim carrying a cream symbol.</summary>
internal static class IconButton
{
    public const int Size = 112;

    private static readonly ButtonLook Disc = new(
        UiPalette.NavyLight, UiPalette.Navy, UiPalette.NavyDeep,
        UiPalette.GoldLight, UiPalette.GoldDeep, 3.5f, 45);

    public static SKImage Render(Func<SKPath> glyph) => PngFile.Render(Size, Size, canvas => Paint(canvas, glyph));

    private static void Paint(SKCanvas canvas, Func<SKPath> glyph)
    {
        ButtonPainter.Paint(canvas, new SKRect(0f, 0f, Size, Size), Size / 2f, Disc);
        using var shape = glyph();
        // Glyphs are laid out around the origin, so the path itself is moved to (56, 56). This
        // must come before the ink is made, because the gradient takes its range from the path's
        // bounds.
        shape.Transform(SKMatrix.CreateTranslation(Size / 2f, Size / 2f));
        using (var shadow = Drawing.Shadow(new SKColor(0, 0, 0, 150), 1.5f))
        {
            canvas.Save();
            canvas.Translate(0f, 2f);
            canvas.DrawPath(shape, shadow);
            canvas.Restore();
        }

        using var ink = Drawing.Vertical(shape.TightBounds, SKColors.White, UiPalette.Cream, new SKColor(0xEA, 0xDC, 0xB8));
        canvas.DrawPath(shape, ink);
    }
}
