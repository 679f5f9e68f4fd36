/*
 * Plays the custom bet through the booted game scene: the number pad is opened and typed into with
 * clicks and keys, and the resulting bet is read from the game state. The clamp tests lower or
 * raise the balance only after booting, so the limits have to follow the current balance. Type is
 * the shared path from readout to submitted bet, and it works only while the game is waiting,
 * since it asserts that the pad opened.
 */
using DeucesWild.Game;
using DeucesWild.Tests.Play;
using Engine.Input;

namespace DeucesWild.Tests.Betting;

public sealed class CustomBetTests : IDisposable
{
    private readonly GameSession _game = new();

    public void Dispose() => _game.Dispose();

    private bool HintShown => _game.Runner.Find("Canvas/Readouts/Bet/EditHint").ActiveInHierarchy;

    private bool PadOpen => _game.Runner.Find(BetTable.Pad).ActiveInHierarchy;

    /// <summary>
    /// With a balance of 800, typing 5000 gives 800 and typing 3 gives the minimum of 10. A balance
    /// of 5 lies below that minimum, and then the balance wins. A balance of 3,000,000,000 still
    /// stops at the largest 32-bit number.
    /// </summary>
    [Theory]
    [InlineData(1, 800, "5000", 800L)]
    [InlineData(0, 800, "3", 10L)]
    [InlineData(1, 5, "7", 5L)]
    [InlineData(0, 3_000_000_000, "9999999999", 2_147_483_647L)]
    [InlineData(1, 3_000_000_000, "1500", 1500L)]
    public void A_typed_bet_is_kept_within_the_minimum_and_the_balance(int orientation, long balance, string typed, long bet)
    {
        _game.Boot(orientation, 1000, 50);
        _game.State.Balance = balance;

        Type(typed);

        Assert.Equal(bet, _game.State.Bet);
        Assert.Empty(_game.BetSounds());
    }

    /// <summary>
    /// The balance is divided by the hands and rounded down: 1000 over 3 hands covers 333 each. A
    /// balance of 50 over 10 hands covers only 5 each, yet the bet comes out at the minimum of 10.
    /// </summary>
    [Theory]
    [InlineData(10, 400, "9999", 40L)]
    [InlineData(3, 1000, "500", 333L)]
    [InlineData(5, 1000, "120", 120L)]
    [InlineData(10, 50, "30", 10L)]
    [InlineData(10, 50, "3", 10L)]
    [InlineData(10, 3_000_000_000, "9999999999", 300_000_000L)]
    public void A_typed_bet_on_several_hands_is_kept_to_what_the_balance_covers_on_each(int hands, long balance, string typed, long bet)
    {
        _game.Seed(s => (s.Balance, s.Bet, s.Hands) = (1000, 50, hands));
        _game.Boot();
        _game.State.Balance = balance;

        Type(typed);

        Assert.Equal(bet, _game.State.Bet);
        Assert.Empty(_game.BetSounds());
    }

    [Fact]
    public void The_edit_hint_and_the_pad_belong_to_waiting_only()
    {
        _game.Boot(1, 1000, 50);
        Assert.True(HintShown);

        _game.WillDraw("3S 4H 8C JD KS").PressDeal();
        Assert.False(HintShown);
        // The click comes before the reveal is finished and the key after it; neither may open the
        // pad.
        _game.Runner.Click(BetTable.Readout);
        _game.FinishReveal();
        _game.Runner.PressKey(Key.B);
        Assert.False(PadOpen);

        _game.WillDraw("5S 7H 9C 10D QS").PressDeal();
        _game.FinishReveal();
        Assert.Equal(GameStates.RoundEnded, GameStateHelper.CurrentGameState);
        Assert.False(HintShown);
        _game.Runner.Click(BetTable.Readout);
        Assert.False(PadOpen);

        // After a finished round this press returns the table to waiting instead of dealing, so
        // the hint is back and a bet can be typed.
        _game.PressDeal();
        Assert.True(HintShown);
        Type("20");
        Assert.Equal(20L, _game.State.Bet);
    }

    [Fact]
    public void A_bet_typed_and_then_dealt_survives_a_relaunch()
    {
        _game.Boot(0, 1000, 50);
        Type("120");

        _game.WillDraw("3S 4H 8C JD KS").PressDeal();
        _game.Restart();

        // The deal had already taken the bet, 1000 - 120 = 880, and both values must come back
        // from the save made in mid-round.
        Assert.Equal((120L, 880L), (_game.State.Bet, _game.State.Balance));
    }

    private void Type(string digits)
    {
        _game.Runner.Click(BetTable.Readout);
        Assert.True(PadOpen);
        foreach (var digit in digits)
        {
            // Relies on the digit keys being consecutive in Key: '7' - '0' is 7, which leads from
            // D0 to D7.
            _game.Runner.PressKey(Key.D0 + (digit - '0'));
        }

        _game.Runner.PressKey(Key.Enter);
        Assert.False(PadOpen);
    }
}
