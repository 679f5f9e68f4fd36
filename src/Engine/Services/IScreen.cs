namespace Engine.Services;

/// <summary>The display the game draws on: its orientation decides the window's shape.</summary>
public interface IScreen
{
    ScreenOrientation Orientation { get; set; }
}
