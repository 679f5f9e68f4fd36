/*
 * Builds a scratch assets folder under a unique name in the temp directory, so tests running side
 * by side do not share files. Scene and Data return the instance for chaining, and Dispose removes
 * the whole tree. Write the files before the runner from Runner loads a scene that needs them.
 */
namespace Engine.Tests;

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

    public Hosting.HeadlessRunner Runner() => new(Root, [typeof(TestAssets).Assembly]);

    public void Dispose()
    {
        // An IOException, such as one from a file still held open, leaves the folder behind
        // instead of failing the test.
        try
        {
            Directory.Delete(Root, recursive: true);
        }
        catch (IOException)
        {
        }
    }
}
