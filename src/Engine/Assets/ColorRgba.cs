using System.Globalization;

namespace Engine.Assets;

/// <summary>A colour with components from 0 to 1. Files write it as "#RRGGBB", "#RRGGBBAA" or [r, g, b, a].</summary>
public readonly record struct ColorRgba(float R, float G, float B, float A = 1f)
{
    public static readonly ColorRgba White = new(1f, 1f, 1f);

    public static readonly ColorRgba Black = new(0f, 0f, 0f);

    public static readonly ColorRgba Transparent = new(0f, 0f, 0f, 0f);

    public ColorRgba WithAlpha(float a) => this with { A = a };

    /// <summary>This colour filtered by <paramref name="other"/>, component by component.</summary>
    public ColorRgba Times(ColorRgba other) => new(R * other.R, G * other.G, B * other.B, A * other.A);

    public static bool TryParseHex(string text, out ColorRgba color)
    {
        color = default;
        var hex = text.StartsWith('#') ? text[1..] : text;
        if ((hex.Length != 6 && hex.Length != 8) ||
            !uint.TryParse(hex, NumberStyles.HexNumber, CultureInfo.InvariantCulture, out var v))
        {
            return false;
        }

        if (hex.Length == 6)
        {
            v = (v << 8) | 0xFF;
        }

        color = new ColorRgba(((v >> 24) & 0xFF) / 255f, ((v >> 16) & 0xFF) / 255f, ((v >> 8) & 0xFF) / 255f, (v & 0xFF) / 255f);
        return true;
    }
}
