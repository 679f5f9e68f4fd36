namespace DeucesWild.Strategy;

/// <summary>
/// For every kind of deal, the holds a chart can choose from: one of each kind present, picked by
/// <see cref="ChartTie"/>. None of it depends on the pay table, yet it is worked out again for each
/// chart: kept for the run, its ten megabytes would outlast the chart screen for a fraction of a
/// second saved on the next table's chart.
/// </summary>
internal sealed class ChartCandidates
{
    private ChartCandidates(int[] start, int[] kinds, byte[] masks, byte[] deuces, int[] distinctKinds)
    {
        Start = start;
        Kinds = kinds;
        Masks = masks;
        Deuces = deuces;
        DistinctKinds = distinctKinds;
    }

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
        // Worked in blocks of deals into scratch arrays each worker keeps: one list of candidates per
        // deal would make hundreds of thousands of small objects for a table a few megabytes long.
        const int Block = 512;
        var blocks = (classes.Count + Block - 1) / Block;
        var counts = new byte[classes.Count];
        var deuces = new byte[classes.Count];
        var blockKinds = new int[blocks][];
        var blockMasks = new byte[blocks][];
        Parallel.For(
            0,
            blocks,
            options,
            () => (Kinds: new int[Block * DealSubsets.Count], Masks: new byte[Block * DealSubsets.Count]),
            (block, _, scratch) =>
            {
                Span<int> cards = stackalloc int[DeckIndex.HandSize];
                var used = 0;
                for (var c = block * Block; c < Math.Min(classes.Count, (block + 1) * Block); c++)
                {
                    classes.CardsOf(c, cards);
                    var found = Pick(cards, scratch.Kinds.AsSpan(used, DealSubsets.Count), scratch.Masks.AsSpan(used, DealSubsets.Count));
                    counts[c] = (byte)found;
                    deuces[c] = (byte)HoldKinds.DeucesOf(scratch.Kinds[used]);
                    used += found;
                }

                blockKinds[block] = scratch.Kinds[..used];
                blockMasks[block] = scratch.Masks[..used];
                return scratch;
            },
            _ => { });

        var start = new int[classes.Count + 1];
        for (var c = 0; c < classes.Count; c++)
        {
            start[c + 1] = start[c] + counts[c];
        }

        var kinds = new int[start[^1]];
        var masks = new byte[start[^1]];
        for (var block = 0; block < blocks; block++)
        {
            blockKinds[block].CopyTo(kinds, start[block * Block]);
            blockMasks[block].CopyTo(masks, start[block * Block]);
        }

        // Added one by one: a set made from the whole array would be sized for two million kinds.
        var distinct = new HashSet<int>();
        foreach (var kind in kinds)
        {
            distinct.Add(kind);
        }

        return new ChartCandidates(start, kinds, masks, deuces, [.. distinct.Order()]);
    }

    /// <summary>One hold of each kind the deal offers, in the order the kinds are first met; returns how many.</summary>
    private static int Pick(ReadOnlySpan<int> cards, Span<int> kinds, Span<byte> masks)
    {
        var found = 0;
        for (var mask = 0; mask < DealSubsets.Count; mask++)
        {
            var kind = HoldKinds.Classify(cards, mask);
            if (kind == HoldKinds.None)
            {
                continue;
            }

            var i = kinds[..found].IndexOf(kind);
            if (i < 0)
            {
                kinds[found] = kind;
                masks[found++] = (byte)mask;
            }
            else if (ChartTie.Prefers(cards, mask, masks[i]))
            {
                masks[i] = (byte)mask;
            }
        }

        return found;
    }
}
