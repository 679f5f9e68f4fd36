/*
 * Runs the built game as separate processes and judges it by exit code, printed output and the
 * files it leaves. Two tests start one copy, wait for its first frame, start another on the same
 * data folder and stop the first one last; the second must end with 3 and the first with 0. The
 * third test runs a single copy over an assets folder whose configuration cannot be read, and
 * expects 2.
 */
using DeucesWild.Data;
using DeucesWild.Tests.Data;
using Engine.Services;

namespace DeucesWild.WindowTests;

/// <summary>The real executable twice on one data folder, and with a damaged configuration.</summary>
public sealed class SecondCopyWindowTests : IDisposable
{
    /// <summary>
    /// xUnit builds a new instance of the class for each test, so each gets its own TempFolder.
    /// </summary>
    private readonly TempFolder _folder = new();

    public void Dispose() => _folder.Dispose();

    [SkippableFact]
    public void A_second_copy_on_the_same_folder_says_so_in_its_window_and_writes_nothing()
    {
        WindowTools.Require("Xvfb");
        var data = _folder["data"];
        var store = new SaveStore(data, new EngineLog()) { Encoding = true };
        store.SetPassword(SavePassword.Resolve(RepositoryAssets.Root, new EngineLog(), _ => null)!.Value);
        store.Save(Constants.KEY_DATA, new GameStateModel { Balance = 1234, Bet = 50, BetIncrement = 50 });
        // Read before either copy starts, so the comparison at the end covers writes by both, the
        // first copy's shutdown included.
        var saved = File.ReadAllBytes(Path.Combine(data, Constants.KEY_DATA));
        var game = GameBuild.Executable();

        // The first copy holds the folder, and shows its table, while the second starts; each has a virtual display of its own.
        using var first = GameProcess.Start(WindowTools.Display, game, "--data-dir", data);
        Assert.True(first.WaitForLine("first frame drawn"), $"the first copy never showed its table:\n{first.Output}");
        var notice = _folder["notice.png"];
        var (exitCode, output) = GameProcess.Run(WindowTools.Display, game, "--data-dir", data, "--screenshot", notice);
        // The first copy is stopped only after the second has ended, since the second must meet a
        // folder still in use.
        var (firstExit, firstOutput) = first.Stop();

        Assert.True(exitCode == 3, $"the second copy ended with {exitCode}:\n{output}");
        Assert.Contains($"already open on the data folder {data}", output, StringComparison.Ordinal);

        // The game's smooth lettering has many shades at its edges; the window library's pixel font has three colours.
        Assert.True(Screenshot.Load(notice).CountDistinct() > 40, "the notice is not drawn in the game's fonts");
        Assert.True(firstExit == 0, $"the first copy ended with {firstExit}:\n{firstOutput}");
        Assert.Equal(saved, File.ReadAllBytes(Path.Combine(data, Constants.KEY_DATA)));
        Assert.Equal(1234L, store.Load<GameStateModel>(Constants.KEY_DATA)?.Balance);
    }

    [SkippableFact]
    public void A_second_copy_showing_its_notice_ends_at_the_first_request_to_quit()
    {
        WindowTools.Require("Xvfb");
        var data = _folder["data"];
        var game = GameBuild.Executable();
        using var first = GameProcess.Start(WindowTools.Display, game, "--data-dir", data);
        Assert.True(first.WaitForLine("first frame drawn"), $"the first copy never showed its table:\n{first.Output}");

        // So many frames that the notice would outlast every wait here: only the request can end it.
        using var second = GameProcess.Start(WindowTools.Display, game, "--data-dir", data, "--frames", "100000");
        // Waiting for this line makes the quit request reach a copy that has already found the
        // folder in use, not one still starting.
        Assert.True(second.WaitForLine("already open on the data folder"), $"the second copy never found the folder in use:\n{second.Output}");
        var (exitCode, output) = second.Stop();
        var (firstExit, firstOutput) = first.Stop();

        Assert.True(exitCode == 3, $"the second copy ended with {exitCode}:\n{output}");
        Assert.True(firstExit == 0, $"the first copy ended with {firstExit}:\n{firstOutput}");
    }

    /// <summary>
    /// A plain Fact: the game runs here without the virtual display, so there is no tool to
    /// require.
    /// </summary>
    [Fact]
    public void A_damaged_configuration_stops_the_game_with_one_message_and_exit_code_2()
    {
        var assets = _folder["assets"];
        Directory.CreateDirectory(Path.Combine(assets, "scenes"));
        File.WriteAllText(Path.Combine(assets, "scenes", "GameInit.json"), "{}");
        // Shaped like a small JSON object, but 0xFF and 0xFE never occur in valid UTF-8, so the
        // property name cannot be decoded.
        File.WriteAllBytes(Path.Combine(assets, SavePassword.ConfigurationFile), [(byte)'{', (byte)'"', 0xFF, 0xFE, (byte)'"', (byte)':', (byte)'1', (byte)'}']);

        // The env command sets both variables for the game alone and leaves this process and the
        // tests running beside it unchanged.
        var (exitCode, output) = GameProcess.Run("env", $"DEUCES_WILD_ASSETS={assets}", "DEUCES_WILD_SAVE_KEY=", GameBuild.Executable(), "--data-dir", _folder["data"]);

        Assert.True(exitCode == 2, $"the game ended with {exitCode}:\n{output}");
        // Both texts must stand on the same line, and exactly one line may match: a repeated
        // message fails as a missing one does.
        Assert.Single(output.Split('\n'), line => line.Contains("[Error]", StringComparison.Ordinal) && line.Contains("game.json is damaged", StringComparison.Ordinal));
        Assert.DoesNotContain("Unhandled", output, StringComparison.Ordinal);
    }
}
