using Engine.Assets;

namespace DeucesWild.Variables;

/// <summary>An event authored as a data asset, so scene objects can react to it without code.</summary>
public sealed class GameEvent : DataAsset
{
    private readonly List<Action> eventListeners = [];

    /// <summary>
    /// Calls the callbacks from the last registered to the first. The walk is over the callbacks
    /// registered when the raise begins, so one that unregisters itself or others, or registers
    /// new ones, can neither skip nor repeat a call.
    /// </summary>
    public void Raise()
    {
        if (eventListeners.Count == 0)
        {
            return;
        }

        var listeners = eventListeners.ToArray();
        for (var i = listeners.Length - 1; i >= 0; i--)
        {
            listeners[i]();
        }
    }

    /// <summary>Adds the callback unless an equal one (same receiver, same operation) is registered.</summary>
    public void RegisterListener(Action listener)
    {
        if (!eventListeners.Contains(listener))
        {
            eventListeners.Add(listener);
        }
    }

    public void UnregisterListener(Action listener) => eventListeners.Remove(listener);
}
