using DeucesWild.Data;
using Engine.Services;

namespace DeucesWild.Desktop;

/// <summary>
/// Whether a path can be the game's data folder. A file, a device or a broken link in its place (or in the
/// place of a folder above it) can never hold the saves: the game would play on without ever saving,
/// so such a launch ends at once, before the window opens and before anything is written.
/// </summary>
internal static class DataFolderCheck
{
    /// <summary>The exit code of a launch whose data folder cannot be one: a bad setting, like a bad option.</summary>
    public const int ExitCode = DesktopCommandLine.UsageExitCode;

    /// <summary>Why <paramref name="folder"/> cannot be the data folder, found without writing; null when it is one or can be made.</summary>
    public static string? Problem(string folder)
    {
        // A link to a folder is a folder (a data folder moved to another disk, say); one that leads nowhere is not.
        for (var path = folder; !string.IsNullOrEmpty(path); path = Path.GetDirectoryName(path))
        {
            if (Directory.Exists(path))
            {
                return null;
            }

            if (Path.Exists(path) || new FileInfo(path).LinkTarget is not null)
            {
                var what = LeadsNowhere(path) ? "a link that leads nowhere" : "a file";
                return path == folder ? $"it is {what}, not a folder" : $"{path} is {what}, not a folder";
            }
        }

        return null;
    }

    private static bool LeadsNowhere(string path)
    {
        try
        {
            return File.ResolveLinkTarget(path, returnFinalTarget: true) is { Exists: false };
        }
        catch (IOException)
        {
            // A loop of links.
            return true;
        }
    }

    /// <summary>Makes the folder when it is missing; false (after logging why) when it cannot be made.</summary>
    public static bool Make(string folder, EngineLog log)
    {
        try
        {
            Directory.CreateDirectory(folder);
            return true;
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            log.Error(Message(folder, $"it could not be made ({ex.Message})"));
            return false;
        }
    }

    /// <summary>What the player reads: which folder, why, and how to choose another.</summary>
    public static string Message(string folder, string problem) =>
        $"the data folder {folder} cannot be used: {problem}; name another with {PersistentDataFolder.Option} DIR or {PersistentDataFolder.EnvironmentVariable}";
}
