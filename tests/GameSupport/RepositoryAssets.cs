namespace DeucesWild.Tests;

/// <summary>The game's own assets folder, found by walking up from the test binaries to the solution.</summary>
internal static class RepositoryAssets
{
    public static string Root { get; } = Find();

    public static Engine.Hosting.HeadlessRunner Runner() => new(Root, [typeof(DeucesWild.Cards.PayTableVariable).Assembly]);

    private static string Find()
    {
        for (var dir = new DirectoryInfo(AppContext.BaseDirectory); dir is not null; dir = dir.Parent)
        {
            if (File.Exists(Path.Combine(dir.FullName, "DeucesWild.slnx")))
            {
                return Path.Combine(dir.FullName, "assets");
            }
        }

        throw new DirectoryNotFoundException("the solution folder was not found above " + AppContext.BaseDirectory);
    }
}
