using System.Globalization;

namespace DeucesWild.Game;

/// <summary>
/// The trainer's question about a costly hold. The two holds' worths are rounded as shown and the cost
/// is their difference, so the figures subtract as the player reads them; on several hands the worths
/// are those of all the hands together, and the question says on how many.
/// </summary>
public static class CostlyHoldText
{
    /// <param name="format">{0} the hold kept, {1} its worth, {2} the best hold, {3} its worth, {4} the cost, {5} the hands.</param>
    public static string Of(string format, string handsFormat, int hands, string held, double heldWorth, string best, double bestWorth)
    {
        var heldShown = Math.Round(heldWorth, 1, MidpointRounding.AwayFromZero);
        var bestShown = Math.Round(bestWorth, 1, MidpointRounding.AwayFromZero);
        return string.Format(CultureInfo.CurrentCulture, hands > 1 ? handsFormat : format, held, heldShown, best, bestShown, bestShown - heldShown, hands);
    }
}
