/*
 * Lets one piece of background work finish to time it, then stops the same work early and waits as
 * long again to see that no result and no cache file turn up. A second test stops the work through
 * the shutdown of a whole game. The timed services use separate subfolders of one randomly named
 * temporary folder, which Dispose deletes after the test.
 */
using System.Diagnostics;
using DeucesWild.Strategy;
using DeucesWild.Tests.Play;

namespace DeucesWild.Tests.Strategy;

/// <summary>Once the game lets go of its data folder, the background work writes nothing more into it.</summary>
public sealed class StrategyShutdownTests : IDisposable
{
    private const string FullPay = "800,200,25,15,9,5,3,2,2,1";

    private readonly string _folder = Path.Combine(Path.GetTempPath(), "strategy-stop-" + Guid.NewGuid().ToString("N"));

    public void Dispose()
    {
        if (Directory.Exists(_folder))
        {
            Directory.Delete(_folder, recursive: true);
        }
    }

    /// <summary>
    /// With false the service is stopped right after the request, perhaps before the work has
    /// begun; with true the test first waits until progress is reported.
    /// </summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_shutdown_during_the_work_leaves_no_cache_written_afterwards(bool duringTheReturn)
    {
        // The same work left to finish does write the file, and shows how long it takes.
        var finished = Path.Combine(_folder, "finished");
        var clock = Stopwatch.StartNew();
        using (var service = new StrategyService(finished, "qd4"))
        {
            var job = service.ReturnOf(StrategyTables.Pays(FullPay));
            Assert.True(SpinWait.SpinUntil(() => job.Result is not null, TimeSpan.FromMinutes(2)), "the return was never worked out");
        }

        // The time is taken after the using block, so it covers the work and the disposal of the
        // service. The file is looked for only then as well.
        var took = clock.Elapsed;
        Assert.True(File.Exists(Path.Combine(finished, ReturnCache.FileName)));

        var stopped = Path.Combine(_folder, "stopped");
        // There is no using here because the moment of Dispose is what the test is about.
        var cut = new StrategyService(stopped, "qd4");
        var cutJob = cut.ReturnOf(StrategyTables.Pays(FullPay));
        if (duringTheReturn)
        {
            Assert.True(SpinWait.SpinUntil(() => cutJob.Progress > 0, TimeSpan.FromMinutes(2)), "the return was never started");
        }

        cut.Dispose();

        Assert.Null(cutJob.Result);
        // Work that had gone on in spite of the stop would have had as long as the full run took,
        // so its file and result would show up in the checks below.
        Thread.Sleep(took);
        Assert.False(File.Exists(Path.Combine(stopped, ReturnCache.FileName)), "the cache was written after the shutdown");
        Assert.Null(cutJob.Result);
    }

    [Fact]
    public void The_game_shutdown_stops_the_work_it_started()
    {
        using var game = new GameSession();
        game.Boot();
        var service = game.Runner.Runtime.Services.Get<StrategyService>();
        Assert.NotNull(service);

        game.Runner.Runtime.Shutdown();

        // A stopped service starts nothing new either.
        var job = service.ReturnOf(StrategyTables.Pays("800,200,25,15,9,4,4,3,2,1"));
        Thread.Sleep(TimeSpan.FromSeconds(1));
        Assert.Null(job.Result);
        Assert.False(File.Exists(Path.Combine(game.DataFolder, ReturnCache.FileName)), "the cache was written after the shutdown");
    }
}
