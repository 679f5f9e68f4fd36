/*
 * Checks HoldAnalyzer, which rates the 32 ways to hold cards from a deal and returns them best
 * first. Some deals have a best hold that can be argued by hand, others tie and pin the tie-break,
 * and one deal is replayed by drawing every possible completion through CardEvaluator.
 * Combinations supplies those draws.
 */
using DeucesWild.Cards;
using DeucesWild.Strategy;

namespace DeucesWild.Tests.Strategy;

public sealed class HoldAnalyzerTests
{
    private const string FullPay = "800,200,25,15,9,5,3,2,2,1";

    /// <summary>
    /// An empty hold text means that all five cards are thrown away.
    /// </summary>
    [Theory]
    [InlineData("2c 2d 2h 2s 9d", "2c 2d 2h 2s")]
    [InlineData("Ah Kh Qh Jh Th", "Ah Kh Qh Jh Th")]
    [InlineData("2c 2d 2h 7s 4d", "2c 2d 2h")]
    [InlineData("As Ks Qs Js 3d", "As Ks Qs Js")]
    [InlineData("3d 8c Jh 5s Kc", "")]
    [InlineData("9c 2d 5h 6h 7h", "2d 5h 6h 7h")]
    [InlineData("As 3h 4h 6h 7d", "3h 4h 6h")]
    public void The_best_hold_is_the_one_argued_by_hand(string deal, string bestHold)
    {
        var holds = StrategyTables.Analyzer.Analyze(StrategyTables.Deal(deal), StrategyTables.Pays(FullPay));

        Assert.Equal(bestHold, holds[0].HeldText);
    }

    /// <summary>
    /// The ace ranks high here: with Ad 5d 6d 7d 8c, leaving out the ace is preferred to leaving
    /// out the eight.
    /// </summary>
    [Theory]
    [InlineData("Ad 5d 6d 7d 8c", "5d 6d 7d 8c", "Ad 5d 6d 7d")]
    [InlineData("3h 4h 6h 7d 9c", "3h 4h 6h", "3h 4h 6h 7d")]
    [InlineData("3d 6d 7d 8d 9c", "3d 6d 7d 8d", "6d 7d 8d 9c")]
    [InlineData("Ac Ad 3h 4c 4d", "4c 4d", "Ac Ad")]
    public void Between_equal_holds_the_one_leaving_out_the_higher_card_is_played(string deal, string played, string rival)
    {
        var holds = StrategyTables.Analyzer.Analyze(StrategyTables.Deal(deal), StrategyTables.Pays(FullPay));

        Assert.Equal(played, holds[0].HeldText);
        Assert.Equal(rival, holds[1].HeldText);
        // Proves that the two holds really tie, so the order above comes from the tie-break and
        // not from a better value.
        Assert.Equal(holds[0].Comparable, holds[1].Comparable);
    }

    [Fact]
    public void The_counts_match_every_draw_played_out()
    {
        var deal = StrategyTables.Deal("Jd 2c Td 9s 5d");
        var pays = StrategyTables.Pays(FullPay);
        var holds = StrategyTables.Analyzer.Analyze(deal, pays);

        var deck = HandCensus.CreateDeck();
        // The 47 cards left after the deal; thrown cards are not among them, as they cannot be
        // drawn again.
        var unseen = Enumerable.Range(0, 52).Where(i => !deal.Contains(i)).ToArray();
        foreach (var hold in holds)
        {
            var expected = new int[HandClassTable.ClassCount];
            var final = new CardProfile[5];
            var held = hold.HeldCards.Count;
            for (var i = 0; i < held; i++)
            {
                // Card ids start at 1 and the deck array at 0. The held cards fill the front of
                // final once, and each draw overwrites only the places behind them.
                final[i] = deck[DeckIndex.CardIdOf(hold.HeldCards[i]) - 1];
            }

            // Holding all five gives a single empty draw, holding four gives 47, and holding none
            // gives 1,533,939.
            foreach (var draw in Combinations(unseen, 5 - held))
            {
                for (var i = 0; i < draw.Length; i++)
                {
                    final[held + i] = deck[DeckIndex.CardIdOf(draw[i]) - 1];
                }

                expected[(int)new CardEvaluator(final).EvaluateHand()]++;
            }

            Assert.Equal(expected, hold.FinalHandCounts);
            Assert.Equal(expected.Sum(), hold.Draws);
            // The expected value is the average pay over all draws, compared to 12 decimals
            // because it is a floating-point quotient.
            Assert.Equal(expected.Select((n, hand) => n * pays[(CardHands)hand]).Sum() / (double)hold.Draws, hold.ExpectedValue, 12);
        }

        // Five cards can each be held or thrown, so 2^5 = 32 different masks must appear.
        Assert.Equal(32, holds.Select(h => h.HeldMask).Distinct().Count());
        Assert.True(holds.Zip(holds.Skip(1)).All(p => p.First.ExpectedValue >= p.Second.ExpectedValue));
    }

    [Fact]
    public void Hold_masks_follow_the_table_order_of_the_deal()
    {
        var holds = StrategyTables.Analyzer.Analyze(StrategyTables.Deal("3d Ks 2h Qs As"), StrategyTables.Pays(FullPay));

        // Deuce, king, queen and ace of spades at positions 1, 2, 3 and 4: only the three of diamonds goes.
        Assert.Equal(0b11110, holds[0].HeldMask);
        Assert.Equal("Ks 2h Qs As", holds[0].HeldText);
    }

    [Theory]
    [InlineData("2c 2c 5h 6h 7h")]
    [InlineData("2c 5h 6h 7h")]
    public void A_deal_that_is_no_hand_is_refused(string deal)
    {
        // Text that does not parse becomes -1, so the list reaches Analyze with its length and
        // repeats intact. The rows hold a repeated card and a hand of four.
        var cards = deal.Split(' ').Select(t => CardNotation.TryParse(t, out var i) ? i : -1).ToArray();

        Assert.Throws<ArgumentException>(() => StrategyTables.Analyzer.Analyze(cards, StrategyTables.Pays(FullPay)));
    }

    private static IEnumerable<int[]> Combinations(int[] from, int size)
    {
        // One array is reused for every combination, so a caller must read it before asking for
        // the next; collecting the results would give many references to the same array.
        var picked = new int[size];
        return Pick(0, 0);

        IEnumerable<int[]> Pick(int start, int depth)
        {
            if (depth == size)
            {
                yield return picked;
                yield break;
            }

            // Stops while enough cards remain for the open places: for 2 out of 47, the first
            // index ends at 45, leaving 46 for the second.
            for (var i = start; i <= from.Length - (size - depth); i++)
            {
                picked[depth] = from[i];
                foreach (var combination in Pick(i + 1, depth + 1))
                {
                    yield return combination;
                }
            }
        }
    }
}
