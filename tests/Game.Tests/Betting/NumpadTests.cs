/*
 * Drives the number pad through a headless game session. A test boots the game with an
 * orientation, a balance and a bet, opens the pad by a click or a key, then sends it clicks or key
 * presses. It reads the entry text while the pad is open, submits or cancels, and compares the bet
 * or other target value with what was typed. The order matters: an entry reaches the game state
 * only on submission, so the bet is checked after OK or Enter.
 */
using DeucesWild.Tests.Play;
using Engine.Input;
using Engine.Ui;

namespace DeucesWild.Tests.Betting;

/// <summary>The number pad as the custom bet opens it (its minimum 10, its maximum the balance).</summary>
public sealed class NumpadTests : IDisposable
{
    /// <summary>
    /// xUnit creates the class anew for each case, so every orientation and key sequence starts
    /// from its own session.
    /// </summary>
    private readonly GameSession _game = new();

    public void Dispose() => _game.Dispose();

    /// <summary>
    /// This is the displayed text, so expected values carry group separators, as in "5,000".
    /// </summary>
    private string Entry => _game.Runner.Get<Text>(BetTable.PadValue).Value;

    private bool PadOpen => _game.Runner.Find(BetTable.Pad).ActiveInHierarchy;

    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    public void The_title_the_range_and_every_key_sit_inside_the_pads_panel(int orientation)
    {
        _game.Boot(orientation, 5000, 50);
        _game.Runner.Click(BetTable.Readout);

        var panel = UiTree.CanvasRect(_game.Runner.Find($"{BetTable.Pad}/Panel"));
        // Only direct children are measured, and the strict comparisons let a child touch the
        // panel's edge. Collecting names makes a failure say which keys stick out.
        var outside = _game.Runner.Find($"{BetTable.Pad}/Panel").Children
            .Where(c => UiTree.CanvasRect(c) is var r && (r.X < panel.X || r.Y < panel.Y || r.Right > panel.Right || r.Bottom > panel.Bottom))
            .Select(c => c.Name);
        Assert.Empty(outside);
        Assert.Equal(("BET", "10 – 5,000"), (_game.Runner.Get<Text>($"{BetTable.Pad}/Panel/Title").Value, _game.Runner.Get<Text>($"{BetTable.Pad}/Panel/Range").Value));
    }

    /// <summary>
    /// Shown text and submitted bet differ below the minimum: "0 0 7" shows 7, but OK raises it to
    /// 10. Above the maximum the entry itself is capped, so 9999 shows 5,000. A digit after Min or
    /// Max starts a new number ("Max 7" gives 7), while Del edits the value in place: 50 becomes 5,
    /// and the 3 then appends to make 53.
    /// </summary>
    [Theory]
    [InlineData(0, "0 0 7", "7", 10L)]
    [InlineData(1, "9 9 9 9", "5,000", 5000L)]
    [InlineData(0, "7 Del", "0", 10L)]
    [InlineData(1, "Del Del", "0", 10L)]
    [InlineData(0, "1 2 Del 5", "15", 15L)]
    [InlineData(1, "Max Del", "500", 500L)]
    [InlineData(0, "4 Min", "10", 10L)]
    [InlineData(1, "Max 7", "7", 10L)]
    [InlineData(0, "Min 2 5", "25", 25L)]
    [InlineData(1, "Del 3", "53", 53L)]
    public void Clicked_keys_stay_within_zero_and_the_maximum_and_ok_submits_within_the_range(int orientation, string keys, string shown, long bet)
    {
        _game.Boot(orientation, 5000, 50);
        _game.Runner.Click(BetTable.Readout);
        Assert.True(PadOpen);
        Assert.Equal("50", Entry);

        foreach (var key in keys.Split(' '))
        {
            // The case data shortens only the delete key; every other token is already the name of
            // a child of the panel.
            _game.Runner.Click($"{BetTable.Pad}/Panel/{key switch { "Del" => "Delete", var k => k }}");
        }

        Assert.Equal(shown, Entry);
        _game.Runner.Click($"{BetTable.Pad}/Panel/OK");
        Assert.False(PadOpen);
        Assert.Equal(bet, _game.State.Bet);
        Assert.Equal(NumberText(bet), _game.Runner.Get<Text>("Canvas/Readouts/Bet/Value").Value);
    }

    [Fact]
    public void The_keyboard_types_deletes_submits_and_closes()
    {
        _game.Boot(1, 5000, 50);

        _game.Runner.PressKey(Key.B);
        Assert.True(PadOpen);
        // Mixes the digit row with the keypad, as both must feed the same entry: 1, 12, 123, back
        // to 12, then 125.
        foreach (var key in new[] { Key.D1, Key.Keypad2, Key.D3, Key.Backspace, Key.Keypad5 })
        {
            _game.Runner.PressKey(key);
        }

        Assert.Equal("125", Entry);
        _game.Runner.PressKey(Key.Enter);
        Assert.Equal((false, 125L), (PadOpen, _game.State.Bet));

        // Escape leaves the bet as it was, whatever was typed.
        _game.Runner.PressKey(Key.B);
        _game.Runner.PressKey(Key.D4);
        _game.Runner.PressKey(Key.Escape);
        Assert.Equal((false, 125L), (PadOpen, _game.State.Bet));

        // 7 lies below the minimum of 10, so the keypad's Enter submits 10, just as a click on OK
        // would.
        _game.Runner.PressKey(Key.B);
        _game.Runner.PressKey(Key.D7);
        _game.Runner.PressKey(Key.KeypadEnter);
        Assert.Equal(10L, _game.State.Bet);
    }

    [Fact]
    public void While_the_pad_is_open_the_deal_and_the_bet_keys_underneath_do_nothing()
    {
        _game.Boot(0, 5000, 50);
        _game.Runner.PressKey(Key.B);

        // Up moves the pad's focus from OK to MAX and Space presses it: the pad's keys, not the table's.
        _game.Runner.PressKey(Key.Up);
        _game.Runner.PressKey(Key.Space);
        Assert.True(PadOpen);
        Assert.Equal("5,000", Entry);
        Assert.Equal(DeucesWild.Game.GameStates.Waiting, DeucesWild.Game.GameStateHelper.CurrentGameState);
        // MAX changes the entry alone; the bet stays at 50 until something submits it.
        Assert.Equal((50L, 5000L), (_game.State.Bet, _game.State.Balance));

        // Escape drops the 5,000, so the pad reopens on 50 and the digits 2 and 0 replace that
        // with 20.
        _game.Runner.PressKey(Key.Escape);
        _game.Runner.PressKey(Key.B);
        _game.Runner.PressKey(Key.D2);
        _game.Runner.PressKey(Key.D0);
        _game.Runner.PressKey(Key.Enter);

        // The Enter that submits the pad must not also start a round: the state is still waiting
        // and the balance untouched.
        Assert.Equal(DeucesWild.Game.GameStates.Waiting, DeucesWild.Game.GameStateHelper.CurrentGameState);
        Assert.Equal((20L, 5000L), (_game.State.Bet, _game.State.Balance));
    }

    /// <summary>Each pad opens on the value in force; typing replaces it: the first digit starts the number, the next ones append.</summary>
    [Theory]
    [InlineData("bet", 0, "50")]
    [InlineData("bet", 1, "50")]
    [InlineData("bet step", 0, "250")]
    [InlineData("bet step", 1, "250")]
    [InlineData("pay", 0, "800")]
    [InlineData("pay", 1, "800")]
    public void Every_pad_opens_on_the_value_in_force_and_typing_replaces_it(string pad, int orientation, string opening)
    {
        // The increment of 250 is what the bet step pad opens on; it differs from the bet of 50,
        // so a pad showing the wrong value is noticed.
        _game.Boot(orientation, 5000, 50, increment: 250);
        switch (pad)
        {
            case "bet":
                _game.Runner.PressKey(Key.B);
                break;
            case "bet step":
                _game.Runner.PressKey(Key.S);
                _game.Runner.PressKey(Key.T);
                break;
            default:
                _game.Runner.PressKey(Key.S);
                _game.Runner.PressKey(Key.P);
                _game.Runner.Click("Canvas/PayTables/Frame/Panel/Pays/Pay0");
                break;
        }

        Assert.True(PadOpen);
        Assert.Equal(opening, Entry);
        // The opening value must vanish on the first digit: a bet pad that appended would show 501
        // here instead of 1.
        _game.Runner.PressKey(Key.D1);
        Assert.Equal("1", Entry);
        _game.Runner.PressKey(Key.D5);
        _game.Runner.PressKey(Key.D0);
        Assert.Equal("150", Entry);
        _game.Runner.PressKey(Key.Enter);

        Assert.False(PadOpen);
        // Each pad writes to a different place, so the result is read from the owner of the value:
        // the game state, the bet table or the first custom pay.
        var typed = pad switch
        {
            "bet" => _game.State.Bet,
            "bet step" => _game.Runner.Get<DeucesWild.Game.GameCustomBetTableManager>("Betting/BetTable").ShownStep,
            _ => _game.Runner.Get<DeucesWild.Settings.PayTableScreen>("Canvas/PayTables").CustomPays[0],
        };
        Assert.Equal(150L, typed);
    }

    [Fact]
    public void A_digit_past_the_largest_32_bit_number_caps_the_entry_at_the_maximum()
    {
        // The balance exceeds int.MaxValue, so the cap seen below comes from the 32-bit limit and
        // not from the balance.
        _game.Boot(0, 3_000_000_000, 50);
        _game.Runner.PressKey(Key.B);

        foreach (var digit in "214748364")
        {
            // Adding an offset to D0 relies on the digit keys having consecutive values in the Key
            // enum.
            _game.Runner.PressKey(Key.D0 + (digit - '0'));
        }

        Assert.Equal("214,748,364", Entry);
        // Appending 8 makes 2,147,483,648, one more than int.MaxValue; the entry must stop at the
        // limit and not wrap to a negative number.
        _game.Runner.PressKey(Key.D8);
        Assert.Equal("2,147,483,647", Entry);

        _game.Runner.PressKey(Key.Enter);
        Assert.Equal(int.MaxValue, _game.State.Bet);
    }

    /// <summary>
    /// The invariant culture keeps the comma as separator whatever the machine's settings; 5000
    /// gives "5,000" and 0 gives "0".
    /// </summary>
    private static string NumberText(long value) => value.ToString("#,0", System.Globalization.CultureInfo.InvariantCulture);
}
