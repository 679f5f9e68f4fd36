/*
 * Times a single save request against a scene that is started afresh for every iteration. Setup
 * writes the scene's files and makes one untimed save, so measured iterations start over a folder
 * already saved to. StartAndIdle then brings up the scene and puts a drawn round into its state,
 * RoundSave raises the shared event that the scene's components answer, and Stop shuts the scene
 * down before the next one starts.
 */
using BenchmarkDotNet.Attributes;
using DeucesWild.Data;
using DeucesWild.Events;
using DeucesWild.Game;
using Engine.Hosting;

namespace DeucesWild.Bench;

/// <summary>
/// The save of a round drawn on one, ten or a hundred hands (the main hand and the extra hands' cards
/// in the game state, with the statistics, as one change), as the draw's save request runs it. Each
/// invocation is timed on its own, after an idle moment.
/// </summary>
[InvocationCount(1)]
[MemoryDiagnoser]
[MedianColumn]
public class MultiHandSaveBenchmark
{
    private string _root = string.Empty;
    /// <summary>
    /// Set only between StartAndIdle and Stop; a save raised outside that span has no scene here to
    /// answer it.
    /// </summary>
    private HeadlessRunner? _runner;

    [Params(1, 10, 100)]
    public int Hands { get; set; }

    [GlobalSetup]
    public void Setup()
    {
        _root = Directory.CreateTempSubdirectory("dw-bench-hands-save-").FullName;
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
        StartAndIdle();
        EventData.SaveDataRequest.Raise();
        Stop();
    }

    [GlobalCleanup]
    public void Cleanup() => Directory.Delete(_root, recursive: true);

    [IterationSetup]
    public void StartAndIdle()
    {
        var assets = Path.Combine(_root, "assets");
        var services = DeucesWild.App.GameHost.Configure(new Engine.Services.EngineServices(), Path.Combine(_root, "saves"), assets);
        _runner = new HeadlessRunner(assets, [typeof(GameStateManager).Assembly], services);
        _runner.Load("Main");
        _runner.Step();
        // Keeps key derivation out of the timed save.
        _runner.Runtime.Services.Get<SaveStore>()!.WaitForPreparedKeys();
        // The round is filled in after the first step, because that frame loads the saved files
        // and could replace values set earlier.
        var state = _runner.Runtime.Assets.GetData<GameStateVariable>("GameState");
        state.Hands = Hands;
        state.SavedGameState = (int)GameStates.SecondDraw;
        state.Cards = "3,17,29,44,51";
        state.HeldCards = "0,1";
        // The five dealt cards followed by three more, one for each position not held.
        state.CardHistory = "3,17,29,44,51,8,9,10";
        // The main hand is in Cards, so only Hands - 1 are made here, and none for one hand. Each
        // keeps the held 3 and 17 and varies the rest with h % 9: h = 10 gives 3, 17, 21, 31, 39.
        state.ExtraHands = RoundRules.FormatExtraHands(Enumerable.Range(0, Hands - 1).Select(h => new[] { 3, 17, 20 + (h % 9), 30 + (h % 9), 40 - (h % 9) }));
    }

    [IterationCleanup]
    public void Stop()
    {
        _runner?.Runtime.Shutdown();
        _runner = null;
    }

    [Benchmark]
    public void RoundSave() => EventData.SaveDataRequest.Raise();
}
