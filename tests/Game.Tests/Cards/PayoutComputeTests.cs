/*
 * Checks the payout arithmetic of PayoutCompute without a scene: the pay table value of the hand
 * times the bet. One group of cases uses a made-up table in which each field has its own value, so
 * reading a wrong field gives a wrong digit position. The other uses the pay table from the
 * repository's assets and pins its per-coin values.
 */
using DeucesWild.Cards;

namespace DeucesWild.Tests.Cards;

public sealed class PayoutComputeTests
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
    /// With a bet of 3, Flush must give 100 * 3 = 300. Untagged and the cast values 11 and -1 match
    /// no paying line and give 0 instead of throwing.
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
        Assert.Equal(expected, new PayoutCompute(Distinct).ComputePayout(hand, 3));

    /// <summary>
    /// 1,000,000,000 * 4,000 is far above int.MaxValue, so the product has to be computed in 64
    /// bits.
    /// </summary>
    [Fact]
    public void Large_bets_are_not_capped() =>
        Assert.Equal(4_000_000_000_000L, new PayoutCompute(Distinct).ComputePayout(CardHands.RoyalFlushNoDeuces, 4_000));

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
        // Loaded through the asset runner rather than built here, so an edit to the data file that
        // changes a payout fails this test.
        var payTable = RepositoryAssets.Runner().Runtime.Assets.GetData<PayTableVariable>("PayTable");

        Assert.Equal(perCoin * 5, new PayoutCompute(payTable).ComputePayout(hand, 5));
    }
}
