namespace Engine.Assets;

/// <summary>A sound file of the assets folder.</summary>
public sealed class AudioClip
{
    internal AudioClip(string path, string fullPath)
    {
        Path = path;
        FullPath = fullPath;
    }

    public string Path { get; }

    public string FullPath { get; }

    public override string ToString() => Path;
}
