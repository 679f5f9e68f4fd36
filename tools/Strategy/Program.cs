namespace DeucesWild.StrategyTool;

internal static class Program
{
    private static int Main(string[] args) => StrategyCommand.Run(args, Console.Out, Console.Error);
}
