using System.Reflection;
using DeucesWild.Data;
using Engine.Scenes;
using Engine.Services;
using Kelvo.Events;

namespace DeucesWild.App;

/// <summary>
/// What the executable and the tests both need to run the real game: the assemblies whose components
/// the scene files name, the start-up scene, and the game's own services over a data folder.
/// </summary>
public static class GameHost
{
    public const string StartScene = "GameInit";

    public static IReadOnlyList<Assembly> TypeAssemblies { get; } =
        [typeof(Component).Assembly, typeof(ActionEvent).Assembly, typeof(GameHost).Assembly];

    /// <summary>Installs the stored settings and the save store (with its configured password) over <paramref name="dataFolder"/>.</summary>
    public static EngineServices Configure(EngineServices services, string dataFolder, string assetRoot)
    {
        services.DataFolder = dataFolder;
        services.Settings = new FileStoredSettings(dataFolder, services.Log);
        var store = new SaveStore(dataFolder, services.Log);
        store.SetPassword(SavePassword.Resolve(assetRoot, services.Log)?.Value);
        services.Register(store);
        services.Register<IHighScoreStore>(new HighScoreStore(store));
        return services;
    }
}
