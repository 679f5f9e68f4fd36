using System.Diagnostics.CodeAnalysis;
using System.Globalization;
using DeucesWild.Cards;

namespace DeucesWild.Strategy;

/// <summary>What each result pays for one coin, in the order of the pay table: natural royal first, three of a kind last.</summary>
public sealed class PayValues
{
    /// <summary>Keeps every exact sum of the analyzer within 64 bits.</summary>
    public const long MaxPay = 1_000_000;

    /// <summary>The winning results from the top of the pay table down.</summary>
    public static readonly IReadOnlyList<CardHands> TableOrder =
    [
        CardHands.RoyalFlushNoDeuces, CardHands.FourDeuces, CardHands.RoyalFlushWithDeuces, CardHands.FiveOfAKind,
        CardHands.StraightFlush, CardHands.FourOfAKind, CardHands.FullHouse, CardHands.Flush, CardHands.Straight,
        CardHands.ThreeOfAKind,
    ];

    private readonly long[] _pays = new long[HandClassTable.ClassCount];

    private PayValues(IReadOnlyList<long> inTableOrder)
    {
        for (var i = 0; i < TableOrder.Count; i++)
        {
            _pays[(int)TableOrder[i]] = inTableOrder[i];
        }

        Key = string.Join(',', inTableOrder.Select(p => p.ToString(CultureInfo.InvariantCulture)));
    }

    /// <summary>The pays in table order, comma-separated: how a saved round and the mistake log name the table, and the analyzer keys its work.</summary>
    public string Key { get; }

    public long this[CardHands hand] => _pays[(int)hand];

    /// <summary>The pays indexed by the <see cref="CardHands"/> value; nothing pays 0.</summary>
    public ReadOnlySpan<long> ByHand => _pays;

    /// <summary>The pays of the table in force, in table order, taken as they are.</summary>
    public static PayValues From(IReadOnlyList<long> inForce) => new(inForce);

    /// <summary>The pays in table order, natural royal first.</summary>
    public IReadOnlyList<long> InTableOrder => TableOrder.Select(h => _pays[(int)h]).ToArray();

    /// <summary>Ten whole pays in table order, each from 0 to <see cref="MaxPay"/>.</summary>
    public static bool TryCreate(IReadOnlyList<long> inTableOrder, [NotNullWhen(true)] out PayValues? pays, [NotNullWhen(false)] out string? error)
    {
        pays = null;
        if (inTableOrder.Count != TableOrder.Count)
        {
            error = $"a pay table has {TableOrder.Count} pays (natural royal down to three of a kind), not {inTableOrder.Count}";
            return false;
        }

        if (inTableOrder.Any(p => p is < 0 or > MaxPay))
        {
            error = $"each pay is a whole number from 0 to {MaxPay}";
            return false;
        }

        pays = new PayValues(inTableOrder);
        error = null;
        return true;
    }

    /// <summary>Reads "800,200,25,15,9,5,3,2,2,1".</summary>
    public static bool TryParse(string? text, [NotNullWhen(true)] out PayValues? pays, [NotNullWhen(false)] out string? error)
    {
        pays = null;
        var parts = (text ?? string.Empty).Split(',', StringSplitOptions.TrimEntries);
        var values = new long[parts.Length];
        for (var i = 0; i < parts.Length; i++)
        {
            if (!long.TryParse(parts[i], NumberStyles.None, CultureInfo.InvariantCulture, out values[i]))
            {
                error = $"\"{parts[i]}\" is not a pay: give {TableOrder.Count} whole numbers separated by commas, natural royal first";
                return false;
            }
        }

        return TryCreate(values, out pays, out error);
    }
}
