using System.Buffers.Binary;
using DeucesWild.Tests.Data;

namespace DeucesWild.Tests.Smoke;

/// <summary>
/// The game on a screen scaled as desktops scale it (Xft.dpi): the window without --size grows with
/// the scale, and the table fills it whatever the scale. A window drawn in logical units on a scaled
/// screen shows a corner of the table and leaves the rest black.
/// </summary>
public sealed class ScaledDisplayTests : IDisposable
{
    private readonly TempFolder _folder = new();

    public void Dispose() => _folder.Dispose();

    [SkippableTheory]
    [InlineData(96, null, 960, 540)]
    [InlineData(144, null, 1440, 810)]
    [InlineData(192, null, 1728, 972)] // 1920 x 1080 would not fit the monitor with room for its panels
    [InlineData(192, "1280x720", 1280, 720)]
    [InlineData(192, "540x960", 540, 960)]
    public void The_table_fills_the_window_at_every_scale(int dpi, string? size, int width, int height)
    {
        WindowTools.Require("Xvfb", "xrdb");
        var shot = _folder["shot.png"];
        string[] sizeArgs = size is null ? [] : ["--size", size];

        var (exitCode, output) = WindowPlayTests.Run(WindowPlayTests.Display, ["--screen", "1920x1080x24", "--dpi", $"{dpi}", WindowPlayTests.Executable(), "--data-dir", _folder["data"], "--screenshot", shot, .. sizeArgs]);

        Assert.True(exitCode == 0, $"the game ended with {exitCode}:\n{output}");
        var header = File.ReadAllBytes(shot).AsSpan(16, 8);
        Assert.Equal((width, height), (BinaryPrimitives.ReadInt32BigEndian(header), BinaryPrimitives.ReadInt32BigEndian(header[4..])));
        foreach (var (left, top) in new[] { (0, 0), (width / 2, 0), (0, height / 2), (width / 2, height / 2) })
        {
            var (r, g, b) = PngColours.Average(shot, left, top, width / 2, height / 2);
            Assert.True(r + g + b > 60, $"the quarter at ({left}, {top}) is black: the table does not fill the window");
        }

        if (Environment.GetEnvironmentVariable("DEUCES_WILD_KEEP_SHOTS") is { Length: > 0 } keep)
        {
            Directory.CreateDirectory(keep);
            File.Copy(shot, Path.Combine(keep, $"scaled-{dpi * 100 / 96}-{size ?? "default"}.png"), overwrite: true);
        }
    }
}
