using DeucesWild.Game;
using Kelvo.Common;

namespace DeucesWild.Data;

/// <summary>
/// How well the draws of the real game were played: each judged draw counts as a decision, as a best
/// hold when it gave nothing away (an exact tie is the best), and adds what it gave away at its bet.
/// </summary>
public static class Accuracy
{
    /// <summary>No more coins than an amount can hold are ever given away.</summary>
    public const double MaxCoins = long.MaxValue;

    /// <summary>Counts one judged draw: <paramref name="shortfall"/> per coin against the best, at <paramref name="bet"/> on each of <paramref name="hands"/>.</summary>
    public static void Count(StatsModel stats, double shortfall, long bet, int hands)
    {
        var lost = double.IsFinite(shortfall) && shortfall > 0 ? shortfall : 0;
        var played = HandsCost.Hands(hands);
        stats.Decisions = Saturating.Increment(Math.Max(stats.Decisions, 0));
        if (lost == 0)
        {
            stats.BestHolds = Saturating.Increment(Math.Max(stats.BestHolds, 0));
        }

        stats.DecidedHands = Saturating.Add(Math.Max(stats.DecidedHands, 0), played);
        stats.CoinsGivenAway = Math.Clamp(Coins(stats.CoinsGivenAway) + HandsCost.Coins(lost, bet, hands), 0, MaxCoins);
    }

    /// <summary>The figures to show, sound whatever the saved counters hold (negative, more best holds than decisions).</summary>
    public static AccuracyFigures Of(StatsModel stats)
    {
        var decisions = Math.Max(stats.Decisions, 0);
        var best = Math.Clamp(stats.BestHolds, 0, decisions);
        var hands = Math.Max(stats.DecidedHands, 0);
        var coins = Coins(stats.CoinsGivenAway);
        return new AccuracyFigures(
            decisions,
            decisions == 0 ? null : (double)best / decisions,
            coins,
            hands == 0 ? null : Math.Min(coins * 100 / hands, MaxCoins));
    }

    private static double Coins(double coins) => double.IsNaN(coins) ? 0 : Math.Clamp(coins, 0, MaxCoins);
}
