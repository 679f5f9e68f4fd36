using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using Engine.Input;
using Raylib_cs;

namespace DeucesWild.Desktop;

/// <summary>
/// Puts itself in front of the window library's own mouse-button callback, so every press and release
/// of the left button reaches the game even when both fall between two frames: the library keeps only
/// the button's state at the end of the frame, and a tap on a touchpad or a quick click ends up with
/// no press at all. The library offers no public queue of button events (it has one for keys), and
/// its function for setting the callback is not exported, so on Linux it is found in the library's
/// full symbol table, at the same distance from an exported function as in the file. The library's
/// callback still runs after ours.
/// </summary>
internal static unsafe class WindowCallbacks
{
    private const string SetButton = "glfwSetMouseButtonCallback";
    private const string Anchor = "GetWindowHandle";
    private const string Library = "libraylib.so";
    private const int Release = 0;
    private const int Press = 1;

    private static WindowInputQueue? _queue;
    private static delegate* unmanaged[Cdecl]<nint, int, int, int, void> _libraryButton;

    /// <summary>Installs the hook for the open window; null once it is in, else why it could not be.</summary>
    public static string? TryInstall(WindowInputQueue queue)
    {
        if (!OperatingSystem.IsLinux())
        {
            return "the window library's button callback is reached only on Linux";
        }

        try
        {
            var path = LoadedLibraryPath();
            if (path is null)
            {
                return $"{Library} is not among the loaded libraries";
            }

            if (!NativeLibrary.TryLoad(path, out var library) || !NativeLibrary.TryGetExport(library, Anchor, out var anchor))
            {
                return $"{path} does not export {Anchor}";
            }

            var symbols = ElfSymbols.Find(path, [SetButton, Anchor]);
            if (!symbols.TryGetValue(SetButton, out var button) || !symbols.TryGetValue(Anchor, out var anchorOffset))
            {
                return $"{path} has no symbol table naming {SetButton} and {Anchor}";
            }

            var window = (nint)Raylib.GetWindowHandle();
            if (window == 0)
            {
                return "the window has no handle";
            }

            var setButton = (delegate* unmanaged[Cdecl]<nint, delegate* unmanaged[Cdecl]<nint, int, int, int, void>, delegate* unmanaged[Cdecl]<nint, int, int, int, void>>)(anchor + (nint)(button - anchorOffset));
            _queue = queue;
            _libraryButton = setButton(window, &OnButton);
            return null;
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException or ArgumentException or IndexOutOfRangeException or BadImageFormatException)
        {
            return $"the window library could not be read: {ex.Message}";
        }
    }

    private static string? LoadedLibraryPath()
    {
        const string maps = "/proc/self/maps";
        if (!File.Exists(maps))
        {
            return null;
        }

        foreach (var line in File.ReadLines(maps))
        {
            var at = line.IndexOf('/', StringComparison.Ordinal);
            if (at >= 0 && Path.GetFileName(line[at..]).StartsWith(Library, StringComparison.Ordinal))
            {
                return line[at..];
            }
        }

        return null;
    }

    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    private static void OnButton(nint window, int button, int action, int mods)
    {
        if (button == (int)MouseButton.Left && action is Press or Release)
        {
            _queue?.ButtonChanged(action == Press, Raylib.GetMousePosition());
        }

        if (_libraryButton is not null)
        {
            _libraryButton(window, button, action, mods);
        }
    }
}
