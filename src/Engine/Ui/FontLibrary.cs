using System.Globalization;
using System.Numerics;

namespace Engine.Ui;

/// <summary>
/// The bundled font files by face, and text laid out with their own advances: the window draws
/// each character where this puts it, and a test measures with the same numbers. Characters a face
/// lacks are drawn as a look-alike it has, and invisible direction marks take no room.
/// </summary>
public sealed class FontLibrary
{
    /// <summary>Look-alikes for characters that number formats of some cultures use.</summary>
    private static readonly (int Wanted, int[] Instead)[] LookAlikes =
    [
        (0x202F, [0x2009, 0x00A0, ' ']), (0x00A0, [' ']), (0x2009, [0x202F, ' ']), (0x2007, [0x00A0, ' ']), (0x2008, [0x2009, ' ']),
        (0x066C, [0x2019, '\'']), (0x066B, [',']), (0x060C, [',']), (0x2212, ['-']), (0x2019, ['\'']),
    ];

    private readonly string _folder;
    private readonly Dictionary<string, FontFile?> _files = [];

    public FontLibrary(string folder) => _folder = folder;

    public static string FileFor(TextFont face, bool bold) => face switch
    {
        TextFont.Serif => bold ? "LinLibertine_RB.otf" : "LinLibertine_R.otf",
        TextFont.Display => "Lato-Black.ttf",
        _ => bold ? "Lato-Bold.ttf" : "Lato-Regular.ttf",
    };

    public FontFile? For(TextFont face, bool bold)
    {
        var file = FileFor(face, bold);
        if (!_files.TryGetValue(file, out var font))
        {
            font = FontFile.Load(Path.Combine(_folder, file));
            _files[file] = font;
        }

        return font;
    }

    /// <summary>The character drawn for <paramref name="c"/>: itself, a look-alike the font has, or 0 for a mark that takes no room.</summary>
    public static int Drawable(FontFile font, int c)
    {
        if (c < 0x10000 && char.GetUnicodeCategory((char)c) == UnicodeCategory.Format)
        {
            return 0;
        }

        if (font.Has(c))
        {
            return c;
        }

        foreach (var (wanted, instead) in LookAlikes)
        {
            if (wanted == c)
            {
                foreach (var other in instead)
                {
                    if (font.Has(other))
                    {
                        return other;
                    }
                }
            }
        }

        return c;
    }

    /// <summary>
    /// The pen position of each character of <paramref name="text"/> drawn <paramref name="size"/>
    /// high, in the same units as the size; a character that takes no room gets codepoint 0. The width
    /// of the whole text is returned.
    /// </summary>
    public float Place(string text, TextFont face, bool bold, float size, List<(int Codepoint, float X)>? into)
    {
        into?.Clear();
        var font = For(face, bold);
        if (font is null)
        {
            return text.Length * size * 0.5f;
        }

        var x = 0f;
        for (var i = 0; i < text.Length; i++)
        {
            var c = char.IsSurrogatePair(text, i) ? char.ConvertToUtf32(text[i], text[++i]) : text[i];
            var drawn = Drawable(font, c);
            into?.Add((drawn, x));
            if (drawn != 0)
            {
                // A character the font has not got at all is drawn as its question mark.
                x += size * (font.Has(drawn) ? font.Advance(drawn) : font.Advance('?'));
            }
        }

        return x;
    }

    public Vector2 Measure(string text, TextStyle style) => new(Place(text, style.Font, style.Bold, style.Size, null), style.Size);

    /// <summary>
    /// The characters a font atlas needs: printable Latin, the typographic marks the game draws and
    /// every character the culture's numbers can be written with, as the faces draw them.
    /// </summary>
    public IReadOnlyList<int> AtlasCodepoints(CultureInfo culture)
    {
        var set = new SortedSet<int>();
        for (var c = 32; c < 127; c++)
        {
            set.Add(c);
        }

        for (var c = 160; c < 256; c++)
        {
            set.Add(c);
        }

        // Dashes, quotes, bullet, ellipsis, single guillemets, euro, minus, arrows, triangles and the four suits.
        set.UnionWith([0x2013, 0x2014, 0x2018, 0x2019, 0x201C, 0x201D, 0x2022, 0x2026, 0x2039, 0x203A, 0x20AC, 0x2212,
            0x2190, 0x2191, 0x2192, 0x2193, 0x25B2, 0x25B6, 0x25BC, 0x25C0, 0x2660, 0x2663, 0x2665, 0x2666, 0x00B7]);
        var n = culture.NumberFormat;
        var numbers = string.Concat(n.NumberGroupSeparator, n.NumberDecimalSeparator, n.NegativeSign, n.PositiveSign, n.PercentSymbol,
            n.PercentGroupSeparator, n.CurrencyGroupSeparator, n.CurrencyDecimalSeparator, n.CurrencySymbol);
        foreach (var face in Enum.GetValues<TextFont>())
        {
            foreach (var bold in (bool[])[false, true])
            {
                if (For(face, bold) is not { } font)
                {
                    continue;
                }

                foreach (var c in numbers)
                {
                    if (Drawable(font, c) is var drawn and not 0 && font.Has(drawn))
                    {
                        set.Add(drawn);
                    }
                }
            }
        }

        return [.. set];
    }
}
