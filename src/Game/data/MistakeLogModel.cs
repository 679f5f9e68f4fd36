using System.Text.Json.Serialization;

namespace DeucesWild.Data;

/// <summary>
/// The costly draws of the real game, oldest first, as many as <see cref="Capacity"/>: a draw that gives
/// away more than <see cref="MinCostPerCoin"/> per coin against the best hold, whether the trainer was on
/// or not. Saved under "MistakeLog" in the round's change, so it never keeps a draw the game lost.
/// </summary>
public sealed class MistakeLogModel : IChangeCounted
{
    public const string Identifier = "MistakeLog";

    public const int Capacity = 500;

    /// <summary>Below this a hold is as good as the best: the rounding of a chart, not a mistake.</summary>
    public const double MinCostPerCoin = 0.01;

    private List<MistakeEntry?> _entries = [];

    /// <summary>
    /// The entries, oldest first; change them through <see cref="Add"/> (or a new list), which the saves
    /// notice. A list longer than <see cref="Capacity"/> (a file written by hand) keeps only its newest
    /// entries, so the log read is the log the next save writes.
    /// </summary>
    public List<MistakeEntry?> Entries
    {
        get => _entries;
        set
        {
            _entries = value is { Count: > Capacity } ? value.GetRange(value.Count - Capacity, Capacity) : value;
            Changes++;
        }
    }

    [JsonIgnore]
    public long Changes { get; private set; }

    /// <summary>Whether a hold that falls <paramref name="costPerCoin"/> short of the best belongs in the log.</summary>
    public static bool IsMistake(double costPerCoin) => costPerCoin > MinCostPerCoin;

    /// <summary>Adds the newest entry, letting the oldest go beyond the capacity.</summary>
    public void Add(MistakeEntry entry)
    {
        Entries ??= [];
        Entries.RemoveAll(e => e is null);
        var over = Entries.Count + 1 - Capacity;
        if (over > 0)
        {
            Entries.RemoveRange(0, over);
        }

        Entries.Add(entry);
        Changes++;
    }
}
