using DeucesWild.Cards;
using Kelvo.Events;

namespace DeucesWild.Game;

/// <summary>The facts of one evaluated round, for the statistics.</summary>
public sealed class GameStatsEventParameter : EventParameter
{
    /// <summary>The main hand's final hand.</summary>
    public CardHands Hand { get; set; }

    /// <summary>Every hand of the round, the main hand first; empty means <see cref="Hand"/> alone.</summary>
    public IReadOnlyList<CardHands> Hands { get; set; } = [];

    /// <summary>What each of <see cref="Hands"/> paid, in the same order.</summary>
    public IReadOnlyList<long> Payouts { get; set; } = [];

    public long Balance { get; set; }

    /// <summary>The bet on each hand.</summary>
    public long Bet { get; set; }

    public long TotalWinnings { get; set; }

    /// <summary>The round's whole pay, over every hand.</summary>
    public long Payout { get; set; }

    public int Rounds { get; set; }
}
