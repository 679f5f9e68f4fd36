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

    /// <summary>
    /// The hold of a draw of the real game was judged, just before the draw; carries a
    /// DrawJudgedEventParameter. A practice draw is not announced here: it must not count.
    /// </summary>
    public static ParameterEvent DrawJudged { get; } = new();

    /// <summary>The round state became RoundEnded, right after <see cref="GameStateChanged"/>; empty payload.</summary>
    public static ParameterEvent RoundEnd { get; } = new();
}
