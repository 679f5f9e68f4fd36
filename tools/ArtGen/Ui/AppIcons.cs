using SkiaSharp;

namespace ArtGen.Ui;

/// <summary>
/// The program's icon for the player archives, the table's coin at every size a desktop asks for:
/// a PNG for the Linux menu entry, an .ico for the Windows executable and an .icns for the macOS
/// bundle. Both containers hold PNG images, which every current system reads.
/// </summary>
internal static class AppIcons
{
    private static readonly int[] IcoSizes = [16, 24, 32, 48, 64, 128, 256];

    /// <summary>The .icns entry types that hold a PNG of the given size.</summary>
    private static readonly (string Type, int Size)[] IcnsEntries =
        [("icp4", 16), ("icp5", 32), ("icp6", 64), ("ic07", 128), ("ic08", 256), ("ic09", 512)];

    public static void Write(string folder)
    {
        Directory.CreateDirectory(folder);
        File.WriteAllBytes(Path.Combine(folder, "DeucesWild.png"), Png(256));
        File.WriteAllBytes(Path.Combine(folder, "DeucesWild.ico"), Ico());
        File.WriteAllBytes(Path.Combine(folder, "DeucesWild.icns"), Icns());
    }

    private static byte[] Png(int size)
    {
        using var image = Coin.Render(size);
        using var data = image.Encode(SKEncodedImageFormat.Png, 100)
            ?? throw new InvalidOperationException($"PNG encoding failed for the {size} px icon.");
        return data.ToArray();
    }

    private static byte[] Ico()
    {
        var images = IcoSizes.Select(Png).ToArray();
        using var stream = new MemoryStream();
        using var writer = new BinaryWriter(stream);
        writer.Write((ushort)0);
        writer.Write((ushort)1); // an icon, not a cursor
        writer.Write((ushort)images.Length);
        var offset = 6 + (16 * images.Length);
        for (var i = 0; i < images.Length; i++)
        {
            var size = IcoSizes[i];
            writer.Write((byte)(size >= 256 ? 0 : size)); // 0 stands for 256
            writer.Write((byte)(size >= 256 ? 0 : size));
            writer.Write((byte)0); // no palette
            writer.Write((byte)0);
            writer.Write((ushort)1); // colour planes
            writer.Write((ushort)32); // bits per pixel
            writer.Write(images[i].Length);
            writer.Write(offset);
            offset += images[i].Length;
        }

        foreach (var image in images)
        {
            writer.Write(image);
        }

        return stream.ToArray();
    }

    private static byte[] Icns()
    {
        var entries = IcnsEntries.Select(e => (e.Type, Data: Png(e.Size))).ToArray();
        using var stream = new MemoryStream();
        void BigEndian(int value)
        {
            stream.WriteByte((byte)(value >> 24));
            stream.WriteByte((byte)(value >> 16));
            stream.WriteByte((byte)(value >> 8));
            stream.WriteByte((byte)value);
        }

        stream.Write("icns"u8);
        BigEndian(8 + entries.Sum(e => 8 + e.Data.Length));
        foreach (var (type, data) in entries)
        {
            stream.Write(System.Text.Encoding.ASCII.GetBytes(type));
            BigEndian(8 + data.Length);
            stream.Write(data);
        }

        return stream.ToArray();
    }
}
