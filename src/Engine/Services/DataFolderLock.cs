namespace Engine.Services;

/// <summary>
/// Keeps a data folder to one process: operating-system locks on the folder itself (where the system
/// has them) and on a file of the folder, held until disposed or until the process ends, when the
/// system lets go of them (a killed game leaves no stale lock). The file holds nothing; only the lock
/// on it counts. A deleted lock file takes its lock with it on Linux and macOS, so there the folder's
/// own lock is the one that keeps a second copy out; the file's is still taken for copies of the game
/// that know only that one, and is the lock on Windows, where an open file cannot be deleted.
/// </summary>
public sealed class DataFolderLock : IDisposable
{
    public const string FileName = "Game.lock";

    private readonly FileStream? _stream;
    private readonly FolderFlock? _folder;

    private DataFolderLock(FileStream? stream, FolderFlock? folder)
    {
        _stream = stream;
        _folder = folder;
    }

    /// <summary>False when the folder could not be locked at all (read-only, say) and the game runs without.</summary>
    public bool Held => _stream is not null || _folder is not null;

    /// <summary>
    /// Locks <paramref name="folder"/>, creating it when missing. Null when another process holds it. Where
    /// no lock can be made the result holds none and the problem is logged, since the game can still run.
    /// </summary>
    public static DataFolderLock? TryAcquire(string folder, EngineLog log)
    {
        var path = Path.Combine(folder, FileName);
        FolderFlock? folderLock = null;
        try
        {
            Directory.CreateDirectory(folder);
            folderLock = FolderFlock.TryTake(folder, out var heldElsewhere);
            if (heldElsewhere)
            {
                return null;
            }

            for (var attempt = 0; ; attempt++)
            {
                if (Path.Exists(path) && !RegularFile.IsRegular(path))
                {
                    // A link or folder in the way is moved, never opened.
                    AtomicFile.MoveAside(path, DateTime.UtcNow);
                }

                // Opened for reading and writing, a pipe there opens at once instead of waiting for a writer.
                var stream = new FileStream(path, FileMode.OpenOrCreate, FileAccess.ReadWrite, FileShare.None, bufferSize: 1, FileOptions.None);
                if (stream.CanSeek || attempt > 0)
                {
                    return new DataFolderLock(stream.CanSeek ? stream : null, folderLock);
                }

                stream.Dispose();
                AtomicFile.MoveAside(path, DateTime.UtcNow);
            }
        }
        catch (IOException ex) when (IsHeldElsewhere(ex))
        {
            folderLock?.Dispose();
            return null;
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            if (folderLock is not null)
            {
                return new DataFolderLock(null, folderLock);
            }

            log.Warning($"The data folder could not be locked ({ex.GetType().Name}: {ex.Message}); another copy of the game could use it at the same time.");
            return new DataFolderLock(null, null);
        }
    }

    public void Dispose()
    {
        _stream?.Dispose();
        _folder?.Dispose();
    }

    /// <summary>The lock is taken: "would block" on Linux and macOS, a sharing violation on Windows.</summary>
    private static bool IsHeldElsewhere(IOException ex) => ex.HResult is 11 or 35 or unchecked((int)0x80070020);
}
