using Engine.Input;
using Engine.Scenes;
using Raylib_cs;

namespace DeucesWild.Desktop;

/// <summary>Shows a pointing hand while the pointer is over a button that can be pressed.</summary>
internal sealed class PointerCursor : IFrameSystem
{
    private readonly UiInput _ui;
    private bool _pointing;

    public PointerCursor(UiInput ui) => _ui = ui;

    public void BeforeUpdate(SceneRuntime runtime)
    {
        var pointing = _ui.Hovered is { IsEnabled: true, Interactable: true };
        if (pointing != _pointing)
        {
            _pointing = pointing;
            Raylib.SetMouseCursor(pointing ? MouseCursor.PointingHand : MouseCursor.Default);
        }
    }
}
