/*
 * Checks how BetLimits keeps a bet between a lowest and a highest amount worked out from the
 * balance, the minimum bet and the number of hands. Raise, Lower, Type and FitToBalance write the
 * new bet into the state and return whether they did, while Raised, TypedRange and AtLowest give
 * an answer for the state as it stands. Each case builds its own state, so no case depends on
 * another.
 */
using DeucesWild.Game;

namespace DeucesWild.Tests.Game;

/// <summary>The table's smallest bet is 10 in every case here.</summary>
[SideBySide]
public sealed class BetLimitsTests
{
    /// <summary>
    /// Supplies the minimum bet of 10 to the step, typed bet and balance cases; the cases for
    /// Lowest and Highest build their states directly and choose their own minimum.
    /// </summary>
    private static GameStateVariable State(long balance, long bet, long step = 50, int hands = 1) =>
        new() { Balance = balance, Bet = bet, BetIncrement = step, Hands = hands, MinimumBet = 10 };

    /// <summary>
    /// The result is the smaller of minimum and balance, raised to 1 when that falls lower: minimum
    /// 10 with balance 5 gives 5, and an empty balance gives 1.
    /// </summary>
    [Theory]
    [InlineData(10, 400, 10)]
    [InlineData(10, 5, 5)]
    [InlineData(10, 0, 1)]
    [InlineData(0, 400, 1)]
    [InlineData(50, -20, 1)]
    public void The_lowest_bet_is_the_smallest_the_balance_allows_and_never_below_one_coin(long minimum, long balance, long lowest) =>
        Assert.Equal(lowest, BetLimits.Lowest(new GameStateVariable { Balance = balance, MinimumBet = minimum }));

    /// <summary>
    /// The balance is divided by the hands, rounding down, then lifted to what the minimum and the
    /// balance allow: 99 over 10 hands is 9, so 10 results. Four hands is not a valid choice and
    /// counts as one, giving 400. An empty balance gives 0, one less than Lowest returns.
    /// </summary>
    [Theory]
    [InlineData(1, 400, 10, 400)]
    [InlineData(1, 5, 10, 5)]
    [InlineData(1, 0, 10, 0)]
    [InlineData(10, 400, 10, 40)]
    [InlineData(3, 1000, 10, 333)]
    [InlineData(5, 250, 10, 50)]
    [InlineData(10, 99, 10, 10)]
    [InlineData(10, 50, 10, 10)]
    [InlineData(10, 5, 10, 5)]
    [InlineData(10, 0, 10, 0)]
    [InlineData(4, 400, 10, 400)]
    [InlineData(10, long.MaxValue, 10, long.MaxValue / 10)]
    public void The_highest_bet_is_what_the_balance_covers_on_every_hand_but_never_under_the_lowest(int hands, long balance, long minimum, long highest) =>
        Assert.Equal(highest, BetLimits.Highest(new GameStateVariable { Balance = balance, MinimumBet = minimum, Hands = hands }));

    /// <summary>The balance, the bet, the step, the hands and the control's upper limit; then whether + took the step, and the bet after.</summary>
    [Theory]
    [InlineData(1000, 100, 50, 1, 500, true, 150)]
    [InlineData(1000, 480, 50, 1, 500, true, 500)]
    [InlineData(1000, 500, 50, 1, 500, false, 500)]
    [InlineData(600, 400, 250, 1, 1000, true, 600)]
    [InlineData(600, 600, 250, 1, 1000, false, 600)]
    [InlineData(600, 400, 250, 1, 500, false, 400)]
    [InlineData(300, 400, 50, 1, 1000, false, 400)]
    [InlineData(400, 30, 50, 10, 100_000, true, 40)]
    [InlineData(400, 40, 50, 10, 100_000, false, 40)]
    [InlineData(1000, 300, 50, 3, 100_000, true, 333)]
    [InlineData(40, 10, 50, 1, 100_000, true, 40)]
    [InlineData(0, 10, 50, 1, 100_000, false, 10)]
    [InlineData(long.MaxValue, long.MaxValue - 10, 50, 1, long.MaxValue, true, long.MaxValue)]
    public void A_step_up_stays_within_the_balance_on_every_hand_and_the_limit_and_never_lowers_the_bet(
        long balance, long bet, long step, int hands, long limit, bool raised, long after)
    {
        var state = State(balance, bet, step, hands);

        // Raised must be asked first, because Raise changes the bet it starts from. From 480, a
        // step of 50 that the balance covers is cut to the limit of 500. From 400, a step of 250
        // is cut by the balance to 600, and with a limit of 500 that is refused, not cut again.
        Assert.Equal(raised ? after : null, BetLimits.Raised(state, limit));
        // The tuple is evaluated left to right, so Raise has already run when the bet is read.
        Assert.Equal((raised, after), (BetLimits.Raise(state, limit), state.Bet));
    }

    /// <summary>The balance, the bet and the step; then whether − took a step, and the bet after.</summary>
    [Theory]
    [InlineData(1000, 120, 50, true, 70)]
    [InlineData(1000, 70, 50, true, 20)]
    [InlineData(1000, 50, 50, true, 10)]
    [InlineData(1000, 30, 250, true, 10)]
    [InlineData(1000, 10, 50, false, 10)]
    [InlineData(5, 5, 50, false, 5)]
    [InlineData(1000, 3, 50, false, 3)]
    [InlineData(1000, long.MinValue + 5, 50, false, long.MinValue + 5)]
    public void A_step_down_stops_at_the_lowest_bet_whatever_the_step(long balance, long bet, long step, bool lowered, long after)
    {
        var state = State(balance, bet, step);

        // A bet of 30 less 250 stops at 10, but a bet of 3, already under the lowest, is left
        // alone and not lifted. Near long.MinValue the subtraction must not wrap round to a huge
        // positive bet.
        Assert.Equal((lowered, after), (BetLimits.Lower(state), state.Bet));
        Assert.Equal(after <= BetLimits.Lowest(state), BetLimits.AtLowest(state));
    }

    /// <summary>The balance, the hands and the number typed; then the pad's range, whether the bet was set, and the bet after (from 50).</summary>
    [Theory]
    [InlineData(1000, 1, 300, 10, 1000, true, 300)]
    [InlineData(1000, 1, 5000, 10, 1000, true, 1000)]
    [InlineData(1000, 1, 5, 10, 1000, false, 50)]
    [InlineData(1000, 1, -5, 10, 1000, false, 50)]
    [InlineData(1000, 10, 500, 10, 100, true, 100)]
    [InlineData(5, 3, 5, 5, 5, true, 5)]
    [InlineData(5, 1, 3, 5, 5, false, 50)]
    [InlineData(0, 1, 1, 1, 0, false, 50)]
    [InlineData(long.MaxValue, 1, int.MaxValue, 10, int.MaxValue, true, int.MaxValue)]
    public void A_typed_bet_comes_down_to_the_highest_and_one_under_the_lowest_is_refused(
        long balance, int hands, int typed, int lowest, int highest, bool set, long after)
    {
        // The bet starts at 50, so a refused number shows as 50 afterwards.
        var state = State(balance, 50, hands: hands);

        // The range is in int, so a larger balance tops out at int.MaxValue. With no balance it is
        // 1 to 0, which no number can meet.
        Assert.Equal((lowest, highest), BetLimits.TypedRange(state));
        Assert.Equal((set, after), (BetLimits.Type(state, typed), state.Bet));
    }

    /// <summary>
    /// Only the balance bounds the bet here, so an empty balance brings it to 0, below the 1 that
    /// Lowest would give.
    /// </summary>
    [Theory]
    [InlineData(1000, 50, false, 50)]
    [InlineData(50, 50, false, 50)]
    [InlineData(30, 50, true, 30)]
    [InlineData(0, 50, true, 0)]
    public void Between_rounds_a_bet_the_balance_no_longer_holds_comes_down_to_the_balance(long balance, long bet, bool lowered, long after)
    {
        var state = State(balance, bet);

        Assert.Equal((lowered, after), (BetLimits.FitToBalance(state), state.Bet));
    }

    [Theory]
    [InlineData(250, 250)]
    [InlineData(30, 50)]
    [InlineData(20_000, 10_000)]
    [InlineData(int.MinValue, 50)]
    public void A_typed_step_is_brought_within_the_range_of_the_pad(int typed, int step) =>
        Assert.Equal(step, BetLimits.TypedStep(typed, 50, 10_000));
}
