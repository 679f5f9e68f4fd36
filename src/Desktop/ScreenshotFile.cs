using Engine.Services;
using Raylib_cs;

namespace DeucesWild.Desktop;

/// <summary>Saves the window's picture as a PNG file, for checks run without anyone watching.</summary>
internal static class ScreenshotFile
{
    /// <summary>Writes the picture to <paramref name="file"/>; false, logged, where it cannot be written, so the run ends with a message instead of a crash.</summary>
    public static bool Save(string file, EngineLog log)
    {
        var path = Path.GetFullPath(file);
        try
        {
            Directory.CreateDirectory(Path.GetDirectoryName(path)!);
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            // A file, or a device, stands where the folder would be.
            log.Error($"the screenshot could not be written to {path}: {ex.Message}");
            return false;
        }

        // Pending draw calls are batched until the frame ends; submit them before reading the pixels back.
        Rlgl.DrawRenderBatchActive();
        var saved = ExportFramebuffer(path);
        if (!saved)
        {
            log.Error($"the screenshot could not be written to {path}");
            return false;
        }

        log.Info($"screenshot saved to {path}");
        return true;
    }

    /// <summary>
    /// Writes the framebuffer as it is, pixel for pixel. The library's own screen grab multiplies the
    /// window by the screen's scale even where the framebuffer is not scaled, and then reads past it.
    /// </summary>
    private static unsafe bool ExportFramebuffer(string path)
    {
        var (width, height) = (Raylib.GetRenderWidth(), Raylib.GetRenderHeight());
        var pixels = Rlgl.ReadScreenPixels(width, height);
        var image = new Raylib_cs.Image { Data = pixels, Width = width, Height = height, Mipmaps = 1, Format = PixelFormat.UncompressedR8G8B8A8 };
        var saved = Raylib.ExportImage(image, path);
        Raylib.MemFree(pixels);
        return saved;
    }
}
