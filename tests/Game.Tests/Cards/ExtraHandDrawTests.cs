using DeucesWild.Game;
using static DeucesWild.Tests.Cards.DeckFixture;

namespace DeucesWild.Tests.Cards;

/// <summary>The replacements of the extra hands of a round on several hands, drawn from the cards not dealt.</summary>
public sealed class ExtraHandDrawTests
{
    private const int Rounds = 3000;
    private const int Hands = 3;
    private const int Undealt = 47;

    // Three hands of 47 cards each: 138 degrees of freedom; the bound lies four standard deviations
    // above the mean, and the generators are seeded, so the outcome never changes.
    private static readonly double Bound = 138 + (4 * Math.Sqrt(2 * 138));

    [Fact]
    public void Each_hand_draws_evenly_over_the_cards_not_dealt_and_independently_of_the_others()
    {
        var seeds = new Random(47_003);
        using var fixture = new DeckFixture();
        fixture.With(() => new Random(seeds.Next())).Started();
        var counts = new int[Hands, Undealt];
        var shared = 0;
        for (var round = 0; round < Rounds; round++)
        {
            GameStateHelper.SetGameState(GameStates.Waiting);
            var dealt = Ids(fixture.Deck.DrawUniqueCards(5));
            var history = fixture.State.CardHistory;
            var undealt = Enumerable.Range(1, 52).Except(dealt).ToArray();
            var drawn = new int[Hands][];
            for (var hand = 0; hand < Hands; hand++)
            {
                drawn[hand] = Ids(fixture.Deck.DrawFromUndealt(dealt, 5));
                Assert.Equal(5, drawn[hand].Distinct().Count());
                foreach (var id in drawn[hand])
                {
                    counts[hand, Array.IndexOf(undealt, id)]++;
                }
            }

            // The main hand's deck does not see the extra hands' cards.
            Assert.Equal(history, fixture.State.CardHistory);
            shared += drawn[0].Intersect(drawn[1]).Count() + drawn[0].Intersect(drawn[2]).Count() + drawn[1].Intersect(drawn[2]).Count();
        }

        var expected = Rounds * 5.0 / Undealt;
        var statistic = 0.0;
        foreach (var count in counts)
        {
            statistic += Math.Pow(count - expected, 2) / expected;
        }

        Assert.InRange(statistic, 0, Bound);

        // Independent hands of five from 47 share 25/47 cards on average; hands that avoided each
        // other would share none, hands drawn alike all five.
        Assert.InRange(shared / (3.0 * Rounds), (25.0 / 47) - 0.05, (25.0 / 47) + 0.05);
    }

    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    [InlineData(5)]
    public void A_hand_draws_what_its_holds_leave_and_never_a_dealt_card(int count)
    {
        using var fixture = new DeckFixture();
        fixture.With(() => new Random(9)).Started();
        int[] dealt = [1, 14, 27, 40, 2];

        var drawn = Ids(fixture.Deck.DrawFromUndealt(dealt, count));

        Assert.Equal(count, drawn.Length);
        Assert.Empty(drawn.Intersect(dealt));
    }
}
