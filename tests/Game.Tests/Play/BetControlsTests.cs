/*
 * Checks when the bet can be changed and how far, by button, key and number pad. Normally the
 * controls work while the game waits for a deal and are shut from the deal until the next new
 * game. With the one-press option on, a finished round leads straight into the next deal, so the
 * controls open there instead, provided coins are left. The tests seed a balance and a bet, play a
 * losing round where one is needed, use a control and then read the state, the buttons and the
 * pad.
 */
using DeucesWild.Game;
using Engine.Input;
using Engine.Ui;

namespace DeucesWild.Tests.Play;

/// <summary>The bet's controls between and during rounds, and the number pads they open.</summary>
public sealed class BetControlsTests : IDisposable
{
    /// <summary>
    /// The order matters: the test of the lowest bet takes the minus button from index 1.
    /// </summary>
    private static readonly string[] BetButtons = ["Canvas/Readouts/Bet", "Canvas/Readouts/Bet/Decrease", "Canvas/Readouts/Bet/Increase"];

    private readonly GameSession _game = new();

    public void Dispose() => _game.Dispose();

    /// <summary>Boots the seeded game, switches "next hand in one press" on and plays a round that pays nothing.</summary>
    private void LoseARoundWithOnePressOn()
    {
        // Callers have to seed the game first, because the seed is read at boot.
        _game.Boot();
        _game.Runner.PressKey(Key.N);
        _game.WillDraw("3S 5H 8C JD KS").PressDeal();
        _game.FinishReveal();
        // Five cards are stacked because nothing is held from the first deal. The final hand has
        // no deuce, pair, straight or flush, so the stake is lost.
        _game.WillDraw("4C 6D 9H 10S QC").PressDeal();
        _game.FinishReveal();
        _game.Runner.Step();
    }

    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    public void The_bet_controls_look_usable_only_between_rounds(int orientation)
    {
        _game.Seed(s => s.Orientation = orientation);
        _game.Boot();
        Assert.All(BetButtons, path => Assert.True(_game.Runner.Get<Button>(path).Interactable, path));

        _game.WillDraw("3S 5H 8C JD KS").PressDeal();
        _game.FinishReveal();
        Assert.All(BetButtons, path => Assert.False(_game.Runner.Get<Button>(path).Interactable, path));
        _game.WillDraw("4C 6D 9H 10S QC").PressDeal();
        _game.FinishReveal();
        _game.Runner.Step();
        Assert.Equal(GameStates.RoundEnded, GameStateHelper.CurrentGameState);
        // Without the one-press option a finished round is still shut, and it takes the next press
        // to open the controls again.
        Assert.All(BetButtons, path => Assert.False(_game.Runner.Get<Button>(path).Interactable, path));

        _game.PressDeal();
        _game.Runner.Step();
        Assert.Equal(GameStates.Waiting, GameStateHelper.CurrentGameState);
        Assert.All(BetButtons, path => Assert.True(_game.Runner.Get<Button>(path).Interactable, path));
    }

    /// <summary>With the next press dealing at once, the finished round is the only moment to set the bet.</summary>
    [Theory]
    [InlineData(0, "Up", 150L)]
    [InlineData(1, "Equals", 150L)]
    [InlineData(0, "Canvas/Readouts/Bet/Increase", 150L)]
    [InlineData(1, "Canvas/Readouts/Bet/Decrease", 50L)]
    [InlineData(0, "B 1 2 0", 120L)]
    [InlineData(1, "Canvas/Readouts/Bet 3 0 0", 300L)]
    public void With_one_press_the_bet_changes_on_a_finished_round_and_the_next_press_deals_it(int orientation, string controls, long bet)
    {
        // The lost round costs 100 of the 1000 coins, so 900 are left when the bet is changed.
        _game.Seed(s => (s.Orientation, s.Balance, s.Bet, s.BetIncrement) = (orientation, 1000, 100, 50));
        LoseARoundWithOnePressOn();
        Assert.Equal(GameStates.RoundEnded, GameStateHelper.CurrentGameState);
        Assert.All(BetButtons, path => Assert.True(_game.Runner.Get<Button>(path).Interactable, path));
        Assert.True(_game.Runner.Find("Canvas/Readouts/Bet/EditHint").ActiveInHierarchy);

        // A row is a list of steps parted by spaces. A part with a slash is a button to click, any
        // other a key, and a digit gets the D of its key name: "B 1 2 0" opens the pad and types
        // 120.
        foreach (var control in controls.Split(' '))
        {
            if (control.Contains('/', StringComparison.Ordinal))
            {
                _game.Runner.Click(control);
            }
            else
            {
                _game.Runner.PressKey(Enum.Parse<Key>(char.IsDigit(control[0]) ? "D" + control : control));
            }
        }

        // Rows that type an amount leave the pad open, and it has to be confirmed before the bet
        // counts. The others never opened it.
        if (_game.Runner.Get<NumpadWindow>("Canvas/Numpad").IsShown)
        {
            _game.Runner.PressKey(Key.Enter);
        }

        Assert.Equal(bet, _game.State.Bet);
        _game.WillDraw("5C 7D 9S JH KC").PressDeal();
        Assert.Equal(GameStates.FirstDraw, GameStateHelper.CurrentGameState);
        // The single press both ends the old round and deals the new one at the changed bet: with
        // a bet of 150, 900 becomes 750.
        Assert.Equal((bet, 900L - bet), (_game.State.Bet, _game.State.Balance));
    }

    /// <summary>A round that lost the last coin leaves nothing to stake: the next press is the game-over screen.</summary>
    [Theory]
    [InlineData(0, "Up")]
    [InlineData(1, "Equals")]
    [InlineData(0, "Down")]
    [InlineData(1, "Canvas/Readouts/Bet/Increase")]
    [InlineData(0, "Canvas/Readouts/Bet/Decrease")]
    [InlineData(1, "B")]
    [InlineData(0, "Canvas/Readouts/Bet")]
    public void With_one_press_a_round_that_lost_the_last_coin_shuts_the_bet_controls(int orientation, string control)
    {
        // Balance and bet are both 100, so the one lost round takes the last coin.
        _game.Seed(s => (s.Orientation, s.Balance, s.Bet, s.BetIncrement) = (orientation, 100, 100, 50));
        LoseARoundWithOnePressOn();
        Assert.Equal((GameStates.RoundEnded, 0L), (GameStateHelper.CurrentGameState, _game.State.Balance));
        Assert.All(BetButtons, path => Assert.False(_game.Runner.Get<Button>(path).Interactable, path));
        Assert.False(_game.Runner.Find("Canvas/Readouts/Bet/EditHint").ActiveInHierarchy);

        if (control.Contains('/', StringComparison.Ordinal))
        {
            _game.Runner.Click(control);
        }
        else
        {
            _game.Runner.PressKey(Enum.Parse<Key>(control));
        }

        // One more step gives the pad time to open, so that its absence means something.
        _game.Runner.Step();
        Assert.False(_game.Runner.Get<NumpadWindow>("Canvas/Numpad").IsShown);
        // The shut controls leave the bet as it was, although the balance no longer covers it.
        Assert.Equal(100L, _game.State.Bet);

        _game.PressDeal();
        _game.Runner.Step();
        Assert.True(_game.Runner.Find("Canvas/GameOver").ActiveSelf);
    }

    /// <summary>
    /// The lowest bet is 10, or the whole balance when that is smaller: with 5 coins the range
    /// shrinks to 5 – 5 and the minus button is grey from the start.
    /// </summary>
    [Theory]
    [InlineData(0, 1000, 120, "10 – 1,000", 10L)]
    [InlineData(1, 30, 30, "10 – 30", 10L)]
    [InlineData(0, 5, 5, "5 – 5", 5L)]
    public void Down_and_the_pad_share_one_lowest_bet_and_minus_is_greyed_at_it(int orientation, long balance, long bet, string range, long lowest)
    {
        _game.Seed(s => (s.Orientation, s.Balance, s.Bet, s.BetIncrement) = (orientation, balance, bet, 50));
        _game.Boot();
        var minus = _game.Runner.Get<Button>(BetButtons[1]);
        // Stops when the button greys out. The limit of ten presses turns a button that stays
        // active into a failed check instead of an endless loop.
        for (var presses = 0; presses < 10 && minus.Interactable; presses++)
        {
            _game.Runner.PressKey(Key.Down);
        }

        Assert.Equal(lowest, _game.State.Bet);
        Assert.False(minus.Interactable);

        _game.Runner.PressKey(Key.B);
        _game.Runner.Step();
        Assert.Equal(range, _game.Runner.Get<Text>("Canvas/Numpad/Window/Panel/Range").Value);
        // One coin is below the lowest bet in all three rows, so confirming it must end at the
        // lowest bet.
        _game.Runner.PressKey(Key.D1);
        _game.Runner.PressKey(Key.Enter);
        Assert.Equal(lowest, _game.State.Bet);
    }

    [Fact]
    public void The_bet_pad_names_what_is_typed_and_its_range()
    {
        _game.Seed(s => s.Balance = 1000);
        _game.Boot();
        _game.Runner.PressKey(Key.B);
        _game.Runner.Step();

        Assert.True(_game.Runner.Get<NumpadWindow>("Canvas/Numpad").IsShown);
        Assert.Equal("BET", _game.Runner.Get<Text>("Canvas/Numpad/Window/Panel/Title").Value);
        // The upper end is the balance, since a single hand may stake all of it.
        Assert.Equal("10 – 1,000", _game.Runner.Get<Text>("Canvas/Numpad/Window/Panel/Range").Value);
    }
}
