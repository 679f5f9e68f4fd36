/*
 * Decodes a screenshot into rows of plain colour bytes, from which the window tests count distinct
 * colours or average a rectangle. Both public methods go through Decode, which walks the chunks,
 * inflates the joined image data and undoes the filter of each row from top to bottom. A colour
 * type other than RGB or RGBA throws, and a depth other than 8 bits fails the test.
 */
using System.Buffers.Binary;
using System.IO.Compression;

namespace DeucesWild.Tests.Smoke;

/// <summary>Reads the colours of an 8-bit RGB or RGBA PNG: a blank or black screenshot has one or two.</summary>
internal static class PngColours
{
    public static int CountDistinct(string path)
    {
        var (rows, channels) = Decode(path);
        var colours = new HashSet<int>();
        foreach (var row in rows)
        {
            for (var x = 0; x < row.Length; x += channels)
            {
                // Red, green and blue are packed into one integer as the key. Alpha is left out,
                // so pixels that differ only in alpha count as one colour.
                colours.Add(row[x] | (row[x + 1] << 8) | (row[x + 2] << 16));
            }
        }

        return colours.Count;
    }

    /// <summary>The mean red, green and blue of a rectangle of pixels.</summary>
    public static (double Red, double Green, double Blue) Average(string path, int left, int top, int width, int height)
    {
        var (rows, channels) = Decode(path);
        double r = 0, g = 0, b = 0;
        for (var y = top; y < top + height; y++)
        {
            // Here x is a byte offset, not a pixel: with left 2, width 3 and 4 channels it takes
            // 8, 12 and 16. The rectangle must lie inside the image, or the indexing throws.
            for (var x = left * channels; x < (left + width) * channels; x += channels)
            {
                (r, g, b) = (r + rows[y][x], g + rows[y][x + 1], b + rows[y][x + 2]);
            }
        }

        var n = (double)width * height;
        return (r / n, g / n, b / n);
    }

    private static (List<byte[]> Rows, int Channels) Decode(string path)
    {
        var bytes = File.ReadAllBytes(path);
        int width = 0, height = 0, channels = 0;
        using var idat = new MemoryStream();
        // Starts behind the 8-byte signature and goes on while a chunk's length and type still
        // fit.
        for (var at = 8; at + 8 <= bytes.Length;)
        {
            var length = BinaryPrimitives.ReadInt32BigEndian(bytes.AsSpan(at));
            var type = System.Text.Encoding.ASCII.GetString(bytes, at + 4, 4);
            var data = bytes.AsSpan(at + 8, length);
            if (type == "IHDR")
            {
                width = BinaryPrimitives.ReadInt32BigEndian(data);
                height = BinaryPrimitives.ReadInt32BigEndian(data[4..]);
                channels = data[9] switch { 2 => 3, 6 => 4, var other => throw new NotSupportedException($"colour type {other}") };
                Assert.Equal(8, data[8]);
            }
            else if (type == "IDAT")
            {
                // The chunks of this type are pieces of a single zlib stream and may break
                // anywhere, so they are joined before inflating.
                idat.Write(data);
            }

            // The 12 bytes are the length, the type and the trailing checksum, which is not
            // verified.
            at += 12 + length;
        }

        idat.Position = 0;
        using var inflated = new MemoryStream();
        using (var z = new ZLibStream(idat, CompressionMode.Decompress))
        {
            z.CopyTo(inflated);
        }

        var raw = inflated.ToArray();
        var stride = width * channels;
        var rows = new List<byte[]>(height);
        // The row above the first counts as all zeros.
        var previous = new byte[stride];
        for (var y = 0; y < height; y++)
        {
            var row = new byte[stride];
            // Each stored row is one filter byte followed by stride bytes. For 2 RGB pixels the
            // stride is 6, so row 1 has its filter at byte 7 and its colours from byte 8.
            var filter = raw[y * (stride + 1)];
            Array.Copy(raw, (y * (stride + 1)) + 1, row, 0, stride);
            Unfilter(filter, row, previous, channels);
            rows.Add(row);
            previous = row;
        }

        return (rows, channels);
    }
    private static void Unfilter(byte filter, byte[] row, byte[] up, int bpp)
    {
        // Works in place from left to right, because a must be the already restored byte one pixel
        // back. The row above must be restored too, which is why Decode passes on its finished
        // row.
        for (var i = 0; i < row.Length; i++)
        {
            int a = i >= bpp ? row[i - bpp] : 0, b = up[i], c = i >= bpp ? up[i - bpp] : 0;
            // The sum wraps at 256, as the format requires: 200 plus 100 gives 44.
            row[i] += filter switch
            {
                1 => (byte)a,
                2 => (byte)b,
                3 => (byte)((a + b) / 2),
                4 => Paeth(a, b, c),
                _ => 0,
            };
        }
    }

    /// <summary>
    /// Picks whichever of left, above and upper left is closest to a + b - c, with ties going to a,
    /// then b. For 10, 20 and 15 the estimate is 15, the distances are 5, 5 and 0, and the result
    /// is 15.
    /// </summary>
    private static byte Paeth(int a, int b, int c)
    {
        var p = a + b - c;
        int pa = Math.Abs(p - a), pb = Math.Abs(p - b), pc = Math.Abs(p - c);
        return (byte)(pa <= pb && pa <= pc ? a : pb <= pc ? b : c);
    }
}
