namespace Kelvo.Events;

/// <summary>A payload carrying a coin amount, which may exceed the 32-bit range.</summary>
public class LongEventParameter : EventParameter
{
    public LongEventParameter(long input) => Value = input;

    public long Value { get; set; }
}
