/*
 * Drives the game-over screen in a small scene built for the purpose, checking what it shows, what
 * hiding leaves behind and how records merge into the high scores. The constructor writes the
 * scene, loads it in a headless runner and fetches the manager and the state variable wired to it.
 * A test fills that state through EndGame, calls the manager, then reads the texts through Shown
 * or the saved figures from an in-memory store. Number orientation and culture outlive a single
 * test, so both are captured up front and put back in Dispose.
 */
using DeucesWild.Data;
using DeucesWild.Game;
using DeucesWild.Ui;
using Engine.Hosting;
using Engine.Ui;

namespace DeucesWild.Tests.Ui;

public sealed class GameOverScreenManagerTests : IDisposable
{
    /// <summary>
    /// Each name serves as the object under Screen, as the path its text is read from and as the
    /// manager's field pointing there, so the spelling must match in all three, capital T included.
    /// Shown returns the texts in this order, and the expected arrays rely on it.
    /// </summary>
    private static readonly string[] Records = ["rounds", "highestBalance", "highestWinnings", "TotalWinnings"];

    private readonly TestAssets _assets = new();
    private readonly CultureScope _culture = CultureScope.English();
    /// <summary>
    /// Captured before the constructor body and the test run, so it holds the value from before a
    /// test sets its own.
    /// </summary>
    private readonly int _orientation = NumberFormat.CurrentOrientation;
    private readonly HeadlessRunner _runner;
    private readonly GameOverScreenManager _manager;
    private readonly GameStateVariable _state;

    public GameOverScreenManagerTests()
    {
        _assets.Data("GameState", """{ "type": "GameStateVariable" }""");
        var readouts = string.Join(", ", Records.Select(r => $$"""
            { "name": "{{r}}", "components": [ { "type": "Text" }, { "type": "HighScoreTextDisplay", "textDisplay": "Screen/{{r}}" } ] }
            """));
        // Each entry brings its own leading comma, so the list can follow the last fixed field:
        // rounds gives , "rounds": "Screen/rounds".
        var fields = string.Concat(Records.Select(r => $", \"{r}\": \"Screen/{r}\""));
        // Screen starts inactive, so finding it active after Show proves that the call switched it
        // on.
        _assets.Scene("Main", $$"""
            { "objects": [
              { "name": "Screen", "active": false, "children": [ {{readouts}} ] },
              { "name": "GameOver", "components": [ { "type": "GameOverScreenManager", "gameOverScreen": "Screen", "gameStateVariable": "GameState"{{fields}} } ] }
            ] }
            """);
        _runner = _assets.Runner(typeof(GameOverScreenManager).Assembly);
        _runner.Load("Main");
        _runner.Step();
        _manager = _runner.Get<GameOverScreenManager>("GameOver");
        _state = _runner.Runtime.Assets.GetData<GameStateVariable>("GameState");
    }

    public void Dispose()
    {
        NumberFormat.CurrentOrientation = _orientation;
        _culture.Dispose();
        _assets.Dispose();
    }

    private string[] Shown() => [.. Records.Select(r => _runner.Get<Text>($"Screen/{r}").Value)];

    private void EndGame(int rounds, long highestBalance, long highestWinnings, long totalWinnings)
    {
        _state.Rounds = rounds;
        _state.HighestBalance = highestBalance;
        _state.HighestWinnings = highestWinnings;
        _state.TotalWinnings = totalWinnings;
    }

    /// <summary>
    /// Orientation 1 shortens 2,500,000 to 2,500K and 0 writes it out, while 400 reads the same
    /// under both.
    /// </summary>
    [Theory]
    [InlineData(1, "2,500K")]
    [InlineData(0, "2,500,000")]
    public void Show_puts_up_the_screen_with_the_records_of_the_ended_game(int orientation, string highestBalance)
    {
        NumberFormat.CurrentOrientation = orientation;
        EndGame(1, 2_500_000, 400, 400);

        _manager.Show();

        Assert.True(_runner.Find("Screen").ActiveSelf);
        Assert.Equal(["1", highestBalance, "400", "400"], Shown());
    }

    [Fact]
    public void Hide_takes_the_screen_down_and_the_values_stay_those_of_the_show()
    {
        EndGame(3, 1_000, 20, 30);
        _manager.Show();
        // Zeroing the state after Show exposes a Hide that reads it again: the texts would turn to
        // 0.
        EndGame(0, 0, 0, 0);

        _manager.Hide();

        Assert.False(_runner.Find("Screen").ActiveSelf);
        Assert.Equal(["3", "1,000", "20", "30"], Shown());
    }

    [Fact]
    public void SaveScores_keeps_the_larger_of_each_saved_and_shown_record()
    {
        // Saved and shown each win twice: 50 beats 7 and 5,000 beats 1,000, but 3,000,000,000
        // beats 10 and 200 beats 100. The balance exceeds the int range, so it must stay a long
        // all the way.
        var store = new MemoryHighScoreStore(new HighScoreModel { Rounds = 50, HighestBalance = 10, HighestWinnings = 5_000, TotalWinnings = 100 });
        _runner.Runtime.Services.Register<IHighScoreStore>(store);
        EndGame(7, 3_000_000_000, 1_000, 200);
        _manager.Show();
        // With the state at zero, the 3,000,000,000 and the 200 can only come from what Show took.
        EndGame(0, 0, 0, 0);

        _manager.SaveScores();

        Assert.Equal((50, 3_000_000_000L, 5_000L, 200L), store.Records());
    }

    [Fact]
    public void Without_saved_records_the_merge_starts_from_zeros()
    {
        var store = new MemoryHighScoreStore(null);
        _runner.Runtime.Services.Register<IHighScoreStore>(store);
        // Show is not called here, yet 2 and 15 must reach the store; -40 loses to the zero that
        // stands in for a missing record.
        EndGame(2, -40, 0, 15);

        _manager.SaveScores();

        Assert.Equal((2, 0L, 0L, 15L), store.Records());
    }

    private sealed class MemoryHighScoreStore(HighScoreModel? saved) : IHighScoreStore
    {
        private HighScoreModel? _saved = saved;

        public HighScoreModel? Load() => _saved;

        public void Save(HighScoreModel records) => _saved = records;

        public void Clear() => _saved = new HighScoreModel();

        /// <summary>
        /// Throws when nothing was ever stored, so a save that never happened fails with its own
        /// message.
        /// </summary>
        public (int, long, long, long) Records() =>
            _saved is { } s ? (s.Rounds, s.HighestBalance, s.HighestWinnings, s.TotalWinnings) : throw new InvalidOperationException("nothing saved");
    }
}
