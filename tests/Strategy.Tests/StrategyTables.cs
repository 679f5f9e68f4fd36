using DeucesWild.Strategy;

namespace DeucesWild.Tests.Strategy;

/// <summary>The sub-hand counts built once for every strategy test; building them is the slow part.</summary>
internal static class StrategyTables
{
    private static readonly Lazy<SubHandCounts> Built = new(() => SubHandCounts.Build());

    public static SubHandCounts Counts => Built.Value;

    public static HoldAnalyzer Analyzer => new(Counts);

    public static PayValues Pays(string table) =>
        PayValues.TryParse(table, out var pays, out var error) ? pays : throw new ArgumentException(error, nameof(table));

    public static int[] Deal(string cards) =>
        CardNotation.TryParseHand(cards.Split(' '), out var hand, out var error) ? hand : throw new ArgumentException(error, nameof(cards));
}
