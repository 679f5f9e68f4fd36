namespace Engine.Scenes;

public sealed class SceneRuntimeOptions
{
    /// <summary>The folder holding scenes/, data/ and the pictures and sounds.</summary>
    public required string AssetRoot { get; init; }

    /// <summary>Tests want a failing component to fail the test; the game logs and goes on.</summary>
    public bool RethrowComponentErrors { get; init; }

    /// <summary>How long one fault may repeat in every frame before <see cref="FaultWatch.Fatal"/> asks the host to stop.</summary>
    public double RepeatedFaultSeconds { get; init; } = 3;

    /// <summary>Services of higher layers the game cannot run without; the runtime refuses to start without them.</summary>
    public IReadOnlyList<Type> RequiredServices { get; init; } = [];

    /// <summary>Assemblies searched for component and data asset types named in files.</summary>
    public IReadOnlyList<System.Reflection.Assembly> TypeAssemblies { get; init; } = [];
}
