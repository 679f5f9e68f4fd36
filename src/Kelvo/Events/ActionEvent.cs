using Kelvo.Events.Types;

namespace Kelvo.Events;

/// <summary>An event without payload. Listeners may be added and removed from any thread, also during a raise.</summary>
public sealed class ActionEvent
{
    private EventTypes.ActionEvents[]? _event;

    public void AddListener(EventTypes.ActionEvents? eventListener)
    {
        if (eventListener is not null)
        {
            ListenerList.Add(ref _event, eventListener);
        }
    }

    /// <summary>True while at least one listener is registered.</summary>
    public bool HasListeners => Volatile.Read(ref _event) is not null;

    /// <summary>Forgets every listener at once: a fresh start of the process-wide state, never a component's way out.</summary>
    public void RemoveAllListeners() => Volatile.Write(ref _event, null);

    /// <summary>Removes the last registration equal to the listener (same receiver, same handler).</summary>
    public void RemoveListener(EventTypes.ActionEvents? eventListener)
    {
        if (eventListener is not null)
        {
            ListenerList.Remove(ref _event, eventListener);
        }
    }

    /// <summary>
    /// Calls the listeners registered when the raise begins, in order. Changes made meanwhile count
    /// from the next raise; a listener's exception ends the raise and reaches the caller.
    /// </summary>
    public void Raise()
    {
        var listeners = Volatile.Read(ref _event);
        if (listeners is null)
        {
            return;
        }

        foreach (var listener in listeners)
        {
            listener();
        }
    }
}
