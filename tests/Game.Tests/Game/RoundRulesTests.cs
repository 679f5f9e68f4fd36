/*
 * Checks the rules that carry a round from deal to statistics. CheckDeal says whether the balance
 * covers the bet on every hand, TakeBet removes that stake, and ReturnBet undoes it. Compose
 * builds the drawn hand, Pay books the wins in the state and returns a summary, and Count adds
 * such a summary to the statistics. Apart from the read-only pay table, the cases share nothing,
 * and the state passed in is changed in place.
 */
using DeucesWild.Cards;
using DeucesWild.Data;
using DeucesWild.Game;
using static DeucesWild.Cards.CardHands;

namespace DeucesWild.Tests.Game;

[SideBySide]
public sealed class RoundRulesTests
{
    /// <summary>
    /// Expected pays below are these figures times the bet, so changing one means reworking the
    /// rows that use it.
    /// </summary>
    private static readonly PayTableVariable Pays = new()
    {
        RoyalFlushNoDeuces = 800,
        FourDeuces = 200,
        RoyalFlushWithDeuces = 25,
        FiveOfAKind = 15,
        StraightFlush = 9,
        FourOfAKind = 5,
        FullHouse = 3,
        Flush = 2,
        Straight = 2,
        ThreeOfAKind = 1,
    };

    /// <summary>
    /// A stake equal to the balance is allowed, and a bet of 0 or less is reported as NoBet. The
    /// product of bet and hands must not wrap: long.MaxValue / 5 times 10 would come out as -6 in
    /// long arithmetic and seem affordable, yet the answer has to be BalanceShort.
    /// </summary>
    [Theory]
    [InlineData(1000, 50, 1, DealCheck.Allowed)]
    [InlineData(50, 50, 1, DealCheck.Allowed)]
    [InlineData(49, 50, 1, DealCheck.BalanceShort)]
    [InlineData(150, 50, 3, DealCheck.Allowed)]
    [InlineData(149, 50, 3, DealCheck.BalanceShort)]
    [InlineData(249, 50, 5, DealCheck.BalanceShort)]
    [InlineData(1000, 100, 10, DealCheck.Allowed)]
    [InlineData(999, 100, 10, DealCheck.BalanceShort)]
    [InlineData(1000, 0, 10, DealCheck.NoBet)]
    [InlineData(1000, -5, 1, DealCheck.NoBet)]
    [InlineData(long.MaxValue, long.MaxValue, 10, DealCheck.BalanceShort)]
    [InlineData(long.MaxValue, 1_800_000_000_000_000_000, 10, DealCheck.BalanceShort)]
    [InlineData(long.MaxValue, long.MaxValue / 10, 10, DealCheck.Allowed)]
    [InlineData(long.MaxValue, (long.MaxValue / 10) + 1, 10, DealCheck.BalanceShort)]
    [InlineData(long.MaxValue - 1, long.MaxValue / 5, 10, DealCheck.BalanceShort)]
    [InlineData(99, 10, 7, DealCheck.Allowed)]
    public void A_deal_needs_the_bet_on_every_hand(long balance, long bet, int hands, DealCheck expected) =>
        Assert.Equal(expected, RoundRules.CheckDeal(new GameStateVariable { Balance = balance, Bet = bet, Hands = hands }));

    /// <summary>
    /// The stake is bet times hands, and the round count grows by the hands: 50 on 3 hands takes
    /// 150 and adds 3. Zero hands counts as one. TakeBet does not check the balance itself, so 10
    /// less 50 leaves -40, and CheckDeal has to come first.
    /// </summary>
    [Theory]
    [InlineData(1000, 50, 1, 4, 950, 5)]
    [InlineData(1000, 50, 3, 4, 850, 7)]
    [InlineData(1000, 100, 10, 0, 0, 10)]
    [InlineData(5000, 10, 5, int.MaxValue - 5, 4950, int.MaxValue)]
    [InlineData(1000, 50, 0, 0, 950, 1)]
    [InlineData(10, 50, 1, 0, -40, 1)]
    public void The_bet_on_every_hand_leaves_the_balance_and_each_hand_counts_as_a_round(
        long balance, long bet, int hands, int rounds, long balanceAfter, int roundsAfter)
    {
        var state = new GameStateVariable { Balance = balance, Bet = bet, Hands = hands, Rounds = rounds };

        RoundRules.TakeBet(state);
        Assert.Equal((balanceAfter, roundsAfter), (state.Balance, state.Rounds));

        // ReturnBet works the stake out again from the state, so the bet and hands must be
        // unchanged since TakeBet for the balance and rounds to come back exactly.
        RoundRules.ReturnBet(state);
        Assert.Equal((balance, rounds), (state.Balance, state.Rounds));
    }

    /// <summary>
    /// In the second row the stake itself stops at long.MaxValue before it is subtracted, so 0 ends
    /// at -long.MaxValue, one above long.MinValue. The first row reaches long.MinValue in the
    /// subtraction.
    /// </summary>
    [Theory]
    [InlineData(long.MinValue + 10, 50, 1, long.MinValue)]
    [InlineData(0, long.MaxValue, 10, -long.MaxValue)]
    public void The_stake_stops_at_the_limits_of_an_amount_rather_than_wrapping(long balance, long bet, int hands, long balanceAfter)
    {
        var state = new GameStateVariable { Balance = balance, Bet = bet, Hands = hands };

        RoundRules.TakeBet(state);

        Assert.Equal(balanceAfter, state.Balance);
    }

    /// <summary>
    /// A number outside the cycle is treated as 1, whose successor is 3, so 4, 0 and -10 all lead
    /// to 3. After 100 the cycle starts over at 1.
    /// </summary>
    [Theory]
    [InlineData(1, 3)]
    [InlineData(3, 5)]
    [InlineData(5, 10)]
    [InlineData(10, 25)]
    [InlineData(25, 50)]
    [InlineData(50, 100)]
    [InlineData(100, 1)]
    [InlineData(0, 3)]
    [InlineData(99, 3)]
    [InlineData(4, 3)]
    [InlineData(-10, 3)]
    public void The_choice_of_hands_cycles_and_anything_else_counts_as_one(int hands, int next) =>
        Assert.Equal(next, RoundRules.NextHands(hands));

    /// <summary>
    /// A set bit in the mask holds that place. With 0b10101 the first, third and fifth cards stay,
    /// and the two open places take 10 and then 11.
    /// </summary>
    [Theory]
    [InlineData(0b00000, new[] { 10, 11, 12, 13, 14 })]
    [InlineData(0b10101, new[] { 1, 10, 3, 11, 5 })]
    [InlineData(0b11111, new[] { 1, 2, 3, 4, 5 })]
    [InlineData(0b01110, new[] { 10, 2, 3, 4, 11 })]
    public void A_drawn_hand_keeps_the_held_places_and_fills_the_others_in_order(int heldMask, int[] expected)
    {
        var hand = new int[5];
        // Replacements turns the number of held cards into the length of the slice, so Compose is
        // given a span cut to that draw and not all five spare cards.
        var replacements = new[] { 10, 11, 12, 13, 14 }.AsSpan(0, RoundRules.Replacements(int.PopCount(heldMask)));

        RoundRules.Compose([1, 2, 3, 4, 5], heldMask, replacements, hand);

        Assert.Equal(expected, hand);
    }

    /// <summary>The hands, the bet, each hand's pay, the round's win, and the balance and lifetime winnings after it (from 1,000 and 7).</summary>
    public static TheoryData<CardHands[], long, long[], long, long, long> PaidRounds => new()
    {
        { [Untagged], 50, [0], 0, 1000, 7 },
        { [FiveOfAKind], 50, [750], 750, 1750, 757 },
        { [Untagged, Untagged, Untagged], 10, [0, 0, 0], 0, 1000, 7 },
        { [ThreeOfAKind, Untagged, Straight], 10, [10, 0, 20], 30, 1030, 37 },
        { [RoyalFlushNoDeuces, FourDeuces, RoyalFlushWithDeuces, FiveOfAKind, StraightFlush], 5, [4000, 1000, 125, 75, 45], 5245, 6245, 5252 },
        { [FourOfAKind, FullHouse, Flush, Straight, ThreeOfAKind, Untagged, Untagged, FullHouse, Flush, Untagged], 100, [500, 300, 200, 200, 100, 0, 0, 300, 200, 0], 1800, 2800, 1807 },
        { [RoyalFlushNoDeuces, RoyalFlushNoDeuces, RoyalFlushNoDeuces], 9_223_372_036_854_775, [7_378_697_629_483_820_000, 7_378_697_629_483_820_000, 7_378_697_629_483_820_000], long.MaxValue, long.MaxValue, long.MaxValue },
    };

    /// <summary>
    /// The last row pays 800 times 9,223,372,036,854,775 on each of three hands. Each pay fits in a
    /// long but their sum does not, so the win, the balance and the lifetime winnings all stop at
    /// long.MaxValue.
    /// </summary>
    [Theory]
    [MemberData(nameof(PaidRounds))]
    public void Every_hand_pays_at_the_bet_and_the_round_books_the_sum(CardHands[] hands, long bet, long[] pays, long won, long balance, long totalWinnings)
    {
        // No bet is taken first, so the balance afterwards is simply 1000 plus the win. The
        // earlier record of 40 must survive a smaller win, such as the round of 30.
        var state = new GameStateVariable { Balance = 1000, Bet = bet, Hands = hands.Length, HighestWinnings = 40, TotalWinnings = 7 };

        var round = RoundRules.Pay(state, hands, Pays);

        Assert.Equal((won, balance), (state.Winnings, state.Balance));
        Assert.Equal((Math.Max(won, 40), totalWinnings), (state.HighestWinnings, state.TotalWinnings));
        // The record starts at 0 here, so it rises to the balance even when the round wins
        // nothing.
        Assert.Equal(balance, state.HighestBalance);
        Assert.Equal(hands, round.Hands);
        Assert.Equal(pays, round.Payouts);
        // The summary names the first hand as the main one, carries the bet for a single hand, and
        // reports the balance after the win was added.
        Assert.Equal((hands[0], won, bet, state.Balance), (round.Hand, round.Payout, round.Bet, round.Balance));
    }

    /// <summary>
    /// The balance goes 1000, 950, 1700, 1650, 1700. Winnings holds just the last win of 50, while
    /// the total reaches 800 and the highest win stays at 750.
    /// </summary>
    [Fact]
    public void Rounds_in_a_row_add_up_the_winnings_and_keep_the_highest_win()
    {
        var state = new GameStateVariable { Balance = 1000, Bet = 50, Hands = 1, HighestWinnings = 100 };

        RoundRules.TakeBet(state);
        RoundRules.Pay(state, [FiveOfAKind], Pays);
        RoundRules.TakeBet(state);
        RoundRules.Pay(state, [ThreeOfAKind], Pays);

        Assert.Equal((1700L, 800L, 750L, 50L, 2), (state.Balance, state.TotalWinnings, state.HighestWinnings, state.Winnings, state.Rounds));
        Assert.Equal(1700, state.HighestBalance);
    }

    [Theory]
    [InlineData(FullHouse, 150)]
    [InlineData(Untagged, 0)]
    public void A_win_kept_at_stake_is_booked_as_won_but_stays_out_of_the_balance(CardHands hand, long won)
    {
        var state = new GameStateVariable { Balance = 950, Bet = 50, Hands = 1, HighestBalance = 960 };

        // With toBalance false the win of 3 times 50 goes into Winnings and TotalWinnings, but the
        // balance and its record stay put, so whoever holds the stake must credit it later.
        var round = RoundRules.Pay(state, [hand], Pays, toBalance: false);

        Assert.Equal((won, 950L, 960L), (state.Winnings, state.Balance, state.HighestBalance));
        Assert.Equal((won, won, 950L), (state.TotalWinnings, round.Payout, round.Balance));
    }

    /// <summary>
    /// In the third row three hands at 10 stake 30, and the one losing hand adds 10 to the losses.
    /// The win is the full payout of 60, without the stake taken off, and the highest bet is the
    /// stake of the whole round, not of one hand.
    /// </summary>
    public static TheoryData<CardHands[], long, long, int[]> CountedRounds => new()
    {
        // hands, bet, payout; then rounds, losing rounds, bet, lost, won, highest bet, highest loss, highest win, full houses, threes
        { [Untagged], 50, 0, [1, 1, 50, 50, 0, 50, 50, 0, 0, 0] },
        { [FullHouse], 50, 150, [1, 0, 50, 0, 150, 50, 0, 150, 1, 0] },
        { [FullHouse, Untagged, FullHouse], 10, 60, [3, 1, 30, 10, 60, 30, 10, 60, 2, 0] },
        { [Untagged, Untagged, Untagged, Untagged, Untagged], 20, 0, [5, 5, 100, 100, 0, 100, 100, 0, 0, 0] },
        { [ThreeOfAKind, ThreeOfAKind, ThreeOfAKind, ThreeOfAKind, ThreeOfAKind, ThreeOfAKind, ThreeOfAKind, ThreeOfAKind, ThreeOfAKind, ThreeOfAKind], 10, 100, [10, 0, 100, 0, 100, 100, 0, 100, 0, 10] },
    };

    [Theory]
    [MemberData(nameof(CountedRounds))]
    public void The_statistics_count_every_hand_and_the_records_follow_the_round(CardHands[] hands, long bet, long payout, int[] expected)
    {
        var stats = new StatsModel { HighestBalance = 0 };

        // The event's own Rounds of 12 feeds just the HighestRounds record; the all-time count
        // grows by the number of hands.
        RoundRules.Count(stats, new GameStatsEventParameter { Hand = hands[0], Hands = hands, Bet = bet, Payout = payout, Balance = 4000, TotalWinnings = 900, Rounds = 12 });

        Assert.Equal<int[]>(
            expected,
            [stats.AllTimeRounds, stats.AllTimeLosingRounds, (int)stats.AllTimeBet, (int)stats.AllTimeLoses, (int)stats.AllTimeWinnings,
             (int)stats.HighestBet, (int)stats.HighestLoss, (int)stats.HighestWinnings, stats.FullHouse, stats.ThreeOfAKind]);
        // The balance and total winnings records move only on a round that paid something, whereas
        // the rounds record is updated either way.
        var won = payout > 0;
        Assert.Equal((won ? 4000 : 0, won ? 900 : 0, 12), (stats.HighestBalance, stats.HighestTotalWinnings, stats.HighestRounds));
    }

    /// <summary>
    /// With Hands left unset, Count falls back on Hand, so the stake is one bet of 10 and a single
    /// flush is counted.
    /// </summary>
    [Fact]
    public void A_round_that_names_only_its_main_hand_counts_as_one_hand()
    {
        var stats = new StatsModel();

        RoundRules.Count(stats, new GameStatsEventParameter { Hand = Flush, Bet = 10, Payout = 20 });

        Assert.Equal((1, 10L, 1, 20L), (stats.AllTimeRounds, stats.AllTimeBet, stats.Flush, stats.AllTimeWinnings));
    }
}
