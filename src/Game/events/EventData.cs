using Kelvo.Events;

namespace DeucesWild.Events;

/// <summary>Saving, loading and the statistics.</summary>
public static class EventData
{
    /// <summary>The save store is ready and the game state is about to be loaded; empty payload.</summary>
    public static ParameterEvent SaveGameInitialized { get; } = new();

    /// <summary>Write the game state and the statistics now; empty payload.</summary>
    public static ParameterEvent SaveDataRequest { get; } = new();

    /// <summary>Asks for the statistics; carries a StatsModelEventParameter whose receiver gets them.</summary>
    public static ParameterEvent StatsDataRequest { get; } = new();

    /// <summary>A balance to consider for the all-time highest, as an <see cref="IntEventParameter"/>.</summary>
    public static ParameterEvent StatsBalanceUpdate { get; } = new();
}
