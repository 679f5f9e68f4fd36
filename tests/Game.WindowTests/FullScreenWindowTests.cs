using DeucesWild.Tests.Data;

namespace DeucesWild.WindowTests;

/// <summary>
/// Full screen and back in the real window: the window returns to the size the player gave it, not to
/// the launch size, and the table is drawn for that size again (a drawing area left at the full-screen
/// size pushes the table up and out of the window, the deal button with it).
/// </summary>
public sealed class FullScreenWindowTests : IDisposable
{
    private readonly TempFolder _folder = new();

    public void Dispose() => _folder.Dispose();

    [SkippableTheory]
    [InlineData("960x540", 800, 450, 0.80, 0.85)]
    [InlineData("540x960", 500, 800, 0.45, 0.86)]
    public void Leaving_full_screen_returns_to_the_size_the_player_set(string launchSize, int width, int height, double dealX, double dealY)
    {
        WindowTools.Require("Xvfb", "xdotool");
        var shot = _folder["shot.png"];

        var (exitCode, output) = GameProcess.Run(WindowTools.Display, WindowTools.Script("full-screen.sh"), GameBuild.Executable(), _folder["data"], shot, $"{width}", $"{height}", "--size", launchSize);

        Assert.True(exitCode == 0, $"the game ended with {exitCode}:\n{output}");
        var picture = Screenshot.Load(shot);
        Assert.Equal((width, height), (picture.Width, picture.Height));

        // The golden deal button stands where the table puts it at this size, not felt green.
        var (red, _, blue) = picture.Average((int)(dealX * width), (int)(dealY * height), width / 10, height / 40);
        Assert.True(red > 150 && red > blue + 60, $"the deal button is not where the table puts it (mean red {red:F0}, blue {blue:F0})");
    }
}
