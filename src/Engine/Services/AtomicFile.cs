using System.Globalization;
using System.Security.Cryptography;

namespace Engine.Services;

/// <summary>
/// File writes that never leave a torn file: the new content goes to a new file of its own beside the
/// target, is flushed to the disk and only then renamed over the target, and the folder is flushed so
/// the rename itself survives a power loss. A crash or a full disk mid-write leaves the previous file.
/// </summary>
public static class AtomicFile
{
    /// <summary>Every temporary file's name is the target's, this marker and a random part.</summary>
    public const string TemporaryMarker = ".saving-";

    private static readonly AsyncLocal<Action<string>?> StepHook = new();

    /// <summary>
    /// Called with the name of each durable step of a write ("written NAME", "renamed NAME", ...); a throw
    /// there stops the write at that point as a crash would, which is how tests reach every crash point.
    /// </summary>
    public static Action<string>? OnStep
    {
        get => StepHook.Value;
        set => StepHook.Value = value;
    }

    /// <summary>Replaces <paramref name="path"/> with <paramref name="content"/>, creating its folder when missing.</summary>
    public static void WriteAllBytes(string path, ReadOnlySpan<byte> content)
    {
        var folder = FolderOf(path);
        var temporary = WriteTemporary(path, content);
        try
        {
            Step("written " + Path.GetFileName(path));
            Rename(temporary, path);
        }
        catch
        {
            TryDelete(temporary);
            throw;
        }

        DirectoryFlush.Flush(folder);
        Step("renamed " + Path.GetFileName(path));
    }

    /// <summary>
    /// Writes <paramref name="content"/> to a new temporary file beside <paramref name="path"/>, flushed to
    /// the disk, and returns its path. The file is created new, so nothing planted there is written through.
    /// </summary>
    public static string WriteTemporary(string path, ReadOnlySpan<byte> content)
    {
        Directory.CreateDirectory(FolderOf(path));
        for (var attempt = 0; ; attempt++)
        {
            var temporary = path + TemporaryMarker + Convert.ToHexStringLower(RandomNumberGenerator.GetBytes(6));
            FileStream stream;
            try
            {
                stream = new FileStream(temporary, FileMode.CreateNew, FileAccess.Write, FileShare.None, bufferSize: 1, FileOptions.None);
            }
            catch (IOException) when (attempt < 3 && Path.Exists(temporary))
            {
                continue;
            }

            try
            {
                using (stream)
                {
                    stream.Write(content);
                    stream.Flush(flushToDisk: true);
                }
            }
            catch
            {
                TryDelete(temporary);
                throw;
            }

            return temporary;
        }
    }

    /// <summary>Whether <paramref name="name"/> is the name of a temporary file of this class.</summary>
    public static bool IsTemporaryName(string name) => name.Contains(TemporaryMarker, StringComparison.Ordinal);

    /// <summary>
    /// Deletes the temporary files that writes cut short by a crash left in <paramref name="folder"/>.
    /// Only for the one process that owns the folder: another's write in progress would be lost.
    /// Folders of such names are left where they are.
    /// </summary>
    public static void RemoveLeftovers(string folder)
    {
        if (!Directory.Exists(folder))
        {
            return;
        }

        foreach (var path in Directory.EnumerateFileSystemEntries(folder, "*" + TemporaryMarker + "*"))
        {
            if (!Directory.Exists(path) || new FileInfo(path).LinkTarget is not null)
            {
                // A link is removed itself; what it points to is never touched.
                TryDelete(path);
            }
        }
    }

    /// <summary>
    /// Renames a file or folder that could not be read to "&lt;name&gt;.unreadable-&lt;UTC time&gt;" beside it,
    /// so that new data can take its place without destroying it. Returns the new name, or null when
    /// nothing was there.
    /// </summary>
    public static string? MoveAside(string path, DateTime utcNow)
    {
        if (!Path.Exists(path) && new FileInfo(path).LinkTarget is null)
        {
            return null;
        }

        var stem = path + ".unreadable-" + utcNow.ToString("yyyyMMdd'T'HHmmss'Z'", CultureInfo.InvariantCulture);
        var target = stem;
        for (var n = 1; Path.Exists(target); n++)
        {
            target = stem + "-" + n.ToString(CultureInfo.InvariantCulture);
        }

        if (Directory.Exists(path) && new FileInfo(path).LinkTarget is null)
        {
            Directory.Move(path, target);
        }
        else
        {
            File.Move(path, target);
        }

        return target;
    }

    /// <summary>Renames <paramref name="temporary"/> over <paramref name="path"/>; a link there is replaced, never followed.</summary>
    internal static void Rename(string temporary, string path) => File.Move(temporary, path, overwrite: true);

    internal static void Step(string name) => OnStep?.Invoke(name);

    internal static string FolderOf(string path) =>
        Path.GetDirectoryName(Path.GetFullPath(path)) is { Length: > 0 } folder ? folder : Path.GetPathRoot(Path.GetFullPath(path))!;

    internal static void TryDelete(string path)
    {
        try
        {
            File.Delete(path);
        }
        catch (IOException)
        {
        }
        catch (UnauthorizedAccessException)
        {
        }
    }
}
