using DeucesWild.Settings;
using DeucesWild.Tests.Data;

namespace DeucesWild.WindowTests;

/// <summary>
/// The settings screen in the real window: a card back picked and confirmed with real mouse clicks
/// is saved and shows on the table. Skipped where no virtual display or input tool is installed.
/// </summary>
public sealed class SettingsWindowTests : IDisposable
{
    private readonly TempFolder _folder = new();

    public void Dispose() => _folder.Dispose();

    [SkippableFact]
    public void A_back_picked_with_the_mouse_and_confirmed_is_saved_and_dealt_face_down_on_the_table()
    {
        WindowTools.Require("Xvfb", "xdotool");
        var data = _folder["data"];
        var shot = _folder["settings.png"];

        var (exitCode, output) = GameProcess.Run(WindowTools.Display, WindowTools.Script("pick-back.sh"), GameBuild.Executable(), data, shot, "--size", "960x540");

        Assert.True(exitCode == 0, $"the game ended with {exitCode}:\n{output}");
        Assert.DoesNotContain("[Error]", output, StringComparison.Ordinal);
        Assert.Equal((int)DeckType.Gold, SavedGame.Load(data).CardBack);

        // The first card of the table, face down: the gold back is warm, the default lotus back cool.
        var (red, _, blue) = Screenshot.Load(shot).Average(180, 268, 86, 120);
        Assert.True(red > blue + 60, $"the table's first card is not gold: red {red}, blue {blue}");
    }
}
