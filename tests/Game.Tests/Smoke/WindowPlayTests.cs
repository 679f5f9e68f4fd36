using System.Diagnostics;
using DeucesWild.App;
using DeucesWild.Data;
using DeucesWild.Game;
using Engine.Services;

namespace DeucesWild.Tests.Smoke;

/// <summary>
/// The real executable in a real window on a virtual display, played with real key presses and a
/// mouse click; afterwards the saved file must hold the round. Skipped where no virtual display or
/// input tool is installed (the CI script installs both).
/// </summary>
public sealed class WindowPlayTests : IDisposable
{
    private readonly string _folder = Path.Combine(Path.GetTempPath(), "deuces-window-" + Guid.NewGuid().ToString("N"));

    public void Dispose()
    {
        if (Directory.Exists(_folder))
        {
            Directory.Delete(_folder, recursive: true);
        }
    }

    /// <remarks>At 200 % (the scale a desktop tells programs through Xft.dpi) the window of the same size must show the same table and take the same clicks.</remarks>
    [SkippableTheory]
    [InlineData(0, "960x540", 351, 342, 96)]
    [InlineData(1, "540x960", 167, 526, 96)]
    [InlineData(0, "960x540", 351, 342, 192)]
    public void A_round_played_in_the_window_is_drawn_and_saved(int orientation, string size, int cardX, int cardY, int dpi)
    {
        WindowTools.Require("Xvfb", "xdotool");
        var game = Executable();
        var data = Path.Combine(_folder, "data");
        var shot = Path.Combine(_folder, "table.png");
        var store = Store(data);
        if (orientation == 1)
        {
            // A player who chose the portrait table last time gets it again.
            store.Save(Constants.KEY_DATA, new GameStateModel { Balance = 1000, Bet = 50, BetIncrement = 50, Orientation = 1 });
        }

        var (exitCode, output) = Run(Display, "--dpi", dpi.ToString(Invariant), Script(), game, data, shot, cardX.ToString(Invariant), cardY.ToString(Invariant), "--size", size);

        Assert.True(exitCode == 0, $"the game ended with {exitCode}:\n{output}");
        Assert.DoesNotContain("[Error]", output, StringComparison.Ordinal);
        Assert.True(PngColours.CountDistinct(shot) > 500, "the screenshot is blank");
        if (Environment.GetEnvironmentVariable(KeepShotsVariable) is { Length: > 0 } keep)
        {
            Directory.CreateDirectory(keep);
            File.Copy(shot, Path.Combine(keep, $"table-{(orientation == 1 ? "portrait" : "landscape")}-{dpi * 100 / 96}.png"), overwrite: true);
        }
        var saved = store.Load<GameStateModel>(Constants.KEY_DATA);
        Assert.NotNull(saved);
        Assert.Equal((int)GameStates.SecondDraw, saved.SavedGameState);
        Assert.Equal((950L, 1, orientation), (saved.Balance, saved.Rounds, saved.Orientation));
        Assert.Equal(5, saved.Cards!.Split(',').Length);

        // The key held the first card, the click the second; a dealt deuce was held already and the input released it.
        var dealt = saved.CardHistory!.Split(',').Take(5).Select(id => int.Parse(id, Invariant)).ToArray();
        var expected = Enumerable.Range(0, 5).Where(p => (p < 2) != (dealt[p] % 13 == 2));
        Assert.Equal(string.Join(',', expected), saved.HeldCards);
    }

    [SkippableFact]
    public void Taps_within_one_frame_count_once_and_alt_enter_never_reaches_the_game()
    {
        WindowTools.Require("Xvfb", "xdotool");
        var data = Path.Combine(_folder, "data");
        var script = Path.Combine(RepositoryAssets.Root, "..", "tests", "Game.Tests", "Smoke", "quick-input.sh");

        var (exitCode, output) = Run(Display, script, Executable(), data, Path.Combine(_folder, "quick.png"), "351", "342", "--size", "960x540");

        Assert.True(exitCode == 0, $"the game ended with {exitCode}:\n{output}");
        // The left button must come from the window's callback here: a quick click is lost without it.
        Assert.Contains("mouse button read from the window's callback", output, StringComparison.Ordinal);
        var saved = Store(data).Load<GameStateModel>(Constants.KEY_DATA);
        Assert.NotNull(saved);

        // Three Alt+Enter after the draw: had one reached the game, a new game or a second deal would have been saved.
        Assert.Equal(((int)GameStates.SecondDraw, 1), (saved.SavedGameState, saved.Rounds));
        var dealt = saved.CardHistory!.Split(',').Take(5).Select(id => int.Parse(id, Invariant)).ToArray();
        var expected = Enumerable.Range(0, 5).Where(p => (p < 2) != (dealt[p] % 13 == 2));
        Assert.Equal(string.Join(',', expected), saved.HeldCards);
    }

    /// <summary>Names a folder where the screenshots are kept for people to look at (the CI script sets it).</summary>
    private const string KeepShotsVariable = "DEUCES_WILD_KEEP_SHOTS";

    private static readonly IFormatProvider Invariant = System.Globalization.CultureInfo.InvariantCulture;

    internal static SaveStore Store(string data)
    {
        var services = GameHost.Configure(new EngineServices(), data, RepositoryAssets.Root);
        var store = services.Get<SaveStore>()!;
        store.Encoding = true;
        return store;
    }

    /// <summary>
    /// Runs a command on a virtual display of its own and ends the display after it: the game is judged
    /// by its own exit status, never by how the display server cleaned up, and no server outlives a test.
    /// </summary>
    internal static string Display => Path.Combine(RepositoryAssets.Root, "..", ".ci", "virtual-display.sh");

    private static string Script() => Path.Combine(RepositoryAssets.Root, "..", "tests", "Game.Tests", "Smoke", "play-round.sh");

    internal static string Executable()
    {
        var bin = Path.Combine(RepositoryAssets.Root, "..", "src", "Desktop", "bin");
        var found = Directory.Exists(bin)
            ? Directory.EnumerateFiles(bin, "DeucesWild", SearchOption.AllDirectories).OrderByDescending(File.GetLastWriteTimeUtc).FirstOrDefault()
            : null;
        return found ?? throw new FileNotFoundException("the desktop executable is not built under " + bin);
    }

    internal static bool OnPath(string tool) =>
        (Environment.GetEnvironmentVariable("PATH") ?? string.Empty).Split(Path.PathSeparator).Any(dir => File.Exists(Path.Combine(dir, tool)));

    internal static (int ExitCode, string Output) Run(string file, params string[] args) => RunIn(null, file, args);

    /// <summary>The same, started in <paramref name="workingDirectory"/> (null: this process's own).</summary>
    internal static (int ExitCode, string Output) RunIn(string? workingDirectory, string file, params string[] args)
    {
        var start = new ProcessStartInfo(file) { RedirectStandardError = true, RedirectStandardOutput = true, WorkingDirectory = workingDirectory ?? string.Empty };
        foreach (var a in args)
        {
            start.ArgumentList.Add(a);
        }

        using var process = Process.Start(start)!;
        var stderr = process.StandardError.ReadToEndAsync();
        var stdout = process.StandardOutput.ReadToEndAsync();
        if (!process.WaitForExit(TimeSpan.FromSeconds(90)))
        {
            process.Kill(entireProcessTree: true);
            return (-1, "timed out");
        }

        return (process.ExitCode, stdout.Result + stderr.Result);
    }
}
