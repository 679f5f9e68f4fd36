using System.Collections;
using Engine.Scenes;
using Engine.Timing;

namespace Kelvo.Scenes;

/// <summary>Replaces the current scenes by another one a set time after its first frame.</summary>
public sealed class NewSceneLoader : Component
{
    [EditorField]
    private string sceneName = string.Empty;

    [EditorField]
    private float loadSceneDelay;

    protected override void Start() => StartSequence(LoadAfterDelay());

    private IEnumerator LoadAfterDelay()
    {
        yield return Wait.Seconds(loadSceneDelay);
        Runtime.LoadScene(sceneName);
    }
}
