/*
 * Checks how NumberFormat writes amounts in full, in thousands and millions, and in the compact
 * form that goes on to trillions. The result depends on two pieces of ambient state, the static
 * CurrentOrientation and the current culture. Each test therefore sets the orientation before it
 * formats, under an English culture opened for the instance, and Dispose puts both back for the
 * tests that follow. The starting orientation is read from a second copy of the assembly, because
 * the shared one may already have been changed.
 */
using System.Runtime.Loader;
using DeucesWild.Ui;

namespace DeucesWild.Tests.Ui;

public sealed class NumberFormatTests : IDisposable
{
    private readonly CultureScope _culture = CultureScope.English();
    /// <summary>
    /// xUnit builds a new instance for each case, so this is the value from just before the case
    /// ran.
    /// </summary>
    private readonly int _orientation = NumberFormat.CurrentOrientation;

    public void Dispose()
    {
        NumberFormat.CurrentOrientation = _orientation;
        _culture.Dispose();
    }

    [Theory]
    [InlineData(0L, "0", "0")]
    [InlineData(999L, "999", "999")]
    [InlineData(99_999L, "99,999", "99,999")]
    [InlineData(100_000L, "100K", "100,000")]
    [InlineData(199_999L, "199K", "199,999")]
    [InlineData(1_000_000L, "1,000K", "1,000,000")]
    [InlineData(9_999_999L, "9,999K", "9,999,999")]
    [InlineData(10_000_000L, "10M", "10,000,000")]
    [InlineData(12_345_678L, "12M", "12,345,678")]
    [InlineData(99_999_999L, "99M", "99,999,999")]
    [InlineData(100_000_000L, "100M", "100,000,000")]
    [InlineData(1_234_567_890L, "1,234M", "1,234,567,890")]
    [InlineData(long.MaxValue, "9,223,372,036,854M", "9,223,372,036,854,775,807")]
    [InlineData(-1L, "-1", "-1")]
    [InlineData(-150_000L, "-150,000", "-150,000")]
    [InlineData(long.MinValue, "-9,223,372,036,854,775,808", "-9,223,372,036,854,775,808")]
    public void Both_layouts_write_the_bands_and_both_widths_agree(long input, string portrait, string landscape)
    {
        // Orientation 1 shortens from 100,000 to K and from 10,000,000 to M, cutting digits off
        // without rounding: 199,999 becomes 199K. Negative amounts stay in full.
        NumberFormat.CurrentOrientation = 1;
        Assert.Equal(portrait, NumberFormat.ToKiloFormat(input));
        NumberFormat.CurrentOrientation = 0;
        Assert.Equal(landscape, NumberFormat.ToKiloFormat(input));

        // The int overloads are compared only where the cast keeps the value, so the long.MaxValue
        // and long.MinValue rows stop here.
        if (input is >= int.MinValue and <= int.MaxValue)
        {
            var narrow = (int)input;
            Assert.Equal(landscape, NumberFormat.ToKiloFormat(narrow));
            // The orientation is still 0 here, yet the short text is expected: ToKiloFormatAll
            // does not depend on the layout.
            Assert.Equal(portrait, NumberFormat.ToKiloFormatAll(narrow));
            NumberFormat.CurrentOrientation = 1;
            Assert.Equal(portrait, NumberFormat.ToKiloFormat(narrow));
            Assert.Equal(portrait, NumberFormat.ToKiloFormatAll(narrow));
        }
    }

    [Theory]
    [InlineData(99_999L, "99,999")]
    [InlineData(12_345_678L, "12M")]
    [InlineData(99_999_999_999L, "99,999M")]
    [InlineData(100_000_000_000L, "100B")]
    [InlineData(99_999_999_999_999L, "99,999B")]
    [InlineData(100_000_000_000_000L, "100T")]
    [InlineData(long.MaxValue, "9,223,372T")]
    [InlineData(-150_000L, "-150,000")]
    public void The_compact_form_goes_on_to_billions_and_trillions_in_either_layout(long input, string shown)
    {
        foreach (var orientation in new[] { 0, 1 })
        {
            // Each unit starts at 100,000 of the one before it, so 99,999,999,999 is still 99,999M
            // and one more gives 100B.
            NumberFormat.CurrentOrientation = orientation;
            Assert.Equal(shown, NumberFormat.ToCompactFormat(input));
        }
    }

    [Theory]
    [InlineData(2)]
    [InlineData(-1)]
    public void Any_non_zero_orientation_shortens(int orientation)
    {
        NumberFormat.CurrentOrientation = orientation;

        Assert.Equal("2,500K", NumberFormat.ToKiloFormat(2_500_000L));
    }

    [Fact]
    public void Grouping_and_minus_sign_follow_the_locale()
    {
        // Opened inside the English scope and disposed when the method ends, before Dispose closes
        // the outer one.
        using var german = new CultureScope("de-DE");
        NumberFormat.CurrentOrientation = 1;

        Assert.Equal("1.234M", NumberFormat.ToKiloFormat(1_234_567_890L));
        Assert.Equal("-150.000", NumberFormat.ToKiloFormat(-150_000L));
    }

    [Fact]
    public void Shortening_is_on_before_anything_sets_the_orientation()
    {
        // A fresh copy of the game assembly, so no earlier test can have set the value.
        var context = new AssemblyLoadContext("fresh", isCollectible: true);
        try
        {
            // The copy in this context has its own statics and its types differ from the ones
            // compiled against, so its members are reached by reflection.
            var assembly = context.LoadFromAssemblyPath(typeof(NumberFormat).Assembly.Location);
            var type = assembly.GetType(typeof(NumberFormat).FullName!)!;

            Assert.Equal(1, type.GetProperty(nameof(NumberFormat.CurrentOrientation))!.GetValue(null));
            Assert.Equal("100K", type.GetMethod(nameof(NumberFormat.ToKiloFormat), [typeof(long)])!.Invoke(null, [100_000L]));
        }
        finally
        {
            context.Unload();
        }
    }
}
