using System.Globalization;

namespace DeucesWild.Strategy;

/// <summary>
/// A chance as a percentage that rounding never makes untrue: one that may happen but rounds to 0 reads
/// "under" the smallest step shown, and one short of certain that rounds to 100 reads "over" the step below.
/// </summary>
public static class ChanceText
{
    public static string Percent(double chance, int decimals, IFormatProvider format)
    {
        var step = Math.Pow(10, -decimals);
        var shown = Math.Round(chance * 100, decimals);
        var digits = "F" + decimals.ToString(CultureInfo.InvariantCulture);
        return chance > 0 && shown < step / 2 ? "under " + step.ToString(digits, format) + "%"
            : chance < 1 && shown > 100 - (step / 2) ? "over " + (100 - step).ToString(digits, format) + "%"
            : (chance * 100).ToString(digits, format) + "%";
    }
}
