using DeucesWild.Tests.Betting;
using DeucesWild.Tests.Data;
using DeucesWild.Tests.Play;

namespace DeucesWild.WindowTests;

/// <summary>
/// The bet raised in the real window by holding the mouse button on the increase control and then
/// the Up key; the deal that follows saves the bet. Skipped without a virtual display and input tool.
/// </summary>
public sealed class BetWindowTests : IDisposable
{
    private readonly TempFolder _folder = new();

    public void Dispose() => _folder.Dispose();

    [SkippableFact]
    public void Holding_the_increase_control_and_the_up_key_repeats_the_step_and_the_deal_saves_the_bet()
    {
        WindowTools.Require("Xvfb", "xdotool");
        var data = _folder["data"];
        var (x, y) = IncreaseControlAt(windowWidth: 960, canvasWidth: 1920);

        var (exitCode, output) = GameProcess.Run(WindowTools.Display, WindowTools.Script("raise-bet.sh"), GameBuild.Executable(), data, _folder["bet.png"], x, y, "--size", "960x540");

        Assert.True(exitCode == 0, $"the game ended with {exitCode}:\n{output}");
        var saved = SavedGame.Load(data);

        // Two bare presses would give 150; each hold lasts more than three intervals and repeats its step.
        Assert.InRange(saved.Bet, 250L, 1000L);
        Assert.Equal(0L, saved.Bet % 50);
        Assert.Equal((1000L - saved.Bet, 1), (saved.Balance, saved.Rounds));
    }

    /// <summary>Where the landscape table's increase control lies in a window of the canvas's shape.</summary>
    private static (string X, string Y) IncreaseControlAt(int windowWidth, int canvasWidth)
    {
        using var session = new GameSession();
        session.Boot();
        var centre = session.Runner.CenterOf(BetTable.Increase) * windowWidth / canvasWidth;
        var invariant = System.Globalization.CultureInfo.InvariantCulture;
        return (((int)centre.X).ToString(invariant), ((int)centre.Y).ToString(invariant));
    }
}
