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

    [SkippableFact]
    public void A_watched_video_restarts_the_lost_game_with_five_times_the_starting_balance()
    {
        Skip.IfNot(WindowPlayTests.OnPath("xvfb-run") && WindowPlayTests.OnPath("xdotool"), "needs xvfb-run and xdotool");
        var data = Path.Combine(_folder, "data");
        var services = GameHost.Configure(new EngineServices(), data, RepositoryAssets.Root);
        var store = services.Get<SaveStore>()!;
        store.Encoding = true;
        store.Save(Constants.KEY_DATA, new GameStateModel { Balance = 0, Bet = 0, BetIncrement = 50, Rounds = 12, Orientation = 0 });
        var shot = Path.Combine(_folder, "restarted.png");
        var overlay = Path.Combine(_folder, "video.png");
        var script = Path.Combine(RepositoryAssets.Root, "..", "tests", "Game.Tests", "Smoke", "watch-video.sh");

        // A 960 x 540 window shows the landscape canvas at half size: the video button, then the close button.
        var (exitCode, output) = WindowPlayTests.Run("xvfb-run", "-a", "-s", "-screen 0 1280x1024x24", script, WindowPlayTests.Executable(), data, shot, "585", "395", "893", "36", overlay, "--size", "960x540");

        Assert.True(exitCode == 0, $"the game ended with {exitCode}:\n{output}");
        Assert.DoesNotContain("[Error]", output, StringComparison.Ordinal);
        if (Environment.GetEnvironmentVariable("DEUCES_WILD_KEEP_SHOTS") is { Length: > 0 } keep)
        {
            Directory.CreateDirectory(keep);
            File.Copy(shot, Path.Combine(keep, "video-restarted.png"), overwrite: true);
            if (File.Exists(overlay))
            {
                File.Copy(overlay, Path.Combine(keep, "video-overlay.png"), overwrite: true);
            }
        }

        var saved = store.Load<GameStateModel>(Constants.KEY_DATA);
        Assert.NotNull(saved);
        Assert.Equal((5000L, 0), (saved.Balance, saved.Rounds));
        Assert.Equal(12, services.Get<IHighScoreStore>()!.Load()?.Rounds);
    }
}
