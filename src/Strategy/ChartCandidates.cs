namespace DeucesWild.Strategy;

/// <summary>
/// For some kinds of deal (those of one part of a chart), the holds a chart can choose from: one of
/// each kind present, picked by <see cref="ChartTie"/>. None of it depends on the pay table, yet it
/// is worked out again for each part of each chart: kept, the candidates of every deal would take
/// twenty megabytes, held for a fraction of a second saved on the next chart.
/// </summary>
internal sealed class ChartCandidates
{
    private ChartCandidates(int[] start, int[] kinds, byte[] masks, int[] distinctKinds)
    {
        Start = start;
        Kinds = kinds;
        Masks = masks;
        DistinctKinds = distinctKinds;
    }

    /// <summary>Where the candidates of the d-th deal begin; those of deal d + 1 begin where they end.</summary>
    public int[] Start { get; }

    /// <summary>The kind of each candidate, as its place in <see cref="DistinctKinds"/>.</summary>
    public int[] Kinds { get; }

    /// <summary>The hold of each candidate: bit i keeps the i-th lowest card of the deal's representative.</summary>
    public byte[] Masks { get; }

    /// <summary>Every kind that occurs (see <see cref="HoldKinds"/>), in rising order.</summary>
    public int[] DistinctKinds { get; }

    /// <param name="deals">The kinds of deal, by their number in <paramref name="classes"/>.</param>
    internal static ChartCandidates Create(DealClasses classes, int[] deals, ParallelOptions options)
    {
        // Worked in blocks of deals into scratch arrays each worker keeps: one list of candidates per
        // deal would make hundreds of thousands of small objects for a table a few megabytes long.
        const int Block = 512;
        var blocks = (deals.Length + Block - 1) / Block;
        var counts = new byte[deals.Length];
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
                for (var d = block * Block; d < Math.Min(deals.Length, (block + 1) * Block); d++)
                {
                    classes.CardsOf(deals[d], cards);
                    var found = Pick(cards, scratch.Kinds.AsSpan(used, DealSubsets.Count), scratch.Masks.AsSpan(used, DealSubsets.Count));
                    counts[d] = (byte)found;
                    used += found;
                }

                blockKinds[block] = scratch.Kinds[..used];
                blockMasks[block] = scratch.Masks[..used];
                return scratch;
            },
            _ => { });

        var start = new int[deals.Length + 1];
        for (var d = 0; d < deals.Length; d++)
        {
            start[d + 1] = start[d] + counts[d];
        }

        var kinds = new int[start[^1]];
        var masks = new byte[start[^1]];
        for (var block = 0; block < blocks; block++)
        {
            blockKinds[block].CopyTo(kinds, start[block * Block]);
            blockMasks[block].CopyTo(masks, start[block * Block]);
        }

        // Added one by one: a set made from the whole array would be sized for every candidate.
        var distinct = new HashSet<int>();
        foreach (var kind in kinds)
        {
            distinct.Add(kind);
        }

        int[] distinctKinds = [.. distinct.Order()];
        var places = new Dictionary<int, int>(distinctKinds.Length);
        for (var i = 0; i < distinctKinds.Length; i++)
        {
            places[distinctKinds[i]] = i;
        }

        for (var i = 0; i < kinds.Length; i++)
        {
            kinds[i] = places[kinds[i]];
        }

        return new ChartCandidates(start, kinds, masks, distinctKinds);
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
