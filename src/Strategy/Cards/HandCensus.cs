namespace DeucesWild.Cards;

/// <summary>
/// Classifies every five-card hand of a 52-card deck once. The totals are known, so this checks the
/// evaluator as a whole; it also serves to measure it.
/// </summary>
internal static class HandCensus
{
    public const int HandCount = 2_598_960;

    /// <summary>The 52 cards in id order, made the way the deck makes them.</summary>
    public static CardProfile[] CreateDeck()
    {
        var deck = new CardProfile[52];
        foreach (var suit in Enum.GetValues<CardSuits>())
        {
            for (var number = 1; number <= 13; number++)
            {
                var id = (13 * (int)suit) + number;
                deck[id - 1] = new CardProfile(id, number, suit);
            }
        }

        return deck;
    }

    /// <summary>How many hands give each result, indexed by the <see cref="CardHands"/> value.</summary>
    public static int[] Count(CardProfile[] deck)
    {
        var counts = new int[(int)CardHands.RoyalFlushNoDeuces + 1];
        var hand = new CardProfile[5];
        var n = deck.Length;
        CardEvaluator? evaluator = null;
        for (var a = 0; a < n - 4; a++)
        {
            hand[0] = deck[a];
            for (var b = a + 1; b < n - 3; b++)
            {
                hand[1] = deck[b];
                for (var c = b + 1; c < n - 2; c++)
                {
                    hand[2] = deck[c];
                    for (var d = c + 1; d < n - 1; d++)
                    {
                        hand[3] = deck[d];
                        for (var e = d + 1; e < n; e++)
                        {
                            hand[4] = deck[e];
                            if (evaluator is null)
                            {
                                evaluator = new CardEvaluator(hand);
                            }
                            else
                            {
                                evaluator.SetHand(hand);
                            }

                            counts[(int)evaluator.EvaluateHand()]++;
                        }
                    }
                }
            }
        }

        return counts;
    }
}
