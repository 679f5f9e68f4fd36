using System.Globalization;
using DeucesWild.App;
using DeucesWild.Data;
using DeucesWild.Game;
using Engine.Hosting;
using Engine.Services;

namespace DeucesWild.KillRun;

/// <summary>
/// The two steps around each kill of the kill run: "seed DIR BALANCE" lays out a fresh game with fast
/// cards; "check DIR BALANCE" opens the folder as the next launch would (finishing a cut-short save)
/// and reports whether the files decode and the books add up. Exit code 0 when they do, 3 when a file
/// does not decode, 4 when the books are off.
/// </summary>
internal static class Program
{
    private static int Main(string[] args)
    {
        if (args.Length != 3 || args[0] is not ("seed" or "check") || !long.TryParse(args[2], NumberStyles.None, CultureInfo.InvariantCulture, out var start))
        {
            Console.Error.WriteLine("usage: KillRun seed|check DATA-DIR START-BALANCE");
            return 2;
        }

        var folder = Path.GetFullPath(args[1]);
        var cut = File.Exists(Path.Combine(folder, AtomicFileSet.JournalName));
        var services = GameHost.Configure(new EngineServices(), folder, AssetLocator.Find());
        var store = services.Get<SaveStore>()!;
        store.Encoding = true;
        if (args[0] == "seed")
        {
            var seeded = store.Save(Constants.KEY_DATA, new GameStateModel { Balance = start, Bet = 50, BetIncrement = 50, FlipSpeed = (int)CardFlipSpeed.Instant });
            return seeded ? 0 : 1;
        }

        var state = store.Load<GameStateModel>(Constants.KEY_DATA);
        var stats = store.Exists(Constants.KEY_STATS) ? store.Load<StatsModel>(Constants.KEY_STATS) : new StatsModel();
        var journal = cut ? " (a save cut short was finished)" : string.Empty;
        if (state is null || stats is null)
        {
            Console.WriteLine($"undecodable: {(state is null ? Constants.KEY_DATA : Constants.KEY_STATS)}{journal}");
            return 3;
        }

        var inProgress = state.SavedGameState is (int)GameStates.FirstDraw or (int)GameStates.SecondDraw;
        var balance = start - stats.AllTimeBet + stats.AllTimeWinnings - (inProgress ? state.Bet : 0);
        var rounds = stats.AllTimeRounds + (inProgress ? 1 : 0);
        var line = $"rounds {state.Rounds} (statistics {stats.AllTimeRounds}), balance {state.Balance} (books {balance}), state {(GameStates)state.SavedGameState}{journal}";
        if (state.Balance != balance || state.Rounds != rounds)
        {
            Console.WriteLine("books off: " + line);
            return 4;
        }

        Console.WriteLine("ok: " + line);
        return 0;
    }
}
