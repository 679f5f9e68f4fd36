namespace Kelvo.Events;

/// <summary>A payload carrying a number; listeners may change it for the listeners after them.</summary>
public class FloatEventParameter : EventParameter
{
    public FloatEventParameter(float input) => Value = input;

    public float Value { get; set; }
}
