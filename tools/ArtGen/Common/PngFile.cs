using SkiaSharp;

namespace ArtGen.Common;

/// <summary>Offscreen rendering into premultiplied RGBA and PNG output.</summary>
internal static class PngFile
{
    public static SKImage Render(int width, int height, Action<SKCanvas> paint)
    {
        var info = new SKImageInfo(width, height, SKColorType.Rgba8888, SKAlphaType.Premul);
        using var surface = SKSurface.Create(info);
        surface.Canvas.Clear(SKColors.Transparent);
        paint(surface.Canvas);
        surface.Canvas.Flush();
        return surface.Snapshot();
    }

    public static void Save(SKImage image, string path)
    {
        Directory.CreateDirectory(Path.GetDirectoryName(path)!);
        // Strongest zlib setting with every row filter tried: the files live in the repository.
        using var pixels = image.PeekPixels();
        using var data = pixels.Encode(new SKPngEncoderOptions(SKPngEncoderFilterFlags.AllFilters, 9))
            ?? throw new InvalidOperationException($"PNG encoding failed for {path}.");
        using var stream = File.Create(path);
        data.SaveTo(stream);
    }
}
