using DeucesWild.Data;
using Engine.Services;

namespace DeucesWild.Bench;

/// <summary>A save store over a temporary folder with a game in progress saved in it.</summary>
internal sealed class SaveFixture : IDisposable
{
    public const string Password = "bq7";

    public SaveFixture()
    {
        Store = new SaveStore(Folder, new EngineLog()) { Encoding = true };
        Store.SetPassword(Password);
        SaveRequest();
    }

    public string Folder { get; } = Directory.CreateTempSubdirectory("dw-bench-").FullName;

    public SaveStore Store { get; }

    public GameStateModel State { get; } = new()
    {
        Balance = 123_456,
        Bet = 250,
        BetIncrement = 50,
        SavedGameState = 1,
        Rounds = 321,
        Cards = "12,40,3,27,51",
        CardHistory = "12,40,3,27,51,8,33",
        HeldCards = "0,3",
    };

    public StatsModel Stats { get; } = new() { AllTimeRounds = 10_000, AllTimeBet = 2_500_000, FullHouse = 120, HighestBalance = 99_000 };

    /// <summary>What the game writes on a save request: the game and its statistics as one change.</summary>
    public bool SaveRequest() => Store.SaveTogether(Constants.KEY_DATA, State, Constants.KEY_STATS, Stats);

    /// <summary>The same two files written one after the other, each on its own (the cost of the journal's safety).</summary>
    public bool SeparateSaves() => Store.Save(Constants.KEY_DATA, State) & Store.Save(Constants.KEY_STATS, Stats);

    public bool StartUpLoad() =>
        Store.Exists(Constants.KEY_STATS) && Store.Load<StatsModel>(Constants.KEY_STATS) is not null
        && Store.Exists(Constants.KEY_DATA) && Store.Load<GameStateModel>(Constants.KEY_DATA) is not null;

    public void Dispose() => Directory.Delete(Folder, recursive: true);
}
