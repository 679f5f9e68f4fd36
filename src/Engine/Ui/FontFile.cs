using System.Buffers.Binary;

namespace Engine.Ui;

/// <summary>
/// What a TrueType or OpenType font file says about its characters: which it has and how far each
/// advances, read from its character map and horizontal metrics. Enough to lay text out exactly as
/// it will be drawn, with or without a window.
/// </summary>
public sealed class FontFile
{
    private readonly byte[] _data;
    private readonly int _cmap;
    private readonly int _hmtx;
    private readonly int _metricCount;
    private readonly Dictionary<int, int> _glyphs = [];

    private FontFile(byte[] data, int cmap, int hmtx, int metricCount, int lineUnits)
    {
        _data = data;
        _cmap = cmap;
        _hmtx = hmtx;
        _metricCount = metricCount;
        LineUnits = lineUnits;
    }

    /// <summary>
    /// Font units from the highest ascender to the lowest descender: a font drawn N pixels high fits
    /// that span into N pixels, so every width here is a share of it.
    /// </summary>
    public int LineUnits { get; }

    /// <summary>Reads the font at <paramref name="path"/>; null where it is missing or not a font this reader knows.</summary>
    public static FontFile? Load(string path)
    {
        try
        {
            return File.Exists(path) ? Parse(File.ReadAllBytes(path)) : null;
        }
        catch (IOException)
        {
            return null;
        }
    }

    public static FontFile? Parse(byte[] data)
    {
        if (data.Length < 12)
        {
            return null;
        }

        int cmap = 0, hmtx = 0, head = 0, hhea = 0;
        var tables = U16(data, 4);
        for (var i = 0; i < tables; i++)
        {
            var record = 12 + (i * 16);
            if (record + 16 > data.Length)
            {
                return null;
            }

            var offset = (int)U32(data, record + 8);
            switch (System.Text.Encoding.ASCII.GetString(data, record, 4))
            {
                case "cmap": cmap = offset; break;
                case "hmtx": hmtx = offset; break;
                case "head": head = offset; break;
                case "hhea": hhea = offset; break;
            }
        }

        if (cmap == 0 || hmtx == 0 || head == 0 || hhea == 0 || hhea + 36 > data.Length)
        {
            return null;
        }

        var line = (short)U16(data, hhea + 4) - (short)U16(data, hhea + 6);
        var font = new FontFile(data, Subtable(data, cmap), hmtx, U16(data, hhea + 34), line);
        return font._cmap > 0 && font.LineUnits > 0 && font._metricCount > 0 ? font : null;
    }

    public bool Has(int codepoint) => Glyph(codepoint) != 0;

    /// <summary>How far the character moves the pen, as a share of the drawn height; zero for a character the font lacks.</summary>
    public float Advance(int codepoint)
    {
        var glyph = Glyph(codepoint);
        if (glyph == 0)
        {
            return 0f;
        }

        var at = _hmtx + (4 * Math.Min(glyph, _metricCount - 1));
        return at + 2 <= _data.Length ? U16(_data, at) / (float)LineUnits : 0f;
    }

    private int Glyph(int codepoint)
    {
        if (!_glyphs.TryGetValue(codepoint, out var glyph))
        {
            glyph = U16(_data, _cmap) == 12 ? Format12(codepoint) : Format4(codepoint);
            _glyphs[codepoint] = glyph;
        }

        return glyph;
    }

    /// <summary>The Unicode character map: the full-range one where there is one, else the basic one.</summary>
    private static int Subtable(byte[] data, int cmap)
    {
        var best = 0;
        var count = U16(data, cmap + 2);
        for (var i = 0; i < count; i++)
        {
            var record = cmap + 4 + (i * 8);
            var (platform, encoding) = (U16(data, record), U16(data, record + 2));
            var table = cmap + (int)U32(data, record + 4);
            var format = U16(data, table);
            if (format == 12 && (platform == 0 || (platform == 3 && encoding == 10)))
            {
                return table;
            }

            if (format == 4 && (platform == 0 || (platform == 3 && encoding == 1)))
            {
                best = table;
            }
        }

        return best;
    }

    private int Format4(int c)
    {
        if (c > 0xFFFF)
        {
            return 0;
        }

        var segments = U16(_data, _cmap + 6) / 2;
        var ends = _cmap + 14;
        var starts = ends + (2 * segments) + 2;
        var deltas = starts + (2 * segments);
        var ranges = deltas + (2 * segments);
        for (var s = 0; s < segments; s++)
        {
            if (c > U16(_data, ends + (2 * s)))
            {
                continue;
            }

            var start = U16(_data, starts + (2 * s));
            if (c < start)
            {
                return 0;
            }

            var delta = U16(_data, deltas + (2 * s));
            var range = U16(_data, ranges + (2 * s));
            if (range == 0)
            {
                return (c + delta) & 0xFFFF;
            }

            var glyph = U16(_data, ranges + (2 * s) + range + (2 * (c - start)));
            return glyph == 0 ? 0 : (glyph + delta) & 0xFFFF;
        }

        return 0;
    }

    private int Format12(int c)
    {
        var groups = (int)U32(_data, _cmap + 12);
        for (var g = 0; g < groups; g++)
        {
            var at = _cmap + 16 + (12 * g);
            var (first, last) = (U32(_data, at), U32(_data, at + 4));
            if (c >= first && c <= last)
            {
                return (int)(U32(_data, at + 8) + (uint)c - first);
            }
        }

        return 0;
    }

    private static int U16(byte[] data, int at) => at >= 0 && at + 2 <= data.Length ? BinaryPrimitives.ReadUInt16BigEndian(data.AsSpan(at)) : 0;

    private static uint U32(byte[] data, int at) => at >= 0 && at + 4 <= data.Length ? BinaryPrimitives.ReadUInt32BigEndian(data.AsSpan(at)) : 0;
}
