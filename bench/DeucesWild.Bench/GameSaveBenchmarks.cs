using BenchmarkDotNet.Attributes;
using DeucesWild.Data;
using DeucesWild.Events;
using Engine.Hosting;

namespace DeucesWild.Bench;

/// <summary>
/// The save path as the game runs it: a game scene with the game state and statistics keepers, a
/// raised save request (both files written), and the scene's start-up (both files loaded in its
/// first frame). Each invocation is timed on its own, after an idle moment.
/// </summary>
[InvocationCount(1)]
[MemoryDiagnoser]
[MedianColumn]
public class GameSaveBenchmarks
{
    private string _root = string.Empty;
    private HeadlessRunner? _runner;

    [GlobalSetup]
    public void Setup()
    {
        _root = Directory.CreateTempSubdirectory("dw-bench-game-").FullName;
        Directory.CreateDirectory(Path.Combine(_root, "assets", "scenes"));
        Directory.CreateDirectory(Path.Combine(_root, "assets", "data"));
        Directory.CreateDirectory(Path.Combine(_root, "saves"));
        File.WriteAllText(Path.Combine(_root, "assets", SavePassword.ConfigurationFile), """{ "savePassword": "bq7" }""");
        File.WriteAllText(Path.Combine(_root, "assets", "data", "GameState.json"), """{ "type": "GameStateVariable", "StartingBalance": 1000, "StartingBet": 50 }""");
        File.WriteAllText(Path.Combine(_root, "assets", "scenes", "Main.json"), """
            { "objects": [
              { "name": "Save", "components": [ { "type": "GameStateManager", "gameStateVariable": "GameState" } ] },
              { "name": "Stats", "components": [ { "type": "GameStatsManager" } ] }
            ] }
            """);
        Start();
        EventData.SaveDataRequest.Raise();
        Stop();
    }

    [GlobalCleanup]
    public void Cleanup() => Directory.Delete(_root, recursive: true);

    [IterationSetup(Target = nameof(SaveDataRequest))]
    public void StartAndIdle()
    {
        Start();
        _runner!.Runtime.Services.Get<SaveStore>()!.WaitForPreparedKeys();
    }

    [IterationCleanup]
    public void Stop()
    {
        _runner?.Runtime.Shutdown();
        _runner = null;
    }

    [Benchmark]
    public void SaveDataRequest() => EventData.SaveDataRequest.Raise();

    [Benchmark]
    public void StartUp() => Start();

    private void Start()
    {
        _runner = new HeadlessRunner(Path.Combine(_root, "assets"), [typeof(GameStateManager).Assembly]);
        _runner.Runtime.Services.DataFolder = Path.Combine(_root, "saves");
        _runner.Load("Main");
        _runner.Step();
    }
}
