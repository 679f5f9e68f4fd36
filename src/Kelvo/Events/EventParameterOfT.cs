namespace Kelvo.Events;

/// <summary>A payload carrying one value of any type, fixed at construction.</summary>
public class EventParameter<T> : EventParameter
{
    public EventParameter(T value) => Value = value;

    public T Value { get; }
}
