/*
 * Builds the command that computes perfect play for the chosen pay table, condenses it into
 * TableFigures and lets the context print that as text or JSON through ReturnReport.
 */
using System.CommandLine;
using DeucesWild.Strategy;

namespace DeucesWild.StrategyTool;

/// <summary>"return": the figures of a pay table under perfect play.</summary>
internal static class ReturnCommand
{
    public static Command Create(CommandContext context)
    {
        var command = new Command("return", "the return, edge, standard deviation and final hands of the pay table under perfect play");
        command.SetAction(parsed =>
            context.Print(parsed, pays => TableFigures.Of(OptimalReturnCalculator.Compute(SubHandCounts.Build(), pays)), ReturnReport.Write, ReturnReport.WriteJson));
        return command;
    }
}
