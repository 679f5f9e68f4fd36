using DeucesWild.Cards;
using Kelvo.Events;

namespace DeucesWild.Game;

/// <summary>The facts of one evaluated round, for the statistics.</summary>
public sealed class GameStatsEventParameter : EventParameter
{
    public CardHands Hand { get; set; }

    public long Balance { get; set; }

    public long Bet { get; set; }

    public long TotalWinnings { get; set; }

    public long Payout { get; set; }

    public int Rounds { get; set; }
}
