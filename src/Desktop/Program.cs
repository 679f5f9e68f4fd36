/*
 * Turns the arguments into an exit code: 0 after help, the usage code after a parse failure,
 * otherwise whatever the app's run returns.
 */
namespace DeucesWild.Desktop;

internal static class Program
{
    private static int Main(string[] args)
    {
        var commandLine = new DesktopCommandLine();
        var parsed = commandLine.Parse(args);
        if (parsed.Help)
        {
            commandLine.WriteHelp(Console.Out);
            return 0;
        }

        if (parsed.Options is not { } options)
        {
            Console.Error.WriteLine($"DeucesWild: {parsed.Error}");
            commandLine.WriteHelp(Console.Error);
            return DesktopCommandLine.UsageExitCode;
        }

        // Registered before the app is built, so a signal during start-up is already counted;
        // disposed only after Run returns.
        using var quit = new QuitSignal();
        return new DesktopApp(options, quit).Run();
    }
}
