namespace Kelvo.Events;

/// <summary>A payload carrying a whole number; listeners may change it for the listeners after them.</summary>
public class IntEventParameter : EventParameter
{
    public IntEventParameter(int input) => Value = input;

    public int Value { get; set; }
}
