using Raylib_cs;

namespace DeucesWild.Desktop;

/// <summary>
/// Keeps the drawing viewport on the window's present size. The library sets it up again only when
/// the system reports a resize, and a window brought back from full screen can miss that report: the
/// table is then drawn for the full-screen height, shifted up out of the window, while pointer
/// positions follow the real size.
/// </summary>
internal sealed class FramebufferViewport
{
    private (int Width, int Height) _set;

    /// <summary>Sets the viewport and projection for the window's size when they differ from the last ones set; call before drawing.</summary>
    public void Match()
    {
        if (OperatingSystem.IsMacOS())
        {
            // The system keeps window points and framebuffer pixels apart there, and reports each change.
            return;
        }

        // Outside macOS a window pixel is a framebuffer pixel, and the library's framebuffer size is the
        // figure a missed report leaves behind, so the window's size is the one to trust.
        var now = (Raylib.GetScreenWidth(), Raylib.GetScreenHeight());
        if (now == _set)
        {
            return;
        }

        _set = now;
        Rlgl.Viewport(0, 0, now.Item1, now.Item2);
        Rlgl.MatrixMode(MatrixMode.Projection);
        Rlgl.LoadIdentity();
        Rlgl.Ortho(0, now.Item1, now.Item2, 0, 0, 1);
        Rlgl.MatrixMode(MatrixMode.ModelView);
        Rlgl.LoadIdentity();
    }

    /// <summary>Forgets the size set, so the next <see cref="Match"/> sets it again (after full screen, whose change may go unreported).</summary>
    public void Forget() => _set = default;
}
