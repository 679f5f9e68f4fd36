/*
 * Asks the runtime for a scene whose file does not exist, then deals a hand to show that the old
 * table still works and that the failure was logged.
 */
using DeucesWild.Game;

namespace DeucesWild.Tests.Play;

public sealed class SceneSwitchPlayTests : IDisposable
{
    private readonly GameSession _game = new();

    public void Dispose() => _game.Dispose();

    [Fact]
    public void A_switch_to_a_scene_that_cannot_load_leaves_the_table_playable()
    {
        _game.Boot();
        var log = new List<string>();
        // The sink is replaced before LoadScene, so the message about the missing file lands in
        // the list.
        _game.Runner.Runtime.Services.Log.Sink = (_, line) => log.Add(line);
        var table = _game.ActiveScene;

        _game.Runner.Runtime.LoadScene("NoSuchTable");
        _game.Runner.Step();
        _game.WillDraw("AS AH 7C AD 9S").PressDeal();
        _game.FinishReveal();

        Assert.Equal(table, _game.ActiveScene);
        Assert.Contains(log, line => line.Contains("NoSuchTable.json: file not found", StringComparison.Ordinal));
        Assert.Equal(GameStates.FirstDraw, GameStateHelper.CurrentGameState);
        Assert.Equal("AS AH 7C AD 9S", string.Join(' ', _game.TableCards()));
        Assert.Equal(950L, _game.State.Balance);
    }
}
