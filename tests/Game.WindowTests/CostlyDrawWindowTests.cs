using DeucesWild.Data;
using DeucesWild.Game;
using DeucesWild.Tests.Cards;
using DeucesWild.Tests.Data;

namespace DeucesWild.WindowTests;

/// <summary>
/// A costly hold drawn in the real window by real key presses reaches the mistake log on disk, its dealt
/// cards by the card ids of the saved game. Skipped where no virtual display or input tool is installed.
/// </summary>
public sealed class CostlyDrawWindowTests : IDisposable
{
    private readonly TempFolder _folder = new();

    public void Dispose() => _folder.Dispose();

    [SkippableFact]
    public void Four_to_the_royal_let_go_for_the_lone_three_is_logged_with_the_dealt_card_ids()
    {
        WindowTools.Require("Xvfb", "xdotool");
        var data = _folder["data"];
        var store = SavedGame.Store(data);
        var dealt = string.Join(',', TestCards.Hand("AS KS QS JS 3D").Select(c => c.CardID));
        store.Save(Constants.KEY_DATA, new GameStateModel
        {
            Balance = 950,
            Bet = 50,
            BetIncrement = 50,
            Rounds = 1,
            SavedGameState = (int)GameStates.FirstDraw,
            Cards = dealt,
            CardHistory = dealt,
            HeldCards = "0,1,2,3",
        });

        var (exitCode, output) = GameProcess.Run(WindowTools.Display, WindowTools.Script("costly-draw.sh"), GameBuild.Executable(), data, "--size", "960x540");

        Assert.True(exitCode == 0, $"the game ended with {exitCode}:\n{output}");
        Assert.DoesNotContain("[Error]", output, StringComparison.Ordinal);
        Assert.Equal((int)GameStates.SecondDraw, store.Load<GameStateModel>(Constants.KEY_DATA)?.SavedGameState);
        var entry = Assert.Single(store.Load<MistakeLogModel>(MistakeLogModel.Identifier)!.Entries)!;
        Assert.Equal((dealt, "4", "0,1,2,3", 50L), (entry.Cards, entry.Held, entry.Best, entry.Bet));
        Assert.True(entry.CostPerCoin > 10, $"letting the royal go gave away only {entry.CostPerCoin} a coin");
    }
}
