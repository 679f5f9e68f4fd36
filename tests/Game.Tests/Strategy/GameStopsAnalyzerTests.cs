using DeucesWild.Strategy;
using DeucesWild.Tests.Play;

namespace DeucesWild.Tests.Strategy;

/// <summary>The game stops the analyzer it installed: its work ends with the run.</summary>
public sealed class GameStopsAnalyzerTests
{
    [Fact]
    public void The_game_shutdown_stops_the_work_it_started()
    {
        // The table shows its return from the first frame: the analyzer is at work as the game stops.
        using var game = new GameSession(freshAnalyzer: true);
        game.Boot();
        var service = game.Runner.Runtime.Services.Get<StrategyService>();
        Assert.NotNull(service);

        game.Runner.Runtime.Shutdown();

        Assert.False(service.Working, "the analyzer's work ran on after the game's shutdown");

        // A stopped service starts nothing new either.
        var job = service.ReturnOf(StrategyTables.Pays("800,200,25,15,9,4,4,3,2,1"));
        Assert.False(service.Working, "the stopped analyzer started new work");
        Assert.Null(job.Result);
    }
}
