using DeucesWild.Cards;
using DeucesWild.Strategy;

namespace DeucesWild.Tests.Strategy;

public sealed class SessionOutlookTests
{
    // A hand that loses half the time, gives the bet back three times in ten and pays 3 for 1 twice in ten.
    private static readonly HandOutcome[] Small =
    [
        new(CardHands.Untagged, 0, 5, 0.5),
        new(CardHands.ThreeOfAKind, 1, 3, 0.3),
        new(CardHands.FullHouse, 3, 2, 0.2),
    ];

    [Fact]
    public void Two_hands_from_one_bet_end_as_worked_by_hand()
    {
        // Bankroll 7 at a bet of 5: one bet and 2 coins that never play. Hand one: broke 0.5, one bet 0.3,
        // three bets 0.2. Hand two from one bet: broke 0.15, one bet 0.09, three 0.06; from three: two
        // bets 0.1, three 0.06, five 0.04. So broke 0.65, and balances 7: 0.09, 12: 0.1, 17: 0.12, 27: 0.04.
        var outcome = SessionOutlook.Compute(Small, bankroll: 7, bet: 5, hands: 2);

        Assert.Equal(0.65, outcome.RuinChance, 12);
        Assert.Equal(2, outcome.Low10);
        Assert.Equal(2, outcome.Median);
        Assert.Equal(17, outcome.High90);
        Assert.Equal((0.65 * 2) + (0.09 * 7) + (0.1 * 12) + (0.12 * 17) + (0.04 * 27), outcome.ExpectedBalance, 12);
        Assert.Equal(0, outcome.DroppedMass);
    }

    [Fact]
    public void Two_hands_of_perfect_play_from_one_bet_go_broke_only_by_losing_or_by_three_of_a_kind_then_losing()
    {
        var figures = TableFigures.Of(OptimalReturnCalculator.Compute(StrategyTables.Counts, StrategyTables.Pays("800,200,25,15,9,5,3,2,2,1")));
        var nothing = figures.Result.ProbabilityOf(CardHands.Untagged);
        var trips = figures.Result.ProbabilityOf(CardHands.ThreeOfAKind);

        var outcome = SessionOutlook.Compute(figures.Outcomes, bankroll: 10, bet: 10, hands: 2);

        Assert.Equal(nothing + (trips * nothing), outcome.RuinChance, 12);
        Assert.Equal(0, outcome.Median);
    }

    [Theory]
    [InlineData(4, 5, 10, 1.0, 4)]
    [InlineData(100, 5, 0, 0.0, 100)]
    public void A_bankroll_below_a_bet_is_broke_at_once_and_no_hands_change_nothing(long bankroll, long bet, int hands, double ruin, long median)
    {
        var outcome = SessionOutlook.Compute(Small, bankroll, bet, hands);

        Assert.Equal(ruin, outcome.RuinChance);
        Assert.Equal(median, outcome.Median);
        Assert.Equal(median, outcome.Low10);
        Assert.Equal(median, outcome.High90);
    }

    [Fact]
    public void A_long_session_keeps_its_mass_and_drops_only_what_cannot_show()
    {
        var figures = TableFigures.Of(OptimalReturnCalculator.Compute(StrategyTables.Counts, StrategyTables.Pays("800,200,25,15,9,5,3,2,2,1")));

        var outcome = SessionOutlook.Compute(figures.Outcomes, bankroll: 2000, bet: 5, hands: 1000);

        // Perfect play wins 0.762 % of what is bet: 1000 hands of 5 coins bring 38 coins on average.
        Assert.Equal(2000 + (1000 * 5 * (figures.Return - 1)), outcome.ExpectedBalance, 0.5);
        Assert.InRange(outcome.DroppedMass, 0, 1e-20);
        Assert.True(outcome.Low10 < outcome.Median && outcome.Median < outcome.High90);

        // A hand loses at most one bet, so 400 bets last: going broke needs a losing streak far off the mean.
        var thin = SessionOutlook.Compute(figures.Outcomes, bankroll: 100, bet: 5, hands: 1000);
        Assert.InRange(outcome.RuinChance, 0, 1e-9);
        Assert.InRange(thin.RuinChance, 0.05, 0.95);
    }
}
