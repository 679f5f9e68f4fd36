namespace DeucesWild.Game;

/// <summary>
/// Figures of one hand on a round of several at the same bet: the hands share the one hold, so what a
/// hold is worth or gives away per hand counts once for every hand. The trainer, the statistics, the
/// hint and the analysis multiply here and nowhere else.
/// </summary>
public static class HandsCost
{
    /// <summary>The hands a figure covers: one for a number that is not a choice.</summary>
    public static int Hands(int hands) => RoundRules.ValidHands(hands);

    /// <summary>The coins at <paramref name="bet"/> on every hand; a bet below nothing stakes nothing.</summary>
    private static double Staked(long bet, int hands) => (double)Math.Max(bet, 0) * Hands(hands);

    /// <summary>What <paramref name="perCoin"/> (a shortfall or an expected return per coin) comes to at the bet on every hand.</summary>
    public static double Coins(double perCoin, long bet, int hands) => perCoin * Staked(bet, hands);

    /// <summary>A figure of one hand, in coins, over every hand of the round.</summary>
    public static double OverHands(double oneHand, int hands) => oneHand * Hands(hands);
}
