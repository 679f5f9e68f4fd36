/*
 * Tests the rules of double-up without running the game, from the single comparison up to the
 * books. Judge compares two cards, a DoubleSeries carries a stake through at most five doubles,
 * and the static Offer, Play and TakeInto do the same on a GameStateVariable, whose balance they
 * change. DoubleBooks then adds each result to the statistics. Most series are written as strings
 * of W, P and L, which the Plays table turns into cards.
 */
using DeucesWild.Data;
using DeucesWild.Doubling;
using DeucesWild.Game;
using DeucesWild.Tests.Cards;

namespace DeucesWild.Tests.Doubling;

[SideBySide]
public sealed class DoubleSeriesTests
{
    /// <summary>
    /// The dealer shows a 5 each time, so a 9 wins, a 5 pushes and a 4 loses. The keys must equal
    /// the first letters of the DoubleOutcome names, as one test compares them.
    /// </summary>
    private static readonly Dictionary<char, (string Dealer, string Pick)> Plays = new()
    {
        ['W'] = ("5S", "9D"),
        ['P'] = ("5S", "5D"),
        ['L'] = ("5S", "4D"),
    };

    /// <summary>
    /// The outcome is the pick's. An ace beats a king and also a deuce, so it never counts as one,
    /// and a deuce loses even to a 3, so it is not wild here.
    /// </summary>
    [Theory]
    [InlineData("3S", "4D", DoubleOutcome.Won)]
    [InlineData("KS", "AD", DoubleOutcome.Won)]
    [InlineData("AS", "KD", DoubleOutcome.Lost)]
    [InlineData("10C", "JD", DoubleOutcome.Won)]
    [InlineData("QC", "JD", DoubleOutcome.Lost)]
    [InlineData("AH", "AD", DoubleOutcome.Push)]
    [InlineData("7H", "7C", DoubleOutcome.Push)]
    [InlineData("2H", "2D", DoubleOutcome.Push)]
    [InlineData("3C", "2D", DoubleOutcome.Lost)]
    [InlineData("2C", "3D", DoubleOutcome.Won)]
    [InlineData("AS", "2D", DoubleOutcome.Lost)]
    [InlineData("2S", "AD", DoubleOutcome.Won)]
    public void Ranks_compare_with_the_ace_high_the_deuce_low_and_the_suit_ignored(string dealer, string pick, DoubleOutcome expected) =>
        Assert.Equal(expected, DoubleSeries.Judge(TestCards.Card(dealer), TestCards.Card(pick)));

    /// <summary>Outcomes in order (W, P, L), then what is at stake, what went to the balance, and whether another double is allowed.</summary>
    [Theory]
    [InlineData(100, "W", 200, 0, true)]
    [InlineData(100, "WW", 400, 0, true)]
    [InlineData(100, "P", 100, 0, true)]
    [InlineData(100, "L", 0, 0, false)]
    [InlineData(100, "WWL", 0, 0, false)]
    [InlineData(100, "PPPP", 100, 0, true)]
    [InlineData(100, "WWWW", 1_600, 0, true)]
    [InlineData(100, "WWWWW", 0, 3_200, false)]
    [InlineData(100, "PPPPP", 0, 100, false)]
    [InlineData(150, "PWPWW", 0, 1_200, false)]
    [InlineData(150, "WWWWL", 0, 0, false)]
    [InlineData(1, "WPWP", 4, 0, true)]
    public void A_series_doubles_keeps_or_loses_and_takes_the_amount_at_the_fifth_double(long stake, string outcomes, long atStake, long credited, bool canDouble)
    {
        // With 150 and "PWPWW" the stake goes 150, 300, 300, 600, 1,200; the fifth double then
        // credits the 1,200 and leaves 0 at stake. A loss on the fifth, as in "WWWWL", credits
        // nothing.
        var series = new DoubleSeries(stake);
        // ToList plays the doubles once, here. Left lazy, the query would play them again on each
        // later pass over the results.
        var results = outcomes.Select(o => series.Play(TestCards.Card(Plays[o].Dealer), TestCards.Card(Plays[o].Pick))).ToList();

        Assert.Equal(outcomes, string.Concat(results.Select(r => r.Outcome.ToString()[0])));
        Assert.Equal((atStake, outcomes.Length, canDouble), (series.Stake, series.Played, series.CanDouble));
        Assert.Equal(credited, results[^1].Credited);
        // Coins may reach the balance only with the last double; the ones before it just move the
        // stake.
        Assert.All(results[..^1], r => Assert.Equal(0, r.Credited));
        Assert.Equal(results.Select((r, i) => i + 1), results.Select(r => r.Played));

        // Each double starts from the last one's stake, and the coins won and lost add up to what is left or taken.
        Assert.Equal(results.Select(r => r.StakeAfter).Prepend(stake).SkipLast(1), results.Select(r => r.StakeBefore));
        // For 100 and "WWL" the wins add 100 and 200 and the loss takes 400, so 100 + 300 - 400
        // leaves 0.
        Assert.Equal(atStake + credited, stake + results.Sum(r => r.CoinsWon) - results.Sum(r => r.CoinsLost));
        Assert.Equal(!canDouble, results[^1].EndsSeries);
    }

    [Theory]
    [InlineData(0, 0)]
    [InlineData(-40, 0)]
    [InlineData(100, 5)]
    [InlineData(100, 9)]
    public void No_double_is_played_without_a_stake_or_after_the_fifth(long stake, int played)
    {
        // The constructor accepts values out of range and clamps them: a stake of -40 becomes 0,
        // and 9 doubles played become 5.
        var series = new DoubleSeries(stake, played);

        Assert.False(series.CanDouble);
        Assert.Throws<InvalidOperationException>(() => series.Play(TestCards.Card("3S"), TestCards.Card("9D")));
        Assert.Equal((Math.Max(stake, 0), Math.Min(played, DoubleSeries.MostDoubles)), (series.Stake, series.Played));
    }

    [Fact]
    public void A_series_restored_mid_way_has_only_the_doubles_left_and_a_take_empties_it()
    {
        // Four doubles are already played, so this push is the fifth: it ends the series and
        // credits the 300 unchanged.
        var series = new DoubleSeries(300, 4);
        var last = series.Play(TestCards.Card("5S"), TestCards.Card("5D"));

        Assert.Equal((5, 300L, 0L), (last.Played, last.Credited, series.Stake));

        var other = new DoubleSeries(300, 2);
        Assert.Equal(300, other.Take());
        // Three doubles were still left, but without a stake none is allowed, and a second take
        // returns 0 instead of paying again.
        Assert.Equal((0L, false, 0L), (other.Stake, other.CanDouble, other.Take()));
    }

    /// <summary>
    /// long.MaxValue is odd, so twice its half is one below it and still fits. One coin more would
    /// overflow and stops at the maximum instead.
    /// </summary>
    [Theory]
    [InlineData(long.MaxValue / 2, long.MaxValue - 1)]
    [InlineData((long.MaxValue / 2) + 1, long.MaxValue)]
    [InlineData(long.MaxValue, long.MaxValue)]
    public void A_doubled_stake_stops_at_the_largest_amount_and_counts_only_what_it_gained(long stake, long doubled)
    {
        var result = new DoubleSeries(stake).Play(TestCards.Card("5S"), TestCards.Card("9D"));

        Assert.Equal(doubled, result.StakeAfter);
        // The gain is what was really added, so a stake already at the maximum wins 0 coins.
        Assert.Equal(doubled - stake, result.CoinsWon);
    }

    /// <summary>
    /// The round's payout offered, the doubles played on the game's stake; then what is at stake, the
    /// doubles played, the win and the balance (from 1,000); then what the big button takes.
    /// </summary>
    [Theory]
    [InlineData(100, "", 100, 0, 100, 1000, 100)]
    [InlineData(100, "W", 200, 1, 200, 1000, 200)]
    [InlineData(100, "P", 100, 1, 100, 1000, 100)]
    [InlineData(100, "WL", 0, 2, 0, 1000, 0)]
    [InlineData(100, "WWWWW", 0, 5, 3_200, 4_200, 0)]
    [InlineData(150, "PPPPP", 0, 5, 150, 1_150, 0)]
    public void The_game_s_stake_is_offered_doubled_and_taken_into_the_balance_once(
        long payout, string outcomes, long stake, int played, long winnings, long balance, long taken)
    {
        // The payout is in Winnings but not in Balance: Offer only puts it at stake, so the
        // balance stays at 1,000 until a take or the fifth double.
        var state = new GameStateVariable { Balance = 1000, HighestBalance = 1000, Winnings = payout };

        DoubleSeries.Offer(state, payout);
        foreach (var o in outcomes)
        {
            DoubleSeries.Play(state, TestCards.Card(Plays[o].Dealer), TestCards.Card(Plays[o].Pick));
        }

        // After "WWWWW" Play itself has moved the 3,200 into the balance, giving 4,200, and
        // HighestBalance has risen with it.
        Assert.Equal((stake, played, winnings, balance, balance), (state.DoubleStake, state.DoublesPlayed, state.Winnings, state.Balance, state.HighestBalance));

        // After a fifth double or a loss the stake is 0, so this adds nothing and no win is paid
        // twice.
        Assert.Equal(taken, DoubleSeries.TakeInto(state));
        Assert.Equal((0L, balance + taken, balance + taken), (state.DoubleStake, state.Balance, state.HighestBalance));

        // With nothing at stake the big button takes nothing, and the win stays what the doubles left.
        Assert.Equal(taken > 0 ? taken : winnings, state.Winnings);
    }

    [Fact]
    public void The_books_count_each_double_by_its_outcome_and_the_coins_it_moved()
    {
        var stats = new StatsModel { HighestBalance = 5_000 };
        var series = new DoubleSeries(100);
        // From 100: a win adds 100, the push nothing, the next win 200, and the loss takes the
        // whole 400. That gives 300 won and 400 lost, as a loss counts coins won earlier in the
        // series too.
        foreach (var o in "WPWL")
        {
            DoubleBooks.Count(stats, series.Play(TestCards.Card(Plays[o].Dealer), TestCards.Card(Plays[o].Pick)));
        }

        Assert.Equal((4, 2, 1, 1), (stats.DoublesPlayed, stats.DoublesWon, stats.DoublesPushed, stats.DoublesLost));
        Assert.Equal((300L, 400L), (stats.DoubleCoinsWon, stats.DoubleCoinsLost));

        // Taken only ever raises HighestBalance: 4,000 leaves the 5,000 standing, 6,000 replaces
        // it.
        DoubleBooks.Taken(stats, 4_000);
        Assert.Equal(5_000, stats.HighestBalance);
        DoubleBooks.Taken(stats, 6_000);
        Assert.Equal(6_000, stats.HighestBalance);
    }
}
