/*
 * Tests the small helpers: chances in percent, finding enumeration members by name, and the
 * on-screen log. Chances draw from Sweep, a predictable source, so wins can be counted exactly
 * instead of estimated. Only the log test needs a scene and a runner.
 */
using Engine.Services;
using Engine.Ui;
using Kelvo.Common;
using Kelvo.Events;
using Kelvo.Utils.UILogging;

namespace Kelvo.Tests.Framework;

public sealed class UtilityTests : IDisposable
{
    private readonly TestAssets _assets = new();

    public void Dispose() => _assets.Dispose();

    /// <summary>Walks the outcomes 0..99 in turn, so a run of 100 draws meets every outcome once.</summary>
    private sealed class Sweep : IRandomSource
    {
        private int _next;

        /// <summary>
        /// The position runs on between calls, so 100 draws over a range of 100 meet each value
        /// once wherever they start.
        /// </summary>
        public int Range(int minInclusive, int maxExclusive) => minInclusive + (_next++ % (maxExclusive - minInclusive));
    }

    [Theory]
    [InlineData(-5, 0)]
    [InlineData(0, 0)]
    [InlineData(30, 30)]
    [InlineData(100, 100)]
    [InlineData(250, 100)]
    public void A_chance_wins_on_exactly_its_percent_of_the_outcomes(int percent, int wins)
    {
        var chance = new Probability.Probability(percent, new Sweep());
        // Percentages outside 0 to 100 are clamped: -5 becomes 0 and 250 becomes 100.
        Assert.Equal((0, 100, wins), (chance.Min, chance.Max, chance.Percent));
        Assert.Equal(wins, Enumerable.Range(0, 100).Count(_ => chance.GetChance()));
        // Tests the percent as passed in. Exactly 100 keeps no table at all, while 250, though
        // clamped to 100, has one with all 100 outcomes.
        if (percent == 100)
        {
            Assert.Null(chance.WinningOutcomes);
        }
        else
        {
            Assert.Equal(wins, chance.WinningOutcomes!.Distinct().Count(o => o is >= 0 and < 100));
        }
    }

    [Fact]
    public void A_fresh_table_keeps_the_percent_but_deals_other_winning_outcomes()
    {
        var chance = new Probability.Probability(30, new Sweep());
        var first = chance.WinningOutcomes!.ToHashSet();
        var differs = false;
        // A new table may happen to equal the first, so up to 20 are dealt. They are compared as
        // sets, since a mere change of order is no difference.
        for (var i = 0; i < 20 && !differs; i++)
        {
            chance.GetChanceAsNew();
            Assert.Equal(30, chance.WinningOutcomes!.Count);
            differs = !first.SetEquals(chance.WinningOutcomes!);
        }

        Assert.True(differs);
    }

    /// <summary>
    /// The gap at 1 makes "2" the numeral of a real member and "7" that of none.
    /// </summary>
    public enum Suit
    {
        Clubs = 0,
        Hearts = 2,
    }

    [Theory]
    [InlineData("hearts", Suit.Hearts)]
    [InlineData("CLUBS", Suit.Clubs)]
    public void An_enumeration_member_is_found_by_its_name_in_any_case(string input, Suit expected) =>
        Assert.Equal(expected, Helper.FindEnumByString<Suit>(input));

    /// <summary>
    /// Enum.Parse would take "2" and trim " hearts", so the helper has to be stricter than that.
    /// ThrowsAny also admits derived types such as ArgumentNullException.
    /// </summary>
    [Theory]
    [InlineData("2")]
    [InlineData("7")]
    [InlineData("-1")]
    [InlineData("Spades")]
    [InlineData(" hearts")]
    [InlineData(null)]
    public void Numerals_unknown_names_and_nothing_are_argument_errors(string? input) =>
        Assert.ThrowsAny<ArgumentException>(() => Helper.FindEnumByString<Suit>(input));

    [Fact]
    public void A_type_that_is_no_enumeration_is_refused_with_its_message()
    {
        // int passes the generic constraint, so the refusal comes at run time.
        var error = Assert.Throws<ArgumentException>(() => Helper.FindEnumByString<int>("Hearts"));
        Assert.Equal("Static class Kelvo.Helper.FindEnumByString T must be an enumerated type.", error.Message);
    }

    /// <summary>
    /// Appended lines each end in a newline; a single latest line has none.
    /// </summary>
    [Theory]
    [InlineData(false, "2 B")]
    [InlineData(true, "1 A\n2 B\n")]
    public void The_on_screen_log_numbers_its_lines_and_shows_the_latest_or_all(bool append, string shown)
    {
        _assets.Scene("Main", $$"""
            { "objects": [ { "name": "Log", "components": [ { "type": "Text" }, { "type": "UILogController", "logText": "Log:Text", "appendLogs": {{(append ? "true" : "false")}} } ] } ] }
            """);
        var runner = _assets.Runner(typeof(UILogController).Assembly);
        runner.Load("Main");
        // Raised without a step after loading, so the controller must already be listening.
        UILogger.Write.Raise("A");
        Assert.Equal(append ? "1 A\n" : "1 A", runner.Get<Text>("Log").Value);
        UILogger.Write.Raise(new EventParameter());
        UILogger.Write.Raise("B");
        Assert.Equal(shown, runner.Get<Text>("Log").Value);
    }
}
