using System.CommandLine;
using System.CommandLine.Parsing;
using DeucesWild.Strategy;

namespace DeucesWild.StrategyTool;

/// <summary>
/// "hold" lists the 32 holds of a deal best first (or of every deal read, one a line), "return" the pay
/// table's figures under perfect play, "session" where a session of perfect play ends, "chart" the
/// strategy chart of the table worked out exactly. "--table" plays
/// another pay table, "--json" prints JSON instead of text.
/// </summary>
internal static class StrategyCommand
{
    public const int Ok = 0;
    public const int Failed = 1;
    public const int BadInput = 2;

    private const string Commands = "hold, return, session or chart";

    public static int Run(IReadOnlyList<string> args, TextWriter output, TextWriter errors) => Run(args, TextReader.Null, output, errors);

    /// <param name="input">The deals of a batch "hold" given no cards and no file.</param>
    public static int Run(IReadOnlyList<string> args, TextReader input, TextWriter output, TextWriter errors)
    {
        var table = new Option<PayValues?>("--table")
        {
            Description = "ten whole pays per coin from natural royal down to three of a kind, e.g. 800,200,25,15,9,5,3,2,2,1 (default: the game's table)",
            HelpName = "PAYS",
            Recursive = true,
            CustomParser = ParseTable,
        };
        var json = new Option<bool>("--json") { Description = "print JSON instead of text (one line per deal for many deals)", Recursive = true };
        var context = new CommandContext(table, json, input, output, errors);
        var root = new RootCommand("Works out the best play of Deuces Wild exactly.")
        {
            HoldCommand.Create(context),
            ReturnCommand.Create(context),
            SessionCommand.Create(context),
            ChartCommand.Create(context),
        };
        root.Options.Add(table);
        root.Options.Add(json);

        var parsed = root.Parse(args);
        if (FirstError(parsed) is { } error)
        {
            errors.WriteLine("error: " + error);
            errors.WriteLine("(--help lists the commands and their options)");
            return BadInput;
        }

        return parsed.Invoke(new InvocationConfiguration { Output = output, Error = errors, EnableDefaultExceptionHandler = false });
    }

    /// <summary>The first thing wrong with the command line, said the way this tool says it.</summary>
    private static string? FirstError(ParseResult parsed)
    {
        if (parsed.Errors.Count == 0)
        {
            return parsed.CommandResult.Command is RootCommand && parsed.Action is not System.CommandLine.Help.HelpAction
                ? $"say what to work out: {Commands}"
                : null;
        }

        var command = parsed.CommandResult.Command;
        if (parsed.UnmatchedTokens.Count > 0)
        {
            var token = parsed.UnmatchedTokens[0];
            if (token.StartsWith('-'))
            {
                return $"unknown option \"{token}\" for {(command is RootCommand ? "the tool" : command.Name)}";
            }

            return command is RootCommand
                ? $"unknown command \"{parsed.UnmatchedTokens[0]}\" (the commands are {Commands})"
                : $"{command.Name} takes no cards, but got \"{parsed.UnmatchedTokens[0]}\"";
        }

        var first = parsed.Errors[0];
        if (first.SymbolResult is OptionResult { Option.Name: "--table", Tokens.Count: 0 } or ArgumentResult { Parent: OptionResult { Option.Name: "--table", Tokens.Count: 0 } })
        {
            return "--table needs the ten pays";
        }

        return command is RootCommand && first.SymbolResult is CommandResult ? $"say what to work out: {Commands}" : first.Message;
    }

    private static PayValues? ParseTable(ArgumentResult result)
    {
        if (result.Tokens.Count == 0)
        {
            result.AddError("--table needs the ten pays");
            return null;
        }

        if (!PayValues.TryParse(result.Tokens[0].Value, out var pays, out var error))
        {
            result.AddError(error);
            return null;
        }

        return pays;
    }
}
