using System.Globalization;

namespace ArtGen.Cards;

internal enum Suit
{
    Diamonds,
    Hearts,
    Spades,
    Clubs,
}

/// <summary>One card; rank 1 is the ace, 11 to 13 are jack, queen and king.</summary>
internal readonly record struct Card(Suit Suit, int Rank)
{
    public bool IsRed => Suit is Suit.Hearts or Suit.Diamonds;

    public bool IsCourt => Rank >= 11;

    /// <summary>A face for a game where nothing is wild (double-up): a deuce drawn without its WILD mark.</summary>
    public bool Plain { get; init; }

    /// <summary>Deuces are the wild cards of this game and must say so on their face, unless drawn plain.</summary>
    public bool IsWild => Rank == 2 && !Plain;

    public string Label => Rank switch
    {
        1 => "A",
        11 => "J",
        12 => "Q",
        13 => "K",
        _ => Rank.ToString(CultureInfo.InvariantCulture),
    };

    public string FileName => string.Create(CultureInfo.InvariantCulture, $"{Suit}_{Rank}{(Plain ? "_Plain" : string.Empty)}.png");

    /// <summary>The four deuces as double-up shows them, without the WILD mark.</summary>
    public static IEnumerable<Card> PlainDeuces() => Enum.GetValues<Suit>().Select(suit => new Card(suit, 2) { Plain = true });

    public static IEnumerable<Card> Deck()
    {
        foreach (var suit in Enum.GetValues<Suit>())
        {
            for (var rank = 1; rank <= 13; rank++)
            {
                yield return new Card(suit, rank);
            }
        }
    }
}
