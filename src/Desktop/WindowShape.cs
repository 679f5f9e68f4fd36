using Engine.Services;

namespace DeucesWild.Desktop;

/// <summary>The window size for an orientation: a phone-like 9:16 (or 16:9) or the size asked for, shrunk to fit the monitor.</summary>
internal static class WindowShape
{
    private const int Long = 960;
    private const int Short = 540;

    /// <summary>Share of the monitor the window may take, leaving room for panels and title bars.</summary>
    private const float MonitorShare = 0.9f;

    public static (int Width, int Height) For(ScreenOrientation orientation, int monitorWidth, int monitorHeight, (int Width, int Height)? wanted = null)
    {
        var (w, h) = wanted ?? (Long, Short);

        // A wanted size keeps its area but takes the orientation's shape.
        if ((orientation == ScreenOrientation.Portrait) != (h > w))
        {
            (w, h) = (h, w);
        }

        if (monitorWidth <= 0 || monitorHeight <= 0)
        {
            return (w, h);
        }

        var fit = MathF.Min(1f, MathF.Min(monitorWidth * MonitorShare / w, monitorHeight * MonitorShare / h));
        return (Math.Max(1, (int)MathF.Floor(w * fit)), Math.Max(1, (int)MathF.Floor(h * fit)));
    }
}
