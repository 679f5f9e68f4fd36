using System.Globalization;
using System.Text.Json;
using DeucesWild.Strategy;

namespace DeucesWild.StrategyTool;

/// <summary>
/// "hold CARD×5" lists the 32 holds of a deal best first; "return" the pay table's return under perfect
/// play. "--table P×10" plays another pay table, "--json" prints one JSON document instead of text.
/// </summary>
internal static class StrategyCommand
{
    public const int Ok = 0;
    public const int Failed = 1;
    public const int BadInput = 2;

    private const string Usage =
        """
        usage: hold CARD CARD CARD CARD CARD [--table PAYS] [--json]
               return [--table PAYS] [--json]
        cards: rank then suit, ranks 2-9 T J Q K A, suits c d h s (e.g. 2c Th As)
        PAYS: ten whole pays per coin from natural royal down to three of a kind, e.g. 800,200,25,15,9,5,3,2,2,1
        """;

    public static int Run(IReadOnlyList<string> args, TextWriter output, TextWriter errors)
    {
        var words = new List<string>();
        string? table = null;
        var json = false;
        for (var i = 0; i < args.Count; i++)
        {
            switch (args[i])
            {
                case "--json":
                    json = true;
                    break;
                case "--table" when i + 1 < args.Count:
                    table = args[++i];
                    break;
                case "--table":
                    return Refuse(errors, "--table needs the ten pays");
                case "--help" or "-h":
                    output.WriteLine(Usage);
                    return Ok;
                default:
                    words.Add(args[i]);
                    break;
            }
        }

        if (words.Count == 0 || words[0] is not ("hold" or "return"))
        {
            return Refuse(errors, words.Count == 0 ? "say what to work out: hold or return" : $"unknown command \"{words[0]}\"");
        }

        PayValues? pays;
        string? error;
        if (table is not null)
        {
            if (!PayValues.TryParse(table, out pays, out error))
            {
                return Refuse(errors, error);
            }
        }
        else if (!GamePayTable.TryRead(out pays, out error))
        {
            errors.WriteLine("error: " + error);
            return Failed;
        }

        if (words[0] == "return")
        {
            if (words.Count > 1)
            {
                return Refuse(errors, $"return takes no cards, but got \"{words[1]}\"");
            }

            var result = OptimalReturnCalculator.Compute(SubHandCounts.Build(), pays!);
            if (json)
            {
                WriteReturnJson(output, result);
            }
            else
            {
                WriteReturn(output, result);
            }

            return Ok;
        }

        if (!CardNotation.TryParseHand(words.Skip(1).ToList(), out var deal, out error))
        {
            return Refuse(errors, error);
        }

        var holds = new HoldAnalyzer(SubHandCounts.Build()).Analyze(deal, pays!);
        if (json)
        {
            WriteHoldsJson(output, deal, pays!, holds);
        }
        else
        {
            WriteHolds(output, deal, pays!, holds);
        }

        return Ok;
    }

    private static int Refuse(TextWriter errors, string message)
    {
        errors.WriteLine("error: " + message);
        errors.WriteLine(Usage);
        return BadInput;
    }

    private static void WriteHolds(TextWriter output, int[] deal, PayValues pays, HoldAnalysis[] holds)
    {
        output.WriteLine($"Deal {string.Join(' ', deal.Select(CardNotation.Format))}, pay table {pays.Key}");
        output.Write($"{"Hold",-15} {"EV/coin",12} {"Draws",8}");
        foreach (var hand in HandNames.Order)
        {
            output.Write($" {HandNames.Short(hand),9}");
        }

        output.WriteLine();
        foreach (var hold in holds)
        {
            var held = hold.HeldCards.Count == 0 ? "(draw five)" : hold.HeldText;
            output.Write(string.Create(CultureInfo.InvariantCulture, $"{held,-15} {hold.ExpectedValue,12:F6} {hold.Draws,8}"));
            foreach (var hand in HandNames.Order)
            {
                output.Write(string.Create(CultureInfo.InvariantCulture, $" {hold.CountOf(hand),9}"));
            }

            output.WriteLine();
        }
    }

    private static void WriteReturn(TextWriter output, OptimalReturn result)
    {
        output.WriteLine($"Pay table {result.Pays.Key}");
        output.WriteLine(string.Create(CultureInfo.InvariantCulture, $"Perfect play returns {result.Return * 100:F4}% ({result.Return:F6})"));
        output.WriteLine($"{"Final hand",-10} {"Pays",8} {"Probability",12} {"Share",10}");
        foreach (var hand in HandNames.Order)
        {
            var probability = result.ProbabilityOf(hand);
            output.WriteLine(string.Create(
                CultureInfo.InvariantCulture,
                $"{HandNames.Short(hand),-10} {result.Pays[hand],8} {probability,12:F6} {probability * result.Pays[hand],10:F6}"));
        }
    }

    private static void WriteHoldsJson(TextWriter output, int[] deal, PayValues pays, HoldAnalysis[] holds)
    {
        WriteJson(output, writer =>
        {
            writer.WriteStartObject();
            writer.WriteString("payTable", pays.Key);
            WriteCards(writer, "deal", deal);
            writer.WriteStartArray("holds");
            foreach (var hold in holds)
            {
                writer.WriteStartObject();
                WriteCards(writer, "held", hold.HeldCards);
                writer.WriteNumber("expectedValue", hold.ExpectedValue);
                writer.WriteNumber("draws", hold.Draws);
                writer.WriteStartObject("finalHands");
                foreach (var hand in HandNames.Order)
                {
                    writer.WriteNumber(hand.ToString(), hold.CountOf(hand));
                }

                writer.WriteEndObject();
                writer.WriteEndObject();
            }

            writer.WriteEndArray();
            writer.WriteEndObject();
        });
    }

    private static void WriteReturnJson(TextWriter output, OptimalReturn result)
    {
        WriteJson(output, writer =>
        {
            writer.WriteStartObject();
            writer.WriteString("payTable", result.Pays.Key);
            writer.WriteNumber("return", result.Return);
            writer.WriteStartObject("finalHands");
            foreach (var hand in HandNames.Order)
            {
                writer.WriteStartObject(hand.ToString());
                writer.WriteNumber("pays", result.Pays[hand]);
                writer.WriteNumber("probability", result.ProbabilityOf(hand));
                writer.WriteEndObject();
            }

            writer.WriteEndObject();
            writer.WriteEndObject();
        });
    }

    private static void WriteCards(Utf8JsonWriter writer, string name, IReadOnlyList<int> cards)
    {
        writer.WriteStartArray(name);
        foreach (var card in cards)
        {
            writer.WriteStringValue(CardNotation.Format(card));
        }

        writer.WriteEndArray();
    }

    private static void WriteJson(TextWriter output, Action<Utf8JsonWriter> write)
    {
        using var buffer = new MemoryStream();
        using (var writer = new Utf8JsonWriter(buffer, new JsonWriterOptions { Indented = true }))
        {
            write(writer);
        }

        output.WriteLine(System.Text.Encoding.UTF8.GetString(buffer.ToArray()));
    }
}
