using System.Globalization;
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

    protected override void OnEnabled()
    {
        var record = trainerMode.Record;
        decisions?.Value = record.Decisions.ToString("N0", CultureInfo.CurrentCulture);
        mistakes?.Value = record.Mistakes.ToString("N0", CultureInfo.CurrentCulture);
        totalCost?.Value = record.TotalCost.ToString("N1", CultureInfo.CurrentCulture);
    }
}
