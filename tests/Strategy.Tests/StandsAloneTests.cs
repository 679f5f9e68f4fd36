using DeucesWild.Strategy;

namespace DeucesWild.Tests.Strategy;

/// <summary>The analyzer is for any host: it stands on the runtime alone, with no scene, window, hub or game type under it.</summary>
public sealed class StandsAloneTests
{
    [Fact]
    public void The_library_references_only_the_runtime()
    {
        var references = typeof(PayValues).Assembly.GetReferencedAssemblies().Select(r => r.Name ?? string.Empty);

        Assert.All(references, name => Assert.True(name == "System" || name.StartsWith("System.", StringComparison.Ordinal), $"the analyzer references {name}"));
    }
}
