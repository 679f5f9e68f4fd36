using Engine.Scenes;

namespace Engine.Ui;

/// <summary>
/// Puts its object on the overlay layer: drawn after every scene, so above every game screen, and
/// first to take the pointer and shortcut keys. Message boxes, number pads and full-screen
/// advertisements live there.
/// </summary>
public sealed class OverlayLayer : Component
{
    protected internal override void OnCreated()
    {
        SceneObject.IsOverlay = true;
        Runtime.OverlayObjects++;
    }

    protected internal override void OnDestroyed() => Runtime.OverlayObjects--;
}
