namespace DeucesWild.Cards;

/// <summary>
/// One card of the deck. The id (13 × suit + number, 1..52) is the only form in which cards are saved
/// and the key of every face picture, so the numbering never changes.
/// </summary>
public sealed class CardProfile
{
    public CardProfile(int cardID, int cardNumber, CardSuits cardSuit)
    {
        CardID = cardID;
        CardNumber = cardNumber;
        CardSuit = cardSuit;
    }

    /// <summary>1..52: Diamonds 1..13, Hearts 14..26, Spades 27..39, Clubs 40..52, ace first in each suit.</summary>
    public int CardID { get; }

    /// <summary>1 = ace, 2 = deuce (wild), 3..10 pip cards, 11 = jack, 12 = queen, 13 = king.</summary>
    public int CardNumber { get; }

    public CardSuits CardSuit { get; }

    public override string ToString() => $"{CardNumber} of {CardSuit} (#{CardID})";
}
