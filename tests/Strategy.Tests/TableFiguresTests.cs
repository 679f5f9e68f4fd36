/*
 * Checks the figures that TableFigures derives from an optimal return: the return, the player's
 * edge, the standard deviation and how often each final hand comes. The results are computed from
 * the counts shared in StrategyTables, then compared with fixed values or with the same figure
 * worked out separately from the probabilities.
 */
using DeucesWild.Cards;
using DeucesWild.Strategy;

namespace DeucesWild.Tests.Strategy;

public sealed class TableFiguresTests
{
    [Theory]
    [InlineData("800,200,25,15,9,5,3,2,2,1", 1.007620)]
    [InlineData("800,200,25,16,10,4,4,3,2,1", 0.997283)]
    [InlineData("800,200,25,15,11,4,4,3,2,1", 0.999569)]
    [InlineData("800,200,25,15,9,4,4,3,2,1", 0.989131)]
    public void Each_table_returns_its_figure_and_swings_as_its_final_hands_say(string table, double expectedReturn)
    {
        var figures = TableFigures.Of(OptimalReturnCalculator.Compute(StrategyTables.Counts, StrategyTables.Pays(table)));

        // The expected returns have six decimals, so the tolerance is half a unit in the last of
        // them.
        Assert.Equal(expectedReturn, figures.Return, 0.0000005);
        Assert.Equal(expectedReturn - 1, figures.PlayerEdge, 0.0000005);
        Assert.Equal(expectedReturn > 1, figures.FavoursPlayer);

        // The spread worked out the long way, from the probabilities of the final hands.
        var meanSquare = TableFigures.Order.Sum(h => figures.Result.ProbabilityOf(h) * figures.Pays[h] * figures.Pays[h]);
        // The variance is the mean of the squared pays less the square of the mean pay, and the
        // deviation is its root.
        Assert.Equal(Math.Sqrt(meanSquare - (figures.Return * figures.Return)), figures.StandardDeviation, 9);
        Assert.Equal(1.0, figures.Outcomes.Sum(o => o.Probability), 12);
        Assert.All(figures.Outcomes, o => Assert.Equal(1 / o.Probability, o.OneIn, 6));
    }

    [Fact]
    public void The_full_pay_table_swings_about_five_coins_a_hand_and_pays_a_natural_royal_once_in_some_45_000_hands()
    {
        var figures = TableFigures.Of(OptimalReturnCalculator.Compute(StrategyTables.Counts, StrategyTables.Pays("800,200,25,15,9,5,3,2,2,1")));

        Assert.Equal(5.08, figures.StandardDeviation, 0.005);
        var royal = figures.Outcomes.Single(o => o.Hand == CardHands.RoyalFlushNoDeuces);
        // The bounds are about 41,667 and 50,000 hands.
        Assert.InRange(royal.OneIn, 1 / 0.000024, 1 / 0.000020);
        Assert.Equal("player edge 0.7620%", figures.EdgeText());
    }

    [Fact]
    public void A_result_that_never_comes_comes_once_in_infinitely_many_hands()
    {
        var never = new HandOutcome(CardHands.FiveOfAKind, 15, 0, 0);

        // Dividing the double 1 by 0 gives infinity and does not throw.
        Assert.Equal(double.PositiveInfinity, never.OneIn);
    }
}
