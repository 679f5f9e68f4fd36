using ArtGen.Common;
using SkiaSharp;

namespace ArtGen.Ui;

/// <summary>
/// Rounded buttons and badges: a dark outline, a gold rim, a gradient body, a
/// gloss on the upper half and a faint glow along the bottom. Everything stays
/// inside the picture so the whole picture can be the hit area.
/// </summary>
internal static class ButtonPainter
{
    public static readonly ButtonLook Amber = new(
        new SKColor(0xFF, 0xD9, 0x78), new SKColor(0xF0, 0xAA, 0x36), new SKColor(0xB8, 0x66, 0x10),
        UiPalette.GoldLight, new SKColor(0x6E, 0x44, 0x0A), 6f, 95);

    public static readonly ButtonLook Navy = new(
        UiPalette.NavyLight, UiPalette.Navy, UiPalette.NavyDeep,
        UiPalette.GoldLight, UiPalette.GoldDeep, 3.5f, 50);

    public static readonly ButtonLook Red = new(
        new SKColor(0xE4, 0x45, 0x4C), new SKColor(0xC8, 0x20, 0x2A), new SKColor(0x86, 0x0E, 0x16),
        UiPalette.GoldLight, UiPalette.GoldDeep, 3.5f, 65);

    public static SKImage Render(int width, int height, float radius, ButtonLook look) =>
        PngFile.Render(width, height, canvas => Paint(canvas, new SKRect(0f, 0f, width, height), radius, look));

    public static void Paint(SKCanvas canvas, SKRect area, float radius, ButtonLook look)
    {
        var outer = SKRect.Inflate(area, -1.5f, -1.5f);
        using (var outline = Drawing.Fill(UiPalette.Outline.WithAlpha(220)))
        {
            canvas.DrawRoundRect(outer, radius, radius, outline);
        }

        var rimRect = SKRect.Inflate(outer, -1.5f, -1.5f);
        var rimRadius = radius - 1.5f;
        using (var rim = new SKPaint
        {
            IsAntialias = true,
            Shader = SKShader.CreateLinearGradient(
                new SKPoint(0f, rimRect.Top), new SKPoint(0f, rimRect.Bottom),
                [look.RimLight, Drawing.Mix(look.RimLight, look.RimDark, 0.45f), look.RimDark, Drawing.Mix(look.RimLight, look.RimDark, 0.3f)],
                [0f, 0.45f, 0.8f, 1f],
                SKShaderTileMode.Clamp),
        })
        {
            canvas.DrawRoundRect(rimRect, rimRadius, rimRadius, rim);
        }

        var body = SKRect.Inflate(rimRect, -look.Rim, -look.Rim);
        var bodyRadius = Math.Max(1f, rimRadius - look.Rim);
        using var bodyShape = new SKRoundRect(body, bodyRadius);

        // A dark hairline where rim meets body reads as the body sitting a little below the rim.
        using (var seam = Drawing.Fill(Drawing.Darken(look.RimDark, 0.5f)))
        {
            canvas.DrawRoundRect(SKRect.Inflate(body, 1f, 1f), bodyRadius + 1f, bodyRadius + 1f, seam);
        }

        using (var fill = new SKPaint
        {
            IsAntialias = true,
            Shader = SKShader.CreateLinearGradient(
                new SKPoint(0f, body.Top), new SKPoint(0f, body.Bottom),
                [look.BodyTop, look.BodyMiddle, look.BodyBottom],
                [0f, 0.5f, 1f],
                SKShaderTileMode.Clamp),
        })
        {
            canvas.DrawRoundRect(bodyShape, fill);
        }

        canvas.Save();
        canvas.ClipRoundRect(bodyShape, SKClipOperation.Intersect, antialias: true);

        // Light bouncing up from the bottom edge, as off a curved surface.
        using (var glow = Drawing.Radial(
            new SKPoint(body.MidX, body.Bottom + body.Height * 0.15f), body.Width * 0.7f,
            Drawing.Lighten(look.BodyMiddle, 0.3f).WithAlpha(70), look.BodyMiddle.WithAlpha(0)))
        {
            canvas.Save();
            canvas.Scale(1f, 0.35f, body.MidX, body.Bottom);
            canvas.DrawRect(SKRect.Inflate(body, 0f, body.Height), glow);
            canvas.Restore();
        }

        // The gloss is the lower edge of a wide ellipse, so its boundary curves gently
        // on a long button and becomes a lens on a round one; it fades as it falls.
        var inset = Math.Max(2f, body.Height * 0.045f);
        var glossArea = SKRect.Inflate(body, -inset, -inset);
        var lens = new SKRect(body.Left - body.Width * 0.3f, body.Top - body.Height * 1.2f, body.Right + body.Width * 0.3f, body.MidY - body.Height * 0.02f);
        using (var glossClip = new SKRoundRect(glossArea, Math.Max(1f, bodyRadius - inset)))
        using (var gloss = Drawing.Vertical(new SKRect(0f, glossArea.Top, 0f, lens.Bottom), SKColors.White.WithAlpha(look.Gloss), SKColors.White.WithAlpha((byte)(look.Gloss / 5))))
        {
            canvas.Save();
            canvas.ClipRoundRect(glossClip, SKClipOperation.Intersect, antialias: true);
            canvas.DrawOval(lens, gloss);
            canvas.Restore();
        }

        using (var inner = Drawing.Stroke(SKColors.Black.WithAlpha(70), 3f))
        {
            inner.MaskFilter = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, 2f);
            canvas.DrawRoundRect(bodyShape, inner);
        }

        canvas.Restore();
    }
}
