using DeucesWild.Game;
using static DeucesWild.Tests.Cards.DeckFixture;

namespace DeucesWild.Tests.Cards;

public sealed class DeckFairnessTests
{
    private const int Deals = 52 * 200;
    private const int Positions = 5;

    // Five positions of 52 cards each: about 255 degrees of freedom. The bound lies four standard
    // deviations above the mean, and the generators are seeded, so the outcome never changes.
    private static readonly double Bound = 255 + (4 * Math.Sqrt(2 * 255));

    [Fact]
    public void Every_card_comes_at_every_position_about_equally_often()
    {
        var seeds = new Random(52_005);

        Assert.InRange(ChiSquare(() => new Random(seeds.Next())), 0, Bound);
    }

    [Fact]
    public void The_statistic_catches_a_biased_shuffle()
    {
        var seeds = new Random(52_005);

        Assert.True(ChiSquare(() => new FewKeysRandom(seeds.Next())) > Bound);
    }

    /// <summary>Pearson's statistic of the card-by-position counts of many deals against an even spread.</summary>
    private static double ChiSquare(Func<Random> generators)
    {
        using var fixture = new DeckFixture();
        fixture.With(generators).Started();
        var counts = new int[53, Positions];
        for (var deal = 0; deal < Deals; deal++)
        {
            GameStateHelper.SetGameState(GameStates.Waiting);
            var ids = Ids(fixture.Deck.DrawUniqueCards(Positions));
            for (var position = 0; position < Positions; position++)
            {
                counts[ids[position], position]++;
            }
        }

        var expected = Deals / 52.0;
        var statistic = 0.0;
        for (var id = 1; id <= 52; id++)
        {
            for (var position = 0; position < Positions; position++)
            {
                statistic += Math.Pow(counts[id, position] - expected, 2) / expected;
            }
        }

        return statistic;
    }

    /// <summary>Keys from a small range: ties are common, and the stable sort then favours the early positions.</summary>
    private sealed class FewKeysRandom(int seed) : Random(seed)
    {
        public override int Next() => base.Next(0, 64);
    }
}
