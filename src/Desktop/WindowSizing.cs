using Raylib_cs;

namespace DeucesWild.Desktop;

/// <summary>
/// The window's size through a session: the launch size fitted to the monitor, the player's own size
/// kept through an orientation change (its sides turned) and through full screen, and never below the
/// smallest readable table.
/// </summary>
/// <remarks>
/// Outside macOS the window works in screen pixels: the library's own scaling for high-resolution
/// screens keeps a second size in logical units that falls out of step with the real one as soon as
/// the window is resized, and then the table is drawn twice too large. Here the launch size without
/// --size is simply grown by the screen's scale, and every pixel of the window is one of the screen.
/// On macOS the system keeps window points and framebuffer pixels apart itself.
/// </remarks>
internal sealed class WindowSizing
{
    private (int Width, int Height)? _beforeFullScreen;

    /// <summary>The flags the window opens with for this platform's way of scaling.</summary>
    public static ConfigFlags ScaleFlags => OperatingSystem.IsMacOS() ? ConfigFlags.HighDpiWindow : 0;

    /// <summary>Screen pixels per window pixel: more than 1 only where the system scales the framebuffer itself.</summary>
    public static float DisplayScale => OperatingSystem.IsMacOS() ? MathF.Max(1f, Raylib.GetWindowScaleDPI().X) : 1f;

    /// <summary>Gives the hidden, just opened window its first size: <paramref name="wanted"/> in pixels, else the default grown by the screen's scale.</summary>
    public static void Launch(WindowScreen screen, (int Width, int Height)? wanted)
    {
        var scale = OperatingSystem.IsMacOS() ? 1f : Math.Clamp(Raylib.GetWindowScaleDPI().X, 1f, 4f);
        var (w, h) = WindowShape.For(screen.Orientation, 0, 0);
        Resize(screen, wanted ?? ((int)MathF.Round(w * scale), (int)MathF.Round(h * scale)));
    }

    /// <summary>After an orientation change: the window's present size with its sides turned.</summary>
    public static void Reshape(WindowScreen screen)
    {
        screen.ReshapePending = false;
        if (!IsFullScreen)
        {
            Resize(screen, (Raylib.GetScreenWidth(), Raylib.GetScreenHeight()));
        }
    }

    /// <summary>Full screen on or off; leaving it returns to the size the window had before, turned if the orientation changed meanwhile.</summary>
    public void ToggleFullScreen(WindowScreen screen)
    {
        if (!IsFullScreen)
        {
            _beforeFullScreen = (Raylib.GetScreenWidth(), Raylib.GetScreenHeight());
        }

        Raylib.ToggleBorderlessWindowed();
        if (!IsFullScreen)
        {
            screen.ReshapePending = false;
            Resize(screen, _beforeFullScreen ?? (Raylib.GetScreenWidth(), Raylib.GetScreenHeight()), force: true);
        }
    }

    private static bool IsFullScreen => Raylib.IsWindowFullscreen() || Raylib.IsWindowState(ConfigFlags.BorderlessWindowMode);

    private static void Resize(WindowScreen screen, (int Width, int Height) wanted, bool force = false)
    {
        var monitor = Raylib.GetCurrentMonitor();
        var (mw, mh) = (Raylib.GetMonitorWidth(monitor), Raylib.GetMonitorHeight(monitor));
        var (w, h) = WindowShape.For(screen.Orientation, mw, mh, wanted);
        var least = WindowShape.Least(screen.Orientation);
        Raylib.SetWindowMinSize(least.Width, least.Height);
        if (!force && w == Raylib.GetScreenWidth() && h == Raylib.GetScreenHeight())
        {
            return;
        }

        Raylib.SetWindowSize(w, h);
        if (mw > 0 && mh > 0)
        {
            var origin = Raylib.GetMonitorPosition(monitor);
            Raylib.SetWindowPosition((int)origin.X + ((mw - w) / 2), (int)origin.Y + ((mh - h) / 2));
        }
    }
}
