using System.Reflection;

namespace DeucesWild.WindowTests;

/// <summary>
/// The game's executable of this very build, as MSBuild named it when it built the tests: never
/// another configuration's or an older build left under the project's output folders.
/// </summary>
internal static class GameBuild
{
    public static string Executable()
    {
        var assembly = typeof(GameBuild).Assembly.GetCustomAttributes<AssemblyMetadataAttribute>().Single(a => a.Key == "GameBuild").Value;
        var executable = Path.ChangeExtension(assembly!, OperatingSystem.IsWindows() ? ".exe" : null);
        return File.Exists(executable) ? executable : throw new FileNotFoundException("the game's executable is not built", executable);
    }
}
