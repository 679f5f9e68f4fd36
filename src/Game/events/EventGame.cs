using Kelvo.Events;

namespace DeucesWild.Events;

/// <summary>Round state and round results.</summary>
public static class EventGame
{
    /// <summary>The round state was set (also to the state it already held); carries a GameStateEventParameter.</summary>
    public static ParameterEvent GameStateChanged { get; } = new();

    /// <summary>The round state became Waiting, right after <see cref="GameStateChanged"/>; empty payload.</summary>
    public static ParameterEvent StartNewGame { get; } = new();

    /// <summary>A round was paid; carries a GameStatsEventParameter filled after the payout.</summary>
    public static ParameterEvent RoundEvaluated { get; } = new();

    /// <summary>The round state became RoundEnded, right after <see cref="GameStateChanged"/>; empty payload.</summary>
    public static ParameterEvent RoundEnd { get; } = new();
}
