/*
 * Updates the lifetime statistics in place from StatsDataRequest receivers: DoubleUpManager has
 * Count run once per judged pick, and Taken at start-up and after each credit.
 */
using DeucesWild.Data;
using Kelvo.Common;

namespace DeucesWild.Doubling;

/// <summary>What doubling adds to the lifetime statistics.</summary>
public static class DoubleBooks
{
    public static void Count(StatsModel stats, DoubleResult result)
    {
        stats.DoublesPlayed = Saturating.Increment(stats.DoublesPlayed);
        switch (result.Outcome)
        {
            case DoubleOutcome.Won: stats.DoublesWon = Saturating.Increment(stats.DoublesWon); break;
            case DoubleOutcome.Push: stats.DoublesPushed = Saturating.Increment(stats.DoublesPushed); break;
            default: stats.DoublesLost = Saturating.Increment(stats.DoublesLost); break;
        }

        // Needs no outcome check: a win from 50 to 100 adds 50 here and 0 below, a loss of 50 the
        // reverse, a push 0 to both.
        stats.DoubleCoinsWon = Saturating.Add(stats.DoubleCoinsWon, result.CoinsWon);
        stats.DoubleCoinsLost = Saturating.Add(stats.DoubleCoinsLost, result.CoinsLost);
    }

    /// <summary>An amount taken into the balance may set the all-time high balance.</summary>
    public static void Taken(StatsModel stats, long balance)
    {
        // Only a higher balance is written, so reporting the same one again at start-up is
        // harmless.
        if (balance > stats.HighestBalance)
        {
            stats.HighestBalance = balance;
        }
    }
}
