using SkiaSharp;

namespace ArtGen.Common;

/// <summary>
/// Review montages of generated pictures on a table-green ground, written only
/// when asked for and never into the asset folders.
/// </summary>
internal static class ContactSheet
{
    public static void Write(string path, IReadOnlyList<string> files, int columns, float cellWidth, float cellHeight)
    {
        const float gap = 10f;
        var rows = (files.Count + columns - 1) / columns;
        var width = (int)(columns * (cellWidth + gap) + gap);
        var height = (int)(rows * (cellHeight + gap) + gap);
        var sampling = new SKSamplingOptions(SKCubicResampler.Mitchell);
        using var image = PngFile.Render(width, height, canvas =>
        {
            canvas.Clear(new SKColor(0x1E, 0x5A, 0x3A));
            for (var i = 0; i < files.Count; i++)
            {
                using var picture = SKImage.FromEncodedData(files[i]);
                var x = gap + i % columns * (cellWidth + gap);
                var y = gap + i / columns * (cellHeight + gap);
                canvas.DrawImage(picture, SKRect.Create(x, y, cellWidth, cellHeight), sampling);
            }
        });
        PngFile.Save(image, path);
    }
}
