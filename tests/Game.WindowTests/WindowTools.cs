namespace DeucesWild.WindowTests;

/// <summary>
/// The programs a window test runs the game with, and the scripts that drive it. On a developer's
/// machine without the programs the test is skipped; where the variable CI is set it fails instead,
/// since CI installs them and a missing one means its install step is broken, which a skip would hide.
/// </summary>
internal static class WindowTools
{
    private static readonly string Repository = Path.GetFullPath(Path.Combine(RepositoryAssets.Root, ".."));

    /// <summary>
    /// Runs a command on a virtual display of its own and ends the display after it: the game is judged
    /// by its own exit status, never by how the display server cleaned up, and no server outlives a test.
    /// </summary>
    public static string Display { get; } = Path.Combine(Repository, ".ci", "virtual-display.sh");

    /// <summary>A script of this project that drives the game in its window.</summary>
    public static string Script(string name) => Path.Combine(Repository, "tests", "Game.WindowTests", "Scripts", name);

    public static void Require(params string[] tools)
    {
        var missing = tools.Where(t => !OnPath(t)).ToArray();
        if (missing.Length == 0)
        {
            return;
        }

        var reason = "needs " + string.Join(" and ", missing);
        Assert.True(string.IsNullOrEmpty(Environment.GetEnvironmentVariable("CI")), $"a window test cannot run here: it {reason}");
        Skip.If(true, reason);
    }

    private static bool OnPath(string tool) =>
        (Environment.GetEnvironmentVariable("PATH") ?? string.Empty).Split(Path.PathSeparator).Any(dir => File.Exists(Path.Combine(dir, tool)));
}
