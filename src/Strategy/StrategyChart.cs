namespace DeucesWild.Strategy;

/// <summary>
/// A strategy chart worked out for one pay table: for each number of deuces dealt, the kinds of hold
/// from the highest down. Played as written, a deal keeps the hold of the highest kind it offers (of
/// two holds of that kind, the one <see cref="ChartTie"/> names); its return is measured exactly over
/// every deal, beside the return of perfect play.
/// </summary>
public sealed class StrategyChart
{
    private readonly Dictionary<int, int> _rankOf;

    internal StrategyChart(PayValues pays, IReadOnlyList<ChartSection> sections, IReadOnlyList<int[]> orders, double chartReturn, double perfectReturn)
    {
        Pays = pays;
        Sections = sections;
        ChartReturn = chartReturn;
        PerfectReturn = perfectReturn;
        _rankOf = [];
        foreach (var order in orders)
        {
            for (var i = 0; i < order.Length; i++)
            {
                _rankOf[order[i]] = i;
            }
        }
    }

    public PayValues Pays { get; }

    /// <summary>Four deuces first, no deuces last; each lists only the kinds the chart ever plays.</summary>
    public IReadOnlyList<ChartSection> Sections { get; }

    /// <summary>Coins back per coin bet when every deal is played by the chart.</summary>
    public double ChartReturn { get; }

    public double PerfectReturn { get; }

    /// <summary>What playing by the chart gives away against perfect play, per coin bet.</summary>
    public double Cost => PerfectReturn - ChartReturn;

    /// <summary>The hold the chart plays for five cards: bit i set keeps the card at position i.</summary>
    /// <exception cref="ArgumentException">Not five cards of the deck.</exception>
    public int HoldFor(ReadOnlySpan<int> deal)
    {
        if (deal.Length != DeckIndex.HandSize)
        {
            throw new ArgumentException($"A deal is {DeckIndex.HandSize} cards, not {deal.Length}.", nameof(deal));
        }

        var best = -1;
        var bestRank = int.MaxValue;
        for (var mask = 0; mask < DealSubsets.Count; mask++)
        {
            var kind = HoldKinds.Classify(deal, mask);
            if (kind == HoldKinds.None || !_rankOf.TryGetValue(kind, out var rank))
            {
                continue;
            }

            if (rank < bestRank || (rank == bestRank && ChartTie.Prefers(deal, mask, best)))
            {
                best = mask;
                bestRank = rank;
            }
        }

        return best;
    }

    /// <summary>The name of the line that plays <paramref name="held"/> for the deal.</summary>
    public static string KindName(ReadOnlySpan<int> deal, int held) => HoldKinds.Describe(HoldKinds.Classify(deal, held));
}
