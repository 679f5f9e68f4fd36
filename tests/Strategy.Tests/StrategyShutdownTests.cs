using DeucesWild.Strategy;

namespace DeucesWild.Tests.Strategy;

/// <summary>Once the analyzer is stopped, its background work finishes nothing more, and nothing new starts.</summary>
public sealed class StrategyShutdownTests
{
    private const string FullPay = "800,200,25,15,9,5,3,2,2,1";

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_shutdown_during_the_work_leaves_it_unfinished_for_good(bool duringTheReturn)
    {
        // The same work left to finish is finished.
        using (var service = new StrategyService())
        {
            var job = service.ReturnOf(StrategyTables.Pays(FullPay));
            Assert.True(SpinWait.SpinUntil(() => job.Result is not null, TimeSpan.FromMinutes(2)), "the return was never worked out");
        }

        var cut = new StrategyService();
        var cutJob = cut.ReturnOf(StrategyTables.Pays(FullPay));
        if (duringTheReturn)
        {
            Assert.True(SpinWait.SpinUntil(() => cutJob.Progress > 0, TimeSpan.FromMinutes(2)), "the return was never started");
        }

        cut.Dispose();

        // Nothing runs on that could still finish the job: what is not there now never comes.
        Assert.False(cut.Working, "the work ran on after the shutdown");
        Assert.Null(cutJob.Result);
    }
}
