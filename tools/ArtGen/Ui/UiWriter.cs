using ArtGen.Common;
using SkiaSharp;

namespace ArtGen.Ui;

/// <summary>Writes the table's pictures: felt, logo, buttons, icons, the held badge and the coin.</summary>
internal static class UiWriter
{
    public static int Write(Fonts fonts, string uiFolder)
    {
        // The felt is painted at two thirds of the screen: stretched, its grain stays soft,
        // and full-size grain would not compress to a reasonable file.
        var jobs = new List<(string File, Func<SKImage> Render)>
        {
            ("felt_portrait.png", () => FeltPainter.Render(720, 1280, 0xFE17UL)),
            ("felt_landscape.png", () => FeltPainter.Render(1280, 720, 0xFE18UL)),
            ("logo.png", () => Logo.Render(fonts)),
            ("button_gold.png", () => ButtonPainter.Render(600, 160, 44f, ButtonPainter.Amber)),
            ("button_navy.png", () => ButtonPainter.Render(360, 110, 30f, ButtonPainter.Navy)),
            ("button_red.png", () => ButtonPainter.Render(360, 110, 30f, ButtonPainter.Red)),
            ("icon_reset.png", () => IconButton.Render(IconGlyphs.Reset)),
            ("icon_rotate.png", () => IconButton.Render(IconGlyphs.Rotate)),
            ("icon_settings.png", () => IconButton.Render(IconGlyphs.Settings)),
            ("icon_stats.png", () => IconButton.Render(IconGlyphs.Stats)),
            ("icon_sound_on.png", () => IconButton.Render(IconGlyphs.SoundOn)),
            ("icon_sound_off.png", () => IconButton.Render(IconGlyphs.SoundOff)),
            ("icon_plus.png", () => IconButton.Render(IconGlyphs.Plus)),
            ("icon_minus.png", () => IconButton.Render(IconGlyphs.Minus)),
            ("held_badge.png", HeldBadge.Render),
            ("coin.png", Coin.Render),
        };

        Parallel.ForEach(jobs, job =>
        {
            using var image = job.Render();
            PngFile.Save(image, Path.Combine(uiFolder, job.File));
        });
        return jobs.Count;
    }
}
