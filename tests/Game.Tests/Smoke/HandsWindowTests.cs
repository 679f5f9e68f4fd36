using DeucesWild.Data;

namespace DeucesWild.Tests.Smoke;

/// <summary>
/// Three hands chosen with the M key in the real window and dealt with Space: the saved game plays
/// three hands and the balance paid three bets. Skipped without a virtual display and input tool.
/// </summary>
public sealed class HandsWindowTests : IDisposable
{
    private readonly string _folder = Path.Combine(Path.GetTempPath(), "deuces-hands-window-" + Guid.NewGuid().ToString("N"));

    public void Dispose()
    {
        if (Directory.Exists(_folder))
        {
            Directory.Delete(_folder, recursive: true);
        }
    }

    [SkippableTheory]
    [InlineData("960x540")]
    [InlineData("540x960")]
    public void M_chooses_three_hands_and_the_deal_takes_three_bets(string size)
    {
        WindowTools.Require("Xvfb", "xdotool");
        var data = Path.Combine(_folder, "data");
        var script = Path.Combine(RepositoryAssets.Root, "..", "tests", "Game.Tests", "Smoke", "three-hands.sh");

        var (exitCode, output) = WindowPlayTests.Run(WindowPlayTests.Display, script, WindowPlayTests.Executable(), data, Path.Combine(_folder, "hands.png"), "--size", size);

        Assert.True(exitCode == 0, $"the game ended with {exitCode}:\n{output}");
        Assert.DoesNotContain("[Error]", output, StringComparison.Ordinal);
        var saved = WindowPlayTests.Store(data).Load<GameStateModel>(Constants.KEY_DATA);
        Assert.NotNull(saved);
        Assert.Equal((3, 1000L - (3 * saved.Bet), 3), (saved.Hands, saved.Balance, saved.Rounds));
        Assert.Equal(50L, saved.Bet);
    }
}
