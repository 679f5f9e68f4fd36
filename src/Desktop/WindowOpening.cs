using Engine.Services;
using Raylib_cs;

namespace DeucesWild.Desktop;

/// <summary>
/// Opens the game's window, or ends the process with one line saying why it could not. The window
/// library reports a failed start in its log and then carries on into drawing calls that do not exist
/// and crash, so a failure heard during the opening stops the process there, before it returns.
/// </summary>
internal sealed class WindowOpening
{
    /// <summary>The exit code of a launch that found no display to open its window on.</summary>
    public const int ExitCode = 4;

    private readonly List<(string Level, string Message)> _heard = [];
    private readonly EngineLog _log;
    private string? _cause;

    private WindowOpening(EngineLog log) => _log = log;

    /// <summary>Opens the window; false (after logging why) when there is none, else the process ends in a failed opening.</summary>
    public static bool Open(int width, int height, string title, ConfigFlags flags, EngineLog log)
    {
        if (MissingDisplay() is { } missing)
        {
            Fail(log, missing);
            return false;
        }

        var opening = new WindowOpening(log);
        Raylib.SetConfigFlags(flags);
        using (NativeLog.Watch(opening))
        {
            Raylib.InitWindow(width, height, title);
        }

        if (!Raylib.IsWindowReady())
        {
            Fail(log, opening._cause ?? "the window library gave no reason");
            return false;
        }

        // The opening went well: what the library said on the way is news, not a failure.
        foreach (var (level, message) in opening._heard)
        {
            Console.Error.WriteLine($"[{level}] window: {message}");
        }

        return true;
    }

    /// <summary>A message of the library while the window opens; one that means it failed stops the process.</summary>
    public void Heard(string level, string message)
    {
        const string Error = "GLFW: Error: ";
        if (message.StartsWith(Error, StringComparison.Ordinal))
        {
            // "GLFW: Error: 65550 Description: X11: Failed to open display :9"
            var at = message.IndexOf("Description: ", StringComparison.Ordinal);
            _cause = at >= 0 ? message[(at + "Description: ".Length)..].Trim() : message[Error.Length..].Trim();
        }

        if (message.StartsWith("GLFW: Failed to initialize", StringComparison.Ordinal) || message.Contains("Failed to determine Monitor", StringComparison.Ordinal))
        {
            Fail(_log, _cause ?? message);
            Environment.Exit(ExitCode);
        }

        _heard.Add((level, message));
    }

    private static void Fail(EngineLog log, string cause) =>
        log.Error($"no window could be opened ({cause}); the game needs a display to run on");

    /// <summary>Where the window system is found through the environment and nothing names it, the reason; null otherwise.</summary>
    private static string? MissingDisplay()
    {
        if (OperatingSystem.IsWindows() || OperatingSystem.IsMacOS())
        {
            return null;
        }

        return string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY")) && string.IsNullOrEmpty(Environment.GetEnvironmentVariable("WAYLAND_DISPLAY"))
            ? "neither DISPLAY nor WAYLAND_DISPLAY is set"
            : null;
    }
}
