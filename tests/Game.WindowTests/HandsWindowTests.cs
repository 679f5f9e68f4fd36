using DeucesWild.Tests.Data;

namespace DeucesWild.WindowTests;

/// <summary>
/// Three hands chosen with the M key in the real window and dealt with Space: the saved game plays
/// three hands and the balance paid three bets. Skipped without a virtual display and input tool.
/// </summary>
public sealed class HandsWindowTests : IDisposable
{
    private readonly TempFolder _folder = new();

    public void Dispose() => _folder.Dispose();

    [SkippableTheory]
    [InlineData("960x540")]
    [InlineData("540x960")]
    public void M_chooses_three_hands_and_the_deal_takes_three_bets(string size)
    {
        WindowTools.Require("Xvfb", "xdotool");
        var data = _folder["data"];

        var (exitCode, output) = GameProcess.Run(WindowTools.Display, WindowTools.Script("three-hands.sh"), GameBuild.Executable(), data, _folder["hands.png"], "--size", size);

        Assert.True(exitCode == 0, $"the game ended with {exitCode}:\n{output}");
        Assert.DoesNotContain("[Error]", output, StringComparison.Ordinal);
        var saved = SavedGame.Load(data);
        Assert.Equal((3, 1000L - (3 * saved.Bet), 3), (saved.Hands, saved.Balance, saved.Rounds));
        Assert.Equal(50L, saved.Bet);
    }
}
