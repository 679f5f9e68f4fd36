namespace Kelvo.Events;

/// <summary>A payload carrying a flag; listeners may change it for the listeners after them.</summary>
public class BoolEventParameter : EventParameter
{
    public BoolEventParameter(bool input) => Value = input;

    public bool Value { get; set; }
}
