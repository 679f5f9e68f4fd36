using DeucesWild.Cards;
using DeucesWild.Events;
using DeucesWild.Game;
using Engine.Scenes;
using Kelvo.Common;
using Kelvo.Events;

namespace DeucesWild.Data;

/// <summary>
/// Keeps the lifetime statistics: loads them when the save store is ready, counts every evaluated
/// round, and hands them to the statistics screen and to the game state keeper, which saves them
/// with the game state in one change. A new highest balance alone is saved at once.
/// </summary>
public sealed class GameStatsManager : Component
{
    // Absent until the save store announces itself; nothing is counted or written before that.
    private LiveStats? _live;

    // Read through the holder each time: a reset of the statistics replaces the model.
    private StatsModel? Stats => _live?.Model;

    protected override void OnCreated()
    {
        EventData.SaveGameInitialized.AddListener(Initialize);
        EventGame.RoundEvaluated.AddListener(RoundEvaluated);
        EventData.StatsDataRequest.AddListener(ReceiveStatsRequest);
        EventData.StatsBalanceUpdate.AddListener(UpdateHighestBalance);
    }

    protected override void OnDestroyed()
    {
        EventData.SaveGameInitialized.RemoveListener(Initialize);
        EventGame.RoundEvaluated.RemoveListener(RoundEvaluated);
        EventData.StatsDataRequest.RemoveListener(ReceiveStatsRequest);
        EventData.StatsBalanceUpdate.RemoveListener(UpdateHighestBalance);
    }

    private void Initialize(EventParameter param)
    {
        var services = Runtime.Services;
        if (services.Get<LiveStats>() is not { } live)
        {
            var store = SaveServices.Store(Runtime);
            live = new LiveStats((store.Exists(Constants.KEY_STATS) ? store.Load<StatsModel>(Constants.KEY_STATS) : null) ?? new StatsModel());
            services.Register(live);
        }

        _live = live;
    }

    private void RoundEvaluated(EventParameter param)
    {
        if (param.IsParameterOfType<GameStatsEventParameter>() is not { } round || Stats is not { } stats)
        {
            return;
        }

        CountHand(stats, round.Hand);
        stats.AllTimeRounds = Saturating.Increment(stats.AllTimeRounds);
        stats.AllTimeBet = Saturating.Add(stats.AllTimeBet, round.Bet);
        if (round.Rounds > stats.HighestRounds)
        {
            stats.HighestRounds = round.Rounds;
        }

        if (round.Bet > stats.HighestBet)
        {
            stats.HighestBet = round.Bet;
        }

        if (round.Hand != CardHands.Untagged)
        {
            stats.AllTimeWinnings = Saturating.Add(stats.AllTimeWinnings, round.Payout);
            if (round.Balance > stats.HighestBalance)
            {
                stats.HighestBalance = round.Balance;
            }

            if (round.TotalWinnings > stats.HighestTotalWinnings)
            {
                stats.HighestTotalWinnings = round.TotalWinnings;
            }

            if (round.Payout > stats.HighestWinnings)
            {
                stats.HighestWinnings = round.Payout;
            }
        }
        else
        {
            stats.AllTimeLoses = Saturating.Add(stats.AllTimeLoses, round.Bet);
            stats.AllTimeLosingRounds = Saturating.Increment(stats.AllTimeLosingRounds);
            if (round.Bet > stats.HighestLoss)
            {
                stats.HighestLoss = round.Bet;
            }
        }
    }

    private void ReceiveStatsRequest(EventParameter param)
    {
        if (param.IsParameterOfType<StatsModelEventParameter>() is { } request && Stats is { } stats)
        {
            request.Receiver(stats);
        }
    }

    private void UpdateHighestBalance(EventParameter param)
    {
        // The amount is widened from the int payload, or read whole from a long one.
        var amount = param.IsParameterOfType<IntEventParameter>()?.Value ?? param.IsParameterOfType<LongEventParameter>()?.Value;
        if (amount is not { } value || Stats is not { } stats)
        {
            return;
        }

        if (value > stats.HighestBalance)
        {
            stats.HighestBalance = value;
            SaveData();
        }
    }

    private void SaveData()
    {
        // A failed write is logged by the store; the statistics stay live and go out with the next save.
        if (Stats is { } stats)
        {
            SaveServices.Store(Runtime).Save(Constants.KEY_STATS, stats);
        }
    }

    private static void CountHand(StatsModel stats, CardHands hand)
    {
        switch (hand)
        {
            case CardHands.ThreeOfAKind: stats.ThreeOfAKind = Saturating.Increment(stats.ThreeOfAKind); break;
            case CardHands.Straight: stats.Straight = Saturating.Increment(stats.Straight); break;
            case CardHands.Flush: stats.Flush = Saturating.Increment(stats.Flush); break;
            case CardHands.FullHouse: stats.FullHouse = Saturating.Increment(stats.FullHouse); break;
            case CardHands.FourOfAKind: stats.FourOfAKind = Saturating.Increment(stats.FourOfAKind); break;
            case CardHands.StraightFlush: stats.StraightFlush = Saturating.Increment(stats.StraightFlush); break;
            case CardHands.FiveOfAKind: stats.FiveOfAKind = Saturating.Increment(stats.FiveOfAKind); break;
            case CardHands.RoyalFlushWithDeuces: stats.RoyalFlushWithDeuces = Saturating.Increment(stats.RoyalFlushWithDeuces); break;
            case CardHands.FourDeuces: stats.FourDeuces = Saturating.Increment(stats.FourDeuces); break;
            case CardHands.RoyalFlushNoDeuces: stats.RoyalFlushNoDeuces = Saturating.Increment(stats.RoyalFlushNoDeuces); break;
        }
    }
}
