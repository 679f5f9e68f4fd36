namespace DeucesWild.Strategy;

/// <summary>
/// For every kind of deal, the holds a chart can choose from: one of each kind present, picked by
/// <see cref="ChartTie"/>. None of it depends on the pay table, so it is worked out once per run.
/// </summary>
internal sealed class ChartCandidates
{
    private static readonly Lazy<ChartCandidates> Built = new(() => Create(DealClasses.Shared, new ParallelOptions()));

    private ChartCandidates(int[] start, int[] kinds, byte[] masks, byte[] deuces, int[] distinctKinds)
    {
        Start = start;
        Kinds = kinds;
        Masks = masks;
        Deuces = deuces;
        DistinctKinds = distinctKinds;
    }

    public static ChartCandidates Shared => Built.Value;

    /// <summary>Where the candidates of deal class c begin; those of class c + 1 begin where they end.</summary>
    public int[] Start { get; }

    /// <summary>The kind of each candidate (see <see cref="HoldKinds"/>).</summary>
    public int[] Kinds { get; }

    /// <summary>The hold of each candidate: bit i keeps the i-th lowest card of the class's representative.</summary>
    public byte[] Masks { get; }

    /// <summary>The deuces of each class's deal.</summary>
    public byte[] Deuces { get; }

    /// <summary>Every kind that occurs, in rising order.</summary>
    public int[] DistinctKinds { get; }

    internal static ChartCandidates Create(DealClasses classes, ParallelOptions options)
    {
        var perClass = new (int Kind, byte Mask)[classes.Count][];
        var deuces = new byte[classes.Count];
        Parallel.For(0, classes.Count, options, c =>
        {
            Span<int> cards = stackalloc int[DeckIndex.HandSize];
            classes.CardsOf(c, cards);
            var chosen = new Dictionary<int, int>();
            for (var mask = 0; mask < DealSubsets.Count; mask++)
            {
                var kind = HoldKinds.Classify(cards, mask);
                if (kind == HoldKinds.None)
                {
                    continue;
                }

                if (!chosen.TryGetValue(kind, out var other) || ChartTie.Prefers(cards, mask, other))
                {
                    chosen[kind] = mask;
                }
            }

            perClass[c] = [.. chosen.Select(p => (p.Key, (byte)p.Value))];
            deuces[c] = (byte)HoldKinds.DeucesOf(perClass[c][0].Kind);
        });

        var start = new int[classes.Count + 1];
        for (var c = 0; c < classes.Count; c++)
        {
            start[c + 1] = start[c] + perClass[c].Length;
        }

        var kinds = new int[start[^1]];
        var masks = new byte[start[^1]];
        for (var c = 0; c < classes.Count; c++)
        {
            for (var i = 0; i < perClass[c].Length; i++)
            {
                kinds[start[c] + i] = perClass[c][i].Kind;
                masks[start[c] + i] = perClass[c][i].Mask;
            }
        }

        return new ChartCandidates(start, kinds, masks, deuces, [.. kinds.Distinct().Order()]);
    }
}
