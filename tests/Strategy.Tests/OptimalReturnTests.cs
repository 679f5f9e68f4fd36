/*
 * Checks the return of a pay table under best play. Computed figures are compared with known ones,
 * a single-threaded run with a parallel one, and the totals with a slower sum that asks the
 * analyzer for the best hold of each kind of deal.
 */
using DeucesWild.Cards;
using DeucesWild.Strategy;

namespace DeucesWild.Tests.Strategy;

public sealed class OptimalReturnTests
{
    [Fact]
    public void The_full_pay_table_returns_its_known_figures()
    {
        var result = OptimalReturnCalculator.Compute(StrategyTables.Counts, StrategyTables.Pays("800,200,25,15,9,5,3,2,2,1"));

        // A return of 1.007620 is 100.762 % of the bet; the tolerance is half a unit of the sixth
        // decimal.
        Assert.Equal(1.007620, result.Return, 0.0000005);
        Assert.Equal(OptimalReturn.Total, result.FinalHandCounts.Sum());
        AssertProbabilities(result, 0.000002, new()
        {
            [CardHands.RoyalFlushNoDeuces] = 0.000022,
            [CardHands.FourDeuces] = 0.000204,
            [CardHands.RoyalFlushWithDeuces] = 0.001796,
            [CardHands.FiveOfAKind] = 0.003202,
            [CardHands.FourOfAKind] = 0.064938,
            [CardHands.FullHouse] = 0.021229,
            [CardHands.StraightFlush] = 0.004168,
            [CardHands.Flush] = 0.016784,
            [CardHands.Straight] = 0.056070,
            [CardHands.ThreeOfAKind] = 0.284690,
            [CardHands.Untagged] = 0.546897,
        });
    }

    [Fact]
    public void A_leaner_table_returns_less_and_one_thread_agrees_with_many()
    {
        var pays = StrategyTables.Pays("800,200,25,15,9,4,4,3,2,1");

        var many = OptimalReturnCalculator.Compute(StrategyTables.Counts, pays);
        var one = OptimalReturnCalculator.Compute(StrategyTables.Counts, pays, parallelism: 1);

        Assert.Equal(0.9891, many.Return, 0.00005);
        // The counts are whole numbers, so the order in which threads add them cannot change the
        // sum and exact equality is fair.
        Assert.Equal(many.FinalHandCounts, one.FinalHandCounts);
    }

    [Fact]
    public void The_return_plays_every_deal_with_the_analyzers_best_hold()
    {
        var pays = StrategyTables.Pays("800,200,25,15,9,5,3,2,2,1");
        var kinds = DealClasses.Shared;
        var analyzer = StrategyTables.Analyzer;
        var totals = new long[HandClassTable.ClassCount];
        Parallel.For(0, kinds.Count, kind =>
        {
            var cards = new int[5];
            kinds.CardsOf(kind, cards);
            var best = analyzer.Analyze(cards, pays)[0];
            // Holds differ in their number of draws, so each deal's equal share of Total is split
            // among its draws. A pat hand puts the whole share on one result, while holding four
            // cards gives each of 47 draws a 47th.
            var scale = OptimalReturn.Total / HandCensus.HandCount / best.Draws;
            for (var hand = 0; hand < totals.Length; hand++)
            {
                // All iterations write to the same totals, so the addition must be atomic; the
                // cards array is created per iteration for the same reason.
                Interlocked.Add(ref totals[hand], kinds.WeightOf(kind) * scale * best.FinalHandCounts[hand]);
            }
        });

        Assert.Equal(totals, OptimalReturnCalculator.Compute(StrategyTables.Counts, pays).FinalHandCounts);
    }

    /// <summary>
    /// Names the hand and both figures on failure, which a bare comparison of doubles would not.
    /// </summary>
    private static void AssertProbabilities(OptimalReturn result, double tolerance, Dictionary<CardHands, double> expected)
    {
        foreach (var (hand, probability) in expected)
        {
            Assert.True(
                Math.Abs(result.ProbabilityOf(hand) - probability) <= tolerance,
                $"{hand}: {result.ProbabilityOf(hand):F6}, not {probability:F6}");
        }
    }
}
