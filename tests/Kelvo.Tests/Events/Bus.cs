/*
 * Wraps ActionEvent and ParameterEvent behind the same add, remove and raise calls, so that one
 * theory can run against both. Tests take a name from Kinds, pass it to Of, and then work with
 * probes only.
 */
using Kelvo.Events;

namespace Kelvo.Tests.Events;

/// <summary>Either kind of event behind one face, so the list rules are checked once for both.</summary>
public abstract class Bus
{
    public static TheoryData<string> Kinds => ["action", "parameter"];

    internal abstract void Add(Probe probe);

    internal abstract void Remove(Probe probe);

    internal abstract void Raise();

    /// <summary>
    /// Each call makes a new event, so test cases share no listeners.
    /// </summary>
    internal static Bus Of(string kind) => kind == "action" ? new ActionBus() : new ParameterBus();

    private sealed class ActionBus : Bus
    {
        private readonly ActionEvent _event = new();

        internal override void Add(Probe probe) => _event.AddListener(probe.OnAction);

        /// <summary>
        /// This is a new delegate, not the one passed to Add; it matches because delegates compare
        /// by receiver and method.
        /// </summary>
        internal override void Remove(Probe probe) => _event.RemoveListener(probe.OnAction);

        internal override void Raise() => _event.Raise();
    }

    private sealed class ParameterBus : Bus
    {
        private readonly ParameterEvent _event = new();

        internal override void Add(Probe probe) => _event.AddListener(probe.OnParameter);

        internal override void Remove(Probe probe) => _event.RemoveListener(probe.OnParameter);

        internal override void Raise() => _event.Raise(new EventParameter());
    }
}
