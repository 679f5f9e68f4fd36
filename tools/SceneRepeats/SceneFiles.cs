namespace DeucesWild.SceneRepeats;

/// <summary>The scene files people write: every one under the scenes folder except those the gallery tool generates.</summary>
public static class SceneFiles
{
    /// <summary>Written by tools/GalleryScene, relative to the scenes folder.</summary>
    private static readonly string[] Generated = ["Gallery.json", "UiSamples.json", "Gallery/"];

    /// <summary>Each hand-written file's path relative to <paramref name="scenesFolder"/>, with '/' between folders, and its text.</summary>
    public static IEnumerable<(string Name, string Text)> HandWritten(string scenesFolder) =>
        Directory.EnumerateFiles(scenesFolder, "*.json", SearchOption.AllDirectories)
            .Select(path => Path.GetRelativePath(scenesFolder, path).Replace('\\', '/'))
            .Where(name => !Generated.Any(g => g.EndsWith('/') ? name.StartsWith(g, StringComparison.Ordinal) : name == g))
            .Order(StringComparer.Ordinal)
            .Select(name => (name, File.ReadAllText(Path.Combine(scenesFolder, name))));
}
