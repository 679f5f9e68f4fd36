namespace DeucesWild.Settings;

/// <summary>The card back designs; the saved game stores the integer value.</summary>
public enum DeckType
{
    LotusOne = 0,
    LotusTwo = 1,
    FlowerOne = 2,
    FlowerTwo = 3,
    FlowerThree = 4,
    Gold = 5,
    BlackGold = 6,
    Pink = 7,
    Black = 8,
    Palms = 9,
    Mountains = 10,
    Web = 11,
    Crown = 12,
    Pyramid = 13,
    PatternOne = 14,
    PatternTwo = 15,
    PatternThree = 16,
}
