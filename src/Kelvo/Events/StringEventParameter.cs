namespace Kelvo.Events;

/// <summary>A payload carrying a text; listeners may change it for the listeners after them.</summary>
public class StringEventParameter : EventParameter
{
    public StringEventParameter(string? input) => Value = input;

    public string? Value { get; set; }
}
