using DeucesWild.Data;
using DeucesWild.Tests.Data;

namespace DeucesWild.WindowTests;

/// <summary>
/// The rewarded restart in the real window: a game whose coins are gone opens on the game-over
/// screen, the video is watched and closed with the real mouse, and the saved game holds five times
/// the starting balance. Skipped where no virtual display or input tool is installed.
/// </summary>
public sealed class WindowVideoTests : IDisposable
{
    private readonly TempFolder _folder = new();

    public void Dispose() => _folder.Dispose();

    // The window shows the canvas at half size: the game-over screen's video button, then the video's close button.
    [SkippableTheory]
    [InlineData(0, "960x540", 585, 395, 893, 36)]
    [InlineData(1, "540x960", 375, 605, 473, 36)]
    public void A_watched_video_restarts_the_lost_game_with_five_times_the_starting_balance(int orientation, string size, int videoX, int videoY, int closeX, int closeY)
    {
        WindowTools.Require("Xvfb", "xdotool");
        var data = _folder["data"];
        var services = SavedGame.Services(data);
        services.Get<SaveStore>()!.Save(Constants.KEY_DATA, new GameStateModel { Balance = 0, Bet = 0, BetIncrement = 50, Rounds = 12, Orientation = orientation });
        var shot = _folder["restarted.png"];
        var overlay = _folder["video.png"];
        var at = new[] { videoX, videoY, closeX, closeY }.Select(v => v.ToString(System.Globalization.CultureInfo.InvariantCulture)).ToArray();

        var (exitCode, output) = GameProcess.Run(WindowTools.Display, WindowTools.Script("watch-video.sh"), GameBuild.Executable(), data, shot, at[0], at[1], at[2], at[3], overlay, "--size", size);

        Assert.True(exitCode == 0, $"the game ended with {exitCode}:\n{output}");
        Assert.DoesNotContain("[Error]", output, StringComparison.Ordinal);
        var layout = orientation == 1 ? "portrait" : "landscape";
        Screenshot.Keep(shot, $"video-restarted-{layout}.png");
        Screenshot.Keep(overlay, $"video-overlay-{layout}.png");
        var saved = SavedGame.Load(data);
        Assert.Equal((5000L, 0), (saved.Balance, saved.Rounds));
        Assert.Equal(12, services.Get<IHighScoreStore>()!.Load()?.Rounds);
    }
}
