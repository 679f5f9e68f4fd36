namespace Engine.Assets;

/// <summary>A picture file of the assets folder. Pixels are loaded by the drawing backend when first drawn.</summary>
public sealed class Sprite
{
    internal Sprite(string path, string fullPath, int width, int height)
    {
        Path = path;
        FullPath = fullPath;
        Width = width;
        Height = height;
    }

    /// <summary>Path relative to the assets folder, with forward slashes.</summary>
    public string Path { get; }

    public string FullPath { get; }

    public int Width { get; }

    public int Height { get; }

    public override string ToString() => Path;
}
