namespace DeucesWild.Desktop;

/// <summary>
/// Whether a sound device may be there. On Linux a machine with neither sound cards nor a sound
/// server (a build server, a container) is known to have none; asking the device layer anyway only
/// fills the log with its failed attempts.
/// </summary>
internal static class AudioDevice
{
    public static bool Likely()
    {
        if (!OperatingSystem.IsLinux())
        {
            return true;
        }

        var runtimeDir = Environment.GetEnvironmentVariable("XDG_RUNTIME_DIR");
        return Directory.Exists("/dev/snd")
            || !string.IsNullOrEmpty(Environment.GetEnvironmentVariable("PULSE_SERVER"))
            || (runtimeDir is { Length: > 0 } && (File.Exists(Path.Combine(runtimeDir, "pulse", "native")) || File.Exists(Path.Combine(runtimeDir, "pipewire-0"))));
    }
}
