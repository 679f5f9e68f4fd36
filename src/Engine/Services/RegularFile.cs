namespace Engine.Services;

/// <summary>
/// Reads of files that a player or another program may have replaced by anything: only a regular file
/// is opened, never a link, folder, pipe or device, and no more than a bound is read whatever length the
/// system reports.
/// </summary>
public static class RegularFile
{
    /// <summary>The bytes of the regular file at <paramref name="path"/> when it holds 1 to <paramref name="maxBytes"/> bytes.</summary>
    public static (RegularFileStatus Status, byte[]? Bytes) Read(string path, int maxBytes)
    {
        var info = new FileInfo(path);
        if (info.LinkTarget is null && !info.Exists && !Directory.Exists(path))
        {
            return (RegularFileStatus.Missing, null);
        }

        // Pipes, sockets and devices report no length: an empty length is never opened, so none can block the read.
        if (!IsRegular(path) || info.Length == 0)
        {
            return (RegularFileStatus.Unreadable, null);
        }

        try
        {
            using var stream = new FileStream(path, FileMode.Open, FileAccess.Read, FileShare.Read, bufferSize: 1, FileOptions.None);
            if (!stream.CanSeek)
            {
                return (RegularFileStatus.Unreadable, null);
            }

            var buffer = new byte[Math.Min(maxBytes + 1L, Math.Max(info.Length, 1) + 1)];
            var total = 0;
            while (true)
            {
                if (total == buffer.Length)
                {
                    if (total > maxBytes)
                    {
                        return (RegularFileStatus.Unreadable, null);
                    }

                    Array.Resize(ref buffer, (int)Math.Min(maxBytes + 1L, buffer.Length * 2L));
                }

                var n = stream.Read(buffer, total, buffer.Length - total);
                if (n == 0)
                {
                    break;
                }

                total += n;
            }

            return total is > 0 and var size && size <= maxBytes ? (RegularFileStatus.Read, buffer[..size]) : (RegularFileStatus.Unreadable, null);
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            return (RegularFileStatus.Unreadable, null);
        }
    }

    /// <summary>Whether <paramref name="path"/> is a file itself: not a link, not a folder.</summary>
    public static bool IsRegular(string path)
    {
        var info = new FileInfo(path);
        return info.LinkTarget is null && info.Exists && !Directory.Exists(path);
    }
}
