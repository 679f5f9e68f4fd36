using Engine.Services;

namespace DeucesWild.Desktop;

/// <summary>The screen as the game sees it: setting the orientation reshapes the window at the next frame.</summary>
internal sealed class WindowScreen : IScreen
{
    private ScreenOrientation _orientation;

    public WindowScreen(ScreenOrientation initial) => _orientation = initial;

    public ScreenOrientation Orientation
    {
        get => _orientation;
        set
        {
            if (_orientation != value)
            {
                _orientation = value;
                ReshapePending = true;
            }
        }
    }

    /// <summary>True from an orientation change until the loop has reshaped the window.</summary>
    public bool ReshapePending { get; set; }
}
