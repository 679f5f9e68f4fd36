namespace Kelvo.Common;

/// <summary>
/// Arithmetic that stops at the limits of its type instead of wrapping round: a stored balance near the
/// largest amount plus a win stays the largest amount, never turns negative.
/// </summary>
public static class Saturating
{
    public static long Add(long a, long b) => Clamp((Int128)a + b);

    public static long Subtract(long a, long b) => Clamp((Int128)a - b);

    public static long Multiply(long a, long b) => Clamp((Int128)a * b);

    public static int Add(int a, int b) => (int)Math.Clamp((long)a + b, int.MinValue, int.MaxValue);

    public static int Subtract(int a, int b) => (int)Math.Clamp((long)a - b, int.MinValue, int.MaxValue);

    public static int Increment(int count) => Add(count, 1);

    public static long Increment(long count) => Add(count, 1L);

    private static long Clamp(Int128 value) => (long)Int128.Clamp(value, long.MinValue, long.MaxValue);
}
