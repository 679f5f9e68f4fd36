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
        {
            if (context.PaysOf(parsed) is not { } pays)
            {
                return StrategyCommand.Failed;
            }

            var figures = TableFigures.Of(OptimalReturnCalculator.Compute(SubHandCounts.Build(), pays));
            if (parsed.GetValue(context.Json))
            {
                ReturnReport.WriteJson(context.Output, figures);
            }
            else
            {
                ReturnReport.Write(context.Output, figures);
            }

            return StrategyCommand.Ok;
        });
        return command;
    }
}
