namespace DeucesWild.Tests.Smoke;

/// <summary>
/// The programs a window test runs the game with. On a developer's machine without them the test is
/// skipped; where the variable CI is set it fails instead, since CI installs them and a missing one
/// means its install step is broken, which a skip would hide.
/// </summary>
internal static class WindowTools
{
    public static void Require(params string[] tools)
    {
        var missing = tools.Where(t => !WindowPlayTests.OnPath(t)).ToArray();
        if (missing.Length == 0)
        {
            return;
        }

        var reason = "needs " + string.Join(" and ", missing);
        Assert.True(string.IsNullOrEmpty(Environment.GetEnvironmentVariable("CI")), $"a window test cannot run here: it {reason}");
        Skip.If(true, reason);
    }
}
