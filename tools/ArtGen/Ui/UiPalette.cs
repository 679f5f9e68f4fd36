using SkiaSharp;

namespace ArtGen.Ui;

/// <summary>The table's colours, shared so felt, buttons and badges belong together.</summary>
internal static class UiPalette
{
    public static readonly SKColor FeltCentre = new(0x1A, 0x66, 0x40);
    public static readonly SKColor FeltEdge = new(0x06, 0x2B, 0x1A);

    public static readonly SKColor GoldPale = new(0xFF, 0xF1, 0xBF);
    public static readonly SKColor GoldLight = new(0xF3, 0xD5, 0x80);
    public static readonly SKColor Gold = new(0xD9, 0xAE, 0x52);
    public static readonly SKColor GoldDeep = new(0x9C, 0x71, 0x24);
    public static readonly SKColor GoldDark = new(0x5A, 0x3E, 0x0C);

    public static readonly SKColor NavyLight = new(0x2E, 0x47, 0x78);
    public static readonly SKColor Navy = new(0x17, 0x27, 0x4B);
    public static readonly SKColor NavyDeep = new(0x0B, 0x14, 0x2C);

    public static readonly SKColor Cream = new(0xFB, 0xF3, 0xDC);

    /// <summary>A thin dark line round every rimmed shape, so gold never bleeds into the felt.</summary>
    public static readonly SKColor Outline = new(0x14, 0x0E, 0x04);
}
