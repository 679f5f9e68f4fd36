using DeucesWild.Game;
using DeucesWild.Ui;
using Engine.Scenes;
using Engine.Services;
using Kelvo.Scenes;

namespace DeucesWild.App;

/// <summary>The start-up: turns the screen to the saved layout and opens the matching game scene.</summary>
public sealed class GameInit : Component
{
    [EditorField]
    private GameStateVariable? gameState;

    [EditorField]
    private string portraitScene = string.Empty;

    [EditorField]
    private string landscapeScene = string.Empty;

    [EditorField]
    private float loadSceneDelay;

    /// <summary>Waits out the delay with its progress on the start-up screen, then opens the chosen scene.</summary>
    [EditorField(Required = true)]
    private NewSceneLoader sceneLoader = null!;

    protected override void Start()
    {
        var asked = Runtime.Services.Get<LaunchLayout>()?.Take();
        var orientation = asked ?? gameState?.Orientation ?? 1;
        if (gameState is not null)
        {
            // The game scene and its layout switch read the layout from the state; the saves keep the player's.
            if (asked is not null && asked != gameState.Orientation)
            {
                gameState.PlayerOrientation = gameState.Orientation;
            }

            gameState.Orientation = orientation;
        }

        NumberFormat.CurrentOrientation = orientation;
        string scene;
        if (orientation != 0)
        {
            Runtime.Services.Screen.Orientation = ScreenOrientation.Portrait;
            scene = portraitScene;
        }
        else
        {
            Runtime.Services.Screen.Orientation = ScreenOrientation.LandscapeLeft;
            scene = landscapeScene;
        }

        sceneLoader.LoadAfterDelay(scene, loadSceneDelay);
    }
}
