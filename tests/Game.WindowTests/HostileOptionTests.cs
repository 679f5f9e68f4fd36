using DeucesWild.Tests.Data;

namespace DeucesWild.WindowTests;

/// <summary>Options a careful tester tries on the real executable: absurd window sizes, scenes given as paths.</summary>
public sealed class HostileOptionTests : IDisposable
{
    private readonly TempFolder _data = new();

    public void Dispose() => _data.Dispose();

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

        var (exitCode, output) = GameProcess.Run(WindowTools.Display, "--screen", "1280x1024x24",
            GameBuild.Executable(), "--data-dir", _data["data"], "--size", size, "--screenshot", shot);

        Assert.True(exitCode == 0, $"the game ended with {exitCode}:\n{output}");
        var picture = Screenshot.Load(shot);
        Assert.InRange(picture.Width, leastWidth, 1280);
        Assert.InRange(picture.Height, leastHeight, 1024);
    }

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
    public void A_missing_empty_or_bad_value_is_refused_with_the_usage_before_anything_is_touched(params string[] args)
    {
        // An empty data folder once fell back to the per-user folder, where the player's real saves are.
        var home = _data["home"];
        var (exitCode, output) = GameProcess.Run("env", ["DISPLAY=", $"HOME={home}", $"XDG_DATA_HOME={home}", GameBuild.Executable(), .. args]);

        Assert.True(exitCode == 2, $"the game ended with {exitCode}:\n{output}");
        Assert.StartsWith("DeucesWild: ", output, StringComparison.Ordinal);
        Assert.Contains("Usage:", output, StringComparison.Ordinal);
        Assert.Contains("--data-dir <DIR>", output, StringComparison.Ordinal);
        Assert.DoesNotContain("   at ", output, StringComparison.Ordinal);
        Assert.False(Directory.Exists(home), "the refused launch touched a data folder");
    }

    [Theory]
    [InlineData("--help")]
    [InlineData("-h")]
    [InlineData("-?")]
    public void Help_lists_every_option_and_exits_0(string option)
    {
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
        var (exitCode, output) = GameProcess.Run("env", "-u", "WAYLAND_DISPLAY", $"DISPLAY={display}", GameBuild.Executable(), "--data-dir", _data["data"], "--frames", "5");

        Assert.True(exitCode == 4, $"the game ended with {exitCode}:\n{output}");
        var line = Assert.Single(output.Split('\n', StringSplitOptions.RemoveEmptyEntries));
        Assert.StartsWith("[Error] no window could be opened", line, StringComparison.Ordinal);
    }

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
        Assert.False(Directory.Exists(_data["data"]), "the refused launch touched the data folder");
    }
}
