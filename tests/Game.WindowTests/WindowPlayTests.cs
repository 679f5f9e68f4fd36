using DeucesWild.Data;
using DeucesWild.Game;
using DeucesWild.Tests.Data;

namespace DeucesWild.WindowTests;

/// <summary>
/// The real executable in a real window on a virtual display, played with real key presses and a
/// mouse click; afterwards the saved file must hold the round. Skipped where no virtual display or
/// input tool is installed (the CI script installs both).
/// </summary>
public sealed class WindowPlayTests : IDisposable
{
    private static readonly IFormatProvider Invariant = System.Globalization.CultureInfo.InvariantCulture;

    private readonly TempFolder _folder = new();

    public void Dispose() => _folder.Dispose();

    /// <remarks>At 200 % (the scale a desktop tells programs through Xft.dpi) the window of the same size must show the same table and take the same clicks.</remarks>
    [SkippableTheory]
    [InlineData(0, "960x540", 351, 342, 96)]
    [InlineData(1, "540x960", 167, 526, 96)]
    [InlineData(0, "960x540", 351, 342, 192)]
    public void A_round_played_in_the_window_is_drawn_and_saved(int orientation, string size, int cardX, int cardY, int dpi)
    {
        WindowTools.Require("Xvfb", "xdotool");
        var data = _folder["data"];
        var shot = _folder["table.png"];
        if (orientation == 1)
        {
            // A player who chose the portrait table last time gets it again.
            SavedGame.Store(data).Save(Constants.KEY_DATA, new GameStateModel { Balance = 1000, Bet = 50, BetIncrement = 50, Orientation = 1 });
        }

        var (exitCode, output) = GameProcess.Run(WindowTools.Display, "--dpi", dpi.ToString(Invariant), WindowTools.Script("play-round.sh"), GameBuild.Executable(), data, shot, cardX.ToString(Invariant), cardY.ToString(Invariant), "--size", size);

        Assert.True(exitCode == 0, $"the game ended with {exitCode}:\n{output}");
        Assert.DoesNotContain("[Error]", output, StringComparison.Ordinal);
        Assert.True(Screenshot.Load(shot).CountDistinct() > 500, "the screenshot is blank");
        Screenshot.Keep(shot, $"table-{(orientation == 1 ? "portrait" : "landscape")}-{dpi * 100 / 96}.png");

        var saved = SavedGame.Load(data);
        Assert.Equal((int)GameStates.SecondDraw, saved.SavedGameState);
        Assert.Equal((950L, 1, orientation), (saved.Balance, saved.Rounds, saved.Orientation));
        Assert.Equal(5, saved.Cards!.Split(',').Length);
        AssertFirstTwoHeldByInput(saved);
    }

    [SkippableFact]
    public void Taps_within_one_frame_count_once_and_alt_enter_never_reaches_the_game()
    {
        WindowTools.Require("Xvfb", "xdotool");
        var data = _folder["data"];

        var (exitCode, output) = GameProcess.Run(WindowTools.Display, WindowTools.Script("quick-input.sh"), GameBuild.Executable(), data, _folder["quick.png"], "351", "342", "--size", "960x540");

        Assert.True(exitCode == 0, $"the game ended with {exitCode}:\n{output}");
        // The left button must come from the window's callback here: a quick click is lost without it.
        Assert.Contains("mouse button read from the window's callback", output, StringComparison.Ordinal);
        var saved = SavedGame.Load(data);

        // Three Alt+Enter after the draw: had one reached the game, a new game or a second deal would have been saved.
        Assert.Equal(((int)GameStates.SecondDraw, 1), (saved.SavedGameState, saved.Rounds));
        AssertFirstTwoHeldByInput(saved);
    }

    /// <summary>The key held the first card, the click the second; a dealt deuce was held already and the input released it.</summary>
    private static void AssertFirstTwoHeldByInput(GameStateModel saved)
    {
        var dealt = saved.CardHistory!.Split(',').Take(5).Select(id => int.Parse(id, Invariant)).ToArray();
        var expected = Enumerable.Range(0, 5).Where(p => (p < 2) != (dealt[p] % 13 == 2));
        Assert.Equal(string.Join(',', expected), saved.HeldCards);
    }
}
