/*
 * Hands one StrategyResults to two StrategyService instances in turn and checks what passes
 * between them. The first is disposed before the second is created, so anything the second has
 * ready can only have come through the shared results. The work runs in the background, so the
 * tests poll a job's Result or Progress with a time limit.
 */
using DeucesWild.Strategy;

namespace DeucesWild.Tests.Strategy;

/// <summary>Analyzers handed the same results work out the table, a return and a chart once between them, and keep only what was finished.</summary>
public sealed class StrategyResultsTests
{
    private static readonly PayValues FullPay = StrategyTables.Pays("800,200,25,15,9,5,3,2,2,1");

    [Fact]
    public void A_second_analyzer_gets_what_the_first_finished_at_once_and_works_nothing_out()
    {
        var results = new StrategyResults();
        OptimalReturn? worked;
        StrategyChart? charted;
        using (var first = new StrategyService(results))
        {
            var job = first.ReturnOf(FullPay);
            var chart = first.ChartOf(FullPay);
            Assert.True(SpinWait.SpinUntil(() => job.Result is not null && chart.Result is not null, TimeSpan.FromMinutes(3)), "the work was never finished");
            (worked, charted) = (job.Result, chart.Result);
        }

        using var second = new StrategyService(results);
        second.Start();

        // The counts have to be there straight after Start, with no wait, which shows that they
        // are shared as well.
        Assert.NotNull(second.Counts);
        Assert.Same(worked, second.ReturnOf(FullPay).Result);
        Assert.Same(charted, second.ChartOf(FullPay).Result);
        Assert.False(second.Working, "the second analyzer worked something out again");
    }

    [Fact]
    public void Work_cut_short_by_a_shutdown_is_not_kept_and_the_next_analyzer_does_it_again()
    {
        var results = new StrategyResults();
        var cut = new StrategyService(results);
        var cutJob = cut.ReturnOf(FullPay);
        // Waiting for some progress makes the shutdown fall within the work, not before it has
        // begun.
        Assert.True(SpinWait.SpinUntil(() => cutJob.Progress > 0, TimeSpan.FromMinutes(2)), "the return was never started");

        cut.Dispose();

        Assert.Null(results.ReturnOf(FullPay));
        using var next = new StrategyService(results);
        var job = next.ReturnOf(FullPay);
        // An empty result right after the request shows that nothing was carried over from the
        // service cut short.
        Assert.Null(job.Result);
        Assert.True(SpinWait.SpinUntil(() => job.Result is not null, TimeSpan.FromMinutes(2)), "the return was never worked out again");
        Assert.Same(job.Result, results.ReturnOf(FullPay));
    }
}
