using DeucesWild.Data;
using DeucesWild.Events;
using DeucesWild.Game;
using Engine.Hosting;
using Kelvo.Events;

namespace DeucesWild.Tests.Data;

/// <summary>
/// A game scene with the game state and statistics keepers over a temporary data folder, started on
/// demand so that a test can lay out its saved files first. Records the announcements it hears.
/// </summary>
internal sealed class GameFixture : IDisposable
{
    public const string Password = "ab3";

    private readonly TestAssets _assets = new();
    private HeadlessRunner? _runner;

    public GameFixture(string gameState = """{ "type": "GameStateVariable", "StartingBalance": 1000, "StartingBet": 50, "Balance": 3, "Bet": 4, "BetIncrement": 7, "Brightness": 77, "Orientation": 1 }""")
    {
        _assets.Data("GameState", gameState);
        _assets.Write(SavePassword.ConfigurationFile, $$"""{ "savePassword": "{{Password}}" }""");
        _assets.Scene("Main", """
            { "objects": [
              { "name": "Save", "components": [ { "type": "GameStateManager", "gameStateVariable": "GameState" } ] },
              { "name": "Stats", "components": [ { "type": "GameStatsManager" } ] },
              { "name": "GameOver", "components": [ { "type": "GameOverScreenManager", "gameStateVariable": "GameState" } ] }
            ] }
            """);
        DeucesWild.App.ProcessState.Reset();
        EventData.SaveGameInitialized.AddListener(OnSaveGameInitialized);
        EventGame.GameStateChanged.AddListener(OnGameStateChanged);
    }

    public TempFolder Folder { get; } = new();

    public List<string> Heard { get; } = [];

    public List<string> Log { get; } = [];

    public HeadlessRunner Runner => _runner ?? throw new InvalidOperationException("not started");

    public GameStateVariable State => Runner.Runtime.Assets.GetData<GameStateVariable>("GameState");

    public void Write(string identifier, string json) => File.WriteAllBytes(Folder[identifier], LayeredFile.Build(json, Password));

    public string Read(string identifier) => LayeredFile.Peel(File.ReadAllBytes(Folder[identifier]), Password);

    /// <summary>Loads the scene: its components are created and listen, but have not run a frame.</summary>
    public GameFixture Create()
    {
        _runner = _assets.Runner(typeof(GameStateManager).Assembly);
        _runner.Runtime.Services.DataFolder = Folder.Path;
        _runner.Runtime.Services.Log.Sink = (_, line) => Log.Add(line);
        SaveServices.Install(_runner.Runtime.Services, _assets.Root, fileSettings: false);
        _runner.Load("Main");
        return this;
    }

    /// <summary>Runs the first frame, in which the saved game is loaded (creating the scene first if needed).</summary>
    public GameFixture Start()
    {
        if (_runner is null)
        {
            Create();
        }

        Runner.Step();
        return this;
    }

    public void Dispose()
    {
        EventData.SaveGameInitialized.RemoveListener(OnSaveGameInitialized);
        EventGame.GameStateChanged.RemoveListener(OnGameStateChanged);
        _assets.Dispose();
        Folder.Dispose();
        DeucesWild.App.ProcessState.Reset();
    }

    private void OnSaveGameInitialized(EventParameter param) => Heard.Add($"SaveGameInitialized (balance {_runner?.Runtime.Assets.GetData<GameStateVariable>("GameState").Balance})");

    private void OnGameStateChanged(EventParameter param) => Heard.Add($"GameStateChanged {param.IsParameterOfType<GameStateEventParameter>()?.State}");
}
