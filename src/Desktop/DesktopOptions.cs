using Engine.Services;

namespace DeucesWild.Desktop;

/// <summary>What the game's command line asked for; <see cref="DesktopCommandLine"/> reads it.</summary>
internal sealed class DesktopOptions
{
    public const string DefaultScene = "GameInit";

    public string? DataDir { get; init; }

    public string Scene { get; init; } = DefaultScene;

    public bool SceneGiven { get; init; }

    public ScreenOrientation? Orientation { get; init; }

    public (int Width, int Height)? Size { get; init; }

    /// <summary>The layout this launch asks for (0 landscape, 1 portrait): the option, else the shape of the size asked for.</summary>
    public int? LaunchOrientation => Orientation switch
    {
        ScreenOrientation.Portrait => 1,
        ScreenOrientation.LandscapeLeft => 0,
        _ => Size is var (w, h) && w != h ? (h > w ? 1 : 0) : null,
    };

    public string? Screenshot { get; init; }

    public int? Frames { get; init; }
}
