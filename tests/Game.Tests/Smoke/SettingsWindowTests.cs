using DeucesWild.App;
using DeucesWild.Data;
using DeucesWild.Settings;
using Engine.Services;

namespace DeucesWild.Tests.Smoke;

/// <summary>
/// The settings screen in the real window: a card back picked and confirmed with real mouse clicks
/// is saved and shows on the table. Skipped where no virtual display or input tool is installed.
/// </summary>
public sealed class SettingsWindowTests : IDisposable
{
    private readonly string _folder = Path.Combine(Path.GetTempPath(), "deuces-settings-window-" + Guid.NewGuid().ToString("N"));

    public void Dispose()
    {
        if (Directory.Exists(_folder))
        {
            Directory.Delete(_folder, recursive: true);
        }
    }

    [SkippableFact]
    public void A_back_picked_with_the_mouse_and_confirmed_is_saved_and_dealt_face_down_on_the_table()
    {
        WindowTools.Require("Xvfb", "xdotool");
        var data = Path.Combine(_folder, "data");
        var shot = Path.Combine(_folder, "settings.png");
        var script = Path.Combine(RepositoryAssets.Root, "..", "tests", "Game.Tests", "Smoke", "pick-back.sh");

        var (exitCode, output) = WindowPlayTests.Run(WindowPlayTests.Display, script, WindowPlayTests.Executable(), data, shot, "--size", "960x540");

        Assert.True(exitCode == 0, $"the game ended with {exitCode}:\n{output}");
        Assert.DoesNotContain("[Error]", output, StringComparison.Ordinal);
        var services = GameHost.Configure(new EngineServices(), data, RepositoryAssets.Root);
        var saved = services.Get<SaveStore>()!.Load<GameStateModel>(Constants.KEY_DATA);
        Assert.NotNull(saved);
        Assert.Equal((int)DeckType.Gold, saved.CardBack);

        // The first card of the table, face down: the gold back is warm, the default lotus back cool.
        var (red, _, blue) = PngColours.Average(shot, 180, 268, 86, 120);
        Assert.True(red > blue + 60, $"the table's first card is not gold: red {red}, blue {blue}");
    }
}
