using System.Globalization;
using DeucesWild.Game;
using Engine.Scenes;
using Engine.Ui;

namespace DeucesWild.Ui;

/// <summary>
/// A sign on the table while the trainer is on, with the threshold it warns above, so a player who
/// turned it on long ago knows why a draw may be questioned.
/// </summary>
public sealed class TrainerSign : Component
{
    [EditorField(Required = true)]
    private TrainerMode trainerMode = null!;

    [EditorField]
    private SceneObject? sign;

    [EditorField]
    private Text? signText;

    /// <summary>{0} is the threshold in coins per coin bet.</summary>
    [EditorField]
    private string signFormat = "TRAINER ON · {0}";

    private bool _shownOn;
    private int _shownThreshold = -1;

    // The setting changes only on the settings screen's OK; reading it each frame costs a lookup and
    // spares the trainer's setting an event of its own.
    protected override void Update()
    {
        var on = trainerMode.IsOn;
        var threshold = trainerMode.ThresholdHundredths;
        if (on == _shownOn && threshold == _shownThreshold)
        {
            return;
        }

        _shownOn = on;
        _shownThreshold = threshold;
        sign?.SetActive(on);
        signText?.Value = string.Format(CultureInfo.CurrentCulture, signFormat, (threshold / 100m).ToString("0.00", CultureInfo.CurrentCulture));
    }
}
