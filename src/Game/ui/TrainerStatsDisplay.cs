/*
 * Copies the trainer record's decisions, mistakes and total cost into three optional texts,
 * whenever the component is enabled or another component calls Refresh.
 */
using DeucesWild.Game;
using Engine.Scenes;
using Engine.Ui;

namespace DeucesWild.Ui;

/// <summary>The trainer's figures on the statistics screen, read each time the screen opens.</summary>
public sealed class TrainerStatsDisplay : Component
{
    [EditorField(Required = true)]
    private TrainerMode trainerMode = null!;

    [EditorField]
    private Text? decisions;

    [EditorField]
    private Text? mistakes;

    [EditorField]
    private Text? totalCost;

    protected override void OnEnabled() => Refresh();

    /// <summary>
    /// The statistics reset calls this too, since OnEnabled alone would leave the old figures
    /// showing.
    /// </summary>
    public void Refresh()
    {
        var record = trainerMode.Record;
        decisions?.Value = NumberFormat.ToCompactFormat(record.Decisions);
        mistakes?.Value = NumberFormat.ToCompactFormat(record.Mistakes);
        totalCost?.Value = NumberFormat.ToCoinsFormat(record.TotalCost);
    }
}
