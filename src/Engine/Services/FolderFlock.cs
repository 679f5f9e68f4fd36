using System.Runtime.InteropServices;
using System.Text;

namespace Engine.Services;

/// <summary>
/// An exclusive lock on a folder itself, where the system has one (Linux, macOS): unlike a lock on a
/// file inside it, no deletion can take it away while the folder stands. Held until disposed or until
/// the process ends; programs the game starts do not inherit it.
/// </summary>
internal sealed class FolderFlock : IDisposable
{
    private const int ExclusiveNonBlocking = 2 | 4;
    private const int LinuxWouldBlock = 11;
    private const int MacWouldBlock = 35;

    private int _descriptor;

    private FolderFlock(int descriptor) => _descriptor = descriptor;

    /// <summary>The lock, or null with <paramref name="heldElsewhere"/> telling whether another holder is the reason.</summary>
    public static FolderFlock? TryTake(string folder, out bool heldElsewhere)
    {
        heldElsewhere = false;
        var closeOnExec = OperatingSystem.IsLinux() ? 0x80000 : OperatingSystem.IsMacOS() ? 0x1000000 : 0;
        if (closeOnExec == 0)
        {
            return null;
        }

        try
        {
            var path = Encoding.UTF8.GetBytes(folder + "\0");
            var descriptor = Open(path, closeOnExec);
            if (descriptor < 0)
            {
                return null;
            }

            if (Flock(descriptor, ExclusiveNonBlocking) == 0)
            {
                return new FolderFlock(descriptor);
            }

            heldElsewhere = Marshal.GetLastPInvokeError() is LinuxWouldBlock or MacWouldBlock;
            _ = Close(descriptor);
            return null;
        }
        catch (Exception ex) when (ex is DllNotFoundException or EntryPointNotFoundException)
        {
            return null;
        }
    }

    public void Dispose()
    {
        var descriptor = Interlocked.Exchange(ref _descriptor, -1);
        if (descriptor >= 0)
        {
            _ = Close(descriptor);
        }
    }

    [DllImport("libc", EntryPoint = "open", SetLastError = true)]
    private static extern int Open(byte[] path, int flags);

    [DllImport("libc", EntryPoint = "flock", SetLastError = true)]
    private static extern int Flock(int descriptor, int operation);

    [DllImport("libc", EntryPoint = "close", SetLastError = true)]
    private static extern int Close(int descriptor);
}
