using System.Reflection;

namespace TestSupport;

/// <summary>A throw-away assets folder holding the scene and data files a test writes inline.</summary>
internal sealed class TestAssets : IDisposable
{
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

    public Engine.Hosting.HeadlessRunner Runner(params Assembly[] typeAssemblies) => new(Root, [typeof(TestAssets).Assembly, .. typeAssemblies]);

    public void Dispose()
    {
        try
        {
            Directory.Delete(Root, recursive: true);
        }
        catch (IOException)
        {
        }
    }
}
