/*
 * Plays rounds through the game's real input and checks what a player and the save file would see.
 * A round goes from Waiting through FirstDraw and SecondDraw to RoundEnded, and the same deal
 * button moves it on each time. WillDraw names the coming cards and must precede the press that
 * draws them; FinishReveal then runs the card turning to its end. EventJournal records the events
 * raised, so that their order can be checked along with the state, the sounds and the scene.
 */
using DeucesWild.Data;
using DeucesWild.Game;
using Engine.Input;

namespace DeucesWild.Tests.Play;

public sealed class RoundPlayTests : IDisposable
{
    private readonly GameSession _game = new();

    public void Dispose() => _game.Dispose();

    [Fact]
    public void A_whole_round_deals_holds_draws_pays_and_starts_a_new_game()
    {
        // Listening from before the game's own components, the journal sees each raise before its listeners' raises.
        using var journal = new EventJournal();
        _game.Boot();
        Assert.Equal("Deal", _game.Caption);
        Assert.Equal((1000L, 50L), (_game.State.Balance, _game.State.Bet));

        _game.WillDraw("AS AH 7C AD 9S").PressDeal();

        Assert.Equal(GameStates.FirstDraw, GameStateHelper.CurrentGameState);
        // The bet leaves the balance at the deal, 1000 - 50 = 950, and the round is counted then
        // too. The save read back below already holds both, before any card has turned.
        Assert.Equal((950L, 1), (_game.State.Balance, _game.State.Rounds));
        // Card numbers run ace to king within a suit, from 1 for diamonds, 14 for hearts, 27 for
        // spades and 40 for clubs. The 7 of clubs is 40 + 6 = 46.
        Assert.Equal("27,14,46,1,35", _game.State.Cards);
        var saved = _game.LoadSaved<GameStateModel>(Constants.KEY_DATA)!;
        Assert.Equal(((int)GameStates.FirstDraw, 950L, "27,14,46,1,35"), (saved.SavedGameState, saved.Balance, saved.Cards));

        _game.FinishReveal();
        Assert.Equal("Draw Next", _game.Caption);
        Assert.True(_game.Runner.Find("Canvas/TapHint").ActiveSelf);
        Assert.All(_game.Cards, c => Assert.True(c.IsShown));

        _game.Runner.Click("Canvas/Table/Card0");
        _game.Runner.PressKey(Key.D2);
        _game.Runner.PressKey(Key.D4);
        Assert.Equal([true, true, false, true, false], _game.Cards.Select(c => c.IsHeld));
        // A click and a number key do the same thing, and each change of a hold sounds once: three
        // cards, three sounds.
        Assert.Equal(3, _game.PlayedSounds.Count(s => s == "hold"));

        journal.Clear();
        // Two cards are named because two places are free. They fill places 2 and 4 from left to
        // right, and the held aces stay where they are.
        _game.WillDraw("AC 2D").PressDeal();
        // The draw is settled and saved before the reveal starts, so the table already has its
        // final cards while they are still turning.
        Assert.Equal(["GameStateChanged(SecondDraw)", "SaveDataRequest"], journal.Lines);
        Assert.Equal("AS AH AC AD 2D", string.Join(' ', _game.TableCards()));
        Assert.Equal("0,1,3", _game.State.HeldCards);

        _game.FinishReveal();
        // The journal was not cleared after the draw, so its first two lines appear again. The
        // order matters: the hand is evaluated only once all cards are shown, and winnings and
        // balance change before the state becomes RoundEnded.
        Assert.Equal(
            ["GameStateChanged(SecondDraw)", "SaveDataRequest", "CardsRevealed", "CardsEvaluated", "CoinsWinningsChanged",
             "CoinsBalanceChanged", "RoundEvaluated", "GameStateChanged(RoundEnded)", "RoundEnd"],
            journal.Lines);
        Assert.Equal(GameStates.RoundEnded, GameStateHelper.CurrentGameState);
        // Four aces and a wild deuce make five of a kind, paid at 15 for 1: 15 * 50 = 750, and 950
        // + 750 = 1700.
        Assert.Equal((750L, 1700L), (_game.State.Winnings, _game.State.Balance));
        Assert.True(_game.Runner.Find("Canvas/PayTable/FiveOfAKind/Highlight").ActiveSelf);
        Assert.Equal("New Game", _game.Caption);
        Assert.Equal("win", _game.PlayedSounds.Last());
        _game.Runner.RunSeconds(1f);
        Assert.True(_game.Runner.Find("Canvas/WinBanner/Plate").ActiveSelf);
        Assert.Equal("FIVE OF A KIND · WIN 750", _game.Runner.Get<Engine.Ui.Text>("Canvas/WinBanner/Plate/Amount").Value);

        journal.Clear();
        // After a round this press only clears the table and returns to Waiting; no bet is taken,
        // so the balance stays at 1700 until the next deal.
        _game.PressDeal();
        Assert.Equal(
            ["GameStateChanged(Waiting)", "StartNewGame", "SaveDataRequest", "CoinsWinningsChanged", "SaveDataRequest"],
            journal.Lines);
        Assert.Equal("Deal", _game.Caption);
        Assert.Equal(0L, _game.State.Winnings);
        Assert.False(_game.Runner.Find("Canvas/WinBanner/Plate").ActiveSelf);
        Assert.False(_game.Runner.Find("Canvas/PayTable/FiveOfAKind/Highlight").ActiveSelf);
        Assert.All(_game.Cards, c => Assert.False(c.IsShown || c.IsHeld));
        Assert.StartsWith("shuffle", _game.PlayedSounds.Last(), StringComparison.Ordinal);
        Assert.Equal(1700L, _game.LoadSaved<GameStateModel>(Constants.KEY_DATA)!.Balance);
    }

    [Theory]
    [InlineData(CardFlipSpeed.Default, 18, 1)]
    [InlineData(CardFlipSpeed.Fast, 11, 1)]
    [InlineData(CardFlipSpeed.Instant, 0, 0)]
    public void The_reveal_turns_the_cards_one_by_one_at_the_chosen_speed(CardFlipSpeed speed, int framesPerCard, int soundsPerCard)
    {
        _game.Boot();
        _game.State.FlipSpeed = (int)speed;
        // Called after the state is written so that the manager takes up the new speed, which was
        // changed after Boot.
        _game.Runner.Get<CardPlayManager>("Game/CardPlay").GetFlipSpeed();
        using var journal = new EventJournal();

        _game.WillDraw("3S 4H 5C 8D 9S").PressDeal();

        var shownAt = new List<int>();
        // The check comes before the step, so a frame number is the count of steps since the deal:
        // cards show at 18, 36, 54, 72 and 90 by default. The inner loop can note several cards in
        // one frame, which Instant needs, as all five show at 0. One more step follows the fifth
        // card before the loop ends.
        for (var frame = 0; frame <= 5 * framesPerCard && shownAt.Count < 5; frame++)
        {
            while (shownAt.Count < 5 && _game.Cards[shownAt.Count].IsShown)
            {
                shownAt.Add(frame);
            }

            _game.Runner.Step();
        }

        Assert.Equal(Enumerable.Range(1, 5).Select(i => i * framesPerCard), shownAt);
        // At Instant the five cards turn together and share one sound instead of having one each.
        Assert.Equal(speed == CardFlipSpeed.Instant ? 1 : 5 * soundsPerCard, _game.PlayedSounds.Count(s => s == "card_flip"));
        Assert.Contains("CardsRevealed", journal.Lines);
        // The first reveal ends without evaluating the hand; that belongs to the second draw.
        Assert.DoesNotContain("CardsEvaluated", journal.Lines);
    }

    [Fact]
    public void Dealt_deuces_are_held_as_they_turn_up_and_a_tap_releases_them()
    {
        _game.Boot();
        _game.WillDraw("2S 9H 2C KD 5S").PressDeal();
        _game.FinishReveal();

        Assert.Equal([true, false, true, false, false], _game.Cards.Select(c => c.IsHeld));
        // Holds the game sets itself are silent; only the player's own change below makes the
        // sound.
        Assert.DoesNotContain("hold", _game.PlayedSounds);

        _game.Runner.PressKey(Key.D1);
        Assert.False(_game.Cards[0].IsHeld);
        Assert.Contains("hold", _game.PlayedSounds);
    }

    [Fact]
    public void Holding_all_five_draws_nothing_and_pays_at_once()
    {
        _game.Boot();
        _game.WillDraw("10S JS QS KS AS").PressDeal();
        _game.FinishReveal();
        _game.HoldAll();

        var history = _game.State.CardHistory;
        _game.PressDeal();

        // There is no FinishReveal here: with nothing to turn, the round has ended by the time the
        // press returns. The unchanged card history shows that no card left the deck.
        Assert.Equal(GameStates.RoundEnded, GameStateHelper.CurrentGameState);
        Assert.Equal(history, _game.State.CardHistory);
        Assert.Equal(800L * 50, _game.State.Winnings);
        Assert.True(_game.Runner.Find("Canvas/PayTable/RoyalNatural/Highlight").ActiveSelf);
    }

    [Fact]
    public void Taps_outside_the_first_draw_or_on_face_down_cards_change_nothing()
    {
        _game.Boot();
        // Three moments refuse a tap: before the deal, during the reveal while the fifth card is
        // still face down, and after the second draw, when the round is over. The deal has no
        // deuce, so no hold can come from the game itself.
        _game.Runner.PressKey(Key.D1);
        Assert.False(_game.Cards[0].IsHeld);

        _game.WillDraw("3S 4H 5C 8D 9S").PressDeal();
        _game.Runner.PressKey(Key.D5);
        Assert.False(_game.Cards[4].IsHeld);

        _game.FinishReveal();
        _game.WillDraw("6C 7C 8C 9C 10C").PressDeal();
        _game.FinishReveal();
        _game.Runner.PressKey(Key.D3);
        Assert.False(_game.Cards[2].IsHeld);
        Assert.DoesNotContain("hold", _game.PlayedSounds);
    }

    [Fact]
    public void With_sound_off_nothing_plays_and_the_timing_is_unchanged()
    {
        _game.Boot();
        Engine.Audio.AudioListener.Volume = 0f;

        _game.WillDraw("2S 9H 4C KD 5S").PressDeal();
        // At the default speed the fifth card shows at 5 * 18 = 90 steps, so it must be hidden
        // after 89 and shown after one more, just as with sound on.
        _game.Runner.Step(89);
        Assert.False(_game.Cards[4].IsShown);
        _game.Runner.Step();
        Assert.True(_game.Cards[4].IsShown);
        // Releasing the dealt deuce, drawing and starting a new game pass through the moments that
        // would otherwise play the hold, card and shuffle sounds.
        _game.Runner.PressKey(Key.D1);
        _game.PressDeal();
        _game.FinishReveal();
        _game.PressDeal();

        Assert.Empty(_game.PlayedSounds);
    }
}
