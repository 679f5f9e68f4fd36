using System.Globalization;

namespace Engine.Services;

/// <summary>
/// File writes that never leave a torn file: the new content goes to a file beside the target, is
/// flushed to the disk and only then renamed over the target. A crash or a full disk mid-write leaves
/// the previous file as it was.
/// </summary>
public static class AtomicFile
{
    private const string TemporarySuffix = ".saving";

    /// <summary>Replaces <paramref name="path"/> with <paramref name="content"/>, creating its folder when missing.</summary>
    public static void WriteAllBytes(string path, ReadOnlySpan<byte> content)
    {
        var folder = Path.GetDirectoryName(Path.GetFullPath(path));
        if (!string.IsNullOrEmpty(folder))
        {
            Directory.CreateDirectory(folder);
        }

        var temporary = TemporaryPath(path);
        try
        {
            using (var stream = new FileStream(temporary, FileMode.Create, FileAccess.Write, FileShare.None, bufferSize: 1, FileOptions.None))
            {
                stream.Write(content);
                stream.Flush(flushToDisk: true);
            }

            File.Move(temporary, path, overwrite: true);
        }
        catch
        {
            TryDelete(temporary);
            throw;
        }
    }

    /// <summary>Where the new content of <paramref name="path"/> is written before it replaces the file.</summary>
    public static string TemporaryPath(string path) => path + TemporarySuffix;

    /// <summary>
    /// Renames a file or folder that could not be read to "&lt;name&gt;.unreadable-&lt;UTC time&gt;" beside it,
    /// so that new data can take its place without destroying it. Returns the new name, or null when
    /// nothing was there.
    /// </summary>
    public static string? MoveAside(string path, DateTime utcNow)
    {
        if (!File.Exists(path) && !Directory.Exists(path))
        {
            return null;
        }

        var stem = path + ".unreadable-" + utcNow.ToString("yyyyMMdd'T'HHmmss'Z'", CultureInfo.InvariantCulture);
        var target = stem;
        for (var n = 1; File.Exists(target) || Directory.Exists(target); n++)
        {
            target = stem + "-" + n.ToString(CultureInfo.InvariantCulture);
        }

        if (Directory.Exists(path))
        {
            Directory.Move(path, target);
        }
        else
        {
            File.Move(path, target);
        }

        return target;
    }

    private static void TryDelete(string path)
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
