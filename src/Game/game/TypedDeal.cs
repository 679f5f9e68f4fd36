using DeucesWild.Cards;
using DeucesWild.Strategy;

namespace DeucesWild.Game;

/// <summary>
/// Five cards typed in as a rank and then a suit each. A key that cannot make a card here is refused
/// with the reason, and the cards typed so far stay.
/// </summary>
public sealed class TypedDeal
{
    private readonly List<int> _cardIds = [];

    /// <summary>The cards typed so far, by card id, in table order.</summary>
    public IReadOnlyList<int> CardIds => _cardIds;

    /// <summary>The rank typed and waiting for its suit (1 = ace … 13 = king), or 0.</summary>
    public int PendingRank { get; private set; }

    public bool IsComplete => _cardIds.Count == DeckIndex.HandSize;

    /// <summary>The cards as a player reads them, with the rank waiting for its suit and the places still open.</summary>
    public string Shown
    {
        get
        {
            var shown = _cardIds.Select(id => StrategyAccess.Describe(DeckIndex.FromCardId(id))).ToList();
            if (PendingRank != 0)
            {
                shown.Add(RankName(PendingRank) + "?");
            }

            while (shown.Count < DeckIndex.HandSize)
            {
                shown.Add("_");
            }

            return string.Join("  ", shown);
        }
    }

    public void Clear()
    {
        _cardIds.Clear();
        PendingRank = 0;
    }

    /// <summary>Takes a rank; a second rank before the suit replaces the first. Null when taken, else why not.</summary>
    public string? Rank(int number)
    {
        if (number is < 1 or > 13)
        {
            return "That is no rank: type A, 2 to 9, T (ten), J, Q or K.";
        }

        if (IsComplete)
        {
            return "The deal has its five cards: Backspace takes the last one back.";
        }

        PendingRank = number;
        return null;
    }

    /// <summary>Takes the suit of the rank typed before it, making a card. Null when taken, else why not.</summary>
    public string? Suit(CardSuits suit)
    {
        if (IsComplete)
        {
            return "The deal has its five cards: Backspace takes the last one back.";
        }

        if (PendingRank == 0)
        {
            return "First the rank (A, 2 to 9, T, J, Q or K), then the suit.";
        }

        var id = (13 * (int)suit) + PendingRank;
        if (_cardIds.Contains(id))
        {
            return StrategyAccess.Describe(DeckIndex.FromCardId(id)) + " is in the deal already: the deck has one of each card.";
        }

        _cardIds.Add(id);
        PendingRank = 0;
        return null;
    }

    /// <summary>Takes back the rank waiting for its suit, or else the last card.</summary>
    public void Back()
    {
        if (PendingRank != 0)
        {
            PendingRank = 0;
        }
        else if (_cardIds.Count > 0)
        {
            _cardIds.RemoveAt(_cardIds.Count - 1);
        }
    }

    /// <summary>Null when the five cards are there to practise, else what is missing.</summary>
    public string? Check() =>
        IsComplete ? null : $"{DeckIndex.HandSize - _cardIds.Count} more {(DeckIndex.HandSize - _cardIds.Count == 1 ? "card" : "cards")} to type: a rank, then a suit.";

    private static string RankName(int number) => number switch
    {
        1 => "A",
        11 => "J",
        12 => "Q",
        13 => "K",
        var n => n.ToString(System.Globalization.CultureInfo.InvariantCulture),
    };
}
