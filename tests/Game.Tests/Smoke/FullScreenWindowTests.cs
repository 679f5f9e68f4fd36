/*
 * Runs the real executable under a virtual display through a script that is given a window size
 * other than the launch size, then reads the size of the resulting screenshot from its PNG header.
 * One row is landscape and one portrait, and both skip when the tools are missing.
 */
using System.Buffers.Binary;
using DeucesWild.Tests.Data;

namespace DeucesWild.Tests.Smoke;

/// <summary>Full screen and back in the real window: the window returns to the size the player gave it, not to the launch size.</summary>
public sealed class FullScreenWindowTests : IDisposable
{
    private readonly TempFolder _folder = new();

    public void Dispose() => _folder.Dispose();

    [SkippableTheory]
    [InlineData("960x540", 800, 450)]
    [InlineData("540x960", 500, 800)]
    public void Leaving_full_screen_returns_to_the_size_the_player_set(string launchSize, int width, int height)
    {
        WindowTools.Require("Xvfb", "xdotool");
        var shot = _folder["shot.png"];
        var script = Path.Combine(RepositoryAssets.Root, "..", "tests", "Game.Tests", "Smoke", "full-screen.sh");

        var (exitCode, output) = WindowPlayTests.Run(WindowPlayTests.Display, script, WindowPlayTests.Executable(), _folder["data"], shot, $"{width}", $"{height}", "--size", launchSize);

        Assert.True(exitCode == 0, $"the game ended with {exitCode}:\n{output}");
        // A PNG opens with an 8-byte signature, then the 4-byte length and 4-byte type of the IHDR
        // chunk, so width and height are the two big-endian integers at bytes 16 and 20.
        var header = File.ReadAllBytes(shot).AsSpan(16, 8);
        Assert.Equal((width, height), (BinaryPrimitives.ReadInt32BigEndian(header), BinaryPrimitives.ReadInt32BigEndian(header[4..])));
    }
}
