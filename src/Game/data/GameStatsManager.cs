using DeucesWild.Events;
using DeucesWild.Game;
using Engine.Scenes;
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
        EventGame.DrawJudged.AddListener(DrawJudged);
        EventData.StatsDataRequest.AddListener(ReceiveStatsRequest);
        EventData.StatsBalanceUpdate.AddListener(UpdateHighestBalance);
    }

    protected override void OnDestroyed()
    {
        EventData.SaveGameInitialized.RemoveListener(Initialize);
        EventGame.RoundEvaluated.RemoveListener(RoundEvaluated);
        EventGame.DrawJudged.RemoveListener(DrawJudged);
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

        RoundRules.Count(stats, round);
        BalanceHistory.Add(stats, round.Balance);
    }

    private void DrawJudged(EventParameter param)
    {
        if (param.IsParameterOfType<DrawJudgedEventParameter>() is { } draw && Stats is { } stats)
        {
            Accuracy.Count(stats, draw.Shortfall, draw.Bet, draw.Hands);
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
}
