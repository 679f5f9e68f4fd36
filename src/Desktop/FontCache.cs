using System.Globalization;
using Engine.Services;
using Engine.Ui;
using Raylib_cs;

namespace DeucesWild.Desktop;

/// <summary>
/// The bundled fonts, rasterised at the pixel size they are drawn at, so text stays crisp at any
/// window scale. An atlas not drawn for a while (after the window was resized, say) is let go.
/// </summary>
internal sealed class FontCache : IDisposable
{
    /// <summary>Above this size text is drawn from a scaled atlas; glyphs that big stay smooth anyway.</summary>
    public const int LargestAtlas = 160;

    private const int UnusedFramesBeforeUnload = 240;

    private readonly Dictionary<(string File, int Pixels), Entry> _fonts = [];
    private readonly HashSet<string> _missing = [];
    private readonly string _fontFolder;
    private readonly EngineLog _log;
    private readonly int[] _codepoints;
    private int _frame;

    public FontCache(string fontFolder, EngineLog log)
    {
        _fontFolder = fontFolder;
        _log = log;
        Library = new FontLibrary(fontFolder);
        _codepoints = [.. Library.AtlasCodepoints(CultureInfo.CurrentCulture)];
    }

    /// <summary>The font files' own metrics, by which text is laid out and measured.</summary>
    public FontLibrary Library { get; }

    public int Count => _fonts.Count;

    /// <summary>The atlas size for text drawn <paramref name="pixels"/> high.</summary>
    public static int AtlasSize(float pixels) => Math.Clamp((int)MathF.Round(pixels), 6, LargestAtlas);

    public Font Get(TextFont face, bool bold, int atlasPixels)
    {
        var file = FontLibrary.FileFor(face, bold);
        if (_fonts.TryGetValue((file, atlasPixels), out var entry))
        {
            entry.LastUsed = _frame;
            return entry.Font;
        }

        var path = Path.Combine(_fontFolder, file);
        if (!File.Exists(path))
        {
            if (_missing.Add(file))
            {
                _log.Warning($"font '{file}' is missing; using the built-in one");
            }

            return Raylib.GetFontDefault();
        }

        var font = Raylib.LoadFontEx(path, atlasPixels, _codepoints, _codepoints.Length);
        if (font.Texture.Id == 0)
        {
            return Raylib.GetFontDefault();
        }

        Raylib.SetTextureFilter(font.Texture, TextureFilter.Bilinear);
        _fonts[(file, atlasPixels)] = new Entry(font) { LastUsed = _frame };
        return font;
    }

    /// <summary>Called once per frame: lets go of atlases that were not drawn for a while.</summary>
    public void EndFrame()
    {
        _frame++;
        var unloaded = false;
        foreach (var (key, entry) in _fonts.ToArray())
        {
            if (_frame - entry.LastUsed > UnusedFramesBeforeUnload)
            {
                Raylib.UnloadFont(entry.Font);
                _fonts.Remove(key);
                unloaded = true;
            }
        }

        if (unloaded)
        {
            NativeHeap.Trim();
        }
    }

    public void Dispose()
    {
        foreach (var entry in _fonts.Values)
        {
            Raylib.UnloadFont(entry.Font);
        }

        _fonts.Clear();
    }

    private sealed class Entry(Font font)
    {
        public Font Font { get; } = font;

        public int LastUsed { get; set; }
    }
}
