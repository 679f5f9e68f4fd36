/*
 * Turns short card text into CardProfile values for tests and lists the orders a hand can be dealt
 * in. Hand splits on spaces and passes each piece to Card; Orders works on the resulting array.
 */
using DeucesWild.Cards;

namespace DeucesWild.Tests.Cards;

/// <summary>Cards written the short way: rank (A, 2..10, J, Q, K) then suit (D, H, S, C), e.g. "10H".</summary>
internal static class TestCards
{
    public static CardProfile Card(string text)
    {
        var suit = text[^1] switch
        {
            'D' => CardSuits.Diamonds,
            'H' => CardSuits.Hearts,
            'S' => CardSuits.Spades,
            'C' => CardSuits.Clubs,
            _ => throw new ArgumentException($"bad suit in '{text}'", nameof(text)),
        };
        var number = text[..^1] switch
        {
            "A" => 1,
            "J" => 11,
            "Q" => 12,
            "K" => 13,
            var pips => int.Parse(pips, System.Globalization.CultureInfo.InvariantCulture),
        };
        // Ids run from 1, thirteen to a suit: with a suit value of 1, a ten becomes 13 + 10 = 23.
        return new CardProfile((13 * (int)suit) + number, number, suit);
    }

    public static CardProfile[] Hand(string text) => text.Split(' ', StringSplitOptions.RemoveEmptyEntries).Select(Card).ToArray();

    /// <summary>Every order of the given cards.</summary>
    public static IEnumerable<CardProfile[]> Orders(CardProfile[] cards)
    {
        if (cards.Length <= 1)
        {
            yield return cards;
            yield break;
        }

        // Each card leads in turn, followed by every order of the rest, so five cards give 120
        // arrays.
        for (var i = 0; i < cards.Length; i++)
        {
            var rest = cards.Take(i).Concat(cards.Skip(i + 1)).ToArray();
            foreach (var order in Orders(rest))
            {
                yield return [cards[i], .. order];
            }
        }
    }
}
