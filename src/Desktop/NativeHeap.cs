using System.Runtime.InteropServices;

namespace DeucesWild.Desktop;

/// <summary>
/// Hands freed native memory back to the system. Decoded pictures and the textures of a software
/// renderer live in the C heap, whose allocator keeps what was freed for reuse; after a batch of
/// them is let go that memory would otherwise stay counted against the game for good.
/// </summary>
internal static partial class NativeHeap
{
    /// <summary>The C library's setting for the size above which a block gets pages of its own.</summary>
    private const int MmapThreshold = -3;

    private static bool _unavailable = !OperatingSystem.IsLinux();

    /// <summary>
    /// Gives every block of 128 KB or more (a decoded picture, a texture, a font atlas) pages of its
    /// own, returned to the system as soon as it is freed. By default the allocator raises that limit
    /// after the first such block is freed, and the pictures then pile up in a heap that only grows as
    /// pictures of different sizes come and go.
    /// </summary>
    public static void KeepLargeBlocksApart()
    {
        Call(() => _ = MallOpt(MmapThreshold, 128 * 1024));
    }

    public static void Trim()
    {
        Call(() => _ = MallocTrim(0));
    }

    private static void Call(Action call)
    {
        if (_unavailable)
        {
            return;
        }

        try
        {
            call();
        }
        catch (Exception ex) when (ex is DllNotFoundException or EntryPointNotFoundException)
        {
            // A C library without the call (not glibc): its allocator decides alone.
            _unavailable = true;
        }
    }

    [LibraryImport("libc", EntryPoint = "malloc_trim")]
    private static partial int MallocTrim(nuint pad);

    [LibraryImport("libc", EntryPoint = "mallopt")]
    private static partial int MallOpt(int parameter, int value);
}
