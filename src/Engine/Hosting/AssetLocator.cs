namespace Engine.Hosting;

/// <summary>
/// Finds the assets folder: the one a host's environment variable names, else beside the executable
/// when installed, else up the tree from it (development and tests).
/// </summary>
public static class AssetLocator
{
    public static string Find(string? startDirectory = null, string? environmentVariable = null)
    {
        if (environmentVariable is not null && Environment.GetEnvironmentVariable(environmentVariable) is { Length: > 0 } fromEnvironment && Directory.Exists(fromEnvironment))
        {
            return Path.GetFullPath(fromEnvironment);
        }

        for (var dir = new DirectoryInfo(startDirectory ?? AppContext.BaseDirectory); dir is not null; dir = dir.Parent)
        {
            var candidate = Path.Combine(dir.FullName, "assets");
            if (Directory.Exists(Path.Combine(candidate, "scenes")))
            {
                return candidate;
            }
        }

        throw new DirectoryNotFoundException("No assets folder with scenes was found beside or above " + (startDirectory ?? AppContext.BaseDirectory));
    }
}
