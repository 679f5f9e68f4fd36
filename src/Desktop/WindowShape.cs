using Engine.Services;

namespace DeucesWild.Desktop;

/// <summary>The window size for an orientation: a phone-like 9:16 (or 16:9) or the size asked for, shrunk to fit the monitor.</summary>
internal static class WindowShape
{
    private const int Long = 960;
    private const int Short = 540;

    /// <summary>Share of the monitor the window may take, leaving room for panels and title bars.</summary>
    private const float MonitorShare = 0.9f;

    /// <summary>Longest side kept when the monitor's size is unknown; far larger sizes fail in the window system.</summary>
    private const int LongestUnknown = 4096;

    /// <summary>The smallest window in landscape (portrait turns it): below it the table's text cannot be read.</summary>
    public const int LeastLong = 320;

    public const int LeastShort = 240;

    /// <summary>The smallest window the player may make for an orientation.</summary>
    public static (int Width, int Height) Least(ScreenOrientation orientation) =>
        orientation == ScreenOrientation.Portrait ? (LeastShort, LeastLong) : (LeastLong, LeastShort);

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
            (monitorWidth, monitorHeight) = ((int)(LongestUnknown / MonitorShare), (int)(LongestUnknown / MonitorShare));
        }

        var fit = MathF.Min(1f, MathF.Min(monitorWidth * MonitorShare / w, monitorHeight * MonitorShare / h));
        var (leastWidth, leastHeight) = Least(orientation);
        return (Math.Max(leastWidth, (int)MathF.Floor(w * fit)), Math.Max(leastHeight, (int)MathF.Floor(h * fit)));
    }
}
