/*
 * Paints the word first, then the two halves of the rule beneath it, then the star between them.
 * The outer ends of the rule are measured from the finished word, so the word's path has to exist
 * before the rule is laid out.
 */
using ArtGen.Common;
using SkiaSharp;

namespace ArtGen.Ui;

/// <summary>The DEUCES WILD wordmark: serif capitals in cast gold over a tapered rule parted by a star.</summary>
internal static class Logo
{
    public const int Width = 900;
    public const int Height = 180;

    public static SKImage Render(Fonts fonts) => PngFile.Render(Width, Height, canvas => Paint(canvas, fonts));

    private static void Paint(SKCanvas canvas, Fonts fonts)
    {
        using var font = Drawing.FontForCapHeight(fonts.SerifBold, 90f);
        using var word = Drawing.TextPath("DEUCES WILD", font, Width / 2f, 68f, 850f, 3f);
        GoldLettering.Paint(canvas, word, 4f);

        var bounds = word.TightBounds;
        const float ruleY = 146f;
        const float gap = 34f;
        using var rulePaint = Drawing.Vertical(new SKRect(0f, ruleY - 3f, Width, ruleY + 3f), UiPalette.GoldLight, UiPalette.GoldDeep);
        using var shadow = Drawing.Shadow(new SKColor(0, 0, 0, 130), 2f);
        // Each half starts 60 units inside the word's edge and stops 34 short of the centre, at
        // 416 and 484, which leaves the middle open for the star.
        foreach (var (from, to) in new[] { (bounds.Left + 60f, Width / 2f - gap), (Width / 2f + gap, bounds.Right - 60f) })
        {
            using var rule = RulePath(from, to, ruleY, 2.4f);
            canvas.Save();
            canvas.Translate(0f, 2f);
            canvas.DrawPath(rule, shadow);
            canvas.Restore();
            canvas.DrawPath(rule, rulePaint);
        }

        using var star = Drawing.Star(Width / 2f, ruleY, 24f, 6.5f, 4, -90f);
        GoldLettering.Paint(canvas, star, 2f);
    }

    /// <summary>A hairline that tapers to points at both ends, thickest in the middle.</summary>
    private static SKPath RulePath(float left, float right, float y, float half)
    {
        using var builder = new SKPathBuilder();
        var mid = (left + right) / 2f;
        builder.MoveTo(left, y);
        // The control point lies at twice the wanted height because a quadratic curve reaches only
        // half way to it. With half at 2.4 the rule is 4.8 thick in the middle.
        builder.QuadTo(mid, y - half * 2f, right, y);
        builder.QuadTo(mid, y + half * 2f, left, y);
        builder.Close();
        return builder.Detach();
    }
}
