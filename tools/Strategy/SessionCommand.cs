/*
 * Declares three required numbers and computes where a session of perfect play ends. The numbers
 * are checked while the command line is parsed, so the action runs with values already in range.
 * It first works out the hand outcomes for the pay table, then feeds them with the bankroll, bet
 * and hands to SessionOutlook, and SessionReport prints the result.
 */
using System.CommandLine;
using System.Globalization;
using System.Numerics;
using DeucesWild.Strategy;

namespace DeucesWild.StrategyTool;

/// <summary>"session": the chance of going broke and the balance after a number of hands of perfect play.</summary>
internal static class SessionCommand
{
    /// <summary>Keeps one run within minutes.</summary>
    private const int MaxHands = 1_000_000;

    public static Command Create(CommandContext context)
    {
        // Zero coins is accepted here, while the bet below must be at least 1. The upper limit is
        // just the largest long.
        var bankroll = Required<long>("--bankroll", "COINS", "the coins at the start", 0, long.MaxValue, "--bankroll is a whole number of coins, 0 or more");
        var bet = Required<long>("--bet", "COINS", "the coins bet on every hand", 1, long.MaxValue, "--bet is a whole number of coins, 1 or more");
        var hands = Required<int>("--hands", "N", "the hands played", 0, MaxHands, $"--hands is from 0 to {MaxHands:N0}");
        var command = new Command("session", "where a session of perfect play ends: the chance of going broke and the balance after the last hand")
        {
            bankroll, bet, hands,
        };
        command.SetAction(parsed =>
            context.Print(
                parsed,
                pays =>
                {
                    var figures = TableFigures.Of(OptimalReturnCalculator.Compute(SubHandCounts.Build(), pays));
                    // The pays travel beside the outcome because the report prints their key.
                    return (Pays: pays, Outcome: SessionOutlook.Compute(figures.Outcomes, parsed.GetValue(bankroll), parsed.GetValue(bet), parsed.GetValue(hands)));
                },
                (output, session) => SessionReport.Write(output, session.Pays, session.Outcome),
                (output, session) => SessionReport.WriteJson(output, session.Pays, session.Outcome)));
        return command;
    }

    /// <summary>
    /// Makes an option that accepts whole numbers from lowest to highest, both included. The
    /// outOfRange text opens the error message, so it should state the same limits.
    /// </summary>
    private static Option<T> Required<T>(string name, string helpName, string description, T lowest, T highest, string outOfRange)
        where T : struct, IBinaryInteger<T>
    {
        return new Option<T>(name)
        {
            Description = description,
            HelpName = helpName,
            Required = true,
            CustomParser = result =>
            {
                // The parser's own conversion throws on a word that is no number; this names it instead.
                var text = result.Tokens.Count > 0 ? result.Tokens[0].Value : string.Empty;
                // A sign is allowed but no separators or decimals: "1,000" and "2.5" fail to
                // parse, as does a number too large for T, while "-5" parses and then fails the
                // lower limit.
                if (!T.TryParse(text, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out var value) || value < lowest || value > highest)
                {
                    result.AddError($"{outOfRange}, not \"{text}\"");
                    // The parser must return something, but this value is not used: the added
                    // error makes the run stop before the action.
                    return lowest;
                }

                return value;
            },
        };
    }
}
