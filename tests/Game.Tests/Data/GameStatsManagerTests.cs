/*
 * Raises game events and checks the lifetime statistics that result, both in the live model and in
 * the saved PlayerStats file. A test plants any file it needs, calls Start, plays rounds through
 * Evaluate and reads the model back through Request, which also goes through an event. The
 * planting comes first because Start is what loads the file. The later tests cover the accuracy
 * figures and the balance history, which are fed by judged draws and evaluated rounds and read
 * through Accuracy.Of and BalanceHistory.
 */
using DeucesWild.Cards;
using DeucesWild.Data;
using DeucesWild.Events;
using DeucesWild.Game;
using Kelvo.Events;

namespace DeucesWild.Tests.Data;

public sealed class GameStatsManagerTests : IDisposable
{
    /// <summary>
    /// xUnit builds a new instance of the class for each test and disposes it afterwards, so no
    /// test sees the folder or state of another.
    /// </summary>
    private readonly GameFixture _game = new();

    public void Dispose() => _game.Dispose();

    /// <summary>
    /// Taken from the enum, so a newly added hand becomes a theory case by itself. Untagged is left
    /// out because the tests use it for a lost round.
    /// </summary>
    public static TheoryData<CardHands> WinningHands => new(Enum.GetValues<CardHands>().Where(h => h != CardHands.Untagged));

    [Fact]
    public void Fresh_statistics_hold_the_initial_highest_balance_and_are_not_written_at_once()
    {
        _game.Start();

        var stats = Request();

        Assert.Equal((1000L, 0, 0L), (stats.HighestBalance, stats.AllTimeRounds, stats.AllTimeBet));
        // An empty folder shows that neither starting nor answering a request creates a file.
        Assert.Empty(_game.Folder.Names());
    }

    [Fact]
    public void Saved_statistics_load_before_the_game_state_and_a_save_request_writes_them_back()
    {
        _game.Write("PlayerStats", """{"AllTimeRounds":12,"FullHouse":3,"HighestBalance":5000}""");
        _game.Start();

        Assert.Equal((12, 3, 5000L), (Request().AllTimeRounds, Request().FullHouse, Request().HighestBalance));
        EventData.SaveDataRequest.Raise();
        // The prefix pins the order of the first four members as well as their values: the loaded
        // 12 survives, and members missing from the planted file are written as 0.
        Assert.StartsWith("""{"AllTimeWinnings":0,"AllTimeLoses":0,"AllTimeBet":0,"AllTimeRounds":12,""", _game.Read("PlayerStats"), StringComparison.Ordinal);
    }

    [Fact]
    public void Unreadable_statistics_start_fresh_without_keeping_the_game_state_from_loading()
    {
        // Written as plain text past the fixture's Write, so the statistics cannot be read, while
        // PlayerData beside it is sound. The 777 below proves that the failure stays with the one
        // file.
        File.WriteAllText(_game.Folder["PlayerStats"], "damaged");
        _game.Write("PlayerData", """{"Balance":777}""");

        _game.Start();

        Assert.Equal((1000L, 0), (Request().HighestBalance, Request().AllTimeRounds));
        Assert.Equal(777L, _game.State.Balance);
    }

    [Fact]
    public void A_losing_round_counts_its_bet_as_lost_and_leaves_the_winning_records_alone()
    {
        _game.Start();

        // Balance 5000 and total winnings 900 both exceed the fresh records, yet a lost round must
        // leave those at 1000 and 0. The bet of 50 goes into the bet and loss figures, and the 4
        // rounds still raise HighestRounds.
        Evaluate(CardHands.Untagged, balance: 5000, bet: 50, totalWinnings: 900, payout: 0, rounds: 4);

        var s = Request();
        Assert.Equal(
            (1, 50L, 50L, 1, 50L, 50L, 4, 0L, 1000L, 0L, 0L),
            (s.AllTimeRounds, s.AllTimeBet, s.AllTimeLoses, s.AllTimeLosingRounds, s.HighestLoss, s.HighestBet, s.HighestRounds,
                s.AllTimeWinnings, s.HighestBalance, s.HighestTotalWinnings, s.HighestWinnings));
        Assert.Equal(0, HandCounters(s).Sum());
    }

    [Fact]
    public void A_winning_round_adds_its_whole_payout_and_raises_the_records()
    {
        _game.Start();

        // With a bet of 100 and a payout of 700, AllTimeWinnings must grow by 700 and not by the
        // net 600; the bet is counted apart in AllTimeBet.
        Evaluate(CardHands.FullHouse, balance: 1600, bet: 100, totalWinnings: 700, payout: 700, rounds: 2);

        var s = Request();
        Assert.Equal(
            (1, 1, 100L, 700L, 700L, 1600L, 700L, 0L, 0, 0L, 100L, 2),
            (s.FullHouse, s.AllTimeRounds, s.AllTimeBet, s.AllTimeWinnings, s.HighestWinnings, s.HighestBalance, s.HighestTotalWinnings,
                s.AllTimeLoses, s.AllTimeLosingRounds, s.HighestLoss, s.HighestBet, s.HighestRounds));
    }

    [Fact]
    public void Records_only_ever_rise()
    {
        _game.Start();

        Evaluate(CardHands.Flush, balance: 3000, bet: 200, totalWinnings: 900, payout: 400, rounds: 9);
        Evaluate(CardHands.Straight, balance: 1200, bet: 100, totalWinnings: 300, payout: 200, rounds: 3);
        Evaluate(CardHands.Untagged, balance: 900, bet: 300, totalWinnings: 0, payout: 0, rounds: 1);
        Evaluate(CardHands.Untagged, balance: 800, bet: 100, totalWinnings: 0, payout: 0, rounds: 2);

        // Sums and records part ways here: winnings are 400 + 200 = 600, losses 300 + 100 = 400
        // and bets 200 + 100 + 300 + 100 = 700. HighestRounds stays at the 9 of the first round,
        // while HighestBet comes from the third, a lost one.
        var s = Request();
        Assert.Equal(
            (3000L, 900L, 400L, 9, 300L, 300L, 600L, 400L, 700L, 4, 2),
            (s.HighestBalance, s.HighestTotalWinnings, s.HighestWinnings, s.HighestRounds, s.HighestBet, s.HighestLoss,
                s.AllTimeWinnings, s.AllTimeLoses, s.AllTimeBet, s.AllTimeRounds, s.AllTimeLosingRounds));
    }

    [Theory]
    [MemberData(nameof(WinningHands))]
    public void Each_winning_hand_counts_in_the_counter_of_its_name(CardHands hand)
    {
        _game.Start();

        Evaluate(hand, balance: 1000, bet: 50, totalWinnings: 50, payout: 50, rounds: 1);

        // Counters are found by reflection as the properties named like a CardHands value, and the
        // cast requires each to be an int.
        var counters = typeof(StatsModel).GetProperties().Where(p => Enum.IsDefined(typeof(CardHands), p.Name)).ToDictionary(p => p.Name, p => (int)p.GetValue(Request())!);
        // Assert.All passes on an empty collection, so the count is what catches a filter that
        // matches too few properties, for instance after a counter is renamed.
        Assert.Equal(10, counters.Count);
        Assert.All(counters, c => Assert.Equal(c.Key == hand.ToString() ? 1 : 0, c.Value));
    }

    [Fact]
    public void Counting_does_not_save_and_payloads_of_other_classes_change_nothing()
    {
        _game.Start();

        EventGame.RoundEvaluated.Raise();
        EventGame.RoundEvaluated.Raise(new IntEventParameter(5));
        EventData.StatsBalanceUpdate.Raise(new GameStatsEventParameter { Balance = 99_999 });
        // A valid round comes last to show that the keeper still works after the odd payloads: a
        // count of 1 means that this round was counted and the two before it were not.
        Evaluate(CardHands.Untagged, balance: 10, bet: 10, totalWinnings: 0, payout: 0, rounds: 1);

        Assert.Equal((1, 1000L), (Request().AllTimeRounds, Request().HighestBalance));
        Assert.Empty(_game.Folder.Names());
    }

    /// <summary>
    /// The raises are wrapped in delegates so that they run inside the test, after Start.
    /// 5,000,000,000 is beyond the int range, so narrowing the payload to int would show up as a
    /// wrong record.
    /// </summary>
    public static TheoryData<Action, long> RestartBalances => new()
    {
        { () => EventData.StatsBalanceUpdate.Raise(new IntEventParameter(2000)), 2000 },
        { () => EventData.StatsBalanceUpdate.Raise(2000L), 2000 },
        { () => EventData.StatsBalanceUpdate.Raise((short)2000), 2000 },
        { () => EventData.StatsBalanceUpdate.Raise(5_000_000_000L), 5_000_000_000 },
    };

    [Theory]
    [MemberData(nameof(RestartBalances))]
    public void A_higher_restart_balance_of_any_integer_type_is_recorded_and_saved_at_once(Action raise, long expected)
    {
        _game.Start();
        // Lifts the record to 1500 in memory without writing a file, so the PlayerStats file found
        // below must come from the restart balance.
        Evaluate(CardHands.FourOfAKind, balance: 1500, bet: 50, totalWinnings: 250, payout: 250, rounds: 1);

        raise();

        Assert.Equal(expected, Request().HighestBalance);
        Assert.Equal(["PlayerStats"], _game.Folder.Names());
        // The comma after the number keeps a longer one, such as 20000, from matching 2000.
        Assert.Contains($"\"HighestBalance\":{expected},", _game.Read("PlayerStats"), StringComparison.Ordinal);
    }

    [Theory]
    [InlineData(2500L)]
    [InlineData(2000L)]
    public void A_restart_balance_not_above_the_record_changes_and_writes_nothing(long recorded)
    {
        _game.Write("PlayerStats", $$"""{"HighestBalance":{{recorded}}}""");
        _game.Start();
        // Read after Start, so the comparison covers the balance update alone. The recorded 2000
        // is the boundary case: a balance equal to the record must not cause a write either.
        var before = File.ReadAllBytes(_game.Folder["PlayerStats"]);

        EventData.StatsBalanceUpdate.Raise(new IntEventParameter(2000));

        Assert.Equal(recorded, Request().HighestBalance);
        Assert.Equal(before, File.ReadAllBytes(_game.Folder["PlayerStats"]));
    }

    [Fact]
    public void Every_request_is_answered_once_with_the_same_live_model()
    {
        _game.Start();
        var answers = new List<StatsModel>();
        var request = new StatsModelEventParameter(answers.Add);

        EventData.StatsDataRequest.Raise(request);
        Evaluate(CardHands.Untagged, balance: 10, bet: 10, totalWinnings: 0, payout: 0, rounds: 1);
        EventData.StatsDataRequest.Raise(request);

        Assert.Equal(2, answers.Count);
        Assert.Same(answers[0], answers[1]);
        // The first answer was handed out before the round was played; its count of 1 shows that
        // the caller holds the live model and not a snapshot.
        Assert.Equal(1, answers[0].AllTimeRounds);
    }

    [Fact]
    public void Before_the_save_store_is_ready_nothing_is_counted_answered_or_written()
    {
        var answers = new List<StatsModel>();
        _game.Write("PlayerStats", """{"AllTimeRounds":5}""");
        var before = File.ReadAllBytes(_game.Folder["PlayerStats"]);
        // Create without Start leaves the keeper in the state before loading, which is when the
        // three events below must have no effect.
        _game.Create();

        EventGame.RoundEvaluated.Raise(new GameStatsEventParameter { Hand = CardHands.Flush, Bet = 10 });
        EventData.StatsDataRequest.Raise(new StatsModelEventParameter(answers.Add));
        EventData.StatsBalanceUpdate.Raise(new IntEventParameter(5000));

        Assert.Empty(answers);
        Assert.Equal(before, File.ReadAllBytes(_game.Folder["PlayerStats"]));
        _game.Start();
        // Events raised too early are dropped, not queued: the count is the 5 from the file
        // instead of 6, and the record is 1000 instead of 5000.
        Assert.Equal((5, 1000L), (Request().AllTimeRounds, Request().HighestBalance));
    }

    /// <summary>
    /// Each string is spliced in after AllTimeRounds, hence its leading comma. Sound figures give 3
    /// / 4 = 0.75 and 2.5 * 100 / 4 = 62.5. Negative counts become 0, best holds are capped at the
    /// decisions, and coins at MaxCoins. In a history, -5 becomes 0, 12.6 rounds to 13 and 1e30
    /// becomes long.MaxValue, while entries that are not numbers are skipped. Of 260 balances the
    /// last 200 remain, 61 to 260.
    /// </summary>
    public static TheoryData<string, long[], AccuracyFigures> OddAccuracy => new()
    {
        // A file of a version before the accuracy: none judged yet, no history.
        { "", [], new AccuracyFigures(0, null, 0, null) },
        { ""","Decisions":4,"BestHolds":3,"DecidedHands":4,"CoinsGivenAway":2.5,"BalanceHistory":[1000,950,1200]""", [1000, 950, 1200], new AccuracyFigures(4, 0.75, 2.5, 62.5) },
        { ""","Decisions":-4,"BestHolds":9,"DecidedHands":-1,"CoinsGivenAway":-3,"BalanceHistory":null""", [], new AccuracyFigures(0, null, 0, null) },
        { ""","Decisions":2,"BestHolds":7,"DecidedHands":2,"CoinsGivenAway":1e300,"BalanceHistory":{"a":1}""", [], new AccuracyFigures(2, 1, Accuracy.MaxCoins, Accuracy.MaxCoins) },
        { ""","BalanceHistory":[-5,"x",12.6,[3],true,1e30,{"b":[1]},7]""", [0, 13, long.MaxValue, 7], new AccuracyFigures(0, null, 0, null) },
        { $$""","BalanceHistory":[{{string.Join(',', Enumerable.Range(1, 260))}}]""", [.. Enumerable.Range(61, 200).Select(b => (long)b)], new AccuracyFigures(0, null, 0, null) },
    };

    [Theory]
    [MemberData(nameof(OddAccuracy))]
    public void Saved_accuracy_and_balance_history_load_to_sound_figures_whatever_the_file_holds(string members, long[] history, AccuracyFigures figures)
    {
        _game.Write("PlayerStats", $$"""{"AllTimeRounds":12{{members}}}""");
        _game.Start();

        // The 12 must survive each odd row, so a bad member does not cost the player the rest of
        // the file.
        Assert.Equal(12, Request().AllTimeRounds);
        Assert.Equal(history, Request().BalanceHistory ?? []);
        Assert.Equal(figures, Accuracy.Of(Request()));
    }

    [Fact]
    public void Judged_draws_and_paid_rounds_add_to_the_accuracy_and_the_last_200_balances_which_a_save_writes()
    {
        _game.Start();

        // The best hold, an exact tie, a small slip on one hand and a costly hold on three hands.
        foreach (var (shortfall, bet, hands) in new[] { (0.0, 50L, 1), (0.0, 100L, 1), (0.004, 50L, 1), (1.25, 20L, 3) })
        {
            EventGame.DrawJudged.Raise(new DrawJudgedEventParameter { Shortfall = shortfall, Bet = bet, Hands = hands });
        }

        // Five rounds more than the history holds, so the balances 10 to 50 must drop off the
        // front and 60 becomes the oldest.
        for (var round = 1; round <= BalanceHistory.Capacity + 5; round++)
        {
            Evaluate(CardHands.Untagged, balance: round * 10, bet: 10, totalWinnings: 0, payout: 0, rounds: round);
        }

        // Two of the four draws have no shortfall, giving 0.5; even 0.004 is enough to miss the
        // best hold. Coins given away are shortfall * bet * hands: 0.004 * 50 = 0.2 and 1.25 * 20
        // * 3 = 75, spread over 1 + 1 + 1 + 3 = 6 hands.
        Assert.Equal(new AccuracyFigures(4, 0.5, 0.2 + 75, 75.2 * 100 / 6), Accuracy.Of(Request()), new FiguresComparer());
        Assert.Equal(Enumerable.Range(6, BalanceHistory.Capacity).Select(r => r * 10L), Request().BalanceHistory);
        EventData.SaveDataRequest.Raise();
        Assert.Contains(""","Decisions":4,"BestHolds":2,"DecidedHands":6,""", _game.Read("PlayerStats"), StringComparison.Ordinal);
        // Spells out 2 + 198 = 200 entries, from 60 to 2050, so a change of Capacity has to be
        // carried over here.
        Assert.Contains($$""","BalanceHistory":[60,70,{{string.Join(',', Enumerable.Range(8, 198).Select(r => r * 10))}}],""", _game.Read("PlayerStats"), StringComparison.Ordinal);
    }

    /// <summary>Figures equal to the last few digits: the coins are sums of fractions.</summary>
    private sealed class FiguresComparer : IEqualityComparer<AccuracyFigures>
    {
        /// <summary>
        /// Decisions must match exactly and the fractions within a tolerance. A null on either side
        /// makes the figures unequal, even when both are null.
        /// </summary>
        public bool Equals(AccuracyFigures? x, AccuracyFigures? y) =>
            x is not null && y is not null && x.Decisions == y.Decisions && Near(x.BestShare, y.BestShare)
            && Near(x.CoinsGivenAway, y.CoinsGivenAway) && Near(x.PerHundredHands, y.PerHundredHands);

        /// <summary>
        /// Hashes the one member that is compared exactly, so figures that count as equal share a
        /// hash.
        /// </summary>
        public int GetHashCode(AccuracyFigures obj) => obj.Decisions.GetHashCode();

        /// <summary>
        /// Null means no figure yet and matches only null, never 0.
        /// </summary>
        private static bool Near(double? a, double? b) => a is null ? b is null : b is not null && Math.Abs(a.Value - b.Value) < 1e-9;
    }

    /// <summary>
    /// Listed by hand, so a new counter must be added here for the lost-round test to notice it
    /// moving.
    /// </summary>
    private static int[] HandCounters(StatsModel s) =>
        [s.ThreeOfAKind, s.Straight, s.Flush, s.FullHouse, s.FourOfAKind, s.StraightFlush, s.FiveOfAKind, s.RoyalFlushWithDeuces, s.FourDeuces, s.RoyalFlushNoDeuces];

    private static void Evaluate(CardHands hand, long balance, long bet, long totalWinnings, long payout, int rounds) =>
        EventGame.RoundEvaluated.Raise(new GameStatsEventParameter { Hand = hand, Balance = balance, Bet = bet, TotalWinnings = totalWinnings, Payout = payout, Rounds = rounds });

    /// <summary>
    /// Relies on the callback running before Raise returns. Without an answer it throws instead of
    /// returning null; with several, the last would win, which is why the test of repeated requests
    /// counts its answers itself.
    /// </summary>
    private static StatsModel Request()
    {
        StatsModel? answer = null;
        EventData.StatsDataRequest.Raise(new StatsModelEventParameter(s => answer = s));
        return answer ?? throw new InvalidOperationException("no statistics keeper answered");
    }
}
