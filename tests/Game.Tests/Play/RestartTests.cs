using DeucesWild.Data;
using DeucesWild.Events;
using DeucesWild.Game;
using Engine.Input;

namespace DeucesWild.Tests.Play;

/// <summary>A player may quit at any moment; the game comes back from its saved files without losing or repeating a payout.</summary>
public sealed class RestartTests : IDisposable
{
    private readonly GameSession _game = new();

    public void Dispose() => _game.Dispose();

    [Fact]
    public void Quitting_during_the_deal_reveal_brings_back_the_dealt_cards_with_only_the_deuces_held()
    {
        _game.Boot();
        _game.WillDraw("2S 9H 4C KD 2H").PressDeal();
        _game.Runner.Step(20);

        _game.Restart();

        Assert.Equal(GameStates.FirstDraw, GameStateHelper.CurrentGameState);
        Assert.Equal("2S 9H 4C KD 2H", string.Join(' ', _game.TableCards()));
        Assert.All(_game.Cards, c => Assert.True(c.IsShown));
        Assert.Equal([true, false, false, false, true], _game.Cards.Select(c => c.IsHeld));
        Assert.Equal((950L, 1), (_game.State.Balance, _game.State.Rounds));
        Assert.Equal("Draw Next", _game.Caption);

        // The draw goes on from the restored deck: none of the dealt cards can come again.
        _game.PressDeal();
        _game.FinishReveal();
        Assert.Equal(GameStates.RoundEnded, GameStateHelper.CurrentGameState);
        var history = _game.State.GetCardHistoryHashSet();
        Assert.Equal(8, history.Count);
        Assert.Subset(history, new HashSet<int> { 28, 22, 43, 13, 15 });
    }

    [Fact]
    public void Holds_are_saved_as_they_change_and_dealt_deuces_once_they_have_turned_up()
    {
        _game.Boot();
        _game.WillDraw("2S 9H 4C KD 2H").PressDeal();
        Assert.Equal(string.Empty, SavedHolds());

        // The deuces hold themselves as they turn up, and the end of the reveal saves that.
        _game.FinishReveal();
        Assert.Equal("0,4", SavedHolds());

        // Every change of the player's is saved at once: a kill now keeps the deuce let go.
        _game.Cards[0].ToggleHoldCardUI();
        _game.Cards[3].ToggleHoldCardUI();
        Assert.Equal("3,4", SavedHolds());
        _game.Restart();
        Assert.Equal([false, false, false, true, true], _game.Cards.Select(c => c.IsHeld));
    }

    [Fact]
    public void Quitting_during_the_draw_reveal_pays_the_round_once_when_the_game_comes_back()
    {
        _game.Boot();
        _game.WillDraw("AS AH 7C AD 9S").PressDeal();
        _game.FinishReveal();
        _game.Runner.PressKey(Key.D1);
        _game.Runner.PressKey(Key.D2);
        _game.Runner.PressKey(Key.D4);
        _game.WillDraw("AC 2D").PressDeal();
        _game.Runner.Step(5);

        _game.Restart();

        Assert.Equal(GameStates.RoundEnded, GameStateHelper.CurrentGameState);
        Assert.Equal("AS AH AC AD 2D", string.Join(' ', _game.TableCards()));
        Assert.Equal((750L, 1700L), (_game.State.Winnings, _game.State.Balance));
        Assert.Equal([true, true, false, true, false], Enumerable.Range(0, 5).Select(i => _game.Runner.Find($"Canvas/Table/Card{i}/Held").ActiveSelf));

        _game.Restart();
        Assert.Equal(1700L, _game.State.Balance);
    }

    [Fact]
    public void A_game_saved_after_its_round_was_paid_shows_the_paid_cards_and_pays_nothing_again()
    {
        _game.Boot();
        _game.WillDraw("KS KH KC 5D 9S").PressDeal();
        _game.FinishReveal();
        _game.WillDraw("3C 8H").PressDeal();
        _game.FinishReveal();
        Assert.Equal((50L, 1000L), (_game.State.Winnings, _game.State.Balance));

        // Any later save (a settings change, the layout switch) writes the paid balance with the ended round.
        EventData.SaveDataRequest.Raise();
        _game.Restart();

        Assert.Equal(GameStates.RoundEnded, GameStateHelper.CurrentGameState);
        Assert.Equal((50L, 1000L), (_game.State.Winnings, _game.State.Balance));
        Assert.Equal("New Game", _game.Caption);
        Assert.All(_game.Cards, c => Assert.True(c.IsShown));
        Assert.True(_game.Runner.Find("Canvas/PayTable/ThreeOfAKind/Highlight").ActiveSelf);

        _game.PressDeal();
        Assert.Equal(GameStates.Waiting, GameStateHelper.CurrentGameState);
        Assert.Equal((0L, 1000L), (_game.State.Winnings, _game.State.Balance));
        Assert.Equal("Deal", _game.Caption);
    }

    [Theory]
    [InlineData("12,99,3,27,51")]
    [InlineData("12,12,12,12,12")]
    [InlineData("12,40,3,27,40")]
    public void A_damaged_table_in_the_save_starts_the_round_afresh_with_its_bet_and_round_given_back(string table)
    {
        // One deck holds each card once: a repeated card would be paid as a hand no deal can give.
        // The round's bet left the balance and its round was counted when it was dealt.
        _game.Seed(s =>
        {
            s.SavedGameState = (int)GameStates.SecondDraw;
            s.Cards = table;
            s.CardHistory = table;
            (s.Balance, s.Bet, s.Rounds) = (700, 100, 4);
        });

        _game.Boot();

        Assert.Equal(GameStates.Waiting, GameStateHelper.CurrentGameState);
        Assert.Equal((800L, 3), (_game.State.Balance, _game.State.Rounds));
        Assert.Equal("800", _game.Runner.Get<Engine.Ui.Text>("Canvas/Readouts/Balance/Value").Value);
        Assert.Equal("Deal", _game.Caption);
        Assert.All(_game.Cards, c => Assert.False(c.IsShown));

        // Given back once: the saved game agrees, and a relaunch gives nothing more.
        var saved = _game.LoadSaved<GameStateModel>(Constants.KEY_DATA)!;
        Assert.Equal((800L, 3, (int)GameStates.Waiting), (saved.Balance, saved.Rounds, saved.SavedGameState));
        _game.Restart();
        Assert.Equal((800L, 3), (_game.State.Balance, _game.State.Rounds));
    }

    private string? SavedHolds() => _game.LoadSaved<GameStateModel>(Constants.KEY_DATA)?.HeldCards;
}
