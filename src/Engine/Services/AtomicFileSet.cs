using System.Text;

namespace Engine.Services;

/// <summary>
/// Replaces several files of one folder so that, after a crash at any moment, either all of them hold
/// the new content or all the old. Every new file is written and flushed first; then a journal naming
/// them is put in place (the point of no return), the files are renamed, and the journal is removed.
/// A launch that finds a journal finishes its renames (<see cref="Recover"/>).
/// </summary>
public static class AtomicFileSet
{
    public const string JournalName = "SaveJournal";

    /// <summary>Far above any real journal; a bigger one is not read.</summary>
    private const int MaxJournalBytes = 1 << 16;

    /// <summary>Writes every (file name, content) pair into <paramref name="folder"/> as one change.</summary>
    public static void WriteAll(string folder, IReadOnlyList<(string Name, byte[] Content)> files)
    {
        Directory.CreateDirectory(folder);

        // A journal left by a write that failed after its point of no return is finished before a new one replaces it.
        _ = Recover(folder);
        var written = new List<(string Name, string Temporary)>(files.Count);
        try
        {
            foreach (var (name, content) in files)
            {
                written.Add((name, Path.GetFileName(AtomicFile.WriteTemporary(Path.Combine(folder, PlainName(name)), content))));
                AtomicFile.Step("written " + name);
            }

            var journal = new StringBuilder();
            foreach (var (name, temporary) in written)
            {
                journal.Append(name).Append('\t').Append(temporary).Append('\n');
            }

            AtomicFile.WriteAllBytes(Path.Combine(folder, JournalName), Encoding.UTF8.GetBytes(journal.ToString()));
        }
        catch when (!Path.Exists(Path.Combine(folder, JournalName)))
        {
            // Stopped before the journal was in place: the old files stand, and the new ones go.
            foreach (var (_, temporary) in written)
            {
                AtomicFile.TryDelete(Path.Combine(folder, temporary));
            }

            throw;
        }

        // From here on a failure leaves the journal, and the next write or launch completes the renames.
        Complete(folder, written);
    }

    /// <summary>
    /// Finishes the change of a journal left in <paramref name="folder"/> by an interrupted write; a
    /// journal that cannot be read or names anything but this folder's temporary files is set aside
    /// unused, and the path of its copy is returned. Only for the one process that owns the folder.
    /// </summary>
    public static string? Recover(string folder)
    {
        var path = Path.Combine(folder, JournalName);
        if (!Path.Exists(path) && new FileInfo(path).LinkTarget is null)
        {
            return null;
        }

        var entries = RegularFile.Read(path, MaxJournalBytes) is { Status: RegularFileStatus.Read, Bytes: { } bytes } ? Parse(bytes) : null;
        if (entries is null)
        {
            return AtomicFile.MoveAside(path, DateTime.UtcNow);
        }

        Complete(folder, [.. entries.Where(e => RegularFile.IsRegular(Path.Combine(folder, e.Temporary)))]);
        return null;
    }

    private static void Complete(string folder, IReadOnlyList<(string Name, string Temporary)> entries)
    {
        foreach (var (name, temporary) in entries)
        {
            var target = Path.Combine(folder, name);
            if (Directory.Exists(target) && new FileInfo(target).LinkTarget is null)
            {
                AtomicFile.MoveAside(target, DateTime.UtcNow);
            }

            AtomicFile.Rename(Path.Combine(folder, temporary), target);
            AtomicFile.Step("renamed " + name);
        }

        DirectoryFlush.Flush(folder);
        File.Delete(Path.Combine(folder, JournalName));
        DirectoryFlush.Flush(folder);
    }

    private static List<(string Name, string Temporary)>? Parse(byte[] bytes)
    {
        string text;
        try
        {
            text = new UTF8Encoding(false, throwOnInvalidBytes: true).GetString(bytes);
        }
        catch (DecoderFallbackException)
        {
            return null;
        }

        var entries = new List<(string, string)>();
        foreach (var line in text.Split('\n', StringSplitOptions.RemoveEmptyEntries))
        {
            var parts = line.Split('\t');
            if (parts.Length != 2 || !IsPlainName(parts[0]) || !IsPlainName(parts[1])
                || !parts[1].StartsWith(parts[0] + AtomicFile.TemporaryMarker, StringComparison.Ordinal))
            {
                return null;
            }

            entries.Add((parts[0], parts[1]));
        }

        return entries;
    }

    private static string PlainName(string name) =>
        IsPlainName(name) ? name : throw new ArgumentException($"'{name}' is not a plain file name.", nameof(name));

    private static bool IsPlainName(string name) =>
        name.Length > 0 && name is not "." and not ".." && name.IndexOfAny(['/', '\\', '\t', '\n', '\0']) < 0
        && name.IndexOfAny(Path.GetInvalidFileNameChars()) < 0;
}
