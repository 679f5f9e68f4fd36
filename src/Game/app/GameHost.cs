using System.Reflection;
using DeucesWild.Data;
using DeucesWild.Strategy;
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

    /// <summary>Names an assets folder to use in place of the one found beside the executable.</summary>
    public const string AssetsEnvironmentVariable = "DEUCES_WILD_ASSETS";

    public static IReadOnlyList<Assembly> TypeAssemblies { get; } =
        [typeof(Component).Assembly, typeof(ActionEvent).Assembly, typeof(GameHost).Assembly];

    /// <summary>The game's own services a host must install (<see cref="Configure"/> does) before the first scene.</summary>
    public static IReadOnlyList<Type> RequiredServices { get; } = [typeof(SaveStore), typeof(RoundRecords), typeof(StrategyService)];

    /// <summary>
    /// Puts the game's stores and the analyzer over <paramref name="dataFolder"/> into the services. The
    /// analyzer does no work until a scene first asks it for a hint or a return.
    /// </summary>
    public static EngineServices Configure(EngineServices services, string dataFolder, string assetRoot)
    {
        services.DataFolder = dataFolder;
        SaveServices.Install(services, assetRoot);
        services.Register(new StrategyService());
        return services;
    }
}
