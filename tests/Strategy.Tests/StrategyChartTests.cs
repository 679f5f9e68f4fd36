using DeucesWild.Cards;
using DeucesWild.Strategy;

namespace DeucesWild.Tests.Strategy;

public sealed class StrategyChartTests
{
    private const string FullPay = "800,200,25,15,9,5,3,2,2,1";

    private static readonly Lazy<StrategyChart> FullPayChart = new(() => StrategyChartBuilder.Build(StrategyTables.Counts, StrategyTables.Pays(FullPay)));

    [Theory]
    [InlineData(FullPay)]
    [InlineData("800,200,25,16,10,4,4,3,2,1")]
    [InlineData("800,200,25,15,11,4,4,3,2,1")]
    [InlineData("800,200,25,15,9,4,4,3,2,1")]
    public void Each_table_gets_a_chart_within_half_a_thousandth_of_perfect_play(string table)
    {
        var pays = StrategyTables.Pays(table);

        var steps = new List<double>();
        var chart = table == FullPay ? FullPayChart.Value : StrategyChartBuilder.Build(StrategyTables.Counts, pays, progress: steps.Add);

        Assert.Equal(OptimalReturnCalculator.Compute(StrategyTables.Counts, pays).Return, chart.PerfectReturn, 12);
        Assert.InRange(chart.Cost, 0, 0.0005);
        Assert.Equal([4, 3, 2, 1, 0], chart.Sections.Select(s => s.Deuces));
        Assert.Equal(HandCensus.HandCount, chart.Sections.Sum(s => s.Lines.Sum(l => l.DealsPlayed)));
        if (table != FullPay)
        {
            Assert.Equal(steps.Order(), steps);
            Assert.Equal(1.0, steps[^1], 12);
        }
    }

    [Fact]
    public void The_charts_return_is_what_its_holds_give_when_every_deal_is_played_by_it()
    {
        var chart = FullPayChart.Value;
        var pays = StrategyTables.Pays(FullPay);
        var analyzer = StrategyTables.Analyzer;
        var kinds = DealClasses.Shared;
        var paid = new Int128[kinds.Count];
        Parallel.For(0, kinds.Count, kind =>
        {
            var cards = new int[5];
            kinds.CardsOf(kind, cards);
            var held = chart.HoldFor(cards);
            var hold = analyzer.Analyze(cards, pays).Single(h => h.HeldMask == held);
            paid[kind] = (Int128)kinds.WeightOf(kind) * hold.PayTotal * (OptimalReturn.Total / HandCensus.HandCount / hold.Draws);
        });

        var total = paid.Aggregate(Int128.Zero, (sum, p) => sum + p);
        Assert.Equal((double)total / OptimalReturn.Total, chart.ChartReturn, 15);
        Assert.True(chart.ChartReturn < chart.PerfectReturn);
    }

    // Each play argued without the analyzer:
    // - four deuces pay 200 whatever is drawn: the chart keeps the deuces;
    // - a natural royal is the top of the table;
    // - four to a natural royal are worth at least 800 / 47 = 17 coins, more than the straight flush's 9;
    // - two pair pays nothing and only a full house (4 draws in 47, 3 coins) improves it: one pair
    //   draws three cards and makes three of a kind or better more than a quarter of the time;
    // - a straight flush with two deuces pays 9, and nothing above it in that part of the chart is dealt;
    // - no pair, no two cards of one suit within five numbers, no two royal cards of a suit: draw five.
    [Theory]
    [InlineData("2c 2d 2h 2s 9d", "2c 2d 2h 2s", "four deuces")]
    [InlineData("Ah Kh Qh Jh Th", "Ah Kh Qh Jh Th", "natural royal flush")]
    [InlineData("Ts Js Qs Ks 9s", "Ts Js Qs Ks", "four to a natural royal flush (open)")]
    [InlineData("Kh Kd 7s 7c 3d", "Kh Kd", "two pair: hold one pair")]
    [InlineData("2c 2d 5h 6h 7h", "2c 2d 5h 6h 7h", "straight flush")]
    [InlineData("As 3h 7d 9c Kd", "", "draw five new cards")]
    [InlineData("3c 3d 3h 8s Jd", "3c 3d 3h", "three of a kind")]
    public void Deals_are_played_as_argued_by_hand(string deal, string held, string line)
    {
        var cards = StrategyTables.Deal(deal);

        var mask = FullPayChart.Value.HoldFor(cards);

        Assert.Equal(held, string.Join(' ', cards.Where((_, i) => (mask & (1 << i)) != 0).Select(CardNotation.Format)));
        Assert.Equal(line, StrategyChart.KindName(cards, mask));
        Assert.Contains(FullPayChart.Value.Sections.SelectMany(s => s.Lines), l => l.Name == line);
    }

    [Theory]
    [InlineData("Kh Qh Jh 3d 4c", "Kh Qh Jh", "three to a natural royal flush (fits 2 straights)")]
    [InlineData("2c 5d 6d 8h Kd", "2c 5d 6d", "three to a straight flush (fits 3 straights and 1 more with a 2)")]
    [InlineData("As 3d 4h 5d Qd", "As 3d 4h 5d", "four to a straight (fits 1 straight, which needs a 2)")]
    [InlineData("3d 6h 7s 8c Qd", "6h 7s 8c", "three to a straight (fits 3 straights)")]
    [InlineData("3d 6h 7s 8c 9d", "6h 7s 8c 9d", "four to a straight (open)")]
    [InlineData("3d 6h 7s 8c Td", "6h 7s 8c Td", "four to a straight (inside)")]
    [InlineData("3d 6d 9d Kd Qc", "3d 6d 9d Kd", "four to a flush")]
    [InlineData("Kh Kd 7s 7c 3d", "Kh Kd 7s 7c", "two pair: hold both pairs")]
    [InlineData("Kh Kd 7s 8c 3d", "Kh Kd", "one pair")]
    [InlineData("2c 7h 7d 9s Jc", "2c 7h 7d", "three of a kind")]
    [InlineData("2c 2d 7h 7d Jc", "2c 2d 7h 7d", "four of a kind")]
    [InlineData("2c 2d Kh Qh Jc", "2c 2d Kh Qh", "four to a wild royal flush (open)")]
    [InlineData("2c 2d 2h Qh Jc", "2c 2d 2h", "three deuces alone")]
    [InlineData("2c 2d 2h 2s Jc", "2c 2d 2h 2s Jc", "four deuces and the fifth card")]
    [InlineData("2c 5h 9d Jc Ks", "", "")]
    public void A_hold_is_named_by_what_it_is_or_draws_to_and_one_that_throws_a_deuce_has_no_name(string deal, string held, string name)
    {
        var cards = StrategyTables.Deal(deal);
        var keep = held.Split(' ', StringSplitOptions.RemoveEmptyEntries).Select(c => CardNotation.TryParse(c, out var index) ? index : -1).ToHashSet();
        var mask = 0;
        for (var i = 0; i < cards.Length; i++)
        {
            mask |= keep.Contains(cards[i]) ? 1 << i : 0;
        }

        var kind = HoldKinds.Classify(cards, mask);

        Assert.Equal(name, kind == HoldKinds.None ? string.Empty : HoldKinds.Describe(kind));
    }
}
