/*
 * Checks that Saturating stops at the nearest limit of its number type where plain arithmetic
 * would wrap round. Sums and products are tried in both operand orders; the int and long overloads
 * are picked by the parameter types of the test methods.
 */
using Kelvo.Common;

namespace Kelvo.Tests.Framework;

public sealed class SaturatingTests
{
    /// <summary>
    /// The second case lands exactly on the limit without passing it. The fourth adds both
    /// extremes, which cannot overflow and gives -1.
    /// </summary>
    [Theory]
    [InlineData(long.MaxValue, 1, long.MaxValue)]
    [InlineData(long.MaxValue - 5, 5, long.MaxValue)]
    [InlineData(long.MinValue, -1, long.MinValue)]
    [InlineData(long.MaxValue, long.MinValue, -1)]
    [InlineData(-40, 1000, 960)]
    public void Sums_stop_at_the_limits(long a, long b, long sum)
    {
        Assert.Equal(sum, Saturating.Add(a, b));
        Assert.Equal(sum, Saturating.Add(b, a));
    }

    /// <summary>
    /// 0 minus long.MinValue would be one more than long.MaxValue, so it stops there.
    /// </summary>
    [Theory]
    [InlineData(long.MinValue, 1, long.MinValue)]
    [InlineData(long.MaxValue, -1, long.MaxValue)]
    [InlineData(0, long.MinValue, long.MaxValue)]
    [InlineData(10, 50, -40)]
    public void Differences_stop_at_the_limits(long a, long b, long difference) => Assert.Equal(difference, Saturating.Subtract(a, b));

    /// <summary>
    /// -4611686018427387904 is -2^62, so doubling it gives exactly long.MinValue; one less would
    /// overshoot by two and is held. Negating long.MinValue overflows upwards.
    /// </summary>
    [Theory]
    [InlineData(long.MaxValue / 2, 800, long.MaxValue)]
    [InlineData(long.MinValue / 2, 800, long.MinValue)]
    [InlineData(-4_611_686_018_427_387_904L, 2, long.MinValue)]
    [InlineData(-4_611_686_018_427_387_905L, 2, long.MinValue)]
    [InlineData(long.MinValue, -1, long.MaxValue)]
    [InlineData(1_000_000, 800, 800_000_000)]
    public void Products_stop_at_the_limits(long a, long b, long product)
    {
        Assert.Equal(product, Saturating.Multiply(a, b));
        Assert.Equal(product, Saturating.Multiply(b, a));
    }

    [Theory]
    [InlineData(int.MaxValue, int.MaxValue)]
    [InlineData(int.MaxValue - 1, int.MaxValue)]
    [InlineData(int.MinValue, int.MinValue + 1)]
    [InlineData(41, 42)]
    public void Counts_stop_at_the_largest_count(int count, int next) => Assert.Equal(next, Saturating.Increment(count));

    /// <summary>
    /// int.MaxValue passed as a long must go on to 2147483648, not stop at the int limit.
    /// </summary>
    [Theory]
    [InlineData(long.MaxValue, long.MaxValue)]
    [InlineData(long.MaxValue - 1, long.MaxValue)]
    [InlineData((long)int.MaxValue, int.MaxValue + 1L)]
    public void Wide_counts_stop_at_the_largest_count(long count, long next) => Assert.Equal(next, Saturating.Increment(count));

    /// <summary>
    /// These are held at the int limits, although a long could hold the true difference.
    /// </summary>
    [Theory]
    [InlineData(int.MinValue, 1, int.MinValue)]
    [InlineData(int.MaxValue, -1, int.MaxValue)]
    [InlineData(7, 3, 4)]
    public void Count_differences_stop_at_the_limits(int a, int b, int difference) => Assert.Equal(difference, Saturating.Subtract(a, b));
}
