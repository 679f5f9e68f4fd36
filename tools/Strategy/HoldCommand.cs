/*
 * Parses deals, has a HoldAnalyzer work out their holds and passes the results to HoldReport.
 * Cards on the command line go through One; otherwise Many reads lines in chunks and WriteAll
 * analyses each chunk in parallel. Building the counts comes after the input and the pay table are
 * accepted, so a refused request does not pay for it. Bad input gives BadInput and an unreadable
 * pay table gives Failed, each with a message on the error output.
 */
using System.CommandLine;
using System.Globalization;
using DeucesWild.Strategy;

namespace DeucesWild.StrategyTool;

/// <summary>
/// "hold": the 32 holds of the five cards given, or of every deal read (one a line, from a file or from
/// standard input) with the tables built once and one result per deal in the order read.
/// </summary>
internal static class HoldCommand
{
    /// <summary>Deals analysed together before their results are written.</summary>
    private const int Chunk = 4096;

    public static Command Create(CommandContext context)
    {
        var cards = new Argument<string[]>("cards")
        {
            Description = "five cards, rank then suit (ranks 2-9 T J Q K A, suits c d h s, e.g. 2c Th As); none to read deals, one a line",
            Arity = ArgumentArity.ZeroOrMore,
        };
        var file = new Option<string?>("--file") { Description = "read the deals from this file instead of standard input", HelpName = "FILE" };
        var command = new Command("hold", "the 32 holds of a deal best first, with their expected values and final hands") { cards, file };
        command.SetAction(parsed =>
        {
            var given = parsed.GetValue(cards) ?? [];
            var path = parsed.GetValue(file);
            // The cards argument takes any number of words, so a mistyped option can arrive as a
            // card. Checking for a leading dash first gives a message about the option instead of
            // one about a bad card.
            if (given.FirstOrDefault(word => word.StartsWith('-')) is { } option)
            {
                return Refuse(context, $"unknown option \"{option}\" for hold");
            }

            if (given.Length > 0)
            {
                // An empty list of cards means a batch, so cards together with a file would be
                // ambiguous and are refused.
                return path is null ? One(context, parsed, given) : Refuse(context, "give five cards or --file, not both");
            }

            return Many(context, parsed, path);
        });
        return command;
    }

    private static int One(CommandContext context, ParseResult parsed, string[] given)
    {
        if (!CardNotation.TryParseHand(given, out var deal, out var error))
        {
            return Refuse(context, error);
        }

        if (context.PaysOf(parsed) is not { } pays)
        {
            // PaysOf has already printed the reason, so the exit code is enough.
            return StrategyCommand.Failed;
        }

        var holds = new HoldAnalyzer(SubHandCounts.Build()).Analyze(deal, pays);
        if (parsed.GetValue(context.Json))
        {
            HoldReport.WriteJson(context.Output, deal, pays, holds);
        }
        else
        {
            HoldReport.Write(context.Output, deal, pays, holds);
        }

        return StrategyCommand.Ok;
    }

    /// <summary>
    /// Reads to the end of the input even after bad lines, and returns BadInput if there was at
    /// least one, although the good deals were printed.
    /// </summary>
    private static int Many(CommandContext context, ParseResult parsed, string? path)
    {
        TextReader reader;
        try
        {
            reader = path is null ? context.Input : File.OpenText(path);
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException or ArgumentException or NotSupportedException)
        {
            return Refuse(context, $"cannot read {path} ({ex.Message})");
        }

        // Disposes the reader if it was opened here. The context's input belongs to the caller and
        // stays open.
        using var owned = path is null ? null : reader;
        if (context.PaysOf(parsed) is not { } pays)
        {
            return StrategyCommand.Failed;
        }

        var json = parsed.GetValue(context.Json);
        // One analyzer serves the whole batch, so the counts are built once and not for each deal.
        var analyzer = new HoldAnalyzer(SubHandCounts.Build());
        var code = StrategyCommand.Ok;
        var seen = 0;
        var lineNumber = 0;
        var deals = new List<int[]>(Chunk);
        while (true)
        {
            var line = reader.ReadLine();
            if (line is not null)
            {
                // Blank lines are counted too, so the number in an error message matches the line
                // in the input.
                lineNumber++;
                var words = line.Split((char[]?)null, StringSplitOptions.RemoveEmptyEntries);
                if (words.Length == 0)
                {
                    // Skipping the write check below is harmless: a full chunk is written in the
                    // same pass that fills it, so none is waiting here.
                    continue;
                }

                if (CardNotation.TryParseHand(words, out var deal, out var error))
                {
                    deals.Add(deal);
                    seen++;
                }
                else
                {
                    // A bad line is named and skipped; the others still get their results.
                    context.Errors.WriteLine($"error: line {lineNumber}: {error}");
                    // Stays set for the rest of the run; later good lines do not clear it.
                    code = StrategyCommand.BadInput;
                }
            }

            // Writes when the chunk is full, or at the end for what is left. With 5,000 good deals
            // this happens twice, for 4,096 and then 904; with exactly 4,096 the end finds an
            // empty list and writes nothing.
            if (deals.Count == Chunk || (line is null && deals.Count > 0))
            {
                WriteAll(context.Output, analyzer, pays, deals, json);
                deals.Clear();
            }

            if (line is null)
            {
                break;
            }
        }

        // Reached with Ok when the input was empty or blank. If bad lines were the reason for
        // having no deals, they have been reported already and the code below says so.
        if (seen == 0 && code == StrategyCommand.Ok)
        {
            return Refuse(context, "no deals: give five cards, or one deal a line on standard input or in --file");
        }

        return code;
    }

    /// <summary>
    /// Returns after the whole chunk is written, so the caller can clear and reuse the list.
    /// </summary>
    private static void WriteAll(TextWriter output, HoldAnalyzer analyzer, PayValues pays, List<int[]> deals, bool json)
    {
        // Working out and formatting take about as long as each other, so both run on every core; only the writing keeps the order.
        var texts = new string[deals.Count];
        // Each pass fills its own slot of texts, so no lock is needed. The analyzer is shared by
        // all threads, so Analyze must not keep state for one deal between calls.
        Parallel.For(0, deals.Count, i =>
        {
            var holds = analyzer.Analyze(deals[i], pays);
            // Takes the line ending of the real output, because the finished text is copied there
            // unchanged.
            using var text = new StringWriter(CultureInfo.InvariantCulture) { NewLine = output.NewLine };
            if (json)
            {
                HoldReport.WriteJson(text, deals[i], pays, holds, indented: false);
            }
            else
            {
                HoldReport.Write(text, deals[i], pays, holds);
            }

            texts[i] = text.ToString();
        });
        // The slots follow the order of reading, whichever thread finished first.
        foreach (var text in texts)
        {
            output.Write(text);
        }
    }

    private static int Refuse(CommandContext context, string message)
    {
        context.Errors.WriteLine("error: " + message);
        return StrategyCommand.BadInput;
    }
}
