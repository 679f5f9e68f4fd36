using System.Runtime.InteropServices;

namespace Engine.Services;

/// <summary>
/// Flushes a folder's entries to the disk, so that a file renamed into it is still there after a power
/// loss. Best effort: where the system offers no way to flush a folder, or the flush fails, the rename
/// stands as the system keeps it.
/// </summary>
internal static class DirectoryFlush
{
    private const int ReadOnly = 0;

    public static void Flush(string folder)
    {
        // Windows commits renames through the file system's own journal and cannot open a folder for this.
        if (OperatingSystem.IsWindows())
        {
            return;
        }

        try
        {
            var handle = Open(System.Text.Encoding.UTF8.GetBytes(folder + "\0"), ReadOnly);
            if (handle < 0)
            {
                return;
            }

            _ = Sync(handle);
            _ = Close(handle);
        }
        catch (Exception ex) when (ex is DllNotFoundException or EntryPointNotFoundException)
        {
        }
    }

    // The path goes as the NUL-terminated UTF-8 bytes the system call reads.
    [DllImport("libc", EntryPoint = "open", SetLastError = true)]
    private static extern int Open(byte[] path, int flags);

    [DllImport("libc", EntryPoint = "fsync", SetLastError = true)]
    private static extern int Sync(int handle);

    [DllImport("libc", EntryPoint = "close", SetLastError = true)]
    private static extern int Close(int handle);
}
