/*
 * Plays a round while a plain file occupies the path of the data folder, so that writes there
 * fail. The first failure must raise one message box naming the folder, the box must take the keys
 * until it is closed, and the round must still be played and paid from memory without a second
 * box.
 */
using DeucesWild.Game;
using DeucesWild.Tests.Play;
using Engine.Ui;

namespace DeucesWild.Tests.App;

public sealed class SaveFailureNoticeTests : IDisposable
{
    private readonly GameSession _game = new();

    public void Dispose()
    {
        // The test leaves a file at the folder's path, which is removed before the session cleans
        // up after itself.
        if (File.Exists(_game.DataFolder))
        {
            File.Delete(_game.DataFolder);
        }

        _game.Dispose();
    }

    /// <summary>
    /// A closed box can still be among the children with its destruction requested, so only active
    /// boxes that are staying count as shown.
    /// </summary>
    private List<Text> ShownMessages() =>
        _game.Runner.Find("Canvas/Messages").Children
            .Where(c => c.Name == "InfoBox" && c.ActiveSelf && !c.IsDestroyRequested)
            .Select(c => c.Find("Panel/Message")!.GetComponent<Text>()!)
            .ToList();

    [Fact]
    public void A_failed_save_is_told_once_with_the_folder_and_play_goes_on()
    {
        _game.Boot();
        Assert.Empty(ShownMessages());

        // A file stands where the data folder should be: no save can succeed.
        if (Directory.Exists(_game.DataFolder))
        {
            Directory.Delete(_game.DataFolder, recursive: true);
        }

        File.WriteAllText(_game.DataFolder, "not a folder");

        _game.WillDraw("AS KS QS JS 10S").PressDeal();
        _game.FinishReveal();
        var message = Assert.Single(ShownMessages()).Value;
        Assert.Contains(_game.DataFolder, message, StringComparison.Ordinal);
        Assert.Contains("you can keep playing", message, StringComparison.Ordinal);
        Assert.DoesNotContain("rk5", message, StringComparison.Ordinal);

        // The box covers the table and takes the keys first: its OK closes it, the deal waits.
        _game.PressDeal();
        Assert.Equal(GameStates.FirstDraw, GameStateHelper.CurrentGameState);
        _game.Runner.PressKey(Engine.Input.Key.Enter);
        // Enter closed the box and did not reach the table as well, or the draw would have been
        // made.
        Assert.Equal(GameStates.FirstDraw, GameStateHelper.CurrentGameState);
        Assert.Empty(ShownMessages());

        _game.HoldAll();

        _game.PressDeal();
        _game.FinishReveal();
        _game.PressDeal();
        Assert.Equal(GameStates.Waiting, GameStateHelper.CurrentGameState);
        // 950 is left after the bet, and the royal flush held whole adds 40,000.
        Assert.Equal(950L + 40000L, _game.State.Balance);
        Assert.Empty(ShownMessages());
    }
}
