using System.CommandLine;
using System.CommandLine.Parsing;
using System.Globalization;
using Engine.Services;

namespace DeucesWild.Desktop;

/// <summary>
/// The game's command line: "--name value" and "--name=value" alike, help with -h, -? or --help.
/// Every option takes a value that is not empty: an empty data folder would quietly fall back to
/// the per-user folder where the real saves are, so it is refused like any other bad value. Nor is a
/// value ever an option's name: "--data-dir --frames 5" forgot the folder, and would otherwise make
/// one named "--frames"; "--frames= 5" is an empty value followed by a stray word, not "--frames 5".
/// </summary>
internal sealed class DesktopCommandLine
{
    /// <summary>The exit code of a launch whose command line was refused.</summary>
    public const int UsageExitCode = 2;

    private const string Description = """
        Deuces Wild - video poker with the four deuces wild.
        Keys: F11 or Alt+Enter toggles full screen.
        """;

    private readonly RootCommand _root;

    private readonly Option<string> _dataDir = Text("--data-dir", "DIR", "folder for the saved game (default: the per-user data folder)");

    private readonly Option<string> _scene = Text("--scene", "NAME", $"scene to open: the name of a file of assets/scenes (default: {DesktopOptions.DefaultScene})");

    private readonly Option<ScreenOrientation?> _orientation = new("--orientation")
    {
        HelpName = "portrait|landscape",
        Description = "portrait or landscape table for this launch (default: the saved one)",
        CustomParser = r => r.Tokens[0].Value.ToUpperInvariant() switch
        {
            "PORTRAIT" => ScreenOrientation.Portrait,
            "LANDSCAPE" => ScreenOrientation.LandscapeLeft,
            _ => Refuse<ScreenOrientation?>(r, $"--orientation must be portrait or landscape, not '{r.Tokens[0].Value}'"),
        },
    };

    private readonly Option<(int Width, int Height)?> _size = new("--size")
    {
        HelpName = "WxH",
        Description = "initial window size in pixels, e.g. 1280x720 (kept inside the monitor, at least 320x240); a taller than wide size opens the portrait table unless --orientation says otherwise",
        CustomParser = r =>
        {
            var parts = r.Tokens[0].Value.Split('x', 'X');
            return parts.Length == 2 && TryPositive(parts[0], out var w) && TryPositive(parts[1], out var h)
                ? (w, h)
                : Refuse<(int, int)?>(r, $"--size must look like 1280x720, not '{r.Tokens[0].Value}'");
        },
    };

    private readonly Option<string> _screenshot = Text("--screenshot", "FILE", "save the window as a PNG once the scene has settled, then quit");

    private readonly Option<int?> _frames = new("--frames")
    {
        HelpName = "N",
        Description = "quit after N frames",
        CustomParser = r => TryPositive(r.Tokens[0].Value, out var n) ? n : Refuse<int?>(r, $"--frames must be a positive whole number, not '{r.Tokens[0].Value}'"),
    };

    public DesktopCommandLine()
    {
        Option[] options = [_dataDir, _scene, _orientation, _size, _screenshot, _frames];
        foreach (var option in options)
        {
            option.Validators.Add(RefuseOptionAsValue);
        }

        _scene.Validators.Add(r =>
        {
            if (r.Tokens is [{ Value: var value }] && value.Length > 0 && !IsSceneName(value))
            {
                r.AddError($"--scene takes the name of a scene in assets/scenes, such as {DesktopOptions.DefaultScene}, not '{value}'");
            }
        });

        _root = new RootCommand(Description);
        foreach (var option in options)
        {
            _root.Options.Add(option);
        }

        // The game has no version to print and takes no response files: "@name" is never read as one.
        foreach (var version in _root.Options.OfType<VersionOption>().ToArray())
        {
            _root.Options.Remove(version);
        }
    }

    /// <summary>Parses <paramref name="args"/>: the options, a request for help, or the first error found.</summary>
    public DesktopCommandLineResult Parse(IReadOnlyList<string> args)
    {
        if (EmptyAfterSeparator(args) is { } empty)
        {
            return new DesktopCommandLineResult(null, false, $"{empty} needs a value that is not empty");
        }

        var result = _root.Parse(args, new ParserConfiguration { ResponseFileTokenReplacer = null });
        if (result.Errors.Count > 0)
        {
            // An option's own complaint says more than the stray word it left behind ("--data-dir --frames 5").
            var first = result.Errors.OrderBy(e => e.SymbolResult is OptionResult or ArgumentResult ? 0 : 1).First();
            return new DesktopCommandLineResult(null, false, first.Message);
        }

        if (result.Action is System.CommandLine.Help.HelpAction)
        {
            return new DesktopCommandLineResult(null, true, null);
        }

        var scene = result.GetValue(_scene);
        return new DesktopCommandLineResult(
            new DesktopOptions
            {
                DataDir = result.GetValue(_dataDir),
                Scene = scene ?? DesktopOptions.DefaultScene,
                SceneGiven = scene is not null,
                Orientation = result.GetValue(_orientation),
                Size = result.GetValue(_size),
                Screenshot = result.GetValue(_screenshot),
                Frames = result.GetValue(_frames),
            },
            false,
            null);
    }

    /// <summary>Writes the usage text, as --help shows it.</summary>
    public void WriteHelp(TextWriter writer) =>
        _root.Parse(["--help"]).Invoke(new InvocationConfiguration { Output = writer });

    /// <summary>An option with one text value, which may not be empty.</summary>
    private static Option<string> Text(string name, string helpName, string description)
    {
        var option = new Option<string>(name) { HelpName = helpName, Description = description };
        option.Validators.Add(r =>
        {
            if (r.Tokens is [{ Value: "" }])
            {
                r.AddError($"{name} needs a value that is not empty");
            }
        });
        return option;
    }

    /// <summary>
    /// The option of a "--name=" (or "--name:") with nothing after the separator. The parser would read
    /// it as a bare "--name" and take the next word as its value.
    /// </summary>
    private string? EmptyAfterSeparator(IReadOnlyList<string> args)
    {
        foreach (var arg in args)
        {
            if (arg.Length > 2 && arg.StartsWith("--", StringComparison.Ordinal) && arg[^1] is '=' or ':'
                && arg.IndexOfAny(['=', ':']) == arg.Length - 1 && _root.Options.Any(o => o.Name == arg[..^1]))
            {
                return arg[..^1];
            }
        }

        return null;
    }

    /// <summary>A value that reads as an option ("--frames", "-h") is one whose own value was forgotten.</summary>
    private void RefuseOptionAsValue(OptionResult result)
    {
        if (result.Tokens is [{ Value: var value }] && (value.StartsWith("--", StringComparison.Ordinal) || IsOptionName(value)))
        {
            result.AddError($"{result.Option.Name} needs a value, and '{value}' is an option: give {result.Option.Name} its value first");
        }
    }

    private bool IsOptionName(string value) =>
        _root.Options.Any(o => o.Name == value || o.Aliases.Contains(value));

    private static T Refuse<T>(ArgumentResult result, string message)
    {
        result.AddError(message);
        return default!;
    }

    /// <summary>A bare scene name: letters, digits, '-' and '_', so that no path can lead out of the scenes folder.</summary>
    private static bool IsSceneName(string value) =>
        value.Length <= 100 && value.All(c => char.IsAsciiLetterOrDigit(c) || c is '-' or '_');

    private static bool TryPositive(string text, out int value) =>
        int.TryParse(text, NumberStyles.None, CultureInfo.InvariantCulture, out value) && value > 0 && value <= 100_000;
}
