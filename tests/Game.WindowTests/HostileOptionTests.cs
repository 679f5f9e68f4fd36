/*
 * Launches the real executable with bad or extreme options and judges it from outside, by exit
 * code, gathered output and what is left on disk. The expected codes tell the outcomes apart: 0
 * for a normal end, 1 for a screenshot that cannot be written, 2 for a refused option or data
 * folder, 4 when no window can be opened. Tests that need a window run under the virtual display
 * and are skipped without it; several others blank DISPLAY through env, which also shows which
 * check comes first. Paths come from a temporary folder owned by the test.
 */
using DeucesWild.Tests.Data;

namespace DeucesWild.WindowTests;

/// <summary>Options a careful tester tries on the real executable: absurd window sizes, scenes given as paths.</summary>
public sealed class HostileOptionTests : IDisposable
{
    /// <summary>
    /// xUnit builds a new instance for each case, so no case sees another's files. Indexing it only
    /// names a path; a test that needs something there creates it first.
    /// </summary>
    private readonly TempFolder _data = new();

    public void Dispose() => _data.Dispose();

    /// <summary>
    /// The last two numbers are the smallest picture accepted. For example, 100000x1 must end
    /// between 320 and 1280 wide and between 240 and 1024 high, and the tall 1x100000 swaps the
    /// minimum to 240 by 320.
    /// </summary>
    [SkippableTheory]
    [InlineData("32767x32767", 100, 100)]
    [InlineData("99999x99999", 100, 100)]
    [InlineData("1x1", 320, 240)]
    [InlineData("100000x1", 320, 240)]
    [InlineData("1x100000", 240, 320)]
    public void An_absurd_window_size_is_fitted_to_the_monitor_and_kept_above_the_smallest(string size, int leastWidth, int leastHeight)
    {
        WindowTools.Require("Xvfb");
        var shot = _data["shot.png"];

        // The screen option stands before the executable, so it goes to the display wrapper and
        // not to the game; its 1280 by 1024 gives the upper bounds checked below.
        var (exitCode, output) = GameProcess.Run(WindowTools.Display, "--screen", "1280x1024x24",
            GameBuild.Executable(), "--data-dir", _data["data"], "--size", size, "--screenshot", shot);

        Assert.True(exitCode == 0, $"the game ended with {exitCode}:\n{output}");
        var picture = Screenshot.Load(shot);
        Assert.InRange(picture.Width, leastWidth, 1280);
        Assert.InRange(picture.Height, leastHeight, 1024);
    }

    /// <summary>
    /// The rows cover empty values, a missing one, values out of range, a repeated option, stray
    /// words and another option's name standing where a value belongs.
    /// </summary>
    [Theory]
    [InlineData("--data-dir=")]
    [InlineData("--data-dir", "")]
    [InlineData("--screenshot", "")]
    [InlineData("--scene", "")]
    [InlineData("--size", "")]
    [InlineData("--frames", "")]
    [InlineData("--orientation", "")]
    [InlineData("--data-dir")]
    [InlineData("--size", "0x720")]
    [InlineData("--frames", "-1")]
    [InlineData("--orientation", "sideways")]
    [InlineData("--data-dir", "a", "--data-dir", "b")]
    [InlineData("stray")]
    [InlineData("@options.txt")]
    [InlineData("--frames=", "5")]
    [InlineData("--data-dir:", "d")]
    [InlineData("--data-dir", "--frames")]
    [InlineData("--data-dir=--frames")]
    [InlineData("--screenshot", "--size", "960x540")]
    [InlineData("--scene", "--orientation", "portrait")]
    [InlineData("--data-dir", "-h")]
    public void A_missing_empty_or_bad_value_is_refused_with_the_usage_before_anything_is_touched(params string[] args)
    {
        // An empty data folder once fell back to the per-user folder, where the player's real saves are;
        // a forgotten one took the next option's name and made a folder of that name where the game was started.
        var home = _data["home"];
        // The launch starts in this empty folder, so a relative path wrongly taken as a data
        // folder would show up here.
        var started = _data["started"];
        Directory.CreateDirectory(started);
        // Both home variables point at a folder that does not exist yet, so a fallback to the
        // per-user folder would create it and be noticed. DISPLAY is blank, so exit code 2 instead
        // of 4 shows that the options are judged before a window is tried.
        var (exitCode, output) = GameProcess.RunIn(started, "env", ["DISPLAY=", $"HOME={home}", $"XDG_DATA_HOME={home}", GameBuild.Executable(), .. args]);

        Assert.True(exitCode == 2, $"the game ended with {exitCode}:\n{output}");
        Assert.StartsWith("DeucesWild: ", output, StringComparison.Ordinal);
        Assert.Contains("Usage:", output, StringComparison.Ordinal);
        Assert.Contains("--data-dir <DIR>", output, StringComparison.Ordinal);
        // A .NET stack trace starts its lines this way, so a refusal must be a message and not an
        // unhandled exception.
        Assert.DoesNotContain("   at ", output, StringComparison.Ordinal);
        Assert.False(Directory.Exists(home), "the refused launch touched a data folder");
        Assert.Empty(Directory.EnumerateFileSystemEntries(started));
    }

    /// <remarks>The test's folder holds a regular file "saves" and a link "link" to nothing.</remarks>
    [Theory]
    [InlineData("saves", "--data-dir")]
    [InlineData("/dev/null", "--data-dir")]
    [InlineData("saves/DeucesWild", "--data-dir")]
    [InlineData("link", "--data-dir")]
    [InlineData("saves", "DEUCES_WILD_DATA")]
    public void A_data_folder_that_cannot_be_one_ends_the_launch_with_exit_code_2_and_writes_nothing(string place, string namedBy)
    {
        File.WriteAllText(_data["saves"], "kept");
        // The target is never created, so a game that made a folder through the link would add a
        // name to the listing compared at the end.
        File.CreateSymbolicLink(_data["link"], _data["nowhere"]);
        var folder = Path.IsPathRooted(place) ? place : Path.Combine(_data.Path, place);
        // The folder is named either by the option or by the environment variable. In the option
        // case the variable is blanked, so a value inherited from the tester's shell cannot play a
        // part.
        string[] launch = namedBy == "--data-dir"
            ? ["DEUCES_WILD_DATA=", GameBuild.Executable(), "--data-dir", folder]
            : [$"DEUCES_WILD_DATA={folder}", GameBuild.Executable()];
        // Taken after the file and the link are in place, so any difference later is the game's
        // doing.
        var before = _data.Names();

        var (exitCode, output) = GameProcess.Run("env", ["DISPLAY=", .. launch]);

        // Told at once, display or none: the game would otherwise play on and never save.
        Assert.True(exitCode == 2, $"the game ended with {exitCode}:\n{output}");
        // Exactly one line is allowed: unlike a bad option, an unusable folder prints no usage
        // text.
        var line = Assert.Single(output.Split('\n', StringSplitOptions.RemoveEmptyEntries));
        Assert.StartsWith($"[Error] the data folder {folder} cannot be used", line, StringComparison.Ordinal);
        Assert.Equal(before, _data.Names());
        Assert.Equal("kept", File.ReadAllText(_data["saves"]));
    }

    [SkippableFact]
    public void A_data_folder_that_cannot_be_made_ends_the_launch_with_exit_code_2()
    {
        WindowTools.Require("Xvfb");
        // Nothing stands in the way at this path; creating the folder is what fails, and the
        // message must give that as the cause.
        const string folder = "/sys/deuces-wild-data";

        // The system's own folder of devices takes no new folders, whoever asks.
        var (exitCode, output) = GameProcess.Run(WindowTools.Display, GameBuild.Executable(), "--data-dir", folder, "--frames", "5");

        Assert.True(exitCode == 2, $"the game ended with {exitCode}:\n{output}");
        Assert.Contains($"[Error] the data folder {folder} cannot be used: it could not be made", output, StringComparison.Ordinal);
        Assert.DoesNotContain("frames (", output, StringComparison.Ordinal);
    }

    /// <remarks>The test's folder holds a regular file "saves".</remarks>
    [SkippableTheory]
    [InlineData("saves/shot.png")]
    [InlineData("saves/pictures/shot.png")]
    [InlineData("/dev/null/shot.png")]
    public void A_screenshot_that_cannot_be_written_ends_the_run_with_a_message_and_exit_code_1(string place)
    {
        WindowTools.Require("Xvfb");
        // A regular file cannot have entries below it, so neither the picture nor the missing
        // pictures folder can be made under this name.
        File.WriteAllText(_data["saves"], "kept");
        var shot = Path.IsPathRooted(place) ? place : Path.Combine(_data.Path, place);

        // The data folder is a usable one, which leaves the screenshot as the cause of exit code
        // 1.
        var (exitCode, output) = GameProcess.Run(WindowTools.Display, GameBuild.Executable(), "--data-dir", _data["data"], "--screenshot", shot);

        Assert.True(exitCode == 1, $"the game ended with {exitCode}:\n{output}");
        Assert.Contains($"[Error] the screenshot could not be written to {shot}", output, StringComparison.Ordinal);
        Assert.DoesNotContain("   at ", output, StringComparison.Ordinal);
        Assert.Equal("kept", File.ReadAllText(_data["saves"]));
    }

    [Theory]
    [InlineData("--help")]
    [InlineData("-h")]
    [InlineData("-?")]
    public void Help_lists_every_option_and_exits_0(string option)
    {
        // Exit code 0 sets asking for help apart from a refused option, which also prints the
        // usage but ends with 2.
        var (exitCode, output) = GameProcess.Run(GameBuild.Executable(), option);

        Assert.Equal(0, exitCode);
        foreach (var name in new[] { "--data-dir <DIR>", "--scene <NAME>", "--orientation", "--size <WxH>", "--screenshot <FILE>", "--frames <N>", "--help" })
        {
            Assert.Contains(name, output, StringComparison.Ordinal);
        }
    }

    [Theory]
    [InlineData("")]
    [InlineData(":64999")]
    public void Without_a_display_the_game_says_so_in_one_line_and_exits_4(string display)
    {
        // WAYLAND_DISPLAY is removed as well, since a tester's Wayland session could otherwise
        // still offer a window.
        var (exitCode, output) = GameProcess.Run("env", "-u", "WAYLAND_DISPLAY", $"DISPLAY={display}", GameBuild.Executable(), "--data-dir", _data["data"], "--frames", "5");

        Assert.True(exitCode == 4, $"the game ended with {exitCode}:\n{output}");
        var line = Assert.Single(output.Split('\n', StringSplitOptions.RemoveEmptyEntries));
        Assert.StartsWith("[Error] no window could be opened", line, StringComparison.Ordinal);
        // The folder is valid but must not exist afterwards. As an unusable folder is reported
        // even without a display, the game has to judge the folder before the window and create it
        // only later.
        Assert.False(Path.Exists(_data["data"]), "a launch without a window made its data folder");
    }

    /// <summary>
    /// Parent steps, a subfolder, an absolute path and a bare pair of dots are refused, and so is a
    /// plain file name with its extension.
    /// </summary>
    [Theory]
    [InlineData("../../GameInit")]
    [InlineData("scenes/GameInit")]
    [InlineData("/tmp/GameInit")]
    [InlineData("GameInit.json")]
    [InlineData("..")]
    public void A_scene_is_only_ever_a_name_of_the_scenes_folder(string scene)
    {
        var (exitCode, output) = GameProcess.Run(GameBuild.Executable(), "--data-dir", _data["data"], "--scene", scene);

        Assert.True(exitCode == 2, $"the game ended with {exitCode}:\n{output}");
        Assert.Contains("--scene takes the name of a scene", output, StringComparison.Ordinal);
        // The scene name has to be checked before the data folder is created, or a refused launch
        // would leave one behind.
        Assert.False(Directory.Exists(_data["data"]), "the refused launch touched the data folder");
    }
}
