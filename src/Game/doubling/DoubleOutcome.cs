namespace DeucesWild.Doubling;

/// <summary>How the player's card of one double compares with the dealer's.</summary>
public enum DoubleOutcome
{
    /// <summary>Lower: the amount at stake is gone.</summary>
    Lost = 0,

    /// <summary>The same rank: the amount stays at stake.</summary>
    Push = 1,

    /// <summary>Higher: the amount at stake doubles.</summary>
    Won = 2,
}
