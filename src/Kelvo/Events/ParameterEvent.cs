using Kelvo.Events.Types;

namespace Kelvo.Events;

/// <summary>An event whose listeners receive one payload. Listeners may be added and removed from any thread, also during a raise.</summary>
public sealed class ParameterEvent
{
    private EventTypes.ParameterEvents[]? _event;

    public void AddListener(EventTypes.ParameterEvents? parameterEventListener)
    {
        if (parameterEventListener is not null)
        {
            ListenerList.Add(ref _event, parameterEventListener);
        }
    }

    /// <summary>True while at least one listener is registered.</summary>
    public bool HasListeners => Volatile.Read(ref _event) is not null;

    /// <summary>Forgets every listener at once: a fresh start of the process-wide state, never a component's way out.</summary>
    public void RemoveAllListeners() => Volatile.Write(ref _event, null);

    /// <summary>Removes the last registration equal to the listener (same receiver, same handler).</summary>
    public void RemoveListener(EventTypes.ParameterEvents? parameterEventListener)
    {
        if (parameterEventListener is not null)
        {
            ListenerList.Remove(ref _event, parameterEventListener);
        }
    }

    /// <summary>
    /// Hands the one payload to every listener registered when the raise begins, in order. An absent
    /// payload calls nobody; a listener's exception ends the raise and reaches the caller.
    /// </summary>
    public void Raise(EventParameter? param)
    {
        if (param is null)
        {
            return;
        }

        var listeners = Volatile.Read(ref _event);
        if (listeners is null)
        {
            return;
        }

        Call(listeners, param);
    }

    /// <summary>Raises with a fresh empty payload, made only when someone listens.</summary>
    public void Raise()
    {
        var listeners = Volatile.Read(ref _event);
        if (listeners is null)
        {
            return;
        }

        Call(listeners, new EventParameter());
    }

    private static void Call(EventTypes.ParameterEvents[] listeners, EventParameter param)
    {
        foreach (var listener in listeners)
        {
            listener(param);
        }
    }
}
