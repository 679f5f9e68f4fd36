using System.Globalization;
using DeucesWild.Data;
using DeucesWild.Events;
using Engine.Scenes;
using Engine.Ui;

namespace DeucesWild.Ui;

/// <summary>The accuracy of the real game's draws and the balance chart on the statistics screen, read each time the screen opens.</summary>
public sealed class AccuracyDisplay : Component
{
    /// <summary>Shown for a share or a rate while no draw was judged.</summary>
    public const string NoFigure = "-";

    [EditorField]
    private Text? decisions;

    [EditorField]
    private Text? bestHolds;

    [EditorField]
    private Text? givenAway;

    [EditorField]
    private Text? perHundredHands;

    [EditorField]
    private BalanceChart? chart;

    /// <summary>Fills the figures again from the statistics keeper.</summary>
    public void Refresh() => EventData.StatsDataRequest.Raise(new StatsModelEventParameter(Show));

    protected override void OnEnabled() => Refresh();

    private void Show(StatsModel stats)
    {
        var figures = Accuracy.Of(stats);
        decisions?.Value = NumberFormat.ToCompactFormat(figures.Decisions);
        bestHolds?.Value = figures.BestShare is { } share ? Percent(share) : NoFigure;
        givenAway?.Value = NumberFormat.ToCoinsFormat(figures.CoinsGivenAway);
        perHundredHands?.Value = figures.PerHundredHands is { } rate ? NumberFormat.ToCoinsFormat(rate) : NoFigure;
        chart?.Show(stats.BalanceHistory);
    }

    /// <summary>Tenths of a percent, rounded down: a share short of every draw never reads as 100 %.</summary>
    private static string Percent(double share) =>
        (Math.Floor(share * 1000) / 10).ToString("0.0", CultureInfo.CurrentCulture) + "%";
}
