namespace DeucesWild.Cards;

/// <summary>The four suits; the value is part of every card id, so the order is fixed.</summary>
public enum CardSuits
{
    Diamonds = 0,
    Hearts = 1,
    Spades = 2,
    Clubs = 3,
}
