namespace Engine.Services;

/// <summary>
/// Keeps a data folder to one process: an operating-system lock on a file of the folder, held until
/// disposed or until the process ends, when the system lets go of it (a killed game leaves no stale
/// lock). The file holds nothing; only the lock on it counts.
/// </summary>
public sealed class DataFolderLock : IDisposable
{
    public const string FileName = "Game.lock";

    private readonly FileStream? _stream;

    private DataFolderLock(FileStream? stream) => _stream = stream;

    /// <summary>False when the folder could not be locked at all (read-only, say) and the game runs without.</summary>
    public bool Held => _stream is not null;

    /// <summary>
    /// Locks <paramref name="folder"/>, creating it when missing. Null when another process holds it. Where
    /// no lock can be made the result holds none and the problem is logged, since the game can still run.
    /// </summary>
    public static DataFolderLock? TryAcquire(string folder, EngineLog log)
    {
        var path = Path.Combine(folder, FileName);
        try
        {
            Directory.CreateDirectory(folder);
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
                    return new DataFolderLock(stream.CanSeek ? stream : null);
                }

                stream.Dispose();
                AtomicFile.MoveAside(path, DateTime.UtcNow);
            }
        }
        catch (IOException ex) when (IsHeldElsewhere(ex))
        {
            return null;
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            log.Warning($"The data folder could not be locked ({ex.GetType().Name}: {ex.Message}); another copy of the game could use it at the same time.");
            return new DataFolderLock(null);
        }
    }

    public void Dispose() => _stream?.Dispose();

    /// <summary>The lock is taken: "would block" on Linux and macOS, a sharing violation on Windows.</summary>
    private static bool IsHeldElsewhere(IOException ex) => ex.HResult is 11 or 35 or unchecked((int)0x80070020);
}
