namespace DeucesWild.Desktop;

/// <summary>
/// The sizes a picture is uploaded at: its file size, or that shrunk by whole steps of 2^(1/4) (about
/// a fifth), the first step at or above the size it is drawn at. Drawn from a texture at most one step
/// larger, bilinear filtering reads every texel and the picture neither blurs nor shimmers; a texture
/// made on the fly for every drawn size would be reloaded at every frame of a resize.
/// </summary>
internal static class TextureRung
{
    private const int StepsPerHalving = 4;

    /// <summary>The smallest a picture is shrunk to: a 64th of its sides.</summary>
    private const int LastRung = 6 * StepsPerHalving;

    /// <summary>The rung for a picture drawn at <paramref name="scale"/> pixels per pixel of its file: 0 (its file size) at 1 or more.</summary>
    public static int For(float scale)
    {
        if (!(scale < 1f))
        {
            // Drawn at its size or larger; a scale that is not a number keeps the file's pixels too.
            return 0;
        }

        return scale <= 0f ? LastRung : Math.Min(LastRung, (int)MathF.Floor(-MathF.Log2(scale) * StepsPerHalving));
    }

    /// <summary>The texture size of a picture of <paramref name="width"/> by <paramref name="height"/> at <paramref name="rung"/>, rounded up.</summary>
    public static (int Width, int Height) Size(int width, int height, int rung)
    {
        var shrink = MathF.Pow(2f, -(float)rung / StepsPerHalving);
        return (Math.Max(1, (int)MathF.Ceiling(width * shrink)), Math.Max(1, (int)MathF.Ceiling(height * shrink)));
    }
}
