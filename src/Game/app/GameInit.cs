using System.Collections;
using DeucesWild.Game;
using DeucesWild.Ui;
using Engine.Scenes;
using Engine.Services;
using Engine.Timing;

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

    protected override void Start()
    {
        var orientation = Runtime.Services.Get<LaunchLayout>()?.Take() ?? gameState?.Orientation ?? 1;
        if (gameState is not null)
        {
            // The game scene and its layout switch read the layout from the state.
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

        StartSequence(LoadAfterDelay(scene));
    }

    private IEnumerator LoadAfterDelay(string scene)
    {
        yield return Wait.Seconds(loadSceneDelay);
        Runtime.LoadScene(scene);
    }
}
