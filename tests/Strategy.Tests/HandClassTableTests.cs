/*
 * Compares the precomputed strategy tables with results found independently. The class table is
 * checked against CardEvaluator for every five-card hand, the sub-hand counts against the census
 * and simple combinatorics, and the kinds of deal against the total number of hands.
 */
using DeucesWild.Cards;
using DeucesWild.Strategy;

namespace DeucesWild.Tests.Strategy;

public sealed class HandClassTableTests
{
    [Fact]
    public void Every_hand_of_the_deck_gets_the_evaluators_result()
    {
        var deck = HandCensus.CreateDeck();
        var hand = new CardProfile[5];
        Span<int> indices = stackalloc int[5];
        // The first five cards only satisfy the constructor; SetHand replaces them for each hand.
        var evaluator = new CardEvaluator(deck[..5]);
        var table = HandClassTable.Shared;
        var mismatches = new List<string>();
        // Each index starts above the one before it, so all 2,598,960 hands appear once, with no
        // reordered repeats.
        for (var a = 0; a < 48; a++)
        {
            for (var b = a + 1; b < 49; b++)
            {
                for (var c = b + 1; c < 50; c++)
                {
                    for (var d = c + 1; d < 51; d++)
                    {
                        for (var e = d + 1; e < 52; e++)
                        {
                            hand[0] = deck[a];
                            hand[1] = deck[b];
                            hand[2] = deck[c];
                            hand[3] = deck[d];
                            hand[4] = deck[e];
                            evaluator.SetHand(hand);
                            for (var i = 0; i < 5; i++)
                            {
                                indices[i] = DeckIndex.Of(hand[i]);
                            }

                            // DeckIndex numbers cards differently from the deck array, so
                            // ascending deck positions need not give the ascending indices passed
                            // to Classify.
                            indices.Sort();
                            var expected = evaluator.EvaluateHand();
                            // Keeps the first five differences, so a broken table gives a readable
                            // message and not millions of lines.
                            if (table.Classify(indices) != expected && mismatches.Count < 5)
                            {
                                mismatches.Add(string.Join(' ', hand.Select(h => h.ToString())) + " should be " + expected);
                            }
                        }
                    }
                }
            }
        }

        Assert.Empty(mismatches);
    }

    [Fact]
    public void The_sub_hand_counts_hold_every_hand_once()
    {
        var counts = StrategyTables.Counts;

        // Holding no cards fits every hand, so this entry must equal the full census.
        Assert.Equal(HandCensus.Count(HandCensus.CreateDeck()), counts.CountsOf(0, 0).ToArray());
        // Any four cards leave 48 to complete them; any one card is in 51 choose 4 hands.
        Assert.Equal(48, counts.FourCardCountsOf(12_345).ToArray().Sum(c => c));
        Assert.Equal(249_900, counts.CountsOf(1, 7).ToArray().Sum());
    }

    [Fact]
    public void The_kinds_of_deal_stand_for_every_deal_once()
    {
        var kinds = DealClasses.Shared;
        // A weight is the number of deals its kind stands for, so together they must reach every
        // possible hand.
        var weights = Enumerable.Range(0, kinds.Count).Sum(kinds.WeightOf);

        Assert.Equal(134_459, kinds.Count);
        Assert.Equal(HandCensus.HandCount, weights);
    }
}
