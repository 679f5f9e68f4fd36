using SkiaSharp;

namespace DeucesWild.WindowTests;

/// <summary>A screenshot the game saved, decoded to its pixels: its size and its colours.</summary>
internal sealed class Screenshot
{
    /// <summary>Names a folder where the screenshots are kept for people to look at (the CI script sets it).</summary>
    private const string KeepVariable = "DEUCES_WILD_KEEP_SHOTS";

    private readonly byte[] _rgba;

    private Screenshot(string path)
    {
        using var codec = SKCodec.Create(path) ?? throw new InvalidDataException($"{path} is not a picture");
        var info = new SKImageInfo(codec.Info.Width, codec.Info.Height, SKColorType.Rgba8888, SKAlphaType.Unpremul);
        using var bitmap = SKBitmap.Decode(codec, info) ?? throw new InvalidDataException($"{path} could not be decoded");
        (Width, Height, _rgba) = (bitmap.Width, bitmap.Height, bitmap.Bytes);
    }

    public int Width { get; }

    public int Height { get; }

    public static Screenshot Load(string path) => new(path);

    /// <summary>Copies the file into the folder kept for people to look at, where one is named.</summary>
    public static void Keep(string path, string name)
    {
        if (Environment.GetEnvironmentVariable(KeepVariable) is { Length: > 0 } keep && File.Exists(path))
        {
            Directory.CreateDirectory(keep);
            File.Copy(path, Path.Combine(keep, name), overwrite: true);
        }
    }

    /// <summary>How many colours the picture holds: a blank or black one has one or two.</summary>
    public int CountDistinct() => Colours().Distinct().Count();

    /// <summary>The share of the picture covered by its commonest colour.</summary>
    public double ShareOfCommonest() => (double)Colours().CountBy(c => c).Max(c => c.Value) / (Width * Height);

    /// <summary>The mean red, green and blue of a rectangle of pixels.</summary>
    public (double Red, double Green, double Blue) Average(int left, int top, int width, int height)
    {
        double r = 0, g = 0, b = 0;
        for (var y = top; y < top + height; y++)
        {
            for (var x = left; x < left + width; x++)
            {
                var at = ((y * Width) + x) * 4;
                (r, g, b) = (r + _rgba[at], g + _rgba[at + 1], b + _rgba[at + 2]);
            }
        }

        var n = (double)width * height;
        return (r / n, g / n, b / n);
    }

    private IEnumerable<int> Colours()
    {
        for (var at = 0; at < _rgba.Length; at += 4)
        {
            yield return _rgba[at] | (_rgba[at + 1] << 8) | (_rgba[at + 2] << 16);
        }
    }
}
