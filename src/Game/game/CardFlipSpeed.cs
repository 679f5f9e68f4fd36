namespace DeucesWild.Game;

/// <summary>How fast the cards turn up; the game state stores the integer value.</summary>
public enum CardFlipSpeed
{
    Default = 0,
    Fast = 1,
    Instant = 2,
}
