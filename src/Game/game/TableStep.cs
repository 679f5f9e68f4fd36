namespace DeucesWild.Game;

/// <summary>Steps through a table of allowed values, from an entry or from a value the table does not hold.</summary>
public static class TableStep
{
    /// <summary>
    /// The entry after (<paramref name="direction"/> 1) or before (-1) <paramref name="value"/>: an
    /// entry's neighbour in table order, or for a value off the table the first entry above it or the
    /// last one below it. None at either end or in an empty table.
    /// </summary>
    public static int? Neighbour(int[]? table, int value, int direction)
    {
        if (table is not { Length: > 0 })
        {
            return null;
        }

        var index = Array.IndexOf(table, value);
        if (index >= 0)
        {
            var next = index + direction;
            return next >= 0 && next < table.Length ? table[next] : null;
        }

        int? found = null;
        foreach (var entry in table)
        {
            if (direction > 0 ? entry > value : entry < value)
            {
                found = entry;
                if (direction > 0)
                {
                    break;
                }
            }
        }

        return found;
    }
}
