/*
 * Plays the real game through a GameSession and checks what the pay-table screen shows, keeps and
 * stores. A test seeds or stores its starting state first, then boots, then goes by the settings
 * screen to the pay tables, because the boot is what reads that state. Controls are reached by
 * their scene paths, and the returns are worked out over many frames, so tests step the game until
 * a text is ready. A choice passes two gates: the pay-table screen's OK hands it to the settings
 * screen, and only that screen's OK stores it and puts it in force.
 */
using DeucesWild.Settings;
using Engine.Input;
using Engine.Ui;

namespace DeucesWild.Tests.Settings;

/// <summary>The pay-table screen, reached from the settings screen, worked by keyboard and by mouse alike.</summary>
public sealed class PayTableScreenTests : IDisposable
{
    private readonly Play.GameSession _game = new();

    public void Dispose() => _game.Dispose();

    /// <summary>
    /// Looked up afresh at each use, so it must not be read before the game has booted.
    /// </summary>
    private PayTableScreen Screen => _game.Runner.Get<PayTableScreen>("Canvas/PayTables");

    /// <summary>The custom table's row, after the listed ones.</summary>
    private static readonly string CustomRow = Row(PayTableChoice.Custom);

    /// <summary>
    /// Rows are numbered from 0 in the order of the choices, so a row's number is also the PayTable
    /// value that the settings store for it. The custom row is number 4, after the four listed
    /// ones.
    /// </summary>
    private static string Row(int row) => $"Canvas/PayTables/Frame/Panel/Rows/Content/Row{row}";

    private string RowReturn(int row) => _game.Runner.Get<Text>($"{Row(row)}/Return").Value;

    /// <summary>
    /// The coins the table in play pays at the current bet: a pay of 5 at 50 coins a hand reads
    /// 250.
    /// </summary>
    private string Amount(string line) => _game.Runner.Get<Text>($"Canvas/PayTable/{line}/Amount").Value;

    private void OpenFromSettings()
    {
        _game.Runner.PressKey(Key.S);
        _game.Runner.PressKey(Key.P);
        Assert.True(_game.Runner.Find("Canvas/PayTables").ActiveSelf, "P on the settings screen did not open the pay tables");
    }

    /// <summary>
    /// Both halves are needed: a text that begins with "working" counts as unfinished even if it
    /// ends in a percent sign.
    /// </summary>
    private static bool Worked(string shown) => shown.EndsWith('%') && !shown.StartsWith("working", StringComparison.Ordinal);

    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    public void Each_listed_table_shows_its_exact_return_and_the_keyboard_chooses_one(int orientation)
    {
        _game.Seed(s => s.Orientation = orientation);
        _game.Boot();
        OpenFromSettings();

        // One row for each listed table, then the custom one, at first a copy of the authored table.
        string[] returns = ["100.7620%", "99.7283%", "99.9569%", "98.9131%", "100.7620%"];
        Assert.Equal(returns.Length, _game.Runner.Find("Canvas/PayTables/Frame/Panel/Rows/Content").Children.Count(r => r.ActiveSelf));
        // The wait comes before the comparison because a row opened a moment ago may still show
        // its working text. The fifth return equals the first, as the custom table starts with the
        // authored pays.
        Assert.True(_game.StepUntil(() => Enumerable.Range(0, returns.Length).All(r => Worked(RowReturn(r)))), "a return was never worked out");
        Assert.Equal(returns, Enumerable.Range(0, returns.Length).Select(RowReturn));
        Assert.Equal(_game.PayTables.Listed[1].Name, _game.Runner.Get<Text>($"{Row(1)}/Name").Value);

        // The focus starts on OK: back round to the rows, then the third table, then OK again.
        _game.Runner.PressKey(Key.Tab);
        // Tab has put the focus on row 0. Right and Down each move one row on, so the two together
        // reach row 2, and Enter then marks it.
        _game.Runner.PressKey(Key.Right);
        _game.Runner.PressKey(Key.Down);
        _game.Runner.PressKey(Key.Enter);
        Assert.True(_game.Runner.Find($"{Row(2)}/Mark").ActiveSelf);
        // Marking a row changes nothing on the game's own table: four of a kind still pays 5 times
        // the 50 bet, 250.
        Assert.Equal("250", Amount("FourOfAKind"));

        // The figures follow the row chosen, the outlook the player's own balance and bet.
        _game.Runner.Step();
        // The edge is what the return leaves of 100: 100 - 99.9569 = 0.0431. The deviation's own
        // figure is left unchecked.
        Assert.StartsWith("House edge 0.0431% · standard deviation ", _game.Runner.Get<Text>("Canvas/PayTables/Frame/Panel/Figures").Value, StringComparison.Ordinal);
        var outlook = _game.Runner.Get<Text>("Canvas/PayTables/Frame/Panel/Outlook");
        Assert.True(_game.StepUntil(() => outlook.Value.StartsWith("Your 1,000 coins at 50 coins a hand, 1,000 hands: broke ", StringComparison.Ordinal)), outlook.Value);
        // From row 2 the three presses go to row 1, to row 0 and then over the top to OK.
        foreach (var key in new[] { Key.Up, Key.Up, Key.Up })
        {
            // Round the top of the list to OK, the last control.
            _game.Runner.PressKey(key);
        }

        _game.Runner.PressKey(Key.Enter);

        // Kept for the settings screen, whose own OK (its mark's) puts it in force.
        Assert.False(_game.Runner.Find("Canvas/PayTables").ActiveSelf);
        // The screen has closed with its OK, yet the stored choice is still 0 and the table still
        // pays 250.
        Assert.Equal((0, "250"), (PlaySettings.Of(_game.Runner.Runtime.Services.Settings).PayTable, Amount("FourOfAKind")));
        _game.Runner.PressKey(Key.Enter);
        Assert.False(_game.Runner.Find("Canvas/Settings").ActiveSelf);
        Assert.Equal(2, PlaySettings.Of(_game.Runner.Runtime.Services.Settings).PayTable);
        // The third table pays 4 for both hands, and 4 times the bet of 50 is 200.
        Assert.Equal(("200", "200"), (Amount("FourOfAKind"), Amount("FullHouse")));
        Assert.Equal(_game.PayTables.Listed[2].Name, _game.Runner.Get<Text>("Canvas/Hint/TableName").Value);
        // The hint rounds to two places, so 99.9569% reads 99.96% here while the pay-table screen
        // shows all four.
        Assert.Equal("Perfect play returns 99.96%", _game.Runner.Get<Text>("Canvas/Hint/Return").Value);
    }

    [Fact]
    public void Escape_forgets_the_choice_and_a_choice_inside_a_round_waits_for_the_next_deal()
    {
        _game.Boot();
        OpenFromSettings();
        _game.Runner.Click(Row(3));
        // The first Escape closes only the pay tables and drops the marked row; the second,
        // further down, leaves the settings screen.
        _game.Runner.PressKey(Key.Escape);
        Assert.False(_game.Runner.Find("Canvas/PayTables").ActiveSelf);
        Assert.Equal(0, PlaySettings.Of(_game.Runner.Runtime.Services.Settings).PayTable);
        _game.Runner.PressKey(Key.Escape);

        // The choice has to be made with a round open, so the cards are fixed and dealt, and the
        // reveal is run to its end before the settings are opened.
        _game.WillDraw("KS KH KC KD 9S").PressDeal();
        _game.FinishReveal();
        OpenFromSettings();
        _game.Runner.Click(Row(3));
        _game.Runner.Click("Canvas/PayTables/Frame/Panel/Ok");
        _game.Runner.Click("Canvas/Settings/Frame/Panel/Ok");

        // The two checks differ on purpose: the new choice is stored at once, while the amounts
        // stay those of the table the round was dealt on.
        Assert.Equal(3, PlaySettings.Of(_game.Runner.Runtime.Services.Settings).PayTable);
        Assert.Equal("250", Amount("FourOfAKind"));
    }

    [Fact]
    public void A_custom_pay_is_typed_on_the_number_pad_kept_within_its_range_as_typed_and_its_return_worked_out()
    {
        _game.Boot();
        OpenFromSettings();
        // Pays are numbered in the table's order from 0, so Pay6 is the full house, the seventh in
        // the list of ten.
        _game.Runner.Click("Canvas/PayTables/Frame/Panel/Pays/Pay6");
        Assert.Equal("FULL HOUSE PAYS", _game.Runner.Get<Text>("Canvas/Numpad/Window/Panel/Title").Value);
        var range = _game.Runner.Get<Text>("Canvas/Numpad/Window/Panel/Range");
        Assert.Equal("0 – 1,000,000", range.Value);

        _game.Runner.PressKey(Key.Backspace);
        // The seven keys spell 2,000,000, which is over the limit, so the display stops at
        // 1,000,000. The two Backspaces after that take off a digit each: 100,000, then 10,000.
        foreach (var key in new[] { Key.D2, Key.D0, Key.D0, Key.D0, Key.D0, Key.D0, Key.D0 })
        {
            _game.Runner.PressKey(key);
        }

        Assert.Equal("1,000,000", _game.Runner.Get<Text>("Canvas/Numpad/Window/Panel/Display/Value").Value);
        // The range text must still name the limit but no longer be the plain range, so the player
        // is told that the amount was held back. Its exact wording is left open.
        Assert.Contains("1,000,000", range.Value, StringComparison.Ordinal);
        Assert.NotEqual("0 – 1,000,000", range.Value);
        _game.Runner.PressKey(Key.Backspace);
        _game.Runner.PressKey(Key.Backspace);
        _game.Runner.PressKey(Key.Enter);

        Assert.Equal("10,000", _game.Runner.Get<Text>("Canvas/PayTables/Frame/Panel/Pays/Pay6/Value").Value);
        Assert.True(_game.Runner.Find($"{CustomRow}/Mark").ActiveSelf);
        // Called directly, since the pad holds a typed amount at the limit and would not pass this
        // one on. A refused pay returns false, puts up the message and leaves the old pays alone:
        // positions 7 and 8 are still 2 below.
        Assert.False(Screen.SetPay(7, 1_000_001));
        Assert.False(Screen.SetPay(8, -1));
        Assert.Equal("A pay is a whole number from 0 to 1,000,000.", _game.Runner.Get<Text>("Canvas/PayTables/Frame/Panel/Message").Value);
        Assert.Equal([800L, 200, 25, 15, 9, 5, 10_000, 2, 2, 1], Screen.CustomPays);

        Assert.True(_game.StepUntil(() => Worked(RowReturn(PayTableChoice.Custom))), "the custom return was never worked out");
        _game.Runner.Click("Canvas/PayTables/Frame/Panel/Ok");
        _game.Runner.Click("Canvas/Settings/Frame/Panel/Ok");
        // The typed pay of 10,000 times the bet of 50.
        Assert.Equal("500,000", Amount("FullHouse"));
        Assert.Equal("Custom table: 800 / 200 / 25 / 15 / 9 / 5 / 10,000 / 2 / 2 / 1", _game.Runner.Get<Text>("Canvas/Hint/TableName").Value);
    }

    [Fact]
    public void A_custom_table_that_pays_nothing_says_so_and_is_named_by_its_pays()
    {
        var settings = _game.Runner.Runtime.Services.Settings;
        // Stored before the boot, so the game starts with the custom table in force and all ten of
        // its pays at 0.
        PayTableChoice.Store(settings, PayTableChoice.Custom, new long[10]);
        _game.Boot();
        OpenFromSettings();

        var figures = _game.Runner.Get<Text>("Canvas/PayTables/Frame/Panel/Figures");
        // The remark stands on a second line of the figures, so the line break shows that they are
        // worked out.
        Assert.True(_game.StepUntil(() => figures.Value.Contains('\n', StringComparison.Ordinal)), figures.Value);
        Assert.EndsWith("\nNo hand pays on this table.", figures.Value, StringComparison.Ordinal);
        Assert.Equal("Custom table: 0 / 0 / 0 / 0 / 0 / 0 / 0 / 0 / 0 / 0", _game.Runner.Get<Text>($"{CustomRow}/Name").Value);
    }

    /// <summary>The pay table is one of the settings: the settings screen's OK keeps it with the others, its Cancel drops it with them.</summary>
    [Theory]
    [InlineData(0, Key.Escape)]
    [InlineData(1, Key.Escape)]
    [InlineData(0, Key.Enter)]
    [InlineData(1, Key.Enter)]
    public void The_pay_table_follows_the_settings_screens_ok_or_cancel(int orientation, Key answer)
    {
        // The flip speed is seeded at 0 and changed later, so the test has a second setting that
        // must be kept or dropped together with the pay table.
        _game.Seed(s => (s.Orientation, s.FlipSpeed) = (orientation, 0));
        _game.Boot();
        OpenFromSettings();
        // A listed table is marked first to show that typing a pay afterwards moves the choice on
        // to the custom table.
        _game.Runner.Click(Row(2));
        _game.Runner.Click("Canvas/PayTables/Frame/Panel/Pays/Pay6");
        // No Backspace comes first, and the pay still ends as 7: the digit takes the place of the
        // old 3 and does not make 37.
        _game.Runner.PressKey(Key.D7);
        _game.Runner.PressKey(Key.Enter);
        _game.Runner.Click("Canvas/PayTables/Frame/Panel/Ok");
        _game.Runner.Click("Canvas/Settings/Frame/Panel/Speeds/Fast");

        // Reopened before the settings answer, the screen shows what its OK kept.
        _game.Runner.PressKey(Key.P);
        Assert.True(_game.Runner.Find($"{CustomRow}/Mark").ActiveSelf);
        Assert.Equal("7", _game.Runner.Get<Text>("Canvas/PayTables/Frame/Panel/Pays/Pay6/Value").Value);
        _game.Runner.PressKey(Key.Escape);
        Assert.Equal(0, PlaySettings.Of(_game.Runner.Runtime.Services.Settings).PayTable);

        // The answer only selects which button is clicked; neither key is pressed here.
        _game.Runner.Click(answer == Key.Enter ? "Canvas/Settings/Frame/Panel/Ok" : "Canvas/Settings/Frame/Panel/Cancel");
        _game.Runner.Step();

        var kept = answer == Key.Enter;
        var settings = _game.Runner.Runtime.Services.Settings;
        Assert.Equal((kept ? PayTableChoice.Custom : 0, kept ? 1 : 0), (PlaySettings.Of(settings).PayTable, _game.State.FlipSpeed));
        // Position 6 is the full house: 7 if kept, otherwise the authored 3. At a bet of 50 that
        // makes the 350 or 150 checked next.
        Assert.Equal(kept ? 7L : 3L, _game.PayTables.CustomPays(PlaySettings.Of(settings))[6]);
        Assert.Equal(kept ? "350" : "150", Amount("FullHouse"));

        // Opened once more to show that Cancel also dropped the choice held between the two
        // screens, not just the stored one.
        OpenFromSettings();
        Assert.True(_game.Runner.Find($"{Row(kept ? PayTableChoice.Custom : 0)}/Mark").ActiveSelf);
    }

    /// <summary>A mark left on a row would choose that row again at Enter: it follows the dot, while one on a pay stays.</summary>
    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    public void The_focus_mark_on_a_row_follows_the_chosen_row_when_a_pay_is_clicked(int orientation)
    {
        _game.Seed(s => s.Orientation = orientation);
        _game.Boot();
        OpenFromSettings();
        var focus = _game.Runner.Get<FocusGroup>("Canvas/PayTables");
        _game.Runner.PressKey(Key.Tab);
        _game.Runner.PressKey(Key.Down);
        _game.Runner.PressKey(Key.Enter);
        Assert.Equal(Row(1), focus.FocusedControl!.SceneObject.Path);

        // The Escape that follows closes the number pad with nothing typed, and the custom table
        // is chosen all the same.
        _game.Runner.Click("Canvas/PayTables/Frame/Panel/Pays/Pay3");
        _game.Runner.PressKey(Key.Escape);

        Assert.True(_game.Runner.Find($"{CustomRow}/Mark").ActiveSelf);
        Assert.Equal(CustomRow, focus.FocusedControl!.SceneObject.Path);
        // The focused control could be right while its frame is drawn elsewhere, so the frame's
        // rectangle must also enclose the whole custom row.
        var mark = UiTree.CanvasRect(_game.Runner.Find("Canvas/PayTables/Frame/Panel/Focus"));
        var row = UiTree.CanvasRect(_game.Runner.Find(CustomRow));
        Assert.True(mark.X <= row.X && mark.Y <= row.Y && mark.Right >= row.Right && mark.Bottom >= row.Bottom, $"the mark {mark} is not around the custom row {row}");
        _game.Runner.PressKey(Key.Enter);
        Assert.True(_game.Runner.Find($"{CustomRow}/Mark").ActiveSelf);

        // Typed from the keyboard, a pay keeps the mark, so the next pay is one Tab away.
        _game.Runner.PressKey(Key.Tab);
        // Tab has gone from the custom row to the first pay; Enter opens its pad, 9 is typed and
        // the second Enter takes it. The focus is then still on Pay0.
        _game.Runner.PressKey(Key.Enter);
        _game.Runner.PressKey(Key.D9);
        _game.Runner.PressKey(Key.Enter);
        Assert.Equal(("Canvas/PayTables/Frame/Panel/Pays/Pay0", "9"), (focus.FocusedControl!.SceneObject.Path, _game.Runner.Get<Text>("Canvas/PayTables/Frame/Panel/Pays/Pay0/Value").Value));
    }
}
