namespace DeucesWild.Data;

/// <summary>The balance after each of the last rounds, for the statistics screen's chart.</summary>
public static class BalanceHistory
{
    /// <summary>Rounds kept: enough for a trend, few enough for the saved statistics to stay small.</summary>
    public const int Capacity = 200;

    /// <summary>Adds the balance after the newest round, letting the oldest go beyond the capacity.</summary>
    public static void Add(StatsModel stats, long balance)
    {
        var history = stats.BalanceHistory ??= [];
        history.Add(Math.Max(balance, 0));
        if (history.Count > Capacity)
        {
            history.RemoveRange(0, history.Count - Capacity);
        }
    }
}
