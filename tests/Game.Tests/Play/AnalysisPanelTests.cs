/*
 * Checks the analysis window against hands whose worth can be counted by hand. The tests boot a
 * seeded game, wait for the analyzer, fix the cards and deal, then open the window by key or
 * button and read its rows, headings and chances. Row and Text read what is displayed, while
 * AssertAllHoldsBestFirst checks the list as a whole. RowUnderPointer and Reveal work through the
 * pointer, so they tell whether a row can really be reached in the scrolled list.
 */
using DeucesWild.Game;
using DeucesWild.Ui;
using Engine.Input;
using Engine.Ui;

namespace DeucesWild.Tests.Play;

public sealed class AnalysisPanelTests : IDisposable
{
    private const string Window = "Canvas/Analysis/Window";
    private const string Panel = Window + "/Frame/Panel";

    private readonly GameSession _game = new();

    public void Dispose() => _game.Dispose();

    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    public void Four_deuces_are_worth_200_a_coin_held_alone_or_with_the_king_and_both_are_the_best(int orientation)
    {
        // The seed has to be in place before the boot that reads it.
        _game.Seed(s => s.Orientation = orientation);
        BootAndWaitForAnalyzer();

        // The deuces are held by the rule; whatever the fifth card, four deuces pay 200 for each coin.
        Deal("2C 2D 2H 2S KC");
        _game.Runner.PressKey(Key.A);

        var panel = Analysis;
        Assert.True(panel.IsOpen);
        AssertAllHoldsBestFirst(panel);
        // Four deuces return 200 a coin, so a bet of 50 is worth 10,000. With the king the worth
        // is equal, hence two rows marked BEST, but only the hold in force is also YOURS.
        Assert.Equal(("BEST · YOURS", "2♣ 2♦ 2♥ 2♠", "200.0000", "10,000.0"), Row(panel, 0));
        Assert.Equal(("BEST", "2♣ 2♦ 2♥ 2♠ K♣", "200.0000", "10,000.0"), Row(panel, 1));
        Assert.Equal(0, panel.Played);
        Assert.DoesNotContain(panel.Rows.Skip(2), r => r.Mark.Length > 0);
        // Five cards have left the deck of 52, which leaves 47 for the one open place.
        Assert.Equal("Holding 2♣ 2♦ 2♥ 2♠: 47 draws", Text("DetailTitle"));
        Assert.Equal("–\n100.0%\n–\n–\n–\n–", Text("Chances0"));

        _game.Runner.PressKey(Key.Escape);
        Assert.False(panel.IsOpen);
    }

    /// <summary>
    /// The rows stay at 10,000 for one hand whatever the number of hands; only the detail line
    /// multiplies, so 3 hands read 30,000 and 10 hands read 100,000.
    /// </summary>
    [Theory]
    [InlineData(0, 1, "ANALYSIS · BET 50", "COINS", "Holding 2♣ 2♦ 2♥ 2♠: 47 draws")]
    [InlineData(0, 3, "ANALYSIS · BET 50 ON 3 HANDS", "A HAND", "Holding 2♣ 2♦ 2♥ 2♠: 47 draws · 30,000.0 coins on 3 hands")]
    [InlineData(1, 10, "ANALYSIS · BET 50 ON 10 HANDS", "A HAND", "Holding 2♣ 2♦ 2♥ 2♠: 47 draws · 100,000.0 coins on 10 hands")]
    public void On_several_hands_the_rows_give_one_hand_and_the_chosen_hold_all_of_them(int orientation, int hands, string title, string heading, string detail)
    {
        _game.Seed(s => (s.Orientation, s.Hands) = (orientation, hands));
        BootAndWaitForAnalyzer();
        Deal("2C 2D 2H 2S KC");
        _game.Runner.PressKey(Key.A);

        Assert.Equal(("2♣ 2♦ 2♥ 2♠", "10,000.0"), (Row(Analysis, 0).Cards, Row(Analysis, 0).Coins));
        Assert.Equal((title, heading, detail), (Text("Title"), Text("HeadCoins"), Text("DetailTitle")));
    }

    [Fact]
    public void A_dealt_royal_lists_its_draws_and_the_chosen_hold_shows_the_chance_of_each_final_hand()
    {
        BootAndWaitForAnalyzer();
        Deal("AS KS QS JS 10S");
        _game.Runner.Click("Canvas/Analysis/Button");

        var panel = Analysis;
        AssertAllHoldsBestFirst(panel);
        Assert.Equal(("BEST", "A♠ K♠ Q♠ J♠ 10♠", "800.0000", "40,000.0"), Row(panel, 0));

        // Nothing held yet: the full redraw is the player's hold, and it opens chosen.
        var redraw = panel.Played;
        Assert.Equal(("YOURS", "no card"), (Row(panel, redraw).Mark, Row(panel, redraw).Cards));
        Assert.Equal(redraw, panel.Chosen);
        // Five cards out of the 47 left can be drawn in 1,533,939 ways.
        Assert.Equal("Holding no card: 1,533,939 draws", Text("DetailTitle"));

        // Four to the royal, 47 draws, the ten of spades thrown away among them: a deuce (4, wild royal
        // 25), another ten (3, straight 2), another spade (7, flush 2): 120 / 47 = 2.5532 a coin.
        var four = panel.Rows.ToList().FindIndex(r => r.Cards == "A♠ K♠ Q♠ J♠");
        // At a bet of 50, 120 / 47 × 50 = 127.66, shown as 127.7.
        Assert.Equal(("2.5532", "127.7"), (Row(panel, four).PerCoin, Row(panel, four).Coins));
        // The click lands on the centre of the row, so the row must first be scrolled into the
        // list's visible part.
        Reveal(panel, four);
        _game.Runner.Click($"{Panel}/List/Content/Row{four}");
        Assert.Equal(four, panel.Chosen);
        Assert.Equal("Holding A♠ K♠ Q♠ J♠: 47 draws", Text("DetailTitle"));
        // Four deuces in 47 draws make 8.51%. In the next column 7 spades make 14.9%, 3 tens
        // 6.38%, and the remaining 33 cards 70.2%.
        Assert.Equal("–\n–\n8.51%\n–\n–\n–", Text("Chances0"));
        Assert.Equal("–\n14.9%\n6.38%\n–\n70.2%", Text("Chances1"));

        // The arrows and Tab move the choice, scrolled into view; Enter closes like Escape.
        _game.Runner.PressKey(Key.Down);
        _game.Runner.PressKey(Key.Tab);
        Assert.Equal(four + 2, panel.Chosen);
        _game.Runner.PressKey(Key.Up);
        Assert.Equal(four + 1, panel.Chosen);
        // Forty presses are more than the 32 rows, so this also shows that the choice stops at the
        // last row instead of wrapping round.
        for (var i = 0; i < 40; i++)
        {
            _game.Runner.PressKey(Key.Down);
        }

        Assert.Equal(31, panel.Chosen);
        // One more frame lets the list scroll to the chosen row before the pointer is tested
        // against it.
        _game.Runner.Step();
        Assert.Same(panel.Rows[31].Button, RowUnderPointer(31));
        Assert.NotSame(panel.Rows[0].Button, RowUnderPointer(0));

        // The wheel brings the top rows back.
        Reveal(panel, 0);
        Assert.Same(panel.Rows[0].Button, RowUnderPointer(0));
        _game.Runner.PressKey(Key.Enter);
        Assert.False(panel.IsOpen);
        // Enter was spent on closing the window: the round still waits for its draw.
        Assert.Equal(GameStates.FirstDraw, GameStateHelper.CurrentGameState);
    }

    [Fact]
    public void After_the_draw_the_dealt_hand_is_analysed_with_the_hold_played_also_after_a_relaunch()
    {
        BootAndWaitForAnalyzer();
        Deal("AS KS QS JS 3D");
        // Key 5 holds the fifth card, the 3♦, a deliberately poor hold, so that the best row and
        // the played row differ.
        _game.Runner.PressKey(Key.D5);
        _game.WillDraw("4C 5C 6C 7C").PressDeal();
        _game.FinishReveal();
        Assert.Equal(GameStates.RoundEnded, GameStateHelper.CurrentGameState);

        // The same checks run twice, first on the live round and then on the one restored after a
        // restart. The analyzer has to be awaited anew after the restart.
        foreach (var relaunch in new[] { false, true })
        {
            if (relaunch)
            {
                _game.Restart();
                WaitForAnalyzer();
            }

            _game.Runner.PressKey(Key.A);
            var panel = Analysis;
            Assert.True(panel.IsOpen);
            Assert.Equal("Dealt A♠ K♠ Q♠ J♠ 3♦", Text("Dealt"));
            Assert.Equal(("BEST", "A♠ K♠ Q♠ J♠"), (Row(panel, 0).Mark, Row(panel, 0).Cards));
            Assert.Equal(("YOURS", "3♦"), (Row(panel, panel.Played).Mark, Row(panel, panel.Played).Cards));
            _game.Runner.PressKey(Key.Escape);
        }

        // A new game has no dealt hand: the button rests.
        _game.PressDeal();
        Assert.Equal(GameStates.Waiting, GameStateHelper.CurrentGameState);
        Assert.False(_game.Runner.Get<Button>("Canvas/Analysis/Button").Interactable);
    }

    private AnalysisPanel Analysis => _game.Runner.Get<AnalysisPanel>("Canvas/Analysis");

    private static (string Mark, string Cards, string PerCoin, string Coins) Row(AnalysisPanel panel, int i) =>
        (panel.Rows[i].Mark, panel.Rows[i].Cards, panel.Rows[i].PerCoin, panel.Rows[i].Coins);

    /// <summary>Every one of the 32 holds once, in rows of falling value.</summary>
    private static void AssertAllHoldsBestFirst(AnalysisPanel panel)
    {
        // Five cards can each be held or not, which gives 2^5 = 32 masks. Neighbours may be equal,
        // since ties are common, so the order is checked with >= and not >.
        var holds = panel.Holds!;
        Assert.Equal(32, holds.Select(h => h.HeldMask).Distinct().Count());
        Assert.Equal(32, panel.Rows.Count);
        Assert.All(holds.Zip(holds.Skip(1)), p => Assert.True(p.First.ExpectedValue >= p.Second.ExpectedValue));
        Assert.Equal(holds.Select(h => StrategyAccess.Describe(h)), panel.Rows.Select(r => r.Cards));
    }

    /// <summary>
    /// Gives whatever would receive a click at the row's centre. For a row scrolled out of the list
    /// that is not the row's own button, which is how the tests tell visible from hidden.
    /// </summary>
    private object? RowUnderPointer(int row) =>
        _game.Runner.Ui.HandlerAt(_game.Runner.Runtime, _game.Runner.CenterOf($"{Panel}/List/Content/Row{row}"));

    /// <summary>Scrolls a row into reach the way a player would, with the wheel.</summary>
    private void Reveal(AnalysisPanel panel, int row)
    {
        var list = _game.Runner.CenterOf($"{Panel}/List");
        // The direction is taken from the chosen row, so the list is expected to stand near it. A
        // row above it needs the wheel turned up, one below or equal to it down.
        var up = row < panel.Chosen ? 1f : -1f;
        // Stops as soon as the row can be clicked. After 40 turns it gives up without failing, and
        // the caller's own assertion or click then shows the miss.
        for (var i = 0; i < 40 && !ReferenceEquals(RowUnderPointer(row), panel.Rows[row].Button); i++)
        {
            _game.Runner.Input.MoveTo(list.X, list.Y).Wheel(up);
            _game.Runner.Step();
        }
    }

    private string Text(string path) => _game.Runner.Get<Text>($"{Panel}/{path}").Value;

    private void BootAndWaitForAnalyzer()
    {
        _game.Boot();
        WaitForAnalyzer();
    }

    private void WaitForAnalyzer()
    {
        _game.AwaitAnalyzer();
    }

    /// <summary>
    /// The cards are fixed before the press that deals them, and the reveal is run to its end so
    /// that keys and clicks act on a settled hand.
    /// </summary>
    private void Deal(string cards)
    {
        _game.WillDraw(cards).PressDeal();
        _game.FinishReveal();
    }
}
