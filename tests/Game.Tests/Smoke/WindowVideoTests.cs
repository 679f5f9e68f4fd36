using DeucesWild.App;
using DeucesWild.Data;
using Engine.Services;

namespace DeucesWild.Tests.Smoke;

/// <summary>
/// The rewarded restart in the real window: a game whose coins are gone opens on the game-over
/// screen, the video is watched and closed with the real mouse, and the saved game holds five times
/// the starting balance. Skipped where no virtual display or input tool is installed.
/// </summary>
public sealed class WindowVideoTests : IDisposable
{
    private readonly string _folder = Path.Combine(Path.GetTempPath(), "deuces-video-" + Guid.NewGuid().ToString("N"));

    public void Dispose()
    {
        if (Directory.Exists(_folder))
        {
            Directory.Delete(_folder, recursive: true);
        }
    }

    // The window shows the canvas at half size: the game-over screen's video button, then the video's close button.
    [SkippableTheory]
    [InlineData(0, "960x540", 585, 395, 893, 36)]
    [InlineData(1, "540x960", 375, 605, 473, 36)]
    public void A_watched_video_restarts_the_lost_game_with_five_times_the_starting_balance(int orientation, string size, int videoX, int videoY, int closeX, int closeY)
    {
        WindowTools.Require("Xvfb", "xdotool");
        var data = Path.Combine(_folder, "data");
        var services = GameHost.Configure(new EngineServices(), data, RepositoryAssets.Root);
        var store = services.Get<SaveStore>()!;
        store.Encoding = true;
        store.Save(Constants.KEY_DATA, new GameStateModel { Balance = 0, Bet = 0, BetIncrement = 50, Rounds = 12, Orientation = orientation });
        var shot = Path.Combine(_folder, "restarted.png");
        var overlay = Path.Combine(_folder, "video.png");
        var script = Path.Combine(RepositoryAssets.Root, "..", "tests", "Game.Tests", "Smoke", "watch-video.sh");

        var at = new[] { videoX, videoY, closeX, closeY }.Select(v => v.ToString(System.Globalization.CultureInfo.InvariantCulture)).ToArray();
        var (exitCode, output) = WindowPlayTests.Run(WindowPlayTests.Display, script, WindowPlayTests.Executable(), data, shot, at[0], at[1], at[2], at[3], overlay, "--size", size);

        Assert.True(exitCode == 0, $"the game ended with {exitCode}:\n{output}");
        Assert.DoesNotContain("[Error]", output, StringComparison.Ordinal);
        if (Environment.GetEnvironmentVariable("DEUCES_WILD_KEEP_SHOTS") is { Length: > 0 } keep)
        {
            Directory.CreateDirectory(keep);
            var layout = orientation == 1 ? "portrait" : "landscape";
            File.Copy(shot, Path.Combine(keep, $"video-restarted-{layout}.png"), overwrite: true);
            if (File.Exists(overlay))
            {
                File.Copy(overlay, Path.Combine(keep, $"video-overlay-{layout}.png"), overwrite: true);
            }
        }

        var saved = store.Load<GameStateModel>(Constants.KEY_DATA);
        Assert.NotNull(saved);
        Assert.Equal((5000L, 0), (saved.Balance, saved.Rounds));
        Assert.Equal(12, services.Get<IHighScoreStore>()!.Load()?.Rounds);
    }
}
