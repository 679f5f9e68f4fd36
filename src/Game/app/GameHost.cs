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

    /// <summary>Puts the game's stores over <paramref name="dataFolder"/> into the services.</summary>
    public static EngineServices Configure(EngineServices services, string dataFolder, string assetRoot)
    {
        services.DataFolder = dataFolder;
        SaveServices.Install(services, assetRoot);
        return services;
    }
}
