using System.Text;

namespace DeucesWild.StrategyTool;

internal static class Program
{
    private static int Main(string[] args)
    {
        // Many deals print many lines: one flush at the end instead of one per line.
        using var output = new StreamWriter(Console.OpenStandardOutput(), new UTF8Encoding(false), 1 << 16) { AutoFlush = false };
        return StrategyCommand.Run(args, Console.In, output, Console.Error);
    }
}
