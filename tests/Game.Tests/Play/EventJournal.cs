/*
 * Subscribes to the game's events on construction and appends one line to a shared list each time
 * one is raised, so a test can compare the order. Disposing it unsubscribes; until then it goes on
 * recording.
 */
using DeucesWild.Events;
using DeucesWild.Game;
using Kelvo.Events;
using Kelvo.Events.Types;

namespace DeucesWild.Tests.Play;

/// <summary>Writes down, in order, the game events of a round as they are raised.</summary>
internal sealed class EventJournal : IDisposable
{
    /// <summary>
    /// Keeps the very delegate that was added, since removal needs that one and not a new lambda.
    /// </summary>
    private readonly List<(ParameterEvent Event, EventTypes.ParameterEvents Listener)> _subscriptions = [];

    public EventJournal()
    {
        // Adds the state to the line, and falls back to the bare name when the parameter is of
        // another type.
        Watch("GameStateChanged", EventGame.GameStateChanged, p => ParameterExtensions.IsParameterOfType<GameStateEventParameter>(p) is { } s ? $"GameStateChanged({s.State})" : "GameStateChanged");
        Watch("StartNewGame", EventGame.StartNewGame);
        Watch("RoundEvaluated", EventGame.RoundEvaluated);
        Watch("RoundEnd", EventGame.RoundEnd);
        Watch("CardsRevealed", EventCards.CardsRevealed);
        Watch("CardsEvaluated", EventCards.CardsEvaluated);
        Watch("CoinsBalanceChanged", EventCoins.CoinsBalanceChanged);
        Watch("CoinsWinningsChanged", EventCoins.CoinsWinningsChanged);
        Watch("CoinsBetChanged", EventCoins.CoinsBetChanged);
        Watch("SaveDataRequest", EventData.SaveDataRequest);
        Watch("StatsBalanceUpdate", EventData.StatsBalanceUpdate);
    }

    public List<string> Lines { get; } = [];

    /// <summary>
    /// Empties the list but keeps the subscriptions, so recording continues.
    /// </summary>
    public void Clear() => Lines.Clear();

    public void Dispose()
    {
        foreach (var (e, listener) in _subscriptions)
        {
            e.RemoveListener(listener);
        }
    }

    private void Watch(string name, ParameterEvent e, Func<EventParameter, string>? describe = null)
    {
        EventTypes.ParameterEvents listener = p => Lines.Add(describe?.Invoke(p) ?? name);
        e.AddListener(listener);
        _subscriptions.Add((e, listener));
    }
}
