/*
 * Walks the authored entries in order inside a sequence, loading one scene at a time and waiting
 * for it before the next. Entries whose Trigger is off, or whose scene is already loaded, are
 * passed over. The slider counts entries, not the progress within a scene, and Scenes.LoadFinished
 * is raised after the last entry.
 */
using System.Collections;
using Engine.Scenes;
using Engine.Timing;
using Engine.Ui;

namespace Kelvo.Scenes;

/// <summary>Loads a list of scenes one after another beside the current ones, reporting progress as it goes.</summary>
public class AdditiveSceneManager : Component
{
    [EditorField]
    private Slider? progressReport;

    /// <summary>
    /// Chooses when the slider moves: on, a step is taken just before a scene starts to load; off,
    /// a step follows each entry.
    /// </summary>
    [EditorField]
    private bool advanceProgressReport;

    [EditorField]
    private Text? textReport;

    [EditorField]
    private AdditiveScene[] scenes = [];

    private Sequence? _loading;

    /// <summary>
    /// Starts the loading sequence. Calling it again while it runs, or once the scenes are loaded,
    /// loads nothing twice.
    /// </summary>
    public void LoadScenes()
    {
        if (_loading is { IsRunning: true })
        {
            return;
        }

        // A later run starts from the first entry again; the IsLoaded check is what keeps it from
        // loading a scene twice.
        _loading = StartSequence(LoadScenesAsync());
    }

    protected virtual IEnumerator LoadScenesAsync()
    {
        var entries = scenes;
        // With no entries the sequence ends here, without raising LoadFinished.
        if (entries is null || entries.Length == 0)
        {
            yield break;
        }

        if (progressReport is not null)
        {
            progressReport.SetValueWithoutNotify(0f);
            progressReport.MaxValue = entries.Length;
        }

        for (var index = 0; index < entries.Length; index++)
        {
            var entry = entries[index];
            if (entry.Trigger && !IsLoaded(entry.SceneName))
            {
                textReport?.Value = entry.LoadingText + "...";
                if (advanceProgressReport)
                {
                    IncrementProgress();
                }

                var pending = Runtime.LoadSceneAdditiveAsync(entry.SceneName);
                while (!pending.IsDone)
                {
                    yield return null;
                }
            }

            // Passed-over entries count here too: three entries with one already loaded still
            // bring the slider to 3, its maximum.
            if (!advanceProgressReport)
            {
                IncrementProgress();
            }
        }

        Runtime.Services.Log.Info("Scenes Loading Finished");
        Scenes.LoadFinished.Raise();
    }

    protected void IncrementProgress()
    {
        if (progressReport is not null)
        {
            progressReport.Value += 1f;
        }
    }

    private bool IsLoaded(string sceneName) =>
        Runtime.Scenes.Any(s => s.IsLoaded && string.Equals(s.Name, sceneName, StringComparison.Ordinal));
}
