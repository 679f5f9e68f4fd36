using System.Diagnostics.CodeAnalysis;
using DeucesWild.Cards;

namespace DeucesWild.Strategy;

/// <summary>Cards written as number then suit: ranks 2–9 T J Q K A, suits c d h s (e.g. "Th", "2c").</summary>
public static class CardNotation
{
    private const string Ranks = "A23456789TJQK";
    private const string Suits = "dhsc";

    /// <summary>Reads one card; the letters may be of either case.</summary>
    public static bool TryParse(string? text, out int index)
    {
        index = -1;
        if (text is not { Length: 2 })
        {
            return false;
        }

        var rank = Ranks.IndexOf(char.ToUpperInvariant(text[0]), StringComparison.Ordinal);
        var suit = Suits.IndexOf(char.ToLowerInvariant(text[1]), StringComparison.Ordinal);
        if (rank < 0 || suit < 0)
        {
            return false;
        }

        index = DeckIndex.Of(rank + 1, (CardSuits)suit);
        return true;
    }

    /// <summary>Reads five different cards, or says what is wrong with them.</summary>
    public static bool TryParseHand(IReadOnlyList<string> texts, [NotNullWhen(true)] out int[]? hand, [NotNullWhen(false)] out string? error)
    {
        hand = null;
        if (texts.Count != DeckIndex.HandSize)
        {
            error = $"a hand is {DeckIndex.HandSize} cards, not {texts.Count}";
            return false;
        }

        var cards = new int[DeckIndex.HandSize];
        for (var i = 0; i < cards.Length; i++)
        {
            if (!TryParse(texts[i], out cards[i]))
            {
                error = $"\"{texts[i]}\" is not a card: write the rank (2-9, T, J, Q, K, A) then the suit (c, d, h, s), e.g. Th";
                return false;
            }

            if (Array.IndexOf(cards, cards[i], 0, i) >= 0)
            {
                error = $"{Format(cards[i])} is dealt twice";
                return false;
            }
        }

        hand = cards;
        error = null;
        return true;
    }

    public static string Format(int index) => string.Concat(Ranks[DeckIndex.RankOf(index)], Suits[DeckIndex.SuitOf(index)]);
}
