using System.Collections;
using Engine.Scenes;
using Engine.Ui;

namespace Kelvo.Scenes;

/// <summary>Replaces the current scenes by another one a set time after its first frame.</summary>
public sealed class NewSceneLoader : Component
{
    [EditorField]
    private string sceneName = string.Empty;

    [EditorField]
    private float loadSceneDelay;

    /// <summary>Fills from its minimum to its maximum over the wait, so the player sees the load coming.</summary>
    [EditorField]
    private Slider? progressReport;

    private bool _started;

    /// <summary>
    /// Loads <paramref name="scene"/> after <paramref name="delay"/> seconds, for a caller that picks
    /// the scene at run time. The loader acts once; later calls are ignored.
    /// </summary>
    public void LoadAfterDelay(string scene, float delay)
    {
        if (_started)
        {
            return;
        }

        _started = true;
        StartSequence(WaitThenLoad(scene, delay));
    }

    // An empty name leaves the choice to a caller of LoadAfterDelay.
    protected override void Start()
    {
        if (sceneName.Length > 0)
        {
            LoadAfterDelay(sceneName, loadSceneDelay);
        }
    }

    private IEnumerator WaitThenLoad(string scene, float delay)
    {
        var startedAt = Runtime.Clock.Time;
        while (Runtime.Clock.Time - startedAt < delay)
        {
            ReportProgress((float)((Runtime.Clock.Time - startedAt) / delay));
            yield return null;
        }

        ReportProgress(1f);
        Runtime.LoadScene(scene);
    }

    private void ReportProgress(float done) =>
        progressReport?.SetValueWithoutNotify(progressReport.MinValue + (done * (progressReport.MaxValue - progressReport.MinValue)));
}
