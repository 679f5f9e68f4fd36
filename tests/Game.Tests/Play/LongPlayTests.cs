/*
 * Plays 200 rounds with random holds and keeps its own account of the money beside the game's.
 * Three presses of Deal make a round: the first takes the bet and deals, the second replaces the
 * cards not held and pays, and the third returns to waiting. The running sum of expected wins is
 * compared at the end with the live state, the saved statistics and the state after a restart.
 */
using DeucesWild.Cards;
using DeucesWild.Data;
using DeucesWild.Game;
using Engine.Input;

namespace DeucesWild.Tests.Play;

/// <summary>Many rounds of random play through the real game: the books must balance at every step.</summary>
public sealed class LongPlayTests : IDisposable
{
    private static readonly Key[] CardKeys = [Key.D1, Key.D2, Key.D3, Key.D4, Key.D5];

    private readonly GameSession _game = new();

    public void Dispose() => _game.Dispose();

    [Fact]
    public void Two_hundred_random_rounds_pay_by_the_table_never_repeat_a_card_and_are_all_counted()
    {
        // The balance outlasts 200 losing bets of 50, which come to 10,000. Instant flips let the
        // state be checked straight after each press.
        _game.Seed(s => (s.Balance, s.FlipSpeed) = (100_000, (int)CardFlipSpeed.Instant));
        _game.Boot();
        // The fixed seed makes the choice of holds the same on every run.
        var choices = new Random(11);
        var payouts = _game.Runner.Runtime.Assets.GetData<PayTableVariable>("PayTable");
        var paid = 0L;
        const int Rounds = 200;

        for (var round = 1; round <= Rounds; round++)
        {
            var before = _game.State.Balance;
            _game.PressDeal();
            Assert.Equal((GameStates.FirstDraw, before - 50), (GameStateHelper.CurrentGameState, _game.State.Balance));

            foreach (var key in CardKeys.Where(_ => choices.Next(2) == 0))
            {
                _game.Runner.PressKey(key);
            }

            // The held cards are noted before the second draw changes the table; 0 marks a place
            // that was not held.
            var kept = _game.Cards.Select(c => c.IsHeld ? c.CardDisplayProfile!.CardID : 0).ToArray();
            _game.PressDeal();

            Assert.Equal(GameStates.RoundEnded, GameStateHelper.CurrentGameState);
            var table = _game.Cards.Select(c => c.CardDisplayProfile!).ToArray();
            // The held cards must still be there, in the same order.
            Assert.Equal(kept.Where(id => id != 0), table.Select(c => c.CardID).Where(kept.Contains));
            var history = _game.State.CardHistory!.Split(',');
            Assert.Equal(history.Length, history.Distinct().Count());
            // Five cards are dealt and one more comes for each card not held: with two held, 5 + 3
            // = 8 entries.
            Assert.Equal(10 - kept.Count(id => id != 0), history.Length);

            var expected = HandPay.Of(payouts, new CardEvaluator(table).EvaluateHand(), 50);
            Assert.Equal(expected, _game.State.Winnings);
            Assert.Equal(before - 50 + expected, _game.State.Balance);
            paid += expected;

            _game.PressDeal();
            Assert.Equal(GameStates.Waiting, GameStateHelper.CurrentGameState);
        }

        Assert.Equal(100_000 - (50L * Rounds) + paid, _game.State.Balance);
        Assert.Equal((Rounds, paid), (_game.State.Rounds, _game.State.TotalWinnings));
        var stats = _game.LoadSaved<StatsModel>(Constants.KEY_STATS)!;
        Assert.Equal((Rounds, 50L * Rounds, paid), (stats.AllTimeRounds, stats.AllTimeBet, stats.AllTimeWinnings));

        _game.Restart();
        Assert.Equal((100_000 - (50L * Rounds) + paid, Rounds), (_game.State.Balance, _game.State.Rounds));
    }
}
