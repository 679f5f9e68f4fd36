using System.Globalization;
using Engine.Services;

namespace DeucesWild.Desktop;

/// <summary>The command line of the game.</summary>
internal sealed class DesktopOptions
{
    public const string DefaultScene = "GameInit";

    public const string Usage = """
        Deuces Wild - video poker with the four deuces wild.

        Usage: DeucesWild [options]

          --data-dir DIR        folder for the saved game (default: the per-user data folder)
          --scene NAME          scene to open (default: GameInit)
          --orientation ORIENT  portrait or landscape table for this launch (default: the saved one)
          --size WxH            initial window size in pixels, e.g. 1280x720; a taller than
                                wide size opens the portrait table unless --orientation says otherwise
          --screenshot FILE     save the window as a PNG once the scene has settled, then quit
          --frames N            quit after N frames
          --help                show this text

        Keys: F11 or Alt+Enter toggles full screen.
        """;

    public string? DataDir { get; private set; }

    public string Scene { get; private set; } = DefaultScene;

    public bool SceneGiven { get; private set; }

    public ScreenOrientation? Orientation { get; private set; }

    public (int Width, int Height)? Size { get; private set; }

    /// <summary>The layout this launch asks for (0 landscape, 1 portrait): the option, else the shape of the size asked for.</summary>
    public int? LaunchOrientation => Orientation switch
    {
        ScreenOrientation.Portrait => 1,
        ScreenOrientation.LandscapeLeft => 0,
        _ => Size is var (w, h) && w != h ? (h > w ? 1 : 0) : null,
    };

    public string? Screenshot { get; private set; }

    public int? Frames { get; private set; }

    public bool Help { get; private set; }

    /// <summary>Reads the arguments; a bad one is reported through <paramref name="error"/>.</summary>
    public static DesktopOptions? Parse(IReadOnlyList<string> args, out string? error)
    {
        var o = new DesktopOptions();
        error = null;
        for (var i = 0; i < args.Count; i++)
        {
            var arg = args[i];
            if (arg is "--help" or "-h" or "-?")
            {
                o.Help = true;
                continue;
            }

            string value;
            if (arg.StartsWith("--", StringComparison.Ordinal) && arg.IndexOf('=', StringComparison.Ordinal) is var eq and > 2)
            {
                // "--name=value" is the same as "--name value".
                (arg, value) = (arg[..eq], arg[(eq + 1)..]);
            }
            else if (i + 1 >= args.Count || !arg.StartsWith("--", StringComparison.Ordinal))
            {
                error = arg.StartsWith("--", StringComparison.Ordinal) ? $"{arg} needs a value" : $"unknown argument '{arg}'";
                return null;
            }
            else
            {
                value = args[++i];
            }

            switch (arg)
            {
                case "--data-dir":
                    o.DataDir = value;
                    break;
                case "--scene":
                    if (!IsSceneName(value))
                    {
                        error = $"--scene takes the name of a scene in assets/scenes, such as GameInit, not '{value}'";
                        return null;
                    }

                    o.Scene = value;
                    o.SceneGiven = true;
                    break;
                case "--orientation":
                    o.Orientation = value.ToUpperInvariant() switch
                    {
                        "PORTRAIT" => ScreenOrientation.Portrait,
                        "LANDSCAPE" => ScreenOrientation.LandscapeLeft,
                        _ => null,
                    };
                    if (o.Orientation is null)
                    {
                        error = $"--orientation must be portrait or landscape, not '{value}'";
                        return null;
                    }

                    break;
                case "--size":
                    var parts = value.Split('x', 'X');
                    if (parts.Length != 2 || !TryPositive(parts[0], out var w) || !TryPositive(parts[1], out var h))
                    {
                        error = $"--size must look like 1280x720, not '{value}'";
                        return null;
                    }

                    o.Size = (w, h);
                    break;
                case "--screenshot":
                    o.Screenshot = value;
                    break;
                case "--frames":
                    if (!TryPositive(value, out var n))
                    {
                        error = $"--frames must be a positive whole number, not '{value}'";
                        return null;
                    }

                    o.Frames = n;
                    break;
                default:
                    error = $"unknown option '{arg}'";
                    return null;
            }
        }

        return o;
    }

    /// <summary>A bare scene name: letters, digits, '-' and '_', so that no path can lead out of the scenes folder.</summary>
    private static bool IsSceneName(string value) =>
        value.Length is > 0 and <= 100 && value.All(c => char.IsAsciiLetterOrDigit(c) || c is '-' or '_');

    private static bool TryPositive(string text, out int value) =>
        int.TryParse(text, NumberStyles.None, CultureInfo.InvariantCulture, out value) && value > 0 && value <= 100_000;
}
