using System.Globalization;
using DeucesWild.Game;
using Engine.Scenes;
using Engine.Ui;

namespace DeucesWild.Settings;

/// <summary>
/// The trainer's threshold on the settings screen, stepped through a short table: a press previews,
/// OK stores it with the settings and Cancel puts the one in force back, as with the other settings.
/// </summary>
public sealed class TrainerThresholdSetting : Component
{
    [EditorField(Required = true)]
    private TrainerMode trainerMode = null!;

    [EditorField]
    private Text? valueText;

    /// <summary>The thresholds offered, in hundredths of a coin per coin bet.</summary>
    [EditorField]
    private int[] steps = [1, 2, 5, 10, 20, 50, 100];

    private int _chosen;

    /// <summary>The previewed threshold, in hundredths.</summary>
    public int Chosen => _chosen;

    public void Raise() => Step(1);

    public void Lower() => Step(-1);

    /// <summary>OK: written only when it changed, so a look at the screen leaves the data folder alone.</summary>
    public void Save()
    {
        if (_chosen == trainerMode.ThresholdHundredths)
        {
            return;
        }

        var settings = Runtime.Services.Settings;
        (PlaySettings.Of(settings) with { TrainerThreshold = _chosen }).Store(settings);
    }

    public void Restore()
    {
        _chosen = trainerMode.ThresholdHundredths;
        Show();
    }

    protected override void OnEnabled() => Restore();

    private void Step(int direction)
    {
        if (TableStep.Neighbour(steps, _chosen, direction) is { } next && next is >= 1 and <= 100)
        {
            _chosen = next;
            Show();
        }
    }

    private void Show() => valueText?.Value = (_chosen / 100m).ToString("0.00", CultureInfo.CurrentCulture);
}
