using System.CommandLine;
using DeucesWild.Strategy;

namespace DeucesWild.StrategyTool;

/// <summary>"chart": the strategy chart of the pay table, worked out exactly and measured beside perfect play.</summary>
internal static class ChartCommand
{
    public static Command Create(CommandContext context)
    {
        var command = new Command("chart", "the strategy chart of the pay table, by the deuces dealt, with its own return beside perfect play's");
        command.SetAction(parsed =>
            context.Print(parsed, pays => StrategyChartBuilder.Build(SubHandCounts.Build(), pays), ChartReport.Write, ChartReport.WriteJson));
        return command;
    }
}
