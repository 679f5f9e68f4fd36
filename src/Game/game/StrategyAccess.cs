using DeucesWild.Cards;
using DeucesWild.Strategy;
using Engine.Scenes;

namespace DeucesWild.Game;

/// <summary>The table's side of the analyzer: the run's one service, the dealt cards and the holds in words.</summary>
public static class StrategyAccess
{
    /// <summary>The run's analyzer, which the host registered; the first call starts building its table.</summary>
    public static StrategyService Service(SceneRuntime runtime)
    {
        var service = runtime.Services.Get<StrategyService>() ?? throw new InvalidOperationException("The host installed no StrategyService: install the game's services before the first scene runs.");
        service.Start();
        return service;
    }

    /// <summary>The five cards on the table by deck index, or null while a place is empty.</summary>
    public static int[]? Deal(IReadOnlyList<CardDisplay> cards)
    {
        if (cards.Count != DeckIndex.HandSize || cards.Any(c => c.CardDisplayProfile is null))
        {
            return null;
        }

        return cards.Select(c => DeckIndex.Of(c.CardDisplayProfile!)).ToArray();
    }

    /// <summary>Bit i set when the card at table position i is held.</summary>
    public static int HeldMask(IReadOnlyList<CardDisplay> cards)
    {
        var mask = 0;
        for (var i = 0; i < cards.Count; i++)
        {
            if (cards[i].IsHeld)
            {
                mask |= 1 << i;
            }
        }

        return mask;
    }

    /// <summary>The held cards as a player reads them, e.g. "K♠ Q♠ 10♠"; "no card" for a full redraw.</summary>
    public static string Describe(HoldAnalysis hold) =>
        hold.HeldCards.Count == 0 ? "no card" : string.Join(' ', hold.HeldCards.Select(Describe));

    /// <summary>The held cards in words, for texts whose font has no suit signs, e.g. "K of spades, Q of spades".</summary>
    public static string DescribeInWords(HoldAnalysis hold) =>
        hold.HeldCards.Count == 0 ? "no card" : string.Join(", ", hold.HeldCards.Select(c => Rank(c) + " of " + ((CardSuits)DeckIndex.SuitOf(c)).ToString().ToLowerInvariant()));

    private static string Rank(int card) => DeckIndex.NumberOf(card) switch
    {
        1 => "A",
        11 => "J",
        12 => "Q",
        13 => "K",
        var n => n.ToString(System.Globalization.CultureInfo.InvariantCulture),
    };

    /// <summary>One card as a player reads it, e.g. "10♥".</summary>
    public static string Describe(int card)
    {
        var rank = Rank(card);
        var suit = (CardSuits)DeckIndex.SuitOf(card) switch
        {
            CardSuits.Diamonds => '\u2666',
            CardSuits.Hearts => '\u2665',
            CardSuits.Spades => '\u2660',
            _ => '\u2663',
        };
        return rank + suit;
    }
}
