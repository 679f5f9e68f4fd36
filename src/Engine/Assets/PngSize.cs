/*
 * Takes the size from the first 24 bytes alone; a shorter file or one without the PNG letters
 * gives (0, 0), while a missing file throws.
 */
using System.Buffers.Binary;

namespace Engine.Assets;

/// <summary>Reads a PNG file's pixel size from its header without decoding it.</summary>
internal static class PngSize
{
    public static (int Width, int Height) Read(string fullPath)
    {
        Span<byte> header = stackalloc byte[24];
        using var stream = File.OpenRead(fullPath);
        if (stream.ReadAtLeast(header, header.Length, throwOnEndOfStream: false) < header.Length ||
            header[1] != (byte)'P' || header[2] != (byte)'N' || header[3] != (byte)'G')
        {
            return (0, 0);
        }

        // Width fills bytes 16 to 19 and height 20 to 23, high byte first, so 00 00 01 00 gives
        // 256.
        return ((int)BinaryPrimitives.ReadUInt32BigEndian(header[16..]), (int)BinaryPrimitives.ReadUInt32BigEndian(header[20..]));
    }
}
