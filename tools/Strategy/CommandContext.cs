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

    /// <summary>Works out <paramref name="work"/> for the table asked for and prints it as text or as JSON, as asked.</summary>
    public int Print<T>(ParseResult parsed, Func<PayValues, T> work, Action<TextWriter, T> asText, Action<TextWriter, T> asJson)
    {
        if (PaysOf(parsed) is not { } pays)
        {
            return StrategyCommand.Failed;
        }

        var result = work(pays);
        (parsed.GetValue(Json) ? asJson : asText)(Output, result);
        return StrategyCommand.Ok;
    }
}
