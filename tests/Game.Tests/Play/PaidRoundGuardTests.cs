/*
 * Plays rounds through a GameSession and checks the balance around a payout and a bad bet. One
 * test raises a save from inside the round's end announcements and then restarts, so that save
 * must bring the round back as paid. The others put a zero or negative bet into the save or the
 * live state and press Deal.
 */
using DeucesWild.Events;
using DeucesWild.Game;
using Kelvo.Events;

namespace DeucesWild.Tests.Play;

/// <summary>What the saved file holds when a round is paid, and what a damaged bet in it does.</summary>
public sealed class PaidRoundGuardTests : IDisposable
{
    private readonly GameSession _game = new();

    public void Dispose() => _game.Dispose();

    [Theory]
    [InlineData(nameof(EventGame.GameStateChanged))]
    [InlineData(nameof(EventGame.RoundEnd))]
    public void A_save_asked_for_while_the_round_end_is_announced_keeps_the_round_paid_once(string announcement)
    {
        var hub = announcement == nameof(EventGame.RoundEnd) ? EventGame.RoundEnd : EventGame.GameStateChanged;
        void SaveNow(EventParameter param) => EventData.SaveDataRequest.Raise();

        _game.Boot();
        _game.WillDraw("3S 4H 8C JD KS").PressDeal();
        _game.FinishReveal();
        // Added after the deal's reveal, so it hears the draw's announcements. The hub is static
        // and would carry the listener into later tests, hence the finally.
        hub.AddListener(SaveNow);
        try
        {
            _game.WillDraw("AH AC AD AS 9H").PressDeal();
            _game.FinishReveal();
        }
        finally
        {
            hub.RemoveListener(SaveNow);
        }

        // 1000 - 50 for the deal, then four aces at 5 for 1: 950 + 250 = 1200. A second payment
        // would show 1450.
        Assert.Equal(1200L, _game.State.Balance);
        _game.Restart();

        Assert.Equal(GameStates.RoundEnded, GameStateHelper.CurrentGameState);
        Assert.Equal(1200L, _game.State.Balance);
    }

    [Theory]
    [InlineData(-100)]
    [InlineData(0)]
    public void A_saved_bet_of_nothing_or_less_becomes_the_starting_bet_and_the_deal_takes_it(long savedBet)
    {
        _game.Seed(s => s.Bet = savedBet);
        _game.Boot();

        Assert.Equal(50L, _game.State.Bet);
        _game.WillDraw("3S 4H 8C JD KS").PressDeal();

        Assert.Equal(950L, _game.State.Balance);
    }

    [Fact]
    public void A_deal_never_takes_a_bet_below_one_coin()
    {
        _game.Boot();
        _game.State.Bet = -100;

        _game.PressDeal();

        // Subtracting a bet of -100 would lift the balance to 1100.
        Assert.Equal((GameStates.Waiting, 1000L), (GameStateHelper.CurrentGameState, _game.State.Balance));
    }
}
