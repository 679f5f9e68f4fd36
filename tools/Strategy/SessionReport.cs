/*
 * Prints a finished session outcome as lines of text or as one JSON object; the figures arrive
 * already worked out. The text form passes through Invariant, so digit grouping and decimal marks
 * do not follow the machine's culture.
 */
using System.Globalization;
using DeucesWild.Strategy;

namespace DeucesWild.StrategyTool;

/// <summary>Where a session of perfect play ends, as text or as JSON.</summary>
internal static class SessionReport
{
    public static void Write(TextWriter output, PayValues pays, SessionOutcome outcome)
    {
        output.WriteLine(Invariant.Text($"Pay table {pays.Key}: {Count(outcome.Hands, "hand")} at {Count(outcome.Bet, "coin")} from {Count(outcome.Bankroll, "coin")}"));
        if (outcome.Bankroll < outcome.Bet)
        {
            // A bankroll of 4 with a bet of 5 stops here, without the figures below; a bankroll
            // equal to the bet goes on.
            output.WriteLine(Invariant.Text($"The bankroll cannot play one hand: it stays {Count(outcome.Bankroll, "coin")}."));
            return;
        }

        // G6 repeats the chance with six significant digits, so a tiny one such as 0.00000012
        // still shows, as 1.2E-07.
        output.WriteLine(Invariant.Text($"Chance of going broke (less than one bet left): {ChanceText.Percent(outcome.RuinChance, 4, CultureInfo.InvariantCulture)} ({outcome.RuinChance:G6})"));
        output.WriteLine(Invariant.Text($"Balance after the last hand, in coins: 10th percentile {outcome.Low10:N0}, median {outcome.Median:N0}, 90th percentile {outcome.High90:N0}"));
        output.WriteLine(Invariant.Text($"Expected balance {outcome.ExpectedBalance:N2} coins"));
        output.WriteLine(Invariant.Text($"Left out as too small to matter: {outcome.DroppedMass:G3} of the probability"));
    }

    /// <summary>
    /// Has no early exit as the text form does: a bankroll below the bet still yields every
    /// property, with numbers unrounded.
    /// </summary>
    public static void WriteJson(TextWriter output, PayValues pays, SessionOutcome outcome) =>
        JsonText.Write(output, writer =>
        {
            writer.WriteStartObject();
            writer.WriteString("payTable", pays.Key);
            writer.WriteNumber("bankroll", outcome.Bankroll);
            writer.WriteNumber("bet", outcome.Bet);
            writer.WriteNumber("hands", outcome.Hands);
            writer.WriteNumber("ruinChance", outcome.RuinChance);
            writer.WriteNumber("percentile10", outcome.Low10);
            writer.WriteNumber("median", outcome.Median);
            writer.WriteNumber("percentile90", outcome.High90);
            writer.WriteNumber("expectedBalance", outcome.ExpectedBalance);
            writer.WriteNumber("droppedMass", outcome.DroppedMass);
            writer.WriteEndObject();
        });

    /// <summary>
    /// Only exactly 1 is singular: 1 gives "1 coin", 0 gives "0 coins", 1500 gives "1,500 coins".
    /// </summary>
    private static string Count(long count, string unit) => Invariant.Text($"{count:N0} {unit}{(count == 1 ? string.Empty : "s")}");

}
