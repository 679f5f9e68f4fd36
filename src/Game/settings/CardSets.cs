namespace DeucesWild.Settings;

/// <summary>The card face sets; the saved game stores the integer value.</summary>
public enum CardSets
{
    Tessaline = 0,
    Vormel1 = 1,
    Vormel3 = 2,
    LowPoly = 3,
    FreeAsset = 4,
}
