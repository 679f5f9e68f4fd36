using DeucesWild.App;
using DeucesWild.Data;
using Engine.Hosting;
using Engine.Services;

namespace DeucesWild.Bench;

/// <summary>
/// A small game scene over a temporary folder, with the game state and statistics keepers, started as
/// the game starts it: the save path runs as in play, from a raised save request to the files.
/// </summary>
internal sealed class GameSceneFixture : IDisposable
{
    private readonly string _root = Directory.CreateTempSubdirectory("dw-bench-game-").FullName;

    public GameSceneFixture()
    {
        Directory.CreateDirectory(Path.Combine(_root, "assets", "scenes"));
        Directory.CreateDirectory(Path.Combine(_root, "assets", "data"));
        Directory.CreateDirectory(Path.Combine(_root, "saves"));
        File.WriteAllText(Path.Combine(_root, "assets", SavePassword.ConfigurationFile), $$"""{ "savePassword": "{{SaveFixture.Password}}" }""");
        File.WriteAllText(Path.Combine(_root, "assets", "data", "GameState.json"), """{ "type": "GameStateVariable", "StartingBalance": 1000, "StartingBet": 50 }""");
        File.WriteAllText(Path.Combine(_root, "assets", "scenes", "Main.json"), """
            { "objects": [
              { "name": "Save", "components": [ { "type": "GameStateManager", "gameStateVariable": "GameState" } ] },
              { "name": "Stats", "components": [ { "type": "GameStatsManager" } ] }
            ] }
            """);
    }

    public HeadlessRunner? Runner { get; private set; }

    /// <summary>Starts the scene: its first frame loads the saved files.</summary>
    public HeadlessRunner Start()
    {
        var assets = Path.Combine(_root, "assets");
        var services = GameHost.Configure(new EngineServices(), Path.Combine(_root, "saves"), assets);
        Runner = new HeadlessRunner(assets, [typeof(GameStateManager).Assembly], services);
        Runner.Load("Main");
        Runner.Step();
        return Runner;
    }

    /// <summary>Blocks until the keys of the next saves are derived, as an idle moment of play does.</summary>
    public void Idle() => Runner!.Runtime.Services.Get<SaveStore>()!.WaitForPreparedKeys();

    public void Stop()
    {
        Runner?.Runtime.Shutdown();
        Runner = null;
    }

    public void Dispose()
    {
        Stop();
        Directory.Delete(_root, recursive: true);
    }
}
