using SkiaSharp;

namespace ArtGen.Ui;

/// <summary>The red tab under a held card; the game writes HELD on it.</summary>
internal static class HeldBadge
{
    public const int Width = 150;
    public const int Height = 52;

    private static readonly ButtonLook Look = new(
        new SKColor(0xE2, 0x3E, 0x46), new SKColor(0xC8, 0x20, 0x2A), new SKColor(0x92, 0x12, 0x1A),
        UiPalette.GoldLight, UiPalette.GoldDeep, 3f, 70);

    public static SKImage Render() => ButtonPainter.Render(Width, Height, 14f, Look);
}
