using System.Text.Json.Serialization;

namespace DeucesWild.Data;

/// <summary>
/// Lifetime statistics over all games, saved under "PlayerStats". The property order is the member
/// order of the saved file; the ten hand counters carry the names of the winning hands.
/// </summary>
public sealed class StatsModel
{
    /// <summary>The all-time high balance of a new player: the starting balance of a first game.</summary>
    public const long InitialHighestBalance = 1000;

    public long AllTimeWinnings { get; set; }

    public long AllTimeLoses { get; set; }

    public long AllTimeBet { get; set; }

    public int AllTimeRounds { get; set; }

    public int AllTimeLosingRounds { get; set; }

    public long HighestTotalWinnings { get; set; }

    public long HighestWinnings { get; set; }

    public long HighestBalance { get; set; } = InitialHighestBalance;

    public int HighestRounds { get; set; }

    public long HighestBet { get; set; }

    public long HighestLoss { get; set; }

    public int ThreeOfAKind { get; set; }

    public int Straight { get; set; }

    public int Flush { get; set; }

    public int FullHouse { get; set; }

    public int FourOfAKind { get; set; }

    public int StraightFlush { get; set; }

    public int FiveOfAKind { get; set; }

    public int RoyalFlushWithDeuces { get; set; }

    public int FourDeuces { get; set; }

    public int RoyalFlushNoDeuces { get; set; }

    /// <summary>Draws of the real game judged against the best hold.</summary>
    public long Decisions { get; set; }

    /// <summary>Judged draws whose hold was worth as much as the best one (an exact tie is the best).</summary>
    public long BestHolds { get; set; }

    /// <summary>The hands the judged draws played: one each, or the number of hands dealt.</summary>
    public long DecidedHands { get; set; }

    /// <summary>The expected coins the judged draws gave away against the best holds, at their bets.</summary>
    public double CoinsGivenAway { get; set; }

    /// <summary>The balance after each of the last rounds, oldest first, as many as <see cref="BalanceHistory.Capacity"/>.</summary>
    [JsonConverter(typeof(BalanceHistoryConverter))]
    public List<long> BalanceHistory { get; set; } = [];

    /// <summary>Doubles played after won rounds; absent in files of before double-up.</summary>
    public int DoublesPlayed { get; set; }

    public int DoublesWon { get; set; }

    public int DoublesPushed { get; set; }

    public int DoublesLost { get; set; }

    /// <summary>What won doubles added to the amounts at stake.</summary>
    public long DoubleCoinsWon { get; set; }

    /// <summary>The amounts at stake that lost doubles took away.</summary>
    public long DoubleCoinsLost { get; set; }
}
