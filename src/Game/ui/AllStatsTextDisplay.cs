/*
 * Copies the figures of a StatsModel into text labels, one label per figure. Enabling the
 * component runs Refresh, which raises StatsDataRequest with Receiver as the callback; once that
 * is called with a model, it writes each label through the Show overloads. The component keeps no
 * copy of the model, so the labels stay at the last figures received until Refresh runs again.
 */
using DeucesWild.Data;
using DeucesWild.Events;
using Engine.Scenes;
using Engine.Ui;
using Kelvo.Common;

namespace DeucesWild.Ui;

/// <summary>The statistics screen: asks the statistics keeper for its figures every time it opens.</summary>
public sealed class AllStatsTextDisplay : Component
{
    /// <summary>
    /// Like the other labels here, this one is optional: left unassigned, its figure is skipped and
    /// the rest are still written.
    /// </summary>
    [EditorField]
    private Text? royalFlushNoDeuces;

    [EditorField]
    private Text? fourDeuces;

    [EditorField]
    private Text? royalFlushWithDeuces;

    [EditorField]
    private Text? fiveOfAKind;

    [EditorField]
    private Text? straightFlush;

    [EditorField]
    private Text? fourOfAKind;

    [EditorField]
    private Text? fullHouse;

    [EditorField]
    private Text? flush;

    [EditorField]
    private Text? straight;

    [EditorField]
    private Text? threeOfAKind;

    [EditorField]
    private Text? allTimeWinnings;

    [EditorField]
    private Text? allTimeLoses;

    [EditorField]
    private Text? allTimeBet;

    [EditorField]
    private Text? allTimeRounds;

    [EditorField]
    private Text? allTimeWinningRounds;

    [EditorField]
    private Text? allTimeLosingRounds;

    [EditorField]
    private Text? highestTotalWinnings;

    [EditorField]
    private Text? highestWinnings;

    [EditorField]
    private Text? highestBalance;

    [EditorField]
    private Text? highestRounds;

    [EditorField]
    private Text? highestBet;

    [EditorField]
    private Text? highestLoss;

    [EditorField]
    private Text? doublesPlayed;

    [EditorField]
    private Text? doublesWon;

    [EditorField]
    private Text? doublesPushed;

    [EditorField]
    private Text? doublesLost;

    [EditorField]
    private Text? doubleCoinsWon;

    [EditorField]
    private Text? doubleCoinsLost;

    /// <summary>
    /// Runs as the callback that Refresh sends with the request, and overwrites the labels from
    /// this one model, so the figures on screen belong together.
    /// </summary>
    public void Receiver(StatsModel model)
    {
        Show(royalFlushNoDeuces, model.RoyalFlushNoDeuces);
        Show(fourDeuces, model.FourDeuces);
        Show(royalFlushWithDeuces, model.RoyalFlushWithDeuces);
        Show(fiveOfAKind, model.FiveOfAKind);
        Show(straightFlush, model.StraightFlush);
        Show(fourOfAKind, model.FourOfAKind);
        Show(fullHouse, model.FullHouse);
        Show(flush, model.Flush);
        Show(straight, model.Straight);
        Show(threeOfAKind, model.ThreeOfAKind);
        Show(allTimeWinnings, model.AllTimeWinnings);
        Show(allTimeLoses, model.AllTimeLoses);
        Show(allTimeBet, model.AllTimeBet);
        Show(allTimeRounds, model.AllTimeRounds);
        // The model's winning rounds are worked out here, not read: 120 rounds with 45 losing show
        // 75. A round that is not counted as losing therefore shows as a winning one.
        Show(allTimeWinningRounds, Saturating.Subtract(model.AllTimeRounds, model.AllTimeLosingRounds));
        Show(allTimeLosingRounds, model.AllTimeLosingRounds);
        Show(highestTotalWinnings, model.HighestTotalWinnings);
        Show(highestWinnings, model.HighestWinnings);
        Show(highestBalance, model.HighestBalance);
        Show(highestRounds, model.HighestRounds);
        Show(highestBet, model.HighestBet);
        Show(highestLoss, model.HighestLoss);
        Show(doublesPlayed, model.DoublesPlayed);
        Show(doublesWon, model.DoublesWon);
        Show(doublesPushed, model.DoublesPushed);
        Show(doublesLost, model.DoublesLost);
        Show(doubleCoinsWon, model.DoubleCoinsWon);
        Show(doubleCoinsLost, model.DoubleCoinsLost);
    }

    /// <summary>Fills the screen again from the statistics keeper.</summary>
    public void Refresh() => EventData.StatsDataRequest.Raise(new StatsModelEventParameter(Receiver));

    protected override void OnEnabled() => Refresh();

    /// <summary>
    /// The type of the model's property picks between this overload and the long one; both format
    /// the number and end in the string overload.
    /// </summary>
    private static void Show(Text? label, int value) => Show(label, NumberFormat.ToKiloFormat(value));

    private static void Show(Text? label, long value) => Show(label, NumberFormat.ToKiloFormat(value));

    /// <summary>
    /// The one place that touches a label, so the check for an unassigned one is needed only here.
    /// </summary>
    private static void Show(Text? label, string text)
    {
        if (label is not null)
        {
            label.Value = text;
        }
    }
}
