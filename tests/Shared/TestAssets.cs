using System.Reflection;

namespace TestSupport;

/// <summary>A throw-away assets folder holding the scene and data files a test writes inline.</summary>
internal sealed class TestAssets : IDisposable
{
    private readonly List<Engine.Hosting.HeadlessRunner> _runners = [];

    public TestAssets()
    {
        Root = Path.Combine(Path.GetTempPath(), "engine-tests-" + Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(Path.Combine(Root, "scenes"));
        Directory.CreateDirectory(Path.Combine(Root, "data"));
    }

    public string Root { get; }

    public TestAssets Scene(string name, string json)
    {
        Write(Path.Combine("scenes", name + ".json"), json);
        return this;
    }

    public TestAssets Data(string name, string json)
    {
        Write(Path.Combine("data", name + ".json"), json);
        return this;
    }

    public void Write(string relativePath, string content)
    {
        var path = Path.Combine(Root, relativePath);
        Directory.CreateDirectory(Path.GetDirectoryName(path)!);
        File.WriteAllText(path, content);
    }

    /// <summary>A runner over this folder; it is shut down with the folder, so no listener outlives the test.</summary>
    public Engine.Hosting.HeadlessRunner Runner(params Assembly[] typeAssemblies) => Add(new Engine.Hosting.HeadlessRunner(Root, [typeof(TestAssets).Assembly, .. typeAssemblies]));

    /// <summary>A runner that logs component faults and goes on, as the game does, instead of failing the test.</summary>
    public Engine.Hosting.HeadlessRunner GuardedRunner() => Add(new Engine.Hosting.HeadlessRunner(Root, [typeof(TestAssets).Assembly], rethrowComponentErrors: false));

    private Engine.Hosting.HeadlessRunner Add(Engine.Hosting.HeadlessRunner runner)
    {
        _runners.Add(runner);
        return runner;
    }

    public void Dispose()
    {
        foreach (var runner in _runners)
        {
            runner.Runtime.Shutdown();
        }

        try
        {
            Directory.Delete(Root, recursive: true);
        }
        catch (IOException)
        {
        }
    }
}
