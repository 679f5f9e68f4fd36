using Engine.Scenes;

namespace Engine.Ui;

/// <summary>
/// Puts its object on the overlay layer: drawn after every scene, so above every game screen, and
/// first to take the pointer and shortcut keys. Message boxes, number pads and full-screen
/// advertisements live there.
/// </summary>
public sealed class OverlayLayer : Component
{
    /// <summary>
    /// Windows are modal: they and their backdrops draw above a strip that stays up through play (a
    /// banner), so the strip can neither cover them nor take a click meant for them.
    /// </summary>
    [EditorField]
    private bool modal = true;

    protected internal override void OnCreated()
    {
        SceneObject.IsOverlay = true;
        SceneObject.IsModalOverlay = modal;
        Runtime.OverlayObjects++;
    }

    protected internal override void OnDestroyed() => Runtime.OverlayObjects--;
}
