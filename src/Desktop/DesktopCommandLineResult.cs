namespace DeucesWild.Desktop;

/// <summary>What the command line gave: options to run with, a request for help, or an error to report.</summary>
internal sealed record DesktopCommandLineResult(DesktopOptions? Options, bool Help, string? Error);
