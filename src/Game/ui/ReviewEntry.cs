using System.Globalization;
using DeucesWild.Data;
using DeucesWild.Strategy;

namespace DeucesWild.Ui;

/// <summary>A logged costly draw read for the review screen; an entry whose cards or holds cannot be read (a damaged or hand-made log) has none.</summary>
public sealed class ReviewEntry
{
    private ReviewEntry(MistakeEntry entry, int[] cardIds, int played, int best, int age)
    {
        (Entry, CardIds, PlayedMask, BestMask, Age) = (entry, cardIds, played, best, age);
    }

    public MistakeEntry Entry { get; }

    /// <summary>The dealt cards by card id, in table order.</summary>
    public int[] CardIds { get; }

    public int PlayedMask { get; }

    public int BestMask { get; }

    /// <summary>0 for the newest entry of the log, counting back.</summary>
    public int Age { get; }

    public static ReviewEntry? Read(MistakeEntry? entry, int age)
    {
        if (entry is null || !TryIds(entry.Cards, out var ids) || !TryMask(entry.Held, out var played) || !TryMask(entry.Best, out var best))
        {
            return null;
        }

        return new ReviewEntry(entry, ids, played, best, age);
    }

    /// <summary>The cards of the hold marked by <paramref name="mask"/>, as a player reads them.</summary>
    public string Describe(int mask)
    {
        var held = Enumerable.Range(0, DeckIndex.HandSize).Where(i => (mask & (1 << i)) != 0).ToArray();
        return held.Length == 0 ? "no card" : string.Join(' ', held.Select(i => Game.StrategyAccess.Describe(DeckIndex.FromCardId(CardIds[i]))));
    }

    private static bool TryIds(string? text, out int[] ids)
    {
        ids = [.. Pieces(text)];
        return ids.Length == DeckIndex.HandSize && ids.All(id => id is >= 1 and <= DeckIndex.DeckSize) && ids.Distinct().Count() == ids.Length;
    }

    private static bool TryMask(string? text, out int mask)
    {
        mask = 0;
        var places = Pieces(text).ToArray();
        if (places.Length != (text ?? string.Empty).Split(Constants.SPLITTER_CHAR, StringSplitOptions.RemoveEmptyEntries).Length)
        {
            return false;
        }

        foreach (var place in places)
        {
            if (place is < 0 or >= DeckIndex.HandSize)
            {
                return false;
            }

            mask |= 1 << place;
        }

        return true;
    }

    private static IEnumerable<int> Pieces(string? text)
    {
        foreach (var piece in (text ?? string.Empty).Split(Constants.SPLITTER_CHAR, StringSplitOptions.RemoveEmptyEntries))
        {
            if (int.TryParse(piece, NumberStyles.Integer, CultureInfo.InvariantCulture, out var value))
            {
                yield return value;
            }
        }
    }
}
