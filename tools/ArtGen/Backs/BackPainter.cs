/*
 * Turns a BackDesign into a finished 360 by 504 image. Render passes Paint to PngFile, and Paint
 * works from the bottom up: card stock, the design inside the panel, then shade, rim and outer
 * edge. Two nested clips keep the design inside the panel, and each Save needs its matching
 * Restore.
 */
using ArtGen.Common;
using SkiaSharp;

namespace ArtGen.Backs;

/// <summary>
/// Shared card-back framing: the rounded card, the white printed border and
/// the inset panel that each design fills.
/// </summary>
internal static class BackPainter
{
    public const int Width = 360;
    public const int Height = 504;
    public const float CornerRadius = 20f;
    public const float Border = 14f;
    public const float PanelRadius = 10f;

    /// <summary>
    /// With a border of 14 the panel runs from (14, 14) to (346, 490), so designs get 332 by 476
    /// units.
    /// </summary>
    public static SKRect Panel => new(Border, Border, Width - Border, Height - Border);

    public static SKImage Render(BackDesign design) => PngFile.Render(Width, Height, canvas => Paint(canvas, design));

    private static void Paint(SKCanvas canvas, BackDesign design)
    {
        var bounds = new SKRect(0, 0, Width, Height);
        using var card = new SKRoundRect(bounds, CornerRadius);
        canvas.Save();
        canvas.ClipRoundRect(card, SKClipOperation.Intersect, antialias: true);
        using (var stock = Drawing.Vertical(bounds, SKColors.White, new SKColor(0xF3, 0xF2, 0xEE)))
        {
            canvas.DrawRect(bounds, stock);
        }

        using var panel = new SKRoundRect(Panel, PanelRadius);
        canvas.Save();
        canvas.ClipRoundRect(panel, SKClipOperation.Intersect, antialias: true);
        design.Paint(canvas, Panel);

        // A faint inner shade where the print meets the border gives the panel some depth.
        using (var shade = Drawing.Stroke(new SKColor(0, 0, 0, 70), 3f))
        {
            shade.MaskFilter = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, 2f);
            canvas.DrawRoundRect(panel, shade);
        }

        // Dropping the panel clip lets the rim straddle the panel's edge; the shade above shows
        // only its inner half.
        canvas.Restore();
        using (var rim = Drawing.Stroke(new SKColor(0, 0, 0, 40), 1f))
        {
            canvas.DrawRoundRect(panel, rim);
        }

        canvas.Restore();
        using var edge = Drawing.Stroke(new SKColor(0, 0, 0, 70), 1.5f);
        // Insetting by half the 1.5 stroke keeps the whole line within the card.
        using var inset = new SKRoundRect(SKRect.Inflate(bounds, -0.75f, -0.75f), CornerRadius - 0.75f);
        canvas.DrawRoundRect(inset, edge);
    }
}
