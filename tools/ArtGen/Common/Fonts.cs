using SkiaSharp;

namespace ArtGen.Common;

/// <summary>
/// Typefaces loaded from the bundled font folder, so the pictures never depend
/// on whatever fonts the machine that reruns the tool happens to have.
/// </summary>
internal sealed class Fonts : IDisposable
{
    public Fonts(string fontDirectory)
    {
        Sans = Load(fontDirectory, "Lato-Regular.ttf");
        SansBold = Load(fontDirectory, "Lato-Bold.ttf");
        SansBlack = Load(fontDirectory, "Lato-Black.ttf");
        Serif = Load(fontDirectory, "LinLibertine_R.otf");
        SerifBold = Load(fontDirectory, "LinLibertine_RB.otf");
    }

    public SKTypeface Sans { get; }

    public SKTypeface SansBold { get; }

    public SKTypeface SansBlack { get; }

    public SKTypeface Serif { get; }

    public SKTypeface SerifBold { get; }

    public void Dispose()
    {
        Sans.Dispose();
        SansBold.Dispose();
        SansBlack.Dispose();
        Serif.Dispose();
        SerifBold.Dispose();
    }

    private static SKTypeface Load(string directory, string file)
    {
        var path = Path.Combine(directory, file);
        return SKTypeface.FromFile(path)
            ?? throw new FileNotFoundException($"Font {file} is missing from the font folder.", path);
    }
}
