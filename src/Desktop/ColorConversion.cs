/*
 * Scales each float channel by 255, rounds and clamps it for raylib: 0.5 becomes 128, 1.2 becomes
 * 255.
 */
using Engine.Assets;
using Raylib_cs;

namespace DeucesWild.Desktop;

internal static class ColorConversion
{
    public static Color ToRaylib(this ColorRgba c) => new(Byte(c.R), Byte(c.G), Byte(c.B), Byte(c.A));

    private static byte Byte(float v) => (byte)Math.Clamp(MathF.Round(v * 255f), 0f, 255f);
}
