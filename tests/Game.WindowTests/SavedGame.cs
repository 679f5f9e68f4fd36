using DeucesWild.App;
using DeucesWild.Data;
using Engine.Services;

namespace DeucesWild.WindowTests;

/// <summary>A data folder of the game read and written as the game does, to seed a launch and judge it afterwards.</summary>
internal static class SavedGame
{
    public static EngineServices Services(string data)
    {
        var services = GameHost.Configure(new EngineServices(), data, RepositoryAssets.Root);
        services.Get<SaveStore>()!.Encoding = true;
        return services;
    }

    public static SaveStore Store(string data) => Services(data).Get<SaveStore>()!;

    /// <summary>The saved game, which the launch must have written.</summary>
    public static GameStateModel Load(string data) => Assert.IsType<GameStateModel>(Store(data).Load<GameStateModel>(Constants.KEY_DATA));
}
