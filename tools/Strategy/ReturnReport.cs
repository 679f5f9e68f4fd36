/*
 * Prints the figures of a pay table for a reader or as JSON. The text form goes through the
 * outcomes twice, first as a table of pays and probabilities and then as a list of how often each
 * hand comes. Both forms keep the order of the outcomes, and both treat a hand with a count of
 * zero as a special case, since it has no "one in" figure.
 */
using DeucesWild.Strategy;

namespace DeucesWild.StrategyTool;

/// <summary>The figures of a pay table under perfect play, as text or as JSON.</summary>
internal static class ReturnReport
{
    public static void Write(TextWriter output, TableFigures figures)
    {
        output.WriteLine($"Pay table {figures.Pays.Key}");
        // Return is a fraction of the bet, so 0.9950 is shown as 99.5000% with the plain fraction
        // after it.
        output.WriteLine(Invariant.Text($"Perfect play returns {figures.Return * 100:F4}% ({figures.Return:F6}), {figures.EdgeText()}"));
        output.WriteLine(Invariant.Text($"Standard deviation {figures.StandardDeviation:F4} coins per coin bet (variance {figures.Variance:F4})"));
        // The widths -10, 8, 12 and 10 are repeated in the rows below and must change together.
        output.WriteLine($"{"Final hand",-10} {"Pays",8} {"Probability",12} {"Share",10}");
        foreach (var outcome in figures.Outcomes)
        {
            // The last column is what the hand adds to the return: a probability of 0.05 at a pay
            // of 3 gives 0.150000.
            output.WriteLine(Invariant.Text(
                $"{HandNames.Short(outcome.Hand),-10} {outcome.Pay,8} {outcome.Probability,12:F6} {outcome.Probability * outcome.Pay,10:F6}"));
        }

        output.WriteLine("How often:");
        foreach (var outcome in figures.Outcomes)
        {
            output.WriteLine($"  {HandNames.Long(outcome.Hand)}: {OneInText(outcome)}");
        }
    }

    public static void WriteJson(TextWriter output, TableFigures figures) =>
        JsonText.Write(output, writer =>
        {
            writer.WriteStartObject();
            writer.WriteString("payTable", figures.Pays.Key);
            writer.WriteNumber("return", figures.Return);
            writer.WriteNumber("playerEdge", figures.PlayerEdge);
            writer.WriteNumber("standardDeviation", figures.StandardDeviation);
            writer.WriteNumber("variance", figures.Variance);
            writer.WriteStartObject("finalHands");
            foreach (var outcome in figures.Outcomes)
            {
                writer.WriteStartObject(outcome.Hand.ToString());
                writer.WriteNumber("pays", outcome.Pay);
                writer.WriteNumber("probability", outcome.Probability);
                // A hand that cannot come up gets null, so the key is present for each hand and a
                // reader need not test for it.
                if (outcome.Count > 0)
                {
                    writer.WriteNumber("oneIn", outcome.OneIn);
                }
                else
                {
                    writer.WriteNull("oneIn");
                }

                writer.WriteEndObject();
            }

            writer.WriteEndObject();
            writer.WriteEndObject();
        });

    /// <summary>
    /// The count is tested first, so OneIn is not read for a hand that never comes. Common hands
    /// keep one decimal, as in "1 in 13.4 hands"; from 100 up whole numbers are enough, as in "1 in
    /// 45,000 hands".
    /// </summary>
    private static string OneInText(HandOutcome outcome) =>
        outcome.Count == 0 ? "never"
        : outcome.OneIn < 100 ? Invariant.Text($"1 in {outcome.OneIn:N1} hands")
        : Invariant.Text($"1 in {outcome.OneIn:N0} hands");
}
