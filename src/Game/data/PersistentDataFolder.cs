namespace DeucesWild.Data;

/// <summary>
/// Where the saved files and stored settings live: the "--data-dir DIR" option (or "--data-dir=DIR")
/// first, then the environment variable DEUCES_WILD_DATA, then the per-user application data folder of
/// the platform ("DeucesWild" under LocalApplicationData, which is $XDG_DATA_HOME or ~/.local/share on
/// Linux). The desktop host resolves it once at start and hands it to the engine services.
/// </summary>
public static class PersistentDataFolder
{
    public const string Option = "--data-dir";

    public const string EnvironmentVariable = "DEUCES_WILD_DATA";

    public const string FolderName = "DeucesWild";

    /// <summary>The full path of the data folder; it is created by the first save, not here.</summary>
    public static string Resolve(IReadOnlyList<string> args, Func<string, string?>? getEnvironment = null, Func<string>? platformFolder = null) =>
        Resolve(FromArguments(args), getEnvironment, platformFolder);

    /// <summary>The same, for a host that has parsed its options already: <paramref name="option"/> is the option's value, if given.</summary>
    public static string Resolve(string? option, Func<string, string?>? getEnvironment = null, Func<string>? platformFolder = null)
    {
        if (FullPath(option) is { } fromOption)
        {
            return fromOption;
        }

        if (FullPath((getEnvironment ?? Environment.GetEnvironmentVariable)(EnvironmentVariable)) is { } fromEnvironment)
        {
            return fromEnvironment;
        }

        var root = (platformFolder ?? PlatformFolder)();
        return FullPath(string.IsNullOrEmpty(root) ? null : Path.Combine(root, FolderName)) ?? Path.Combine(Path.GetTempPath(), FolderName);
    }

    private static string? FullPath(string? path)
    {
        if (string.IsNullOrEmpty(path))
        {
            return null;
        }

        try
        {
            return Path.GetFullPath(path);
        }
        catch (Exception ex) when (ex is ArgumentException or NotSupportedException or PathTooLongException)
        {
            return null;
        }
    }

    private static string PlatformFolder() =>
        Environment.GetFolderPath(Environment.SpecialFolder.LocalApplicationData, Environment.SpecialFolderOption.DoNotVerify);

    private static string? FromArguments(IReadOnlyList<string> args)
    {
        string? found = null;
        for (var i = 0; i < args.Count; i++)
        {
            if (args[i] == Option && i + 1 < args.Count && args[i + 1].Length > 0)
            {
                found = args[++i];
            }
            else if (args[i].StartsWith(Option + "=", StringComparison.Ordinal) && args[i].Length > Option.Length + 1)
            {
                found = args[i][(Option.Length + 1)..];
            }
        }

        return found;
    }
}
