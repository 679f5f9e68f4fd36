namespace Kelvo.Events;

/// <summary>Raises a plain value wrapped in its payload class; the payload is never absent, so listeners always run.</summary>
public static class ParameterEventExtensions
{
    public static void Raise(this ParameterEvent e, string? value) => e.Raise(new StringEventParameter(value));

    public static void Raise(this ParameterEvent e, int value) => e.Raise(new IntEventParameter(value));

    public static void Raise(this ParameterEvent e, long value) => e.Raise(new LongEventParameter(value));

    public static void Raise(this ParameterEvent e, float value) => e.Raise(new FloatEventParameter(value));

    public static void Raise(this ParameterEvent e, bool value) => e.Raise(new BoolEventParameter(value));

    /// <summary>
    /// Wraps an id in <see cref="EventParameter{T}"/>. Whole numbers other than <c>int</c> would land in a
    /// payload no amount listener reads, so they travel in the int or long payload instead, and a value
    /// beyond the long range is refused.
    /// </summary>
    public static void Raise<T>(this ParameterEvent e, T value)
    {
        switch (value)
        {
            case sbyte or byte or short or ushort:
                e.Raise(new IntEventParameter(Convert.ToInt32(value, System.Globalization.CultureInfo.InvariantCulture)));
                break;
            case uint or long:
                e.Raise(new LongEventParameter(Convert.ToInt64(value, System.Globalization.CultureInfo.InvariantCulture)));
                break;
            case ulong big:
                e.Raise(new LongEventParameter(big <= long.MaxValue ? (long)big : throw new ArgumentOutOfRangeException(nameof(value), big, "a coin amount beyond the signed 64-bit range cannot be raised")));
                break;
            default:
                e.Raise(new EventParameter<T>(value));
                break;
        }
    }
}
