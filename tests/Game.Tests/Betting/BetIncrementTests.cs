/*
 * Tests how the player changes the bet step on the settings screen. An arrow moves to another
 * table entry and the pad takes typed digits, but both change only the shown choice; Enter on the
 * settings screen writes it to the state, and Escape drops it. Each test boots a session with a
 * known step, opens the settings, acts on the slot, then compares the shown text, the sounds and
 * State.BetIncrement.
 */
using System.Reflection;
using DeucesWild.Data;
using DeucesWild.Game;
using DeucesWild.Tests.Play;
using Engine.Input;
using Engine.Ui;

namespace DeucesWild.Tests.Betting;

/// <summary>The bet step on the settings screen: chosen from the table with the arrows, or typed on the pad.</summary>
public sealed class BetIncrementTests : IDisposable
{
    private const string Slot = "Canvas/Settings/Frame/Panel/BetIncrement";
    private readonly GameSession _game = new();

    public void Dispose() => _game.Dispose();

    /// <summary>
    /// Reads the text on screen, which may differ from State.BetIncrement until the choice is
    /// confirmed.
    /// </summary>
    private string Chosen => _game.Runner.Get<Text>($"{Slot}/Chosen/Value").Value;

    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    public void The_arrows_step_through_the_table_and_ok_commits_and_saves_the_entry(int orientation)
    {
        _game.Boot(orientation, 1000, 50, increment: 250);
        OpenSettings();
        Assert.Equal("250", Chosen);

        _game.Runner.Click($"{Slot}/Increase");
        _game.Runner.PressKey(Key.Right);
        Assert.Equal("1,000", Chosen);
        _game.Runner.Click($"{Slot}/Increase");
        // One sound per press: two moves take 250 to 1,000, the last entry, and the third press is
        // refused there.
        Assert.Equal(["bet_ok", "bet_ok", "bet_no"], _game.BetSounds());

        _game.Runner.PressKey(Key.Enter);
        Assert.Equal(1000L, _game.State.BetIncrement);
        // Read back from the saved file, so the step is shown to be written and not just held in
        // memory.
        Assert.Equal(1000L, _game.LoadSaved<GameStateModel>(Constants.KEY_DATA)!.BetIncrement);
    }

    [Fact]
    public void Reopening_forgets_an_uncommitted_choice_and_opens_on_the_step_in_force_even_off_the_table()
    {
        _game.Boot(1, 1000, 50, increment: 75);
        OpenSettings();
        Assert.Equal("75", Chosen);
        _game.Runner.PressKey(Key.Right);
        Assert.Equal("100", Chosen);
        _game.Runner.PressKey(Key.Escape);

        // Escape dropped the 100, so the screen starts again from the step in force.
        OpenSettings();
        Assert.Equal("75", Chosen);

        // Confirming without touching the step leaves the typed 75 alone.
        _game.Runner.PressKey(Key.Enter);
        Assert.Equal(75L, _game.State.BetIncrement);
    }

    /// <summary>
    /// From 75 the neighbours are 100 and 50. From 20000 nothing larger exists, so Right is refused
    /// and keeps 20,000, while Left drops to the largest entry, 1,000. At 50, the lowest entry,
    /// Left is refused.
    /// </summary>
    [Theory]
    [InlineData(75, Key.Right, "100", "bet_ok")]
    [InlineData(75, Key.Left, "50", "bet_ok")]
    [InlineData(20000, Key.Right, "20,000", "bet_no")]
    [InlineData(20000, Key.Left, "1,000", "bet_ok")]
    [InlineData(50, Key.Left, "50", "bet_no")]
    public void From_a_step_off_the_table_the_arrows_go_to_the_nearest_entry_on_their_side(long increment, Key arrow, string shown, string sound)
    {
        _game.Boot(0, 1000, 50, increment);
        OpenSettings();

        _game.Runner.PressKey(arrow);

        Assert.Equal((shown, sound), (Chosen, string.Join(" ", _game.BetSounds())));
    }

    /// <summary>
    /// Each word is one touch: T and digits types a step on the pad, R and L press an arrow. In "R
    /// R T75 L" the last arrow starts from the typed 75 and gives 50; the entry reached by the two
    /// earlier arrows no longer counts.
    /// </summary>
    [Theory]
    [InlineData("T75 R", 100L)]
    [InlineData("R T75", 75L)]
    [InlineData("R R T75 L", 50L)]
    [InlineData("T75 T300", 300L)]
    public void The_step_touched_last_is_the_one_shown_and_the_one_ok_commits(string touches, long committed)
    {
        _game.Boot(0, 1000, 50, increment: 50);
        OpenSettings();

        foreach (var touch in touches.Split(' '))
        {
            if (touch[0] == 'T')
            {
                _game.Runner.PressKey(Key.T);
                foreach (var digit in touch[1..])
                {
                    // Relies on the digit keys following one another from D0, so '7' becomes D0 +
                    // 7.
                    _game.Runner.PressKey(Key.D0 + (digit - '0'));
                }

                // This Enter only closes the pad with the typed value; the one after the loop
                // commits it.
                _game.Runner.PressKey(Key.Enter);
            }
            else
            {
                _game.Runner.PressKey(touch == "R" ? Key.Right : Key.Left);
            }
        }

        Assert.Equal(NumberFormatOf(committed), Chosen);
        _game.Runner.PressKey(Key.Enter);
        Assert.Equal(committed, _game.State.BetIncrement);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_missing_or_empty_table_shows_the_step_in_force_refuses_both_arrows_and_commits_nothing(bool missing)
    {
        _game.Boot(0, 1000, 50, increment: 250);
        // The field is private and is found by name, so renaming betTable breaks this test at run
        // time and not at compile time.
        var table = typeof(GameCustomBetTableManager).GetField("betTable", BindingFlags.Instance | BindingFlags.NonPublic)!;
        table.SetValue(_game.Runner.Get<GameCustomBetTableManager>("Betting/BetTable"), missing ? null : new BetTableVariable { Table = [] });
        OpenSettings();

        _game.Runner.Click($"{Slot}/Increase");
        _game.Runner.Click($"{Slot}/Decrease");
        _game.Runner.PressKey(Key.Enter);

        Assert.Equal("250", Chosen);
        // Both clicks are refused; neither throws on the null or empty table.
        Assert.Equal(["bet_no", "bet_no"], _game.BetSounds());
        Assert.Equal(250L, _game.State.BetIncrement);
    }

    /// <summary>
    /// Typed steps are kept between 50 and 10000: 20 is raised to 50, 99999 is lowered to 10000,
    /// and 75 stays although it is not in the table.
    /// </summary>
    [Theory]
    [InlineData(1, "20", 50L)]
    [InlineData(0, "75", 75L)]
    [InlineData(1, "99999", 10000L)]
    public void A_typed_step_stays_within_its_limits_and_survives_a_relaunch_as_committed(int orientation, string typed, long step)
    {
        _game.Boot(orientation, 1000, 50);
        OpenSettings();

        _game.Runner.PressKey(Key.T);
        foreach (var digit in typed)
        {
            _game.Runner.PressKey(Key.D0 + (digit - '0'));
        }

        _game.Runner.PressKey(Key.Enter);
        // The limit is applied when the pad closes, so the corrected value is already shown before
        // it is committed.
        Assert.Equal(NumberFormatOf(step), Chosen);
        _game.Runner.PressKey(Key.Enter);
        Assert.Equal(step, _game.State.BetIncrement);

        _game.Restart();
        Assert.Equal(step, _game.State.BetIncrement);

        // The new step drives the bet controls.
        _game.Runner.PressKey(Key.Up);
        // The bet starts at 50 and cannot pass the balance of 1000: a step of 75 gives 125, and a
        // step of 10000 gives 1000.
        Assert.Equal(Math.Min(50L + step, 1000L), _game.State.Bet);
    }

    [Fact]
    public void Closing_the_pad_or_cancelling_the_settings_keeps_the_step()
    {
        _game.Boot(0, 1000, 50, increment: 100);
        OpenSettings();
        _game.Runner.Click($"{Slot}/Chosen");
        _game.Runner.PressKey(Key.D5);
        _game.Runner.PressKey(Key.D0);
        _game.Runner.PressKey(Key.D0);
        // With the pad open, Escape closes only the pad and drops the typed 500; the settings
        // screen stays.
        _game.Runner.PressKey(Key.Escape);
        Assert.Equal("100", Chosen);
        Assert.True(_game.Runner.Find("Canvas/Settings").ActiveSelf);

        _game.Runner.PressKey(Key.T);
        _game.Runner.PressKey(Key.D5);
        _game.Runner.PressKey(Key.D0);
        _game.Runner.PressKey(Key.D0);
        _game.Runner.PressKey(Key.Enter);
        // Here the pad has accepted 500, but Escape now reaches the settings screen and the
        // committed step stays 100.
        _game.Runner.PressKey(Key.Escape);

        Assert.False(_game.Runner.Find("Canvas/Settings").ActiveSelf);
        Assert.Equal(100L, _game.State.BetIncrement);
    }

    /// <summary>
    /// Groups digits by the invariant culture, so 10000 is compared as "10,000" whatever the
    /// machine's locale.
    /// </summary>
    private static string NumberFormatOf(long value) => value.ToString("#,0", System.Globalization.CultureInfo.InvariantCulture);

    // As the settings button does: the test keeps to the slot, whatever lies over the button.
    private void OpenSettings()
    {
        _game.Runner.Find("Canvas/Settings").SetActive(true);
        // Gives the newly active screen a frame before the test reads it or presses a key.
        _game.Runner.Step();
    }
}
