using System.CommandLine;
using DeucesWild.Strategy;

namespace DeucesWild.StrategyTool;

/// <summary>What every command shares: the options of all of them and where it reads and writes.</summary>
internal sealed record CommandContext(Option<PayValues?> Table, Option<bool> Json, TextReader Input, TextWriter Output, TextWriter Errors)
{
    /// <summary>The table asked for, or the game's own; null (and a message) when the game's cannot be read.</summary>
    public PayValues? PaysOf(ParseResult parsed)
    {
        if (parsed.GetValue(Table) is { } pays)
        {
            return pays;
        }

        if (GamePayTable.TryRead(out var game, out var error))
        {
            return game;
        }

        Errors.WriteLine("error: " + error);
        return null;
    }
}
