namespace DeucesWild.SceneRepeats;

/// <summary>A run of lines found again elsewhere: where it starts, how long it is, and one other place it appears.</summary>
public sealed record RepeatedBlock(string File, int Line, int Length, string OtherFile, int OtherLine)
{
    public override string ToString() => $"{Length} lines: {File}:{Line} also at {OtherFile}:{OtherLine}";
}

/// <summary>
/// Finds runs of lines that appear twice or more in a set of text files. Lines are compared without
/// their leading and trailing blanks, so a piece copied at another depth of nesting still counts.
/// </summary>
public sealed class RepeatedBlocks
{
    private readonly List<(string Name, int[] Lines)> _files = [];

    /// <param name="files">Each file's name (for the report) and its text.</param>
    public RepeatedBlocks(IEnumerable<(string Name, string Text)> files)
    {
        var ids = new Dictionary<string, int>(StringComparer.Ordinal);
        foreach (var (name, text) in files)
        {
            var lines = text.Split('\n').Select(l => l.Trim()).ToArray();
            if (lines.Length > 0 && lines[^1].Length == 0)
            {
                lines = lines[..^1];
            }

            _files.Add((name, lines.Select(l => ids.TryGetValue(l, out var id) ? id : ids[l] = ids.Count).ToArray()));
        }
    }

    /// <summary>The length of the longest run of lines that appears twice; 0 when no line does.</summary>
    public int Longest()
    {
        var (low, high) = (0, _files.Count == 0 ? 0 : _files.Max(f => f.Lines.Length));
        while (low < high)
        {
            var middle = (low + high + 1) / 2;
            if (Repeats(middle).Any())
            {
                low = middle;
            }
            else
            {
                high = middle - 1;
            }
        }

        return low;
    }

    /// <summary>
    /// Every stretch of a file covered by runs of at least <paramref name="minLines"/> lines that appear
    /// again, with the other place of its first run; in file order.
    /// </summary>
    public List<RepeatedBlock> AtLeast(int minLines)
    {
        var starts = new Dictionary<(int File, int Line), (int File, int Line)>();
        foreach (var (place, other) in Repeats(minLines))
        {
            starts.TryAdd(place, other);
        }

        var blocks = new List<RepeatedBlock>();
        foreach (var group in starts.Keys.GroupBy(p => p.File).OrderBy(g => g.Key))
        {
            var lines = group.Select(p => p.Line).Order().ToList();
            for (var i = 0; i < lines.Count;)
            {
                var first = lines[i];
                var end = first + minLines;
                while (++i < lines.Count && lines[i] < end)
                {
                    end = lines[i] + minLines;
                }

                var other = starts[(group.Key, first)];
                blocks.Add(new RepeatedBlock(_files[group.Key].Name, first + 1, end - first, _files[other.File].Name, other.Line + 1));
            }
        }

        return blocks;
    }

    /// <summary>Each start of a run of <paramref name="length"/> lines that appears at another start too, with that other start.</summary>
    private IEnumerable<((int File, int Line) Place, (int File, int Line) Other)> Repeats(int length)
    {
        if (length <= 0)
        {
            yield break;
        }

        var seen = new Dictionary<ulong, List<(int File, int Line)>>();
        for (var f = 0; f < _files.Count; f++)
        {
            var lines = _files[f].Lines;
            for (var start = 0; start + length <= lines.Length; start++)
            {
                var key = Hash(lines, start, length);
                if (!seen.TryGetValue(key, out var places))
                {
                    seen[key] = [(f, start)];
                    continue;
                }

                var match = places.FindIndex(p => Same(_files[p.File].Lines, p.Line, lines, start, length));
                if (match < 0)
                {
                    places.Add((f, start));
                    continue;
                }

                yield return ((f, start), places[match]);
                yield return (places[match], (f, start));
            }
        }
    }

    private static ulong Hash(int[] lines, int start, int length)
    {
        var hash = 14695981039346656037UL;
        for (var i = start; i < start + length; i++)
        {
            hash = (hash ^ (uint)lines[i]) * 1099511628211UL;
        }

        return hash;
    }

    private static bool Same(int[] a, int aStart, int[] b, int bStart, int length) =>
        a.AsSpan(aStart, length).SequenceEqual(b.AsSpan(bStart, length));
}
