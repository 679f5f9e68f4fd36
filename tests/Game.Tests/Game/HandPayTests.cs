/*
 * Checks that HandPay.Of multiplies a hand's pay table line by the bet, either for one hand or for
 * a whole round, and that HandPay.Total adds up the round's pays. A made-up table proves which
 * field each hand reads, and the table loaded from the assets is checked for its actual figures.
 * Both the single pays and the sum stop at long.MaxValue.
 */
using DeucesWild.Cards;
using DeucesWild.Game;
using static DeucesWild.Cards.CardHands;

namespace DeucesWild.Tests.Game;

[SideBySide]
public sealed class HandPayTests
{
    // Distinct powers of ten show which field each hand reads.
    private static readonly PayTableVariable Distinct = new()
    {
        ThreeOfAKind = 1,
        Straight = 10,
        Flush = 100,
        FullHouse = 1_000,
        FourOfAKind = 10_000,
        StraightFlush = 100_000,
        FiveOfAKind = 1_000_000,
        RoyalFlushWithDeuces = 10_000_000,
        FourDeuces = 100_000_000,
        RoyalFlushNoDeuces = 1_000_000_000,
    };

    /// <summary>
    /// At a bet of 3 the digit 3 lands in the place of the field that was read, so a straight gives
    /// 30 and a flush 300. Untagged and values outside the enum pay 0 and do not throw.
    /// </summary>
    [Theory]
    [InlineData(CardHands.ThreeOfAKind, 3L)]
    [InlineData(CardHands.Straight, 30L)]
    [InlineData(CardHands.Flush, 300L)]
    [InlineData(CardHands.FullHouse, 3_000L)]
    [InlineData(CardHands.FourOfAKind, 30_000L)]
    [InlineData(CardHands.StraightFlush, 300_000L)]
    [InlineData(CardHands.FiveOfAKind, 3_000_000L)]
    [InlineData(CardHands.RoyalFlushWithDeuces, 30_000_000L)]
    [InlineData(CardHands.FourDeuces, 300_000_000L)]
    [InlineData(CardHands.RoyalFlushNoDeuces, 3_000_000_000L)]
    [InlineData(CardHands.Untagged, 0L)]
    [InlineData((CardHands)11, 0L)]
    [InlineData((CardHands)(-1), 0L)]
    public void Each_hand_pays_its_own_line_times_the_bet(CardHands hand, long expected) =>
        Assert.Equal(expected, HandPay.Of(Distinct, hand, 3));

    /// <summary>
    /// 1,000,000,000 times 4,000 is far beyond the int range, so the product has to be worked out
    /// in long.
    /// </summary>
    [Fact]
    public void Large_bets_are_not_capped() =>
        Assert.Equal(4_000_000_000_000L, HandPay.Of(Distinct, CardHands.RoyalFlushNoDeuces, 4_000));

    [Theory]
    [InlineData(CardHands.RoyalFlushNoDeuces, 800L)]
    [InlineData(CardHands.FourDeuces, 200L)]
    [InlineData(CardHands.RoyalFlushWithDeuces, 25L)]
    [InlineData(CardHands.FiveOfAKind, 15L)]
    [InlineData(CardHands.StraightFlush, 9L)]
    [InlineData(CardHands.FourOfAKind, 5L)]
    [InlineData(CardHands.FullHouse, 3L)]
    [InlineData(CardHands.Flush, 2L)]
    [InlineData(CardHands.Straight, 2L)]
    [InlineData(CardHands.ThreeOfAKind, 1L)]
    public void The_shipped_pay_table_is_full_pay(CardHands hand, long perCoin)
    {
        var payTable = RepositoryAssets.Runner().Runtime.Assets.GetData<PayTableVariable>("PayTable");

        // The bet of 5 scales every line alike, so the top line of 800 must come to 4,000.
        Assert.Equal(perCoin * 5, HandPay.Of(payTable, hand, 5));
    }

    /// <summary>The hands of a round, the bet, each hand's pay in order and their sum.</summary>
    public static TheoryData<CardHands[], long, long[], long> Rounds => new()
    {
        { [], 5, [], 0 },
        { [Untagged, Flush, Untagged], 2, [0, 200, 0], 200 },
        { [ThreeOfAKind, RoyalFlushNoDeuces, Straight, FourDeuces], 7, [7, 7_000_000_000, 70, 700_000_000], 7_700_000_077 },
        { [RoyalFlushNoDeuces, RoyalFlushNoDeuces], long.MaxValue / 1_000, [long.MaxValue, long.MaxValue], long.MaxValue },
    };

    /// <summary>
    /// In the last row long.MaxValue / 1,000 times 1,000,000,000 would overflow, so each hand is
    /// held at long.MaxValue, and so is the sum of the two. A round without hands gives an empty
    /// array and a total of 0.
    /// </summary>
    [Theory]
    [MemberData(nameof(Rounds))]
    public void The_hands_of_a_round_pay_in_order_and_their_sum_stops_at_the_largest_amount(CardHands[] hands, long bet, long[] pays, long total)
    {
        var paid = HandPay.Of(Distinct, hands, bet);

        Assert.Equal(pays, paid);
        Assert.Equal(total, HandPay.Total(paid));
    }
}
