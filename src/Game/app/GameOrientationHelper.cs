/*
 * Flips the layout held in the game state between 0 (landscape) and 1 (portrait) once the player
 * confirms. Nothing is rearranged here: the start-up scene is loaded again, and GameInit picks the
 * matching scene from the state.
 */
using DeucesWild.Events;
using DeucesWild.Game;
using Engine.Scenes;
using Engine.Ui;

namespace DeucesWild.App;

/// <summary>Switches between the portrait and landscape layouts after a confirmation.</summary>
public sealed class GameOrientationHelper : Component
{
    public const string INIT_SCENE = "GameInit";

    [EditorField]
    private Button? changeButton;

    [EditorField]
    private Button? confirmChangeButton;

    [EditorField]
    private SceneObject? confirmWindow;

    [EditorField]
    private GameStateVariable? gameState;

    public void ShowConfirmation() => confirmWindow?.SetActive(true);

    public void ChangeOrientation()
    {
        // A null state matches no case, so the private overload can dereference it.
        switch (gameState?.Orientation)
        {
            case 0:
                ChangeOrientation(1);
                break;
            case 1:
                ChangeOrientation(0);
                break;
        }
    }

    protected override void Start()
    {
        changeButton?.OnClick.AddListener(ShowConfirmation);
        confirmChangeButton?.OnClick.AddListener(ChangeOrientation);
    }

    protected override void OnDestroyed()
    {
        changeButton?.OnClick.RemoveListener(ShowConfirmation);
        confirmChangeButton?.OnClick.RemoveListener(ChangeOrientation);
    }

    private void ChangeOrientation(int orientation)
    {
        // Banners outlive their scene, so they must be told to go before the load.
        EventAds.AdsBannerDestroy.Raise();
        gameState!.Orientation = orientation;
        // Clears the layout GameInit set aside for a differing launch layout, before saving is
        // requested.
        gameState.PlayerOrientation = null;
        EventData.SaveDataRequest.Raise();
        Runtime.LoadScene(INIT_SCENE);
    }
}
