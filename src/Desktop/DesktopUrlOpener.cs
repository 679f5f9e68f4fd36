using System.Diagnostics;
using Engine.Services;

namespace DeucesWild.Desktop;

/// <summary>
/// Opens web addresses in the user's browser. The address goes to the opener program as a single
/// argument, never through a shell command line, and only http and https addresses are opened.
/// </summary>
internal sealed class DesktopUrlOpener : IUrlOpener
{
    private readonly EngineLog _log;

    public DesktopUrlOpener(EngineLog log) => _log = log;

    public void Open(Uri address)
    {
        if (!address.IsAbsoluteUri || (address.Scheme != Uri.UriSchemeHttps && address.Scheme != Uri.UriSchemeHttp))
        {
            _log.Warning($"not opening '{address}': only web addresses are opened");
            return;
        }

        try
        {
            var start = OperatingSystem.IsWindows()
                ? new ProcessStartInfo(address.AbsoluteUri) { UseShellExecute = true }
                : new ProcessStartInfo(OperatingSystem.IsMacOS() ? "open" : "xdg-open") { UseShellExecute = false };
            if (!OperatingSystem.IsWindows())
            {
                start.ArgumentList.Add(address.AbsoluteUri);
            }

            using var process = Process.Start(start);
        }
        catch (Exception ex) when (ex is System.ComponentModel.Win32Exception or InvalidOperationException)
        {
            _log.Warning($"could not open '{address}': {ex.Message}");
        }
    }
}
