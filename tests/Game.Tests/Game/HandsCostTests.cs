using DeucesWild.Game;

namespace DeucesWild.Tests.Game;

[SideBySide]
public sealed class HandsCostTests
{
    /// <summary>A figure per coin, the bet and the hands; then the hands it covers and the coins on all of them.</summary>
    [Theory]
    [InlineData(0.25, 50, 1, 1, 12.5)]
    [InlineData(0.25, 50, 3, 3, 37.5)]
    [InlineData(0.1, 20, 10, 10, 20.0)]
    [InlineData(2.0, 7, 5, 5, 70.0)]
    [InlineData(0.25, 50, 4, 1, 12.5)]
    [InlineData(0.25, 50, 0, 1, 12.5)]
    [InlineData(0.25, 50, -3, 1, 12.5)]
    [InlineData(0.25, -50, 3, 3, 0.0)]
    [InlineData(1.0, long.MaxValue, 10, 10, long.MaxValue * 10.0)]
    public void A_figure_per_coin_counts_once_for_every_hand_of_the_round(double perCoin, long bet, int hands, int covered, double coins)
    {
        Assert.Equal(covered, HandsCost.Hands(hands));
        Assert.Equal(coins, HandsCost.Coins(perCoin, bet, hands), 1e-9);

        // A figure already in coins for one hand (the hint's) comes to the same over the hands.
        Assert.Equal(coins, HandsCost.OverHands(perCoin * Math.Max(bet, 0), hands), 1e-9);
    }
}
