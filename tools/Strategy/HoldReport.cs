/*
 * Formats the holds of one deal for a single command or for a batch. Holds are printed in the
 * order received, so the caller must pass them best first. Both forms take their final hands from
 * HandNames.Order. Nothing that changes is shared between calls, which lets the batch format many
 * deals at once, each into its own writer.
 */
using System.Globalization;
using System.Text;
using System.Text.Json;
using DeucesWild.Strategy;

namespace DeucesWild.StrategyTool;

/// <summary>The 32 holds of one deal, best first, as a table of text or as JSON.</summary>
internal static class HoldReport
{
    /// <summary>
    /// Encoded once, as a batch writes these names for every hold. Entry i belongs to
    /// HandNames.Order[i], and WriteJson relies on that match.
    /// </summary>
    private static readonly JsonEncodedText[] JsonNames = [.. HandNames.Order.Select(h => JsonEncodedText.Encode(h.ToString()))];

    /// <summary>
    /// Column widths must agree with the rows in Write: 15 + 1 + 12 here is the padded hold plus 13
    /// there, 1 + 8 is the 9 for draws, and 1 + 9 is the 10 for each hand.
    /// </summary>
    private static readonly string Heading =
        $"{"Hold",-15} {"EV/coin",12} {"Draws",8}" + string.Concat(HandNames.Order.Select(h => $" {HandNames.Short(h),9}")) + "\n";

    public static void Write(TextWriter output, int[] deal, PayValues pays, HoldAnalysis[] holds)
    {
        // A batch prints hundreds of thousands of lines: one buffer per deal, numbers written in place.
        var text = new StringBuilder(4096);
        text.Append("Deal ").AppendJoin(' ', deal.Select(CardNotation.Format)).Append(", pay table ").Append(pays.Key).Append('\n');
        text.Append(Heading);
        foreach (var hold in holds)
        {
            var held = hold.HeldCards.Count == 0 ? "(draw five)" : hold.HeldText;
            // Pads to 15 columns: "(draw five)" has 11 characters and gets 4 spaces. A longer text
            // gets none, since a negative count would throw.
            text.Append(held).Append(' ', Math.Max(0, 15 - held.Length));
            RightAligned(text, hold.ExpectedValue.ToString("F6", CultureInfo.InvariantCulture), 13);
            RightAligned(text, hold.Draws, 9);
            foreach (var hand in HandNames.Order)
            {
                RightAligned(text, hold.CountOf(hand), 10);
            }

            text.Append('\n');
        }

        // The text is built with bare "\n", the heading included, and turned into the output's
        // line ending in one step here.
        output.Write(text.Replace("\n", output.NewLine));
    }

    /// <param name="indented">False for one line per deal, as a batch prints them.</param>
    public static void WriteJson(TextWriter output, int[] deal, PayValues pays, HoldAnalysis[] holds, bool indented = true) =>
        JsonText.Write(
            output,
            writer =>
            {
                writer.WriteStartObject();
                writer.WriteString("payTable", pays.Key);
                JsonText.WriteCards(writer, "deal", deal);
                writer.WriteStartArray("holds");
                foreach (var hold in holds)
                {
                    writer.WriteStartObject();
                    JsonText.WriteCards(writer, "held", hold.HeldCards);
                    writer.WriteNumber("expectedValue", hold.ExpectedValue);
                    writer.WriteNumber("draws", hold.Draws);
                    writer.WriteStartObject("finalHands");
                    for (var i = 0; i < HandNames.Order.Count; i++)
                    {
                        writer.WriteNumber(JsonNames[i], hold.CountOf(HandNames.Order[i]));
                    }

                    writer.WriteEndObject();
                    writer.WriteEndObject();
                }

                writer.WriteEndArray();
                writer.WriteEndObject();
            },
            indented);

    /// <summary>
    /// Twenty characters hold any long, even the smallest with its sign. The value must fit the
    /// width, because Append throws on a negative repeat count; seven digits in a width of 9 get
    /// two spaces.
    /// </summary>
    private static void RightAligned(StringBuilder text, long value, int width)
    {
        Span<char> digits = stackalloc char[20];
        value.TryFormat(digits, out var length, provider: CultureInfo.InvariantCulture);
        text.Append(' ', width - length).Append(digits[..length]);
    }

    /// <summary>
    /// Text wider than its column is written whole and shifts the rest of the row.
    /// </summary>
    private static void RightAligned(StringBuilder text, string value, int width) => text.Append(' ', Math.Max(0, width - value.Length)).Append(value);
}
