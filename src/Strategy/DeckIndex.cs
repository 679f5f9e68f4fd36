using DeucesWild.Cards;

namespace DeucesWild.Strategy;

/// <summary>
/// The analyzer's numbering of the deck: 4 × (number − 1) + suit, so cards in rising index order have
/// rising numbers. Sub-hands are ranked in that order (the combinatorial number system).
/// </summary>
public static class DeckIndex
{
    public const int DeckSize = 52;

    public const int HandSize = 5;

    /// <summary>The rank of the deuce among the numbers (ace is rank 0).</summary>
    public const int DeuceRank = 1;

    public static int Of(int cardNumber, CardSuits suit) => (4 * (cardNumber - 1)) + (int)suit;

    public static int Of(CardProfile card) => Of(card.CardNumber, card.CardSuit);

    public static int RankOf(int index) => index >> 2;

    public static int SuitOf(int index) => index & 3;

    /// <summary>The card's number as the game counts it: 1 = ace .. 13 = king.</summary>
    public static int NumberOf(int index) => RankOf(index) + 1;

    /// <summary>The game's card id (13 × suit + number), the form in which cards are saved.</summary>
    public static int CardIdOf(int index) => (13 * SuitOf(index)) + NumberOf(index);

    public static int FromCardId(int cardId) => Of(((cardId - 1) % 13) + 1, (CardSuits)((cardId - 1) / 13));

    /// <summary>The rank of a set of cards given in rising order among all sets of its size.</summary>
    public static int RankOfSubset(ReadOnlySpan<int> sortedCards)
    {
        var rank = 0;
        for (var i = 0; i < sortedCards.Length; i++)
        {
            rank += Binomial.Of(sortedCards[i], i + 1);
        }

        return rank;
    }
}
