using System.Numerics;
using DeucesWild.Cards;

namespace DeucesWild.Strategy;

/// <summary>
/// Names a hold the way a player learns it: what the kept cards already are or what they draw to
/// ("three of a kind", "four to a royal flush", "three to a straight flush that fits 2 straights"),
/// with the number of deuces dealt. A hold that throws a deuce away has no kind: no chart plays it.
/// The kind is a small number; <see cref="Describe"/> turns it into its name.
/// </summary>
public static class HoldKinds
{
    /// <summary>Marks a hold no chart plays.</summary>
    public const int None = -1;

    private const int PatCategory = 0;
    private const int DeucesOnlyCategory = 1;
    private const int OfAKindCategory = 2;
    private const int TwoPairCategory = 3;
    private const int RoyalCategory = 4;
    private const int StraightFlushCategory = 5;
    private const int FlushCategory = 6;
    private const int StraightCategory = 7;
    private const int OtherCategory = 8;

    private const int AceLow = 1;
    private const int AceHigh = 14;

    private static readonly string[] Counts = ["no", "one", "two", "three", "four", "five"];

    /// <summary>How many deuces a kind was dealt with: the part of the chart it belongs to.</summary>
    public static int DeucesOf(int kind) => kind & 7;

    /// <summary>The kind of keeping the cards of <paramref name="held"/> (bit i: card i of the deal).</summary>
    /// <param name="deal">Five cards by deck index, in any order.</param>
    public static int Classify(ReadOnlySpan<int> deal, int held)
    {
        var deuces = 0;
        var heldDeuces = 0;
        Span<int> naturals = stackalloc int[DeckIndex.HandSize];
        var count = 0;
        var dealtRanks = 0;
        var dealtPairs = 0;
        for (var i = 0; i < DeckIndex.HandSize; i++)
        {
            var card = deal[i];
            var kept = (held & (1 << i)) != 0;
            if (DeckIndex.RankOf(card) == DeckIndex.DeuceRank)
            {
                deuces++;
                heldDeuces += kept ? 1 : 0;
                continue;
            }

            var bit = 1 << DeckIndex.RankOf(card);
            dealtPairs += (dealtRanks & bit) != 0 ? 1 : 0;
            dealtRanks |= bit;
            if (kept)
            {
                naturals[count++] = card;
            }
        }

        if (heldDeuces < deuces)
        {
            return None;
        }

        var total = count + deuces;
        if (total == DeckIndex.HandSize)
        {
            Span<int> sorted = stackalloc int[DeckIndex.HandSize];
            deal.CopyTo(sorted);
            sorted.Sort();
            return Pack(deuces, PatCategory, (int)HandClassTable.Shared.Classify(sorted));
        }

        if (count == 0)
        {
            return Pack(deuces, DeucesOnlyCategory);
        }

        return Draw(deuces, naturals[..count], dealtPairs);
    }

    /// <summary>The kind's name as the chart prints it.</summary>
    public static string Describe(int kind)
    {
        var deuces = DeucesOf(kind);
        var category = (kind >> 3) & 15;
        var a = (kind >> 7) & 15;
        var b = (kind >> 11) & 15;
        var c = (kind >> 15) & 15;
        return category switch
        {
            PatCategory => Pat((CardHands)a, deuces),
            DeucesOnlyCategory => deuces switch
            {
                0 => "draw five new cards",
                1 => "the deuce alone",
                4 => "four deuces",
                _ => $"{Counts[deuces]} deuces alone",
            },
            OfAKindCategory => OfAKind(a, b, c == 1),
            TwoPairCategory => "two pair: hold both pairs",
            RoyalCategory => $"{Counts[a]} to a {(deuces == 0 ? "natural" : "wild")} royal flush{Fits(b, c, a)}",
            StraightFlushCategory => $"{Counts[a]} to a straight flush{Fits(b, c, a)}",
            FlushCategory => $"{Counts[a]} to a flush",
            StraightCategory => $"{Counts[a]} to a straight{Fits(b, c, a)}",
            _ => $"{Counts[a]} cards that make nothing together",
        };
    }

    private static int Draw(int deuces, ReadOnlySpan<int> naturals, int dealtPairs)
    {
        var total = naturals.Length + deuces;
        var ranks = 0;
        var most = 1;
        var pairs = 0;
        Span<int> byRank = stackalloc int[13];
        var suits = 0;
        foreach (var card in naturals)
        {
            var rank = DeckIndex.RankOf(card);
            byRank[rank]++;
            most = Math.Max(most, byRank[rank]);
            pairs += byRank[rank] == 2 ? 1 : 0;
            ranks |= 1 << rank;
            suits |= 1 << DeckIndex.SuitOf(card);
        }

        if (most >= 2)
        {
            if (pairs == 2 && naturals.Length == 4)
            {
                return Pack(deuces, TwoPairCategory);
            }

            var alike = most + deuces;
            var others = naturals.Length - most;

            // A pair kept out of two pair dealt is the chart's own line.
            var fromTwoPair = alike == 2 && others == 0 && dealtPairs == 2 ? 1 : 0;
            return Pack(deuces, OfAKindCategory, alike, others, fromTwoPair);
        }

        var suited = BitOperations.PopCount((uint)suits) == 1;
        var fits = StraightsFitted(ranks, 3, AceHigh - 4);
        var fitsWithTwo = StraightsFitted(ranks, AceLow, 2);
        const int RoyalRanks = (1 << 0) | (1 << 9) | (1 << 10) | (1 << 11) | (1 << 12);
        if (suited && (ranks & ~RoyalRanks) == 0)
        {
            return Pack(deuces, RoyalCategory, total, fits, fitsWithTwo);
        }

        if (suited && fits + fitsWithTwo > 0)
        {
            return Pack(deuces, StraightFlushCategory, total, fits, fitsWithTwo);
        }

        if (suited && naturals.Length >= 2)
        {
            return Pack(deuces, FlushCategory, total);
        }

        if (fits + fitsWithTwo > 0 && naturals.Length >= 2)
        {
            return Pack(deuces, StraightCategory, total, fits, fitsWithTwo);
        }

        return Pack(deuces, OtherCategory, total);
    }

    /// <summary>
    /// How many of the straights from <paramref name="lowest"/> up to <paramref name="highest"/> (by their
    /// lowest card, ace low = 1) hold every kept number. A straight with a 2 in it can only get its 2 from
    /// a deuce, so those two straights are counted apart.
    /// </summary>
    private static int StraightsFitted(int ranks, int lowest, int highest)
    {
        var fitted = 0;
        for (var low = lowest; low <= highest; low++)
        {
            var fits = true;
            for (var rank = 0; rank < 13 && fits; rank++)
            {
                if ((ranks & (1 << rank)) == 0)
                {
                    continue;
                }

                // Rank 0 is the ace: low in the first straight, high in the others.
                var value = rank == 0 ? (low == AceLow ? AceLow : AceHigh) : rank + 1;
                fits = value >= low && value <= low + 4;
            }

            fitted += fits ? 1 : 0;
        }

        return fitted;
    }

    private static string Fits(int straights, int withTwo, int cards)
    {
        if (withTwo == 0)
        {
            return cards == DeckIndex.HandSize - 1
                ? straights switch { 1 => " (inside)", 2 => " (open)", _ => $" (fits {straights} straights)" }
                : straights == 1 ? " (fits 1 straight)" : $" (fits {straights} straights)";
        }

        if (straights == 0)
        {
            return withTwo == 1 ? " (fits 1 straight, which needs a 2)" : $" (fits {withTwo} straights, all needing a 2)";
        }

        return $" (fits {straights} straight{(straights == 1 ? string.Empty : "s")} and {withTwo} more with a 2)";
    }

    private static string OfAKind(int alike, int others, bool fromTwoPair)
    {
        var name = alike switch
        {
            2 => fromTwoPair ? "two pair: hold one pair" : "one pair",
            3 => "three of a kind",
            _ => "four of a kind",
        };
        return others == 0 ? name : $"{name} and {Counts[others]} other card{(others == 1 ? string.Empty : "s")}";
    }

    private static string Pat(CardHands hand, int deuces) => hand switch
    {
        CardHands.RoyalFlushNoDeuces => "natural royal flush",
        CardHands.FourDeuces => "four deuces and the fifth card",
        CardHands.RoyalFlushWithDeuces => "wild royal flush",
        CardHands.FiveOfAKind => "five of a kind",
        CardHands.StraightFlush => "straight flush",
        CardHands.FourOfAKind => "four of a kind and the fifth card",
        CardHands.FullHouse => "full house",
        CardHands.Flush => "flush",
        CardHands.Straight => "straight",
        CardHands.ThreeOfAKind => "three of a kind and both other cards",
        _ => deuces == 0 ? "all five cards (nothing)" : "all five cards",
    };

    private static int Pack(int deuces, int category, int a = 0, int b = 0, int c = 0) =>
        deuces | (category << 3) | (a << 7) | (b << 11) | (c << 15);
}
