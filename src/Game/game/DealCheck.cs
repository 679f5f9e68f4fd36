namespace DeucesWild.Game;

/// <summary>Whether a deal may start, and if not, why.</summary>
public enum DealCheck
{
    Allowed,

    /// <summary>A bet of nothing: the deal does nothing, as it always did.</summary>
    NoBet,

    /// <summary>The balance does not cover the bet on every hand.</summary>
    BalanceShort,
}
