namespace DeucesWild.Cards;

/// <summary>The result of a hand, in rising order of value; the values are stored in the statistics.</summary>
public enum CardHands
{
    /// <summary>No winning hand; one pair and two pairs included.</summary>
    Untagged = 0,
    ThreeOfAKind = 1,
    Straight = 2,
    Flush = 3,
    FullHouse = 4,
    FourOfAKind = 5,
    StraightFlush = 6,
    FiveOfAKind = 7,

    /// <summary>Ace to ten of one suit made with at least one deuce.</summary>
    RoyalFlushWithDeuces = 8,
    FourDeuces = 9,

    /// <summary>Ace, king, queen, jack and ten of one suit without a deuce.</summary>
    RoyalFlushNoDeuces = 10,
}
