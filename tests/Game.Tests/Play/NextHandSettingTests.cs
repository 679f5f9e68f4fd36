/*
 * Checks the switch that lets one press both start and deal the next game. PressAfterALostRound
 * does the shared work: it boots, sets the switch, loses one round and returns the events raised
 * by the press that follows. The tests for off and on then compare those events with the state,
 * while a third test covers the button, the key and the relaunch.
 */
using DeucesWild.Data;
using DeucesWild.Game;
using DeucesWild.Settings;

namespace DeucesWild.Tests.Play;

/// <summary>The play setting "next hand in one press": off keeps the round flow, on starts and deals the new game from one press.</summary>
public sealed class NextHandSettingTests : IDisposable
{
    private readonly GameSession _game = new();

    public void Dispose() => _game.Dispose();

    /// <summary>
    /// Neither hand pays, so the balance afterwards shows the bets alone. Nothing is held, so the
    /// second press replaces all five cards.
    /// </summary>
    private List<string> PressAfterALostRound(bool onePress)
    {
        _game.Boot();
        if (onePress)
        {
            _game.Runner.Click("Canvas/NextHand");
        }

        Assert.Equal(onePress ? "NEXT HAND IN ONE PRESS: ON (N)" : "NEXT HAND IN ONE PRESS: OFF (N)", _game.Runner.Get<Engine.Ui.Text>("Canvas/NextHand/Caption").Value);
        _game.WillDraw("3S 4H 8C JD KS").PressDeal();
        _game.FinishReveal();
        _game.WillDraw("5S 7H 9C 10D QS").PressDeal();
        _game.FinishReveal();
        Assert.Equal(GameStates.RoundEnded, GameStateHelper.CurrentGameState);

        // The journal opens just before the last press, so its lines hold no events of the lost
        // round. The cards are queued in both modes, but with the switch off that press does not
        // deal them.
        using var journal = new EventJournal();
        _game.WillDraw("AS AH AC 9D 2S").PressDeal();
        return journal.Lines;
    }

    /// <summary>
    /// Runs in both layouts, and turns the setting on by key and off by button so that both
    /// controls are exercised.
    /// </summary>
    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    public void The_setting_is_off_at_first_switched_by_its_button_or_key_and_kept_for_the_next_launch(int orientation)
    {
        _game.Seed(s => s.Orientation = orientation);
        _game.Boot();
        Assert.False(PlaySettings.Of(_game.Runner.Runtime.Services.Settings).NextHandInOnePress);

        _game.Runner.PressKey(Engine.Input.Key.N);
        Assert.True(PlaySettings.Of(_game.Runner.Runtime.Services.Settings).NextHandInOnePress);
        _game.Restart();
        Assert.Equal("NEXT HAND IN ONE PRESS: ON (N)", _game.Runner.Get<Engine.Ui.Text>("Canvas/NextHand/Caption").Value);
        _game.Runner.Click("Canvas/NextHand");
        Assert.False(PlaySettings.Of(_game.Runner.Runtime.Services.Settings).NextHandInOnePress);
    }

    [Fact]
    public void Off_the_press_after_a_round_only_starts_the_new_game()
    {
        var events = PressAfterALostRound(onePress: false);

        Assert.Equal(GameStates.Waiting, GameStateHelper.CurrentGameState);
        Assert.Equal("Deal", _game.Caption);
        Assert.Equal(1, _game.State.Rounds);
        // The round count and the missing event together show that no deal happened, not even one
        // undone later.
        Assert.DoesNotContain("GameStateChanged(FirstDraw)", events);
    }

    [Fact]
    public void On_one_press_starts_the_new_game_then_deals_it_with_both_steps_events_and_saves_in_order()
    {
        var events = PressAfterALostRound(onePress: true);

        Assert.Equal(GameStates.FirstDraw, GameStateHelper.CurrentGameState);
        // Two bets of 50 and no win leave 1000 - 100 = 900.
        Assert.Equal((2, 900L), (_game.State.Rounds, _game.State.Balance));
        var newGame = events.IndexOf("StartNewGame");
        var deal = events.IndexOf("GameStateChanged(FirstDraw)");
        Assert.True(newGame >= 0 && deal > newGame, string.Join(", ", events));
        // The list is cut at the deal's event to show a save request on either side of it; one
        // save at the end would not satisfy both checks.
        Assert.Contains("SaveDataRequest", events[..deal]);
        Assert.Contains("SaveDataRequest", events[deal..]);

        _game.FinishReveal();
        Assert.Equal("AS AH AC 9D 2S", string.Join(' ', _game.TableCards()));
        var saved = _game.LoadSaved<GameStateModel>(Constants.KEY_DATA)!;
        Assert.Equal(((int)GameStates.FirstDraw, 2, 900L), (saved.SavedGameState, saved.Rounds, saved.Balance));
    }
}
