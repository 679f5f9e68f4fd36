using DeucesWild.Tests.Data;

namespace DeucesWild.WindowTests;

/// <summary>
/// The gallery of every screen in the real window: drawn as a real picture, and turned to another
/// page by a real click on a tab and a real key press. Skipped without a virtual display and input tool.
/// </summary>
public sealed class GalleryWindowTests : IDisposable
{
    private readonly TempFolder _folder = new();

    public void Dispose() => _folder.Dispose();

    [SkippableFact]
    public void The_gallery_is_drawn_and_a_tab_click_and_the_left_key_turn_its_page()
    {
        WindowTools.Require("Xvfb", "xdotool");
        var game = GameBuild.Executable();
        var (overview, played) = (_folder["gallery.png"], _folder["played.png"]);

        var (exitCode, output) = GameProcess.Run(WindowTools.Display, game, "--data-dir", _folder["data"], "--scene", "Gallery", "--size", "1152x648", "--screenshot", overview);
        Assert.True(exitCode == 0, $"the gallery ended with {exitCode}:\n{output}");
        Assert.DoesNotContain("[Error]", output, StringComparison.Ordinal);
        AssertAPicture(overview);
        Screenshot.Keep(overview, "gallery.png");

        (exitCode, output) = GameProcess.Run(WindowTools.Display, WindowTools.Script("gallery-tab.sh"), game, _folder["data"], played);
        Assert.True(exitCode == 0, $"the gallery ended with {exitCode}:\n{output}");
        AssertAPicture(played);
        Screenshot.Keep(played, "played.png");
        Assert.False(File.ReadAllBytes(overview).SequenceEqual(File.ReadAllBytes(played)), "the click and the key changed nothing on screen");
    }

    /// <summary>Big enough, of many colours, and not one flat fill: what a blank or broken window is not.</summary>
    private static void AssertAPicture(string path)
    {
        var picture = Screenshot.Load(path);
        Assert.True(Math.Min(picture.Width, picture.Height) >= 200, $"the screenshot is only {picture.Width} x {picture.Height}");
        Assert.True(picture.CountDistinct() >= 500, $"the screenshot has only {picture.CountDistinct()} colours");
        Assert.True(picture.ShareOfCommonest() <= 0.9, $"one colour covers {picture.ShareOfCommonest():P0} of the screenshot");
    }
}
