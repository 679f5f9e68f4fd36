using System.Collections;
using Engine.Scenes;
using Engine.Timing;

namespace DeucesWild.Framework;

/// <summary>Hides its object a set time after each time it is shown.</summary>
public sealed class TimedDisabler : Component
{
    [EditorField]
    private float disableTime;

    protected override void OnEnabled() => StartSequence(HideLater());

    private IEnumerator HideLater()
    {
        yield return Wait.Seconds(disableTime);
        SceneObject.SetActive(false);
    }
}
