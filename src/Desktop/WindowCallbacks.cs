using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using Engine.Input;
using Raylib_cs;

namespace DeucesWild.Desktop;

/// <summary>
/// Puts itself in front of the window library's own mouse-button and key callbacks, so every press
/// and release reaches the game in order even when several fall between two frames (the library
/// itself keeps only the state at the end of the frame). The library's callbacks still run after
/// ours. Where the hooks cannot be found (a library without its symbol table) nothing is installed
/// and the input falls back to the per-frame state.
/// </summary>
internal static unsafe class WindowCallbacks
{
    private const string SetButton = "glfwSetMouseButtonCallback";
    private const string SetKey = "glfwSetKeyCallback";
    private const string Anchor = "GetWindowHandle";
    private const int AltModifier = 0x4;
    private const int Release = 0;
    private const int Press = 1;

    private static WindowInputQueue? _queue;
    private static delegate* unmanaged[Cdecl]<nint, int, int, int, void> _libraryButton;
    private static delegate* unmanaged[Cdecl]<nint, int, int, int, int, void> _libraryKey;
    private static Dictionary<int, Key>? _keys;

    /// <summary>Installs the hooks for the open window; false where they could not be.</summary>
    public static bool TryInstall(WindowInputQueue queue, Action<string> warn)
    {
        if (!OperatingSystem.IsLinux())
        {
            return false;
        }

        try
        {
            var path = LoadedLibraryPath();
            if (path is null || !NativeLibrary.TryLoad(path, out var library) || !NativeLibrary.TryGetExport(library, Anchor, out var anchor))
            {
                return false;
            }

            var symbols = ElfSymbols.Find(path, [SetButton, SetKey, Anchor]);
            if (!symbols.TryGetValue(SetButton, out var button) || !symbols.TryGetValue(SetKey, out var key) || !symbols.TryGetValue(Anchor, out var anchorOffset))
            {
                return false;
            }

            // The hidden functions sit at the same distance from an exported one as in the file.
            var setButton = (delegate* unmanaged[Cdecl]<nint, delegate* unmanaged[Cdecl]<nint, int, int, int, void>, delegate* unmanaged[Cdecl]<nint, int, int, int, void>>)(anchor + (nint)(button - anchorOffset));
            var setKey = (delegate* unmanaged[Cdecl]<nint, delegate* unmanaged[Cdecl]<nint, int, int, int, int, void>, delegate* unmanaged[Cdecl]<nint, int, int, int, int, void>>)(anchor + (nint)(key - anchorOffset));
            var window = (nint)Raylib.GetWindowHandle();
            if (window == 0)
            {
                return false;
            }

            _keys = KeyMap.All.GroupBy(k => (int)k.Native).ToDictionary(g => g.Key, g => g.First().Key);
            _queue = queue;
            _libraryButton = setButton(window, &OnButton);
            _libraryKey = setKey(window, &OnKey);
            return true;
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException or ArgumentException or IndexOutOfRangeException or BadImageFormatException)
        {
            warn($"input is read once per frame (the window library's callbacks were not found: {ex.Message})");
            return false;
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
            if (at >= 0 && Path.GetFileName(line[at..]).StartsWith("libraylib.so", StringComparison.Ordinal))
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

    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    private static void OnKey(nint window, int key, int scancode, int action, int mods)
    {
        if (action is Press or Release && _keys is not null && _keys.TryGetValue(key, out var mapped))
        {
            _queue?.KeyChanged(mapped, action == Press, (mods & AltModifier) != 0);
        }

        if (_libraryKey is not null)
        {
            _libraryKey(window, key, scancode, action, mods);
        }
    }
}
