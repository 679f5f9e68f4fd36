using Engine.Assets;

namespace DeucesWild.Cards;

/// <summary>
/// What each winning hand pays for a bet of one coin. The data file authors the default table; the
/// player may put another one in force between rounds, and every reader (payouts, the table on screen,
/// the analyzer's users) reads the pays in force through <see cref="Pay"/> and hears <see cref="Changed"/>.
/// </summary>
public sealed class PayTableVariable : DataAsset
{
    private long[]? _authored;
    private long[]? _inForce;

    /// <summary>Raised after another table was put in force.</summary>
    public event Action? Changed;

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

    /// <summary>The authored pays from the top of the table down: natural royal first, three of a kind last.</summary>
    public IReadOnlyList<long> Authored => _authored ??=
    [
        RoyalFlushNoDeuces, FourDeuces, RoyalFlushWithDeuces, FiveOfAKind, StraightFlush,
        FourOfAKind, FullHouse, Flush, Straight, ThreeOfAKind,
    ];

    /// <summary>The pays in force in the same order: the authored ones until another table is put in force.</summary>
    public IReadOnlyList<long> InForce => _inForce ?? Authored;

    /// <summary>What <paramref name="hand"/> pays per coin under the table in force; 0 for a hand that is not on it.</summary>
    public long Pay(CardHands hand) => hand switch
    {
        CardHands.RoyalFlushNoDeuces => InForce[0],
        CardHands.FourDeuces => InForce[1],
        CardHands.RoyalFlushWithDeuces => InForce[2],
        CardHands.FiveOfAKind => InForce[3],
        CardHands.StraightFlush => InForce[4],
        CardHands.FourOfAKind => InForce[5],
        CardHands.FullHouse => InForce[6],
        CardHands.Flush => InForce[7],
        CardHands.Straight => InForce[8],
        CardHands.ThreeOfAKind => InForce[9],
        _ => 0,
    };

    /// <summary>Puts ten pays in force (the authored ones for null); heard only when they differ from those in force.</summary>
    public void PutInForce(IReadOnlyList<long>? pays)
    {
        if (pays is not null && pays.Count != Authored.Count)
        {
            throw new ArgumentException($"A pay table has {Authored.Count} pays, not {pays.Count}.", nameof(pays));
        }

        var next = pays?.ToArray();
        if (InForce.SequenceEqual(next ?? Authored))
        {
            return;
        }

        _inForce = next;
        Changed?.Invoke();
    }
}
