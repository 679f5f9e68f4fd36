using System.Globalization;

namespace DeucesWild.StrategyTool;

/// <summary>Figures are printed the same on every machine, whatever its culture.</summary>
internal static class Invariant
{
    public static string Text(FormattableString text) => text.ToString(CultureInfo.InvariantCulture);
}
