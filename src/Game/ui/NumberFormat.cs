using System.Globalization;

namespace DeucesWild.Ui;

/// <summary>
/// Formats every amount and count on screen. The portrait layout is narrow, so there large values are
/// shortened to whole thousands ("K") or millions ("M"), truncated and never rounded up; the landscape
/// layout writes them in full. Grouping and the minus sign follow the current locale.
/// </summary>
public static class NumberFormat
{
    /// <summary>Non-zero: shorten (portrait); 0: write in full (landscape). Set at start-up from the saved layout.</summary>
    public static int CurrentOrientation { get; set; } = 1;

    /// <summary>Shortened only while <see cref="CurrentOrientation"/> is non-zero.</summary>
    public static string ToKiloFormat(long input) => CurrentOrientation != 0 ? Shorten(input) : Full(input);

    /// <summary>Shortened only while <see cref="CurrentOrientation"/> is non-zero.</summary>
    public static string ToKiloFormat(int input) => ToKiloFormat((long)input);

    /// <summary>Shortened in either layout.</summary>
    public static string ToKiloFormatAll(int input) => Shorten(input);

    /// <summary>
    /// Shortened in either layout, and past a hundred thousand millions on to billions ("B") and
    /// trillions ("T"), so that even the largest count fits a short label.
    /// </summary>
    public static string ToCompactFormat(long input)
    {
        var culture = CultureInfo.CurrentCulture;
        if (input >= 100_000_000_000_000)
        {
            return (input / 1_000_000_000_000).ToString("#,0T", culture);
        }

        if (input >= 100_000_000_000)
        {
            return (input / 1_000_000_000).ToString("#,0B", culture);
        }

        return Shorten(input);
    }

    private static string Shorten(long input)
    {
        var culture = CultureInfo.CurrentCulture;
        if (input >= 100_000_000)
        {
            return (input / 1_000_000).ToString("#,0M", culture);
        }

        if (input >= 10_000_000)
        {
            // Two digits, never grouped; the quotient is whole, so no decimal part can appear.
            return (input / 1_000_000).ToString("0.#", culture) + "M";
        }

        if (input >= 100_000)
        {
            return (input / 1_000).ToString("#,0K", culture);
        }

        return Full(input);
    }

    public static string Full(long input) => input.ToString("#,0", CultureInfo.CurrentCulture);

    /// <summary>Coins with a fraction (an expected cost): tenths while they are worth reading, the compact form beyond.</summary>
    public static string ToCoinsFormat(double coins)
    {
        var shown = double.IsNaN(coins) ? 0 : Math.Clamp(coins, 0, long.MaxValue);
        return shown < 100_000 ? shown.ToString("N1", CultureInfo.CurrentCulture) : ToCompactFormat(shown >= long.MaxValue ? long.MaxValue : (long)shown);
    }
}
