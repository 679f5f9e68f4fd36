using DeucesWild.Tests.Data;

namespace DeucesWild.WindowTests;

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

        var (exitCode, output) = GameProcess.Run(WindowTools.Display, ["--screen", "1920x1080x24", "--dpi", $"{dpi}", GameBuild.Executable(), "--data-dir", _folder["data"], "--screenshot", shot, .. sizeArgs]);

        Assert.True(exitCode == 0, $"the game ended with {exitCode}:\n{output}");
        var picture = Screenshot.Load(shot);
        Assert.Equal((width, height), (picture.Width, picture.Height));
        foreach (var (left, top) in new[] { (0, 0), (width / 2, 0), (0, height / 2), (width / 2, height / 2) })
        {
            var (r, g, b) = picture.Average(left, top, width / 2, height / 2);
            Assert.True(r + g + b > 60, $"the quarter at ({left}, {top}) is black: the table does not fill the window");
        }

        Screenshot.Keep(shot, $"scaled-{dpi * 100 / 96}-{size ?? "default"}.png");
    }
}
