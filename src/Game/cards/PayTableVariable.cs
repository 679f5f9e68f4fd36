using Engine.Assets;

namespace DeucesWild.Cards;

/// <summary>What each winning hand pays for a bet of one coin. Authored in its data file; the game only reads it.</summary>
public sealed class PayTableVariable : DataAsset
{
    public long RoyalFlushNoDeuces { get; init; }

    public long FourDeuces { get; init; }

    public long RoyalFlushWithDeuces { get; init; }

    public long FiveOfAKind { get; init; }

    public long StraightFlush { get; init; }

    public long FourOfAKind { get; init; }

    public long FullHouse { get; init; }

    public long Flush { get; init; }

    public long Straight { get; init; }

    public long ThreeOfAKind { get; init; }
}
