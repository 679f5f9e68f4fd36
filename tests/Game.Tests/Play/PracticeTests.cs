/*
 * Checks that practice deals leave the real game, its records and its files untouched. The tests
 * reach practice either from the review's logged mistake or by typing five cards into the deal
 * window, then wait until State.Practice no longer has a deal pending. The main test takes
 * snapshots of the state and the data folder beforehand and compares them after leaving with
 * Escape or relaunching. File writes are watched through the static hook AtomicFile.OnStep, which
 * Dispose clears. Settings changed in practice take effect at once, but reach the disk when
 * practice is left.
 */
using DeucesWild.Data;
using DeucesWild.Doubling;
using DeucesWild.Game;
using DeucesWild.Settings;
using DeucesWild.Tests.Cards;
using DeucesWild.Ui;
using Engine.Input;
using Engine.Services;

namespace DeucesWild.Tests.Play;

public sealed class PracticeTests : IDisposable
{
    /// <summary>
    /// Four cards to a natural royal and a lone three in the last place; holding just the three is
    /// the costly mistake the tests make.
    /// </summary>
    private const string Royal = "AS KS QS JS 3D";

    private readonly GameSession _game = new();

    public void Dispose()
    {
        // The hook is static and would go on recording into this test's list, so it is cleared
        // before the session closes.
        AtomicFile.OnStep = null;
        _game.Dispose();
    }

    /// <summary>The real game's moment, whether practice ends in a relaunch, and whether the real game's win waits in a double dealt.</summary>
    public static TheoryData<GameStates, bool, bool> Moments()
    {
        // Three states with two endings each, and a waiting double with both endings, make eight
        // cases. The double goes with RoundEnded because it needs a win to stake.
        var moments = new TheoryData<GameStates, bool, bool>();
        foreach (var state in new[] { GameStates.Waiting, GameStates.FirstDraw, GameStates.RoundEnded })
        {
            moments.Add(state, false, false);
            moments.Add(state, true, false);
        }

        moments.Add(GameStates.RoundEnded, false, true);
        moments.Add(GameStates.RoundEnded, true, true);
        return moments;
    }

    [Theory]
    [MemberData(nameof(Moments))]
    public void A_practice_deal_writes_no_file_and_leaving_or_a_relaunch_finds_the_game_as_it_was(GameStates real, bool relaunch, bool doubling)
    {
        _game.Seed(s => s.FlipSpeed = (int)CardFlipSpeed.Instant);
        _game.Runner.Runtime.Services.Settings.SetInt(PlaySettings.TrainerKey, 1);
        _game.Runner.Runtime.Services.Settings.SetInt(PlaySettings.DoubleUpKey, doubling ? 1 : 0);
        // Written out before Boot, so the files compared later already contain these settings.
        _game.Runner.Runtime.Services.Settings.Flush();
        BootAndWaitForAnalyzer();

        // A real costly draw for the log: four to the royal thrown away, drawn anyway at the question.
        Deal(Royal);
        // Holds the three and draws 4 to 7 of clubs around it, a straight worth 2 × 50 = 100. This
        // gives the log its entry and, for the doubling cases, the stake.
        _game.Runner.PressKey(Key.D5);
        _game.WillDraw("4C 5C 6C 7C").PressDeal();
        _game.Runner.PressKey(Key.Tab);
        _game.Runner.PressKey(Key.Enter);
        _game.FinishReveal();
        // One more press clears the settled round. The Waiting case stops there, while the
        // FirstDraw case deals again and holds a card.
        if (real != GameStates.RoundEnded)
        {
            _game.PressDeal();
        }

        if (real == GameStates.FirstDraw)
        {
            Deal("5H 5D 9C 9S KC");
            _game.Runner.PressKey(Key.D1);
        }

        if (doubling)
        {
            // The straight's 100 at stake, in a double dealt and not picked.
            _game.WillDraw("5S 9D 5H 4C 7S");
            _game.Runner.PressKey(Key.D);
            // A card's number is 13 times its suit's place in the order diamonds, hearts, spades,
            // clubs, plus its rank: the five of spades is 13 × 2 + 5 = 31.
            Assert.Equal((100L, "31,9,18,43,33"), (_game.State.DoubleStake, _game.State.DoubleCards));
        }

        Assert.Equal(real, GameStateHelper.CurrentGameState);
        var game = GameStateManager.ModelOf(_game.State);
        var table = _game.TableCards();
        // Taken once the real game has come to rest, so that whatever differs later was caused by
        // practice.
        var files = SavedFiles();
        var (rounds, decisions, logged) = (GameSession.LiveStatistics().AllTimeRounds, Trainer.Record.Decisions, Trainer.Mistakes.Entries.Count);
        var writes = new List<string>();
        // Records the steps of file writing from here on; an empty list later means that nothing
        // was written, not even the same bytes again.
        AtomicFile.OnStep = writes.Add;

        // The review's newest entry, practised.
        _game.Runner.PressKey(Key.L);
        _game.WillOpenTable();
        _game.Runner.PressKey(Key.P);
        // The practice deal arrives some frames after the key press, so the test waits for it with
        // a limit of 600 frames.
        Assert.True(_game.Runner.RunUntil(() => _game.State.Practice is { DealPending: false }, 600), "no practice deal");
        _game.FinishReveal();
        Assert.Equal(TestCards.Hand(Royal).Select(Describe), _game.TableCards());
        Assert.True(_game.Runner.Find("Canvas/Practice/Banner").ActiveSelf);
        Assert.False(_game.Runner.Find("Canvas/Toolbar/Reset").ActiveSelf);

        // The same mistake again, the trainer asking as in the game. The draw comes from the 47 cards
        // left: the king of spades offered first is one of the deal's and is passed over.
        _game.Runner.PressKey(Key.D5);
        _game.WillDraw("KS 4C 5C 6C 7C").PressDeal();
        // Still in the first draw, because the trainer's question holds the draw back until it is
        // answered.
        Assert.Equal(GameStates.FirstDraw, GameStateHelper.CurrentGameState);
        _game.Runner.PressKey(Key.Tab);
        _game.Runner.PressKey(Key.Enter);
        _game.FinishReveal();
        Assert.Equal(new[] { "4C", "5C", "6C", "7C", "3D" }, _game.TableCards());
        Assert.Equal(GameStates.RoundEnded, GameStateHelper.CurrentGameState);

        // The straight shows its win but pays nothing and counts nowhere; the tally has the draw.
        Assert.Equal(100, _game.State.Winnings);
        Assert.Equal(game.Balance, _game.State.Balance);
        Assert.Equal((rounds, decisions, logged), (GameSession.LiveStatistics().AllTimeRounds, Trainer.Record.Decisions, Trainer.Mistakes.Entries.Count));
        Assert.Equal((1L, 0L), (_game.State.PracticeTally.Decisions, _game.State.PracticeTally.Best));
        // A loose lower bound: the natural royal's share alone is 800 / 47 × 50, about 851 coins,
        // and half of that is asked for. The full cost is near 19.33 × 50, about 967.
        Assert.True(_game.State.PracticeTally.CoinsGivenAway > 800.0 / 47 * 50 / 2);

        // A kill now would find every file as it was.
        Assert.Empty(writes);
        // Compares names and contents, so a file added, removed or changed would fail.
        Assert.Equal(files, SavedFiles());

        if (relaunch)
        {
            // The hook goes off first so that the relaunch's own writes are not taken for
            // practice's; the folder comparison below still covers them.
            AtomicFile.OnStep = null;
            _game.Restart();
        }
        else
        {
            // The table is built again, as after a layout switch.
            _game.Runner.PressKey(Key.Escape);
            // Lets a few frames pass for the table to be rebuilt before it is read.
            _game.Runner.Step(3);
        }

        Assert.Null(_game.State.Practice);
        Assert.False(_game.Runner.Find("Canvas/Practice/Banner").ActiveSelf);
        Assert.Equal(real, GameStateHelper.CurrentGameState);
        Assert.Equal(table, _game.TableCards());
        // A strict comparison of the whole saved model, so a member that practice forgot to
        // restore shows up here.
        Assert.Equivalent(game, GameStateManager.ModelOf(_game.State), strict: true);
        Assert.Empty(writes);
        Assert.Equal(files, SavedFiles());
        // A double that was dealt but not picked must come back open for picking, with its stake
        // still waiting.
        Assert.Equal(doubling, _game.Runner.Get<DoubleUpManager>("Game/Double").IsPicking);
    }

    /// <summary>
    /// Keys are typed in order and the last one draws the refusal. The digit 0 and T both type a
    /// ten, which is why the third case counts as a duplicate. The Enter cases check the count and
    /// its wording: two cards typed leave "3 more cards", four leave "1 more card".
    /// </summary>
    public static TheoryData<Key[], string> Refusals() => new()
    {
        { [Key.S], "First the rank (A, 2 to 9, T, J, Q or K), then the suit." },
        { [Key.A, Key.S, Key.A, Key.S], "A♠ is in the deal already: the deck has one of each card." },
        { [Key.A, Key.S, Key.D0, Key.H, Key.T, Key.H], "10♥ is in the deal already: the deck has one of each card." },
        { [Key.A, Key.S, Key.K, Key.D, Key.Enter], "3 more cards to type: a rank, then a suit." },
        { [Key.A, Key.S, Key.K, Key.S, Key.Q, Key.S, Key.J, Key.S, Key.Enter], "1 more card to type: a rank, then a suit." },
        { [Key.A, Key.S, Key.K, Key.S, Key.Q, Key.S, Key.J, Key.S, Key.D2, Key.C, Key.D3], "The deal has its five cards: Backspace takes the last one back." },
    };

    [Theory]
    [MemberData(nameof(Refusals))]
    public void Typed_cards_are_refused_with_the_reason_and_the_cards_typed_stay(Key[] keys, string message)
    {
        _game.Boot();
        var entry = OpenEntry();
        foreach (var key in keys)
        {
            _game.Runner.PressKey(key);
        }

        Assert.Equal(message, entry.Message);
        Assert.True(entry.IsOpen);
        Assert.Null(_game.State.Practice);

        // The next good key clears the message.
        _game.Runner.PressKey(Key.Backspace);
        // Backspace counts as a good key even where no card has been typed, as in the first case.
        Assert.Equal(string.Empty, entry.Message);
    }

    [Fact]
    public void Five_typed_cards_by_keys_and_buttons_deal_in_practice_in_the_order_typed()
    {
        _game.Boot();
        var entry = OpenEntry();
        // The king gets no suit and is taken back by Backspace, so the keys leave four cards: 2♣,
        // Q♥, 9♦ and 10♠.
        foreach (var key in new[] { Key.D2, Key.C, Key.Q, Key.H, Key.D9, Key.D, Key.K, Key.Backspace, Key.T, Key.S })
        {
            _game.Runner.PressKey(key);
        }

        // The mouse gives the fifth card; a rank typed again before its suit replaces the first.
        _game.Runner.Click("Canvas/DealEntry/Window/Panel/Rank7");
        _game.Runner.Click("Canvas/DealEntry/Window/Panel/RankA");
        _game.Runner.Click("Canvas/DealEntry/Window/Panel/Hearts");
        Assert.Equal("2♣  Q♥  9♦  10♠  A♥", entry.Deal.Shown);
        _game.Runner.PressKey(Key.Enter);

        Assert.False(entry.IsOpen);
        Assert.True(_game.Runner.RunUntil(() => _game.State.Practice is { DealPending: false }, 600), "no practice deal");
        _game.FinishReveal();
        Assert.Equal(new[] { "2C", "QH", "9D", "10S", "AH" }, _game.TableCards());
        // No bet is taken for a practice deal, so the starting balance is still whole.
        Assert.Equal(1000, _game.State.Balance);
    }

    [Theory]
    [InlineData(0, 1, "THREE OF A KIND · WIN 50 · NOT PAID", "")]
    [InlineData(1, 1, "THREE OF A KIND · WIN 50 · NOT PAID", "")]
    [InlineData(0, 3, "TOTAL WIN 150 · NOT PAID", " on 3 hands")]
    [InlineData(1, 3, "TOTAL WIN 150 · NOT PAID", " on 3 hands")]
    public void A_practice_win_says_it_is_not_paid_and_the_tally_names_the_hands_its_cost_is_over(int orientation, int hands, string banner, string onHands)
    {
        // Three of a kind pays 1 × 50 = 50 a hand, so three hands total 150, and the banner
        // switches from naming the line to giving the total.
        _game.Seed(s => (s.Orientation, s.Hands, s.FlipSpeed) = (orientation, hands, (int)CardFlipSpeed.Instant));
        BootAndWaitForAnalyzer();
        PractiseTypedDeal();

        // Every card thrown away, the deuce too: each hand draws three of a kind.
        _game.Hold();
        // One set of replacements is queued per hand, the main hand's first; the same five cards
        // can serve them all.
        for (var h = 0; h < hands; h++)
        {
            _game.WillDraw("3C 3D 3H 5S 9C");
        }

        _game.PressDeal();
        _game.FinishReveal();
        _game.Runner.RunSeconds(1f);

        var tally = _game.State.PracticeTally;
        Assert.Equal((1000L, banner), (_game.State.Balance, _game.Runner.Get<Engine.Ui.Text>("Canvas/WinBanner/Plate/Amount").Value));
        // Throwing the dealt deuce away guarantees a cost above zero. The draw counts once in the
        // tally, however many hands it is played on.
        Assert.True(tally.CoinsGivenAway > 0);
        Assert.Equal($"Nothing here counts.\nDraws 1 · best 0 · given away {tally.CoinsGivenAway:N1}{onHands}", _game.Runner.Get<Engine.Ui.Text>("Canvas/Practice/Banner/Tally").Value);
    }

    /// <summary>Each way a stored setting is changed on the table or its screens, with its key and the value it leaves.</summary>
    private static readonly Dictionary<string, (Action<GameSession> Change, string Key, int Value)> SettingChanges = new()
    {
        ["next hand in one press (N)"] = (g => g.Runner.PressKey(Key.N), PlaySettings.NextHandKey, 1),
        ["the sound button"] = (g => Settings(g, "Canvas/Settings/Frame/Panel/Sound", "Canvas/Settings/Frame/Panel/Cancel"), PlaySettings.MutedKey, 1),
        ["the trainer, with OK"] = (g => Settings(g, "Canvas/Settings/Frame/Panel/Trainer", "Canvas/Settings/Frame/Panel/Ok"), PlaySettings.TrainerKey, 1),
        ["a pay table, with OK"] = (
            g =>
            {
                // The path goes through two screens and both are confirmed with OK. The value
                // expected, 2, is the number of the row clicked.
                g.Runner.PressKey(Key.S);
                g.Runner.PressKey(Key.P);
                g.Runner.Click("Canvas/PayTables/Frame/Panel/Rows/Content/Row2");
                g.Runner.Click("Canvas/PayTables/Frame/Panel/Ok");
                g.Runner.Click("Canvas/Settings/Frame/Panel/Ok");
            },
            PlaySettings.PayTableKey,
            2),
    };

    /// <summary>
    /// Passes the name of a change and not its action, so each case is told apart by readable text;
    /// the test looks the action up again.
    /// </summary>
    public static TheoryData<string, bool> SettingChangesAndEnds()
    {
        var rows = new TheoryData<string, bool>();
        foreach (var change in SettingChanges.Keys)
        {
            rows.Add(change, false);
            rows.Add(change, true);
        }

        return rows;
    }

    [Theory]
    [MemberData(nameof(SettingChangesAndEnds))]
    public void A_setting_changed_in_practice_holds_at_once_and_is_written_only_when_practice_is_left(string change, bool relaunch)
    {
        var (act, key, value) = SettingChanges[change];
        _game.Seed(s => s.FlipSpeed = (int)CardFlipSpeed.Instant);
        BootAndWaitForAnalyzer();
        PractiseTypedDeal();
        // Taken after practice has begun and before the setting changes, so the two comparisons
        // below isolate that change.
        var files = SavedFiles();

        act(_game);

        Assert.NotNull(_game.State.Practice);
        // The running game must already see the new value while the folder still holds the old
        // one.
        Assert.Equal(value, _game.Runner.Runtime.Services.Settings.GetInt(key, 0));
        Assert.Equal(files, SavedFiles());
        if (relaunch)
        {
            // Practice never happened for the folder: the next launch has the settings as they were.
            _game.Restart();
            Assert.Equal(files, SavedFiles());
            Assert.Equal(0, _game.Runner.Runtime.Services.Settings.GetInt(key, 0));
            return;
        }

        _game.Runner.PressKey(Key.Escape);
        _game.Runner.Step(3);

        Assert.Null(_game.State.Practice);
        Assert.Equal(value, _game.Runner.Runtime.Services.Settings.GetInt(key, 0));
        // A second reader opened on the folder proves that the value is on disk and not just in
        // the running game's memory.
        Assert.Equal(value, new FileStoredSettings(_game.DataFolder, new EngineLog()).GetInt(key, 0));
    }

    /// <summary>
    /// Opens the settings screen, presses one control and closes it. The sound case closes with
    /// Cancel and its change still holds; the trainer case is confirmed with OK.
    /// </summary>
    private static void Settings(GameSession game, string press, string close)
    {
        game.Runner.PressKey(Key.S);
        game.Runner.Click(press);
        game.Runner.Click(close);
    }

    /// <summary>
    /// Looked up at each use, because leaving practice or relaunching builds the table again and a
    /// kept reference would point to the old one.
    /// </summary>
    private TrainerMode Trainer => _game.Runner.Get<TrainerMode>("Canvas/Trainer");

    /// <summary>Types the deal 2♣ Q♥ 9♦ 10♠ A♥ on the review's deal window and practises it.</summary>
    private void PractiseTypedDeal()
    {
        OpenEntry();
        foreach (var key in new[] { Key.D2, Key.C, Key.Q, Key.H, Key.D9, Key.D, Key.T, Key.S, Key.A, Key.H })
        {
            _game.Runner.PressKey(key);
        }

        _game.WillOpenTable();
        _game.Runner.PressKey(Key.Enter);
        Assert.True(_game.Runner.RunUntil(() => _game.State.Practice is { DealPending: false }, 600), "no practice deal");
        _game.FinishReveal();
    }

    /// <summary>
    /// Writes a card the way TableCards does, so the two lists can be compared: number 1 in spades
    /// becomes "AS" and 10 in hearts "10H". The letters rely on the suit values running diamonds,
    /// hearts, spades, clubs from 0.
    /// </summary>
    private static string Describe(DeucesWild.Cards.CardProfile card)
    {
        var rank = card.CardNumber switch { 1 => "A", 11 => "J", 12 => "Q", 13 => "K", var n => n.ToString(System.Globalization.CultureInfo.InvariantCulture) };
        return rank + "DHSC"[(int)card.CardSuit];
    }

    /// <summary>
    /// The deal window is reached from the review, so L has to come before K.
    /// </summary>
    private DealEntryWindow OpenEntry()
    {
        _game.Runner.PressKey(Key.L);
        _game.Runner.PressKey(Key.K);
        var entry = _game.Runner.Get<DealEntryWindow>("Canvas/DealEntry");
        Assert.True(entry.IsOpen);
        return entry;
    }

    /// <summary>Every file of the data folder, by name, as bytes.</summary>
    private SortedDictionary<string, string> SavedFiles() =>
        new(Directory.GetFiles(_game.DataFolder).ToDictionary(p => Path.GetFileName(p), p => Convert.ToHexString(File.ReadAllBytes(p))), StringComparer.Ordinal);

    /// <summary>
    /// Waits for the analyzer as well, so the trainer can judge the first draw the test makes.
    /// </summary>
    private void BootAndWaitForAnalyzer()
    {
        _game.Boot();
        _game.AwaitAnalyzer();
    }

    /// <summary>
    /// Deals the given cards and waits for the reveal, after which holds can be made.
    /// </summary>
    private void Deal(string cards)
    {
        _game.WillDraw(cards).PressDeal();
        _game.FinishReveal();
    }
}
