/*
 * Runs the built executable with extreme command-line values and judges it by its exit status, its
 * output and what it leaves on disk. Each test case gets its own temporary folder and names a path
 * inside it as the data folder. The size test needs a virtual display and is skipped without one,
 * while the scene test expects a refusal and starts the program directly.
 */
using System.Buffers.Binary;
using DeucesWild.Tests.Data;

namespace DeucesWild.Tests.Smoke;

/// <summary>Options a careful tester tries on the real executable: absurd window sizes, scenes given as paths.</summary>
public sealed class HostileOptionTests : IDisposable
{
    private readonly TempFolder _data = new();

    public void Dispose() => _data.Dispose();

    [SkippableTheory]
    [InlineData("32767x32767")]
    [InlineData("99999x99999")]
    public void An_absurd_window_size_is_fitted_to_the_monitor(string size)
    {
        Skip.IfNot(WindowPlayTests.OnPath("xvfb-run"), "needs xvfb-run");
        var shot = _data["shot.png"];

        var (exitCode, output) = WindowPlayTests.Run("xvfb-run", "-a", "-s", "-screen 0 1280x1024x24",
            WindowPlayTests.Executable(), "--data-dir", _data["data"], "--size", size, "--screenshot", shot);

        Assert.True(exitCode == 0, $"the game ended with {exitCode}:\n{output}");
        // A PNG starts with an 8-byte signature, a 4-byte length and the name IHDR, so width and
        // height are the big-endian integers at bytes 16 and 20.
        var header = File.ReadAllBytes(shot).AsSpan(16, 8);
        var (width, height) = (BinaryPrimitives.ReadInt32BigEndian(header), BinaryPrimitives.ReadInt32BigEndian(header[4..]));
        // The upper bounds are the virtual screen's own 1280x1024.
        Assert.InRange(width, 100, 1280);
        Assert.InRange(height, 100, 1024);
    }

    [Theory]
    [InlineData("../../GameInit")]
    [InlineData("scenes/GameInit")]
    [InlineData("/tmp/GameInit")]
    [InlineData("GameInit.json")]
    [InlineData("..")]
    public void A_scene_is_only_ever_a_name_of_the_scenes_folder(string scene)
    {
        var (exitCode, output) = WindowPlayTests.Run(WindowPlayTests.Executable(), "--data-dir", _data["data"], "--scene", scene);

        Assert.True(exitCode == 2, $"the game ended with {exitCode}:\n{output}");
        Assert.Contains("--scene takes the name of a scene", output, StringComparison.Ordinal);
        Assert.False(Directory.Exists(_data["data"]), "the refused launch touched the data folder");
    }
}
