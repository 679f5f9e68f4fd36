/*
 * Prints a finished strategy chart, either as numbered text for a reader or as one JSON document.
 * Both forms walk the chart's sections and their lines in the order given and sort nothing,
 * because the position of a line is its priority: a player takes the first one that fits the deal.
 * The chart's own figures are printed as they arrive, with no arithmetic here.
 */
using DeucesWild.Strategy;

namespace DeucesWild.StrategyTool;

/// <summary>A strategy chart as a player reads it, or as JSON.</summary>
internal static class ChartReport
{
    /// <summary>
    /// Indexed by a section's number of deuces, so the entries must stay in order from zero to
    /// four.
    /// </summary>
    private static readonly string[] SectionNames = ["No deuces", "One deuce", "Two deuces", "Three deuces", "Four deuces"];

    public static void Write(TextWriter output, StrategyChart chart)
    {
        output.WriteLine($"Strategy chart for pay table {chart.Pays.Key}");
        output.WriteLine(Invariant.Text(
            $"Played as written it returns {chart.ChartReturn:F6}; perfect play returns {chart.PerfectReturn:F6}; the chart gives up {chart.Cost:F6} per coin bet."));
        output.WriteLine("Keep the hold of the first line the deal offers; the count is of the 2,598,960 deals each line plays.");
        foreach (var section in chart.Sections)
        {
            output.WriteLine(SectionNames[section.Deuces]);
            for (var i = 0; i < section.Lines.Count; i++)
            {
                var line = section.Lines[i];
                // Numbering starts again at 1 in each section. The count column is nine wide, just
                // enough for 2,598,960, and a name longer than 62 characters pushes it right
                // instead of being cut.
                output.WriteLine(Invariant.Text($"{i + 1,4}. {line.Name,-62} {line.DealsPlayed,9:N0}"));
            }
        }
    }

    /// <summary>
    /// Figures go out unrounded here, and a line's rank is its place in the array.
    /// </summary>
    public static void WriteJson(TextWriter output, StrategyChart chart) =>
        JsonText.Write(output, writer =>
        {
            writer.WriteStartObject();
            writer.WriteString("payTable", chart.Pays.Key);
            writer.WriteNumber("chartReturn", chart.ChartReturn);
            writer.WriteNumber("perfectReturn", chart.PerfectReturn);
            writer.WriteNumber("cost", chart.Cost);
            writer.WriteStartArray("sections");
            foreach (var section in chart.Sections)
            {
                writer.WriteStartObject();
                writer.WriteNumber("deuces", section.Deuces);
                writer.WriteStartArray("lines");
                foreach (var line in section.Lines)
                {
                    writer.WriteStartObject();
                    writer.WriteString("hold", line.Name);
                    writer.WriteNumber("dealsPlayed", line.DealsPlayed);
                    writer.WriteEndObject();
                }

                writer.WriteEndArray();
                writer.WriteEndObject();
            }

            writer.WriteEndArray();
            writer.WriteEndObject();
        });
}
