/*
 * Plays four scripted draws through the real game and checks the accuracy booked for them against
 * figures worked out here. For each draw the test asks the analyzer for all holds, adds up the
 * coins the played hold gives away, then deals, holds and draws in the running game. After a
 * relaunch it compares the stored statistics, then the rows and the chart on the statistics
 * screen. MaskOf turns card names into the bit mask shared by the analyzer and the game, and
 * AssertChart checks the drawn lines against the balances gathered on the way.
 */
using DeucesWild.Data;
using DeucesWild.Tests.Strategy;
using DeucesWild.Ui;
using Engine.Input;
using Engine.Ui;

namespace DeucesWild.Tests.Play;

/// <summary>The accuracy of a scripted run of known draws, booked by the real game and shown on the statistics screen.</summary>
public sealed class AccuracyPlayTests : IDisposable
{
    /// <summary>
    /// Returns for each coin bet, in falling order. The expected losses are worked out from this
    /// list, so it has to agree with the table the booted game plays, or the booked coins will not
    /// match.
    /// </summary>
    private const string Pays = "800,200,25,15,9,5,3,2,2,1";
    private const string Screen = "Canvas/Stats/Frame/Panel/Accuracy";

    private readonly GameSession _game = new();

    public void Dispose() => _game.Dispose();

    /// <summary>Each deal, the hold played and the cards drawn; the tie is either pair of two pair, which are worth exactly the same.</summary>
    private static readonly (string Deal, string Hold, string Drawn, bool Best)[] Draws =
    [
        ("AS KS QS JS 3D", "AS KS QS JS", "9D", true),
        ("AS KS QS JS 3D", "3D", "4C 5C 6C 7C", false),
        ("5H 5D 9C 9S KC", "9C 9S", "2C 3C 4C", true),
        ("5H 5D 9C 9S KC", "5H 5D 9C 9S", "2C", false),
    ];

    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    public void Decisions_best_holds_and_coins_given_away_add_up_over_known_draws_and_outlive_a_relaunch(int orientation)
    {
        _game.Seed(s => s.Orientation = orientation);
        _game.Boot();
        var service = _game.AwaitAnalyzer();

        var givenAway = 0.0;
        var balances = new List<long>();
        foreach (var (deal, hold, drawn, best) in Draws)
        {
            // The script writes suits in capitals as WillDraw takes them, while
            // StrategyTables.Deal is given small ones: only the last character changes, so "AS"
            // becomes "As".
            var holds = service.Analyze(StrategyTables.Deal(string.Join(' ', deal.Split(' ').Select(c => c[..^1] + char.ToLowerInvariant(c[^1])))), StrategyTables.Pays(Pays))!;
            var mask = MaskOf(deal, hold);
            var shortfall = holds[0].ExpectedValue - holds.First(h => h.HeldMask == mask).ExpectedValue;
            // A hold counts as best by its pay total, not by its place in the list, so 9C 9S
            // passes even if the equal pair of fives is listed first.
            Assert.Equal(best, holds[0].PayTotal == holds.First(h => h.HeldMask == mask).PayTotal);
            // The 50 is the bet in coins. A best hold adds exactly zero, so no rounding residue of
            // a tie gets into the sum.
            givenAway += best ? 0 : shortfall * 50;

            _game.WillDraw(deal).PressDeal();
            _game.FinishReveal();
            _game.HoldMask(mask);
            _game.WillDraw(drawn).PressDeal();
            _game.FinishReveal();
            balances.Add(_game.State.Balance);
            // The balance is noted once the round has been paid; this further press clears the
            // finished round so that the next pass can deal.
            _game.PressDeal();
        }

        _game.Restart();
        var figures = Accuracy.Of(GameSession.LiveStatistics());
        // Two of the four scripted holds are best, hence a share of 0.5.
        Assert.Equal((4L, 0.5), (figures.Decisions, figures.BestShare));
        Assert.Equal(givenAway, figures.CoinsGivenAway, 1e-9);
        Assert.Equal(givenAway * 100 / 4, figures.PerHundredHands!.Value, 1e-9);

        _game.Runner.PressKey(Key.T);
        // Four decisions scale to a hundred by 25, the same factor as 100 / 4 above.
        Assert.Equal(
            ["4", "50.0%", NumberFormat.ToCoinsFormat(givenAway), NumberFormat.ToCoinsFormat(givenAway * 25)],
            new[] { "Decisions", "BestHolds", "GivenAway", "PerHundredHands" }.Select(r => _game.Runner.Get<Text>($"{Screen}/Rows/{r}/Value").Value));
        AssertChart(balances);
    }

    /// <summary>The chart on the screen: one segment between each two balances, from the left edge of its plot to the right, the highest on top.</summary>
    private void AssertChart(List<long> balances)
    {
        var chart = _game.Runner.Get<BalanceChart>($"{Screen}/Chart");
        Assert.Equal(balances, chart.Balances);
        Assert.False(_game.Runner.Find($"{Screen}/Chart/Empty").ActiveSelf);
        Assert.Equal((NumberFormat.ToCompactFormat(balances.Max()), NumberFormat.ToCompactFormat(balances.Min())),
            (_game.Runner.Get<Text>($"{Screen}/Chart/Highest").Value, _game.Runner.Get<Text>($"{Screen}/Chart/Lowest").Value));

        _game.Runner.Runtime.Ui.Refresh();
        var area = UiTree.CanvasRect(chart.SceneObject);
        var panel = UiTree.CanvasRect(_game.Runner.Find("Canvas/Stats/Frame/Panel"));
        Assert.True(area.X >= panel.X && area.Y >= panel.Y && area.Right <= panel.Right && area.Bottom <= panel.Bottom, $"the chart {area} spills out of the panel {panel}");

        var lines = _game.Runner.Draw().Commands.OfType<LineCommand>().Where(l => area.Contains(l.From) && area.Contains(l.To)).ToList();
        // A guide is level and longer than half the plot. Four balances give three segments of
        // about a third of the width, so even a level segment is not taken for a guide.
        var guides = lines.Where(l => l.From.Y == l.To.Y && l.From.X < l.To.X - (area.Width / 2)).ToList();
        var segments = lines.Except(guides).ToList();
        Assert.Equal(balances.Count - 1, segments.Count);
        Assert.Equal(3, guides.Count);
        // Y grows downwards, so the smallest Y is the top guide.
        var (top, bottom) = (guides.Min(g => g.From.Y), guides.Max(g => g.From.Y));
        var points = segments.Select(s => s.From).Append(segments[^1].To).ToList();
        Assert.Equal((guides[0].From.X, guides[0].To.X), (points[0].X, points[^1].X));
        Assert.All(points.Zip(balances), p => Assert.Equal(p.Second == balances.Max() ? top : p.Second == balances.Min() ? bottom : p.First.Y, p.First.Y, 0.01f));
    }

    /// <summary>
    /// Bit i stands for the card at place i of the deal: holding 9C 9S of 5H 5D 9C 9S KC gives 4 +
    /// 8 = 12.
    /// </summary>
    private static int MaskOf(string deal, string hold)
    {
        var cards = deal.Split(' ');
        var held = hold.Split(' ');
        return Enumerable.Range(0, cards.Length).Where(i => held.Contains(cards[i])).Sum(i => 1 << i);
    }
}
