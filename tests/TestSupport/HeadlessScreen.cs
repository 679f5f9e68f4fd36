namespace Engine.Services;

/// <summary>A screen that only remembers the orientation it was given.</summary>
public sealed class HeadlessScreen : IScreen
{
    public ScreenOrientation Orientation { get; set; } = ScreenOrientation.Portrait;
}
