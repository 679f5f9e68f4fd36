/*
 * Loads each JSON file of the repository's scenes folder in a headless runner, steps and draws it,
 * and fails on any logged warning or error. Names() supplies both the theory's cases and the list
 * that the second test searches, so a new scene file is covered without a change here.
 * ProcessState is reset before each scene and after each test to keep one case from affecting the
 * next.
 */
using DeucesWild.App;
using DeucesWild.Tests.Data;
using Engine.Ads;
using Engine.Hosting;
using Engine.Services;

namespace DeucesWild.Tests.App;

/// <summary>
/// Every scene file the game ships builds: a component, field, path or operation a file names but the
/// code no longer has fails its load, even for scenes that only a tool or the ad stand-in opens.
/// </summary>
public sealed class SceneFileLoadTests : IDisposable
{
    private readonly TempFolder _folder = new();
    /// <summary>
    /// Null until a test creates it, so Dispose must allow for a test that failed earlier.
    /// </summary>
    private HeadlessRunner? _runner;

    public static TheoryData<string> SceneFiles() => new(Names());

    private static IEnumerable<string> Names() =>
        Directory.EnumerateFiles(Path.Combine(RepositoryAssets.Root, "scenes"), "*.json").Select(f => Path.GetFileNameWithoutExtension(f)!).Order(StringComparer.Ordinal);

    public void Dispose()
    {
        _runner?.Runtime.Shutdown();
        ProcessState.Reset();
        _folder.Dispose();
    }

    [Theory]
    [MemberData(nameof(SceneFiles))]
    public void The_scene_file_builds_runs_and_draws_without_a_fault(string scene)
    {
        ProcessState.Reset();
        var log = new List<string>();
        var services = GameHost.Configure(new EngineServices(), _folder.Path, RepositoryAssets.Root);
        // The sink is set before the runner is built, so warnings from its start and from the
        // scene load are collected too.
        services.Log.Sink = (level, line) =>
        {
            if (level is LogLevel.Warning or LogLevel.Error)
            {
                log.Add($"{level}: {line}");
            }
        };
        _runner = new HeadlessRunner(RepositoryAssets.Root, GameHost.TypeAssemblies, services);

        var loaded = _runner.Load(scene);
        _runner.Step(3);
        var drawn = _runner.Draw();

        Assert.True(loaded.IsLoaded);
        Assert.NotEmpty(loaded.Roots);
        Assert.NotEmpty(drawn.Commands);
        Assert.Empty(log);
    }

    [Fact]
    public void Every_scene_the_code_opens_by_name_is_among_them()
    {
        var names = Names().ToHashSet();
        _runner = RepositoryAssets.Runner();
        var ads = new LocalAdPlatform(_runner.Runtime);

        // The required names come first in Superset; further scene files are allowed.
        Assert.Superset(new HashSet<string>([GameHost.StartScene, ads.BannerScene, ads.VideoScene, "UiSamples", "Gallery"]), names);
    }
}
