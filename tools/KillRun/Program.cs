using System.Globalization;
using DeucesWild.App;
using DeucesWild.Data;
using DeucesWild.Game;
using DeucesWild.Settings;
using Engine.Hosting;
using Engine.Services;

namespace DeucesWild.KillRun;

/// <summary>
/// The two steps around each kill of the kill run: "seed DIR BALANCE" lays out a fresh game with fast
/// cards and the trainer on; "check DIR BALANCE [LAST]" opens the folder as the next launch would
/// (finishing a cut-short save, keeping damaged files aside) and reports whether the files decode and
/// the books add up: the balance and rounds against the statistics, and the trainer's record and the
/// mistake log against the draws: since the last check (kept in LAST) no more judged draws than draws
/// made, and no more logged mistakes than costly draws counted. Exit code 0
/// when they do, 3 when a file does not decode, 4 when the books are off.
/// </summary>
internal static class Program
{
    private static int Main(string[] args)
    {
        if (args.Length is < 3 or > 4 || args[0] is not ("seed" or "check") || !long.TryParse(args[2], NumberStyles.None, CultureInfo.InvariantCulture, out var start))
        {
            Console.Error.WriteLine("usage: KillRun seed|check DATA-DIR START-BALANCE [LAST-CHECK-FILE]");
            return 2;
        }

        var folder = Path.GetFullPath(args[1]);
        var cut = File.Exists(Path.Combine(folder, AtomicFileSet.JournalName));
        var services = GameHost.Configure(new EngineServices(), folder, AssetLocator.Find());
        using var analyzer = services.Get<Strategy.StrategyService>();
        var store = services.Get<SaveStore>()!;
        store.Encoding = true;
        if (args[0] == "seed")
        {
            services.Settings.SetInt(PlaySettings.TrainerKey, 1);
            services.Settings.Flush();
            var seeded = store.Save(Constants.KEY_DATA, new GameStateModel { Balance = start, Bet = 50, BetIncrement = 50, FlipSpeed = (int)CardFlipSpeed.Instant });
            return seeded ? 0 : 1;
        }

        var journal = cut ? " (a save cut short was finished)" : string.Empty;
        var kept = store.TakeKeptAside();
        var state = store.Load<GameStateModel>(Constants.KEY_DATA);
        var stats = store.Exists(Constants.KEY_STATS) ? store.Load<StatsModel>(Constants.KEY_STATS) : new StatsModel();
        var trainer = store.Exists(TrainerStatsModel.Identifier) ? store.Load<TrainerStatsModel>(TrainerStatsModel.Identifier) : new TrainerStatsModel();
        var mistakes = store.Exists(MistakeLogModel.Identifier) ? store.Load<MistakeLogModel>(MistakeLogModel.Identifier) : new MistakeLogModel();
        if (kept.Count > 0 || store.KeyMismatch || state is null || stats is null || trainer is null || mistakes is null)
        {
            var what = kept.Count > 0 ? string.Join(", ", kept.Select(k => k.Identifier))
                : store.KeyMismatch ? "the key opens none of the files"
                : state is null ? Constants.KEY_DATA : stats is null ? Constants.KEY_STATS : trainer is null ? TrainerStatsModel.Identifier : MistakeLogModel.Identifier;
            Console.WriteLine($"undecodable: {what}{journal}");
            return 3;
        }

        var inProgress = state.SavedGameState is (int)GameStates.FirstDraw or (int)GameStates.SecondDraw;
        var balance = start - stats.AllTimeBet + stats.AllTimeWinnings + stats.DoubleCoinsWon - stats.DoubleCoinsLost - (inProgress ? state.Bet : 0) - state.DoubleStake;
        var rounds = stats.AllTimeRounds + (inProgress ? 1 : 0);
        var draws = stats.AllTimeRounds + (state.SavedGameState == (int)GameStates.SecondDraw ? 1L : 0L);
        var logged = (long)(mistakes.Entries?.Count ?? 0);
        var (lastDecisions, lastDraws, lastMistakes, lastLogged) = args.Length == 4 ? ReadLast(args[3]) : (0L, 0L, 0L, 0L);
        var line = $"rounds {state.Rounds} (statistics {stats.AllTimeRounds}), balance {state.Balance} (books {balance}), state {(GameStates)state.SavedGameState}, "
            + $"trainer {trainer.Decisions} decisions ({trainer.Decisions - lastDecisions} since the last check, for {draws - lastDraws} draws), "
            + $"{logged} mistakes logged ({logged - lastLogged} since, for {trainer.Mistakes - lastMistakes} costly draws){journal}";
        if (args.Length == 4)
        {
            File.WriteAllText(args[3], string.Create(CultureInfo.InvariantCulture, $"{trainer.Decisions} {draws} {trainer.Mistakes} {logged}"));
        }

        // The log keeps its newest entries only; below its capacity it only grows.
        var logOff = logged < MistakeLogModel.Capacity && (logged < lastLogged || logged - lastLogged > trainer.Mistakes - lastMistakes);
        if (state.Balance != balance || state.Rounds != rounds || trainer.Decisions < lastDecisions || trainer.Decisions - lastDecisions > draws - lastDraws || logOff)
        {
            Console.WriteLine("books off: " + line);
            return 4;
        }

        Console.WriteLine("ok: " + line);
        return 0;
    }

    private static (long Decisions, long Draws, long Mistakes, long Logged) ReadLast(string path)
    {
        var parts = File.Exists(path) ? File.ReadAllText(path).Split(' ') : [];
        var values = new long[4];
        for (var i = 0; i < values.Length; i++)
        {
            if (parts.Length != values.Length || !long.TryParse(parts[i], NumberStyles.None, CultureInfo.InvariantCulture, out values[i]))
            {
                return (0, 0, 0, 0);
            }
        }

        return (values[0], values[1], values[2], values[3]);
    }
}
