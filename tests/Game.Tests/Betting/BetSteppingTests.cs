/*
 * Drives the bet controls and their keys in a booted game and reads back the bet, the sounds and
 * the readout. The first tests take single steps and their bounds: the lowest bet, the limit, and
 * the balance shared among the hands. The later ones hold a control or key, which steps once on
 * the press and again after each interval, and end the hold in different ways. Time advances only
 * through the runner, so the number of repeats is exact.
 */
using DeucesWild.Game;
using DeucesWild.Tests.Play;
using Engine.Audio;
using Engine.Input;

namespace DeucesWild.Tests.Betting;

public sealed class BetSteppingTests : IDisposable
{
    private readonly GameSession _game = new();

    public void Dispose() => _game.Dispose();

    /// <summary>
    /// Up from 480 by 50 stops at the limit of 500, and up from 400 by 250 stops at the balance of
    /// 600. With a limit of 500 below that balance, the same step is refused and 400 stays. Down
    /// from 50 or 30 stops at 10, while a bet already below 10, such as 5 or 3, is not raised to
    /// it.
    /// </summary>
    [Theory]
    [InlineData(1, 100, 50, 1000, 500, true, 150, "bet_ok")]
    [InlineData(0, 480, 50, 1000, 500, true, 500, "bet_ok")]
    [InlineData(1, 500, 50, 1000, 500, true, 500, "")]
    [InlineData(0, 400, 250, 600, 1000, true, 600, "bet_ok")]
    [InlineData(1, 600, 250, 600, 1000, true, 600, "")]
    [InlineData(0, 400, 250, 600, 500, true, 400, "")]
    [InlineData(1, 400, 50, 300, 1000, true, 400, "")]
    [InlineData(0, 120, 50, 1000, 1000, false, 70, "bet_ok")]
    [InlineData(1, 70, 50, 1000, 1000, false, 20, "bet_ok")]
    [InlineData(0, 50, 50, 1000, 1000, false, 10, "bet_ok")]
    [InlineData(1, 30, 50, 1000, 1000, false, 10, "bet_ok")]
    [InlineData(0, 10, 50, 1000, 1000, false, 10, "")]
    [InlineData(1, 5, 50, 5, 1000, false, 5, "")]
    [InlineData(0, 3, 50, 1000, 1000, false, 3, "")]
    public void A_click_steps_the_bet_within_balance_and_limit(int orientation, long bet, long step, long balance, long limit, bool up, long expected, string sound)
    {
        // The balance is written after the boot: a start-up lowers a bet above the balance.
        _game.Boot(orientation, 1000, 50, step);
        // Set after the boot and before the event below, so the controls are judged against this
        // limit.
        _game.SetMaximumBet(limit);
        (_game.State.Balance, _game.State.Bet) = (balance, bet);
        // Writing the state directly tells nobody, so the event announces the new bet and the
        // frame after it lets the controls settle before the click.
        DeucesWild.Events.EventCoins.CoinsBetChanged.Raise();
        _game.Runner.Step();

        // At the lowest bet the lowering control is greyed, and the raising one where a step up would be
        // refused, so a click on either is not even a refusal. Up never lowers a bet above the balance.
        _game.Runner.Click(up ? BetTable.Increase : BetTable.Decrease);

        Assert.Equal(expected, _game.State.Bet);
        // An empty sound in a case stands for silence: neither a step nor a refusal is heard.
        Assert.Equal(sound.Length == 0 ? [] : [sound], _game.BetSounds());
        Assert.Equal(_game.State.Bet.ToString("#,0", System.Globalization.CultureInfo.InvariantCulture), _game.Runner.Get<Engine.Ui.Text>("Canvas/Readouts/Bet/Value").Value);
    }

    /// <summary>
    /// The bound is the balance divided by the hands, rounded down: 400 over 10 hands gives 40, so
    /// 30 goes to 40 and not to 80, and 1000 over 3 gives 333. Where the bet is already above its
    /// share, as 100 is above 40, it stays.
    /// </summary>
    [Theory]
    [InlineData(10, 30, 400, 40, "bet_ok")]
    [InlineData(10, 40, 400, 40, "")]
    [InlineData(3, 300, 1000, 333, "bet_ok")]
    [InlineData(5, 100, 10_000, 150, "bet_ok")]
    [InlineData(10, 10, 50, 10, "")]
    [InlineData(3, 25, 25, 25, "")]
    [InlineData(10, 100, 400, 100, "")]
    public void Up_on_several_hands_stops_at_what_the_balance_covers_on_each(int hands, long bet, long balance, long expected, string sound)
    {
        _game.Seed(s => (s.Balance, s.Bet, s.BetIncrement, s.Hands) = (1000, 50, 50, hands));
        _game.Boot();
        (_game.State.Balance, _game.State.Bet) = (balance, bet);
        DeucesWild.Events.EventCoins.CoinsBetChanged.Raise();
        _game.Runner.Step();

        _game.Runner.Click(BetTable.Increase);

        Assert.Equal(expected, _game.State.Bet);
        Assert.Equal(sound.Length == 0 ? [] : [sound], _game.BetSounds());
    }

    /// <summary>+ is greyed wherever a step up would be refused, as − is at the lowest bet; Up never lowers the bet.</summary>
    [Theory]
    [InlineData(1, 1000, 950, false)]
    [InlineData(1, 1000, 1000, true)]
    [InlineData(3, 25, 25, true)]
    [InlineData(3, 25, 10, true)]
    [InlineData(3, 300, 90, false)]
    [InlineData(3, 300, 100, true)]
    [InlineData(1, 500_000, 100_000, true)]
    public void Plus_is_greyed_where_up_would_be_refused_and_up_never_lowers_the_bet(int hands, long balance, long bet, bool greyed)
    {
        // No single bet here exceeds the balance, so it can be seeded and survives the start-up.
        // With 300 on 3 hands the bound is 100: 90 can still rise, 100 cannot. A bet of 100,000 is
        // greyed with 500,000 in hand, so there it is not the balance that stops it.
        _game.Seed(s => (s.Balance, s.Bet, s.BetIncrement, s.Hands) = (balance, bet, 50, hands));
        _game.Boot();
        Assert.Equal(!greyed, _game.Runner.Get<Engine.Ui.Button>(BetTable.Increase).Interactable);

        // The key goes past the greyed button, so the refusal is tested apart from the control.
        _game.Runner.PressKey(Key.Up);

        Assert.True(_game.State.Bet >= bet, $"Up lowered the bet to {_game.State.Bet}");
        // Checked both ways: a greyed control means the bet stays, and an enabled one means it
        // really moves.
        Assert.Equal(greyed, _game.State.Bet == bet);
        Assert.Equal(greyed ? [] : ["bet_ok"], _game.BetSounds());
    }

    [Fact]
    public void Outside_waiting_the_controls_are_silent_and_change_nothing()
    {
        _game.Boot(1, 1000, 100);
        _game.WillDraw("3S 4H 8C JD KS").PressDeal();

        // The three attempts fall in different parts of the round: while the deal is revealed,
        // before the draw, and after the round has ended.
        _game.Runner.Click(BetTable.Increase);
        _game.FinishReveal();
        _game.Runner.Click(BetTable.Decrease);
        _game.WillDraw("5S 7H 9C 10D QS").PressDeal();
        _game.FinishReveal();
        Assert.Equal(GameStates.RoundEnded, GameStateHelper.CurrentGameState);
        _game.Runner.PressKey(Key.Up);

        Assert.Equal(100L, _game.State.Bet);
        Assert.Empty(_game.BetSounds());
    }

    [Fact]
    public void With_sound_off_the_steps_still_change_the_bet()
    {
        _game.Boot(0, 1000, 100);
        // Volume zero must silence the steps without blocking them: 100 goes to 150 by the click
        // and to 200 by the key.
        AudioListener.Volume = 0f;

        _game.Runner.Click(BetTable.Increase);
        _game.Runner.PressKey(Key.Up);

        Assert.Equal(200L, _game.State.Bet);
        Assert.Empty(_game.BetSounds());
    }

    /// <summary>
    /// The last number is the sign of the step: from 200 the bet goes to 250 or to 150.
    /// </summary>
    [Theory]
    [InlineData(Key.Up, 1)]
    [InlineData(Key.Equals, 1)]
    [InlineData(Key.KeypadPlus, 1)]
    [InlineData(Key.Down, -1)]
    [InlineData(Key.Minus, -1)]
    [InlineData(Key.KeypadMinus, -1)]
    public void The_arrow_and_sign_keys_step_like_the_controls(Key key, int direction)
    {
        _game.Boot(1, 1000, 200);

        _game.Runner.PressKey(key);

        Assert.Equal(200L + (direction * 50), _game.State.Bet);
    }

    [Theory]
    [InlineData(1)]
    [InlineData(0)]
    public void A_held_control_steps_at_once_then_once_per_interval_until_released(int orientation)
    {
        _game.Boot(orientation, 5000, 100);
        // Read from the game, so the test follows the repeat rate instead of fixing one.
        var interval = _game.Interval();

        _game.Runner.Press(BetTable.Increase);
        Assert.Equal(150L, _game.State.Bet);

        _game.Runner.RunSeconds(interval * 3);
        // The press gave 150 and three intervals give three more steps of 50, which makes the four
        // sounds counted at the end.
        Assert.Equal(300L, _game.State.Bet);

        _game.Runner.Release();
        // Longer than the hold itself, so a repeat that outlived the release would show.
        _game.Runner.RunSeconds(interval * 4);
        Assert.Equal(300L, _game.State.Bet);
        Assert.Equal(Enumerable.Repeat("bet_ok", 4), _game.BetSounds());
    }

    [Fact]
    public void A_held_key_repeats_from_its_own_press_and_release()
    {
        _game.Boot(1, 5000, 1000);
        var interval = _game.Interval();

        _game.Runner.HoldKey(Key.Down);
        _game.Runner.RunSeconds(interval * 2);
        _game.Runner.ReleaseKey(Key.Down);
        _game.Runner.RunSeconds(interval * 3);

        // One step on the press and two repeats: 1000 less 3 times 50.
        Assert.Equal(850L, _game.State.Bet);
    }

    [Fact]
    public void A_held_control_at_its_limit_sounds_the_refusal_at_every_interval()
    {
        _game.Boot(1, 1000, 950);
        var interval = _game.Interval();

        _game.Runner.Press(BetTable.Increase);
        _game.Runner.RunSeconds(interval * 2);
        _game.Runner.Release();

        Assert.Equal(1000L, _game.State.Bet);
        // The press reaches the balance of 1000; both repeats are then refused, and the hold goes
        // on sounding instead of ending there.
        Assert.Equal(["bet_ok", "bet_no", "bet_no"], _game.BetSounds());
    }

    [Fact]
    public void Pressing_the_other_direction_ends_the_first_repeat_and_its_release_does_not_restart_it()
    {
        _game.Boot(0, 5000, 1000);
        var interval = _game.Interval();

        _game.Runner.Press(BetTable.Increase);
        _game.Runner.HoldKey(Key.Down);
        // Up to 1050 on the press, then back to 1000 by the key.
        Assert.Equal(1000L, _game.State.Bet);
        _game.Runner.RunSeconds(interval);
        // Only the downward repeat runs. Were both alive, their steps would cancel out and the bet
        // would still be 1000.
        Assert.Equal(950L, _game.State.Bet);

        _game.Runner.ReleaseKey(Key.Down);
        // The pointer is still down on the raising control here, yet its repeat must not resume.
        _game.Runner.RunSeconds(interval * 3);

        Assert.Equal(950L, _game.State.Bet);
    }

    [Fact]
    public void A_release_away_from_the_control_ends_the_repeat()
    {
        _game.Boot(1, 5000, 100);
        var interval = _game.Interval();

        _game.Runner.Press(BetTable.Increase);
        // The pointer is moved off the control before the button is released, so the control
        // itself is not under the release.
        _game.Runner.Input.MoveTo(10, 10);
        _game.Runner.Step();
        _game.Runner.Release();
        _game.Runner.RunSeconds(interval * 3);

        Assert.Equal(150L, _game.State.Bet);
    }

    /// <summary>
    /// A key held while only the pointer leaves is missing here because that hold goes on, as the
    /// next test shows.
    /// </summary>
    [Theory]
    [InlineData(false, false)]
    [InlineData(true, false)]
    [InlineData(false, true)]
    public void Losing_the_focus_or_the_pointer_ends_a_held_press(bool byKey, bool pointerLeaves)
    {
        _game.Boot(1, 5000, 100);
        var interval = _game.Interval();
        if (byKey)
        {
            _game.Runner.HoldKey(Key.Up);
        }
        else
        {
            _game.Runner.Press(BetTable.Increase);
        }

        if (pointerLeaves)
        {
            _game.Runner.Input.LeaveWindow();
        }
        else
        {
            _game.Runner.Input.LoseFocus();
        }

        _game.Runner.Step();
        _game.Runner.RunSeconds(interval * 3);
        // Only the step of the press itself counted, although neither the key nor the button was
        // released.
        Assert.Equal(150L, _game.State.Bet);

        // The late release and a fresh press behave as usual.
        _game.Runner.Input.KeyUp(Key.Up).Up();
        _game.Runner.Step();
        _game.Runner.PressKey(Key.Up);
        // One step more and not several: the old hold has left nothing behind that repeats.
        Assert.Equal(200L, _game.State.Bet);
    }

    [Fact]
    public void A_held_key_keeps_repeating_when_only_the_pointer_leaves_the_window()
    {
        _game.Boot(0, 5000, 100);
        var interval = _game.Interval();

        _game.Runner.HoldKey(Key.Up);
        _game.Runner.Input.LeaveWindow();
        _game.Runner.Step();
        _game.Runner.RunSeconds(interval * 2);
        _game.Runner.ReleaseKey(Key.Up);

        // The press and two repeats: 100 plus 3 times 50. Leaving the window ends a hold by
        // pointer only.
        Assert.Equal(250L, _game.State.Bet);
    }

    [Fact]
    public void A_window_opening_over_a_held_control_ends_its_repeat()
    {
        _game.Boot(0, 5000, 100);
        var interval = _game.Interval();

        _game.Runner.HoldKey(Key.Up);
        // The confirmation is switched on directly while the key stays down, so the opening window
        // is the only thing that can end the hold.
        _game.Runner.Find("Canvas/ResetConfirm").SetActive(true);
        _game.Runner.Step();
        _game.Runner.RunSeconds(interval * 3);

        // Just the first step of 50 was made; none of the three intervals added another.
        Assert.Equal(150L, _game.State.Bet);
    }
}
