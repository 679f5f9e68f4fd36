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

    public void Open(Uri address, Action failed)
    {
        if (!address.IsAbsoluteUri || (address.Scheme != Uri.UriSchemeHttps && address.Scheme != Uri.UriSchemeHttp))
        {
            _log.Warning($"not opening '{address}': only web addresses are opened");
            failed();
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

            var process = Process.Start(start);
            if (process is not null)
            {
                _ = WatchAsync(process, address, failed);
            }
        }
        catch (Exception ex) when (ex is System.ComponentModel.Win32Exception or InvalidOperationException)
        {
            _log.Warning($"could not open '{address}': {ex.Message}");
            failed();
        }
    }

    // The starter finds out only after it began whether any browser took the address; it says so in
    // its exit code.
    private async Task WatchAsync(Process process, Uri address, Action failed)
    {
        using (process)
        {
            await process.WaitForExitAsync().ConfigureAwait(false);
            if (process.ExitCode != 0)
            {
                _log.Warning($"could not open '{address}': the browser starter ended with code {process.ExitCode}");
                failed();
            }
        }
    }
}
