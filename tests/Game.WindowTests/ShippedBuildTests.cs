/*
 * Checks that test libraries stay out of what ships, in the dependency manifest beside the
 * executable and in the references of the loaded assemblies. Both tests share one list of names
 * and first look for Engine, so an empty result cannot pass.
 */
using System.Text.Json;

namespace DeucesWild.WindowTests;

public sealed class ShippedBuildTests
{
    /// <summary>
    /// Compared as prefixes without regard to case, so "xunit" also catches "xunit.assert".
    /// </summary>
    private static readonly string[] TestOnly = ["TestSupport", "xunit", "Microsoft.NET.Test.Sdk"];

    [Fact]
    public void The_executable_carries_the_engine_and_none_of_the_test_doubles()
    {
        var deps = Path.ChangeExtension(GameBuild.Executable(), ".deps.json");
        using var doc = JsonDocument.Parse(File.ReadAllText(deps));
        // Each key has the form name/version: "Engine/1.0.0" gives "Engine".
        var libraries = doc.RootElement.GetProperty("libraries").EnumerateObject().Select(l => l.Name.Split('/')[0]).ToList();

        Assert.Contains("Engine", libraries);
        Assert.DoesNotContain(libraries, l => TestOnly.Any(t => l.StartsWith(t, StringComparison.OrdinalIgnoreCase)));
    }

    [Fact]
    public void No_shipped_assembly_references_a_test_assembly()
    {
        // One type stands for each assembly; GetReferencedAssemblies lists direct references only.
        var shipped = new[] { typeof(DeucesWild.App.GameHost).Assembly, typeof(DeucesWild.Strategy.PayValues).Assembly, typeof(Engine.Scenes.Component).Assembly, typeof(Kelvo.Events.EventParameter).Assembly };
        var references = shipped.SelectMany(a => a.GetReferencedAssemblies()).Select(n => n.Name ?? string.Empty).ToList();

        Assert.Contains(references, r => r == "Engine");
        Assert.DoesNotContain(references, r => TestOnly.Any(t => r.StartsWith(t, StringComparison.OrdinalIgnoreCase)));
    }
}
