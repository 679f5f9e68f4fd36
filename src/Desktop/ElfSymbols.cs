/*
 * Reads the whole library into memory, walks its section headers to the symbol tables, and keeps
 * the value of each function whose name was asked for. An entry holds only an offset to its name,
 * which is looked up in the string table linked from the section header. A file that is not 64-bit
 * little-endian ELF gives an empty result, while one that cannot be read throws.
 */
using System.Buffers.Binary;
using System.Text;

namespace DeucesWild.Desktop;

/// <summary>Addresses of functions in a 64-bit ELF library's full symbol table, including those it does not export.</summary>
internal static class ElfSymbols
{
    private const int SymbolTableType = 2;
    private const int SymbolSize = 24;
    private const int FunctionType = 2;

    /// <summary>The file offsets of the named functions; a name not found is left out.</summary>
    public static Dictionary<string, ulong> Find(string path, IReadOnlyCollection<string> names)
    {
        var found = new Dictionary<string, ulong>(StringComparer.Ordinal);
        var bytes = File.ReadAllBytes(path);
        if (bytes.Length < 64 || bytes[0] != 0x7F || bytes[1] != (byte)'E' || bytes[2] != (byte)'L' || bytes[3] != (byte)'F' || bytes[4] != 2 || bytes[5] != 1)
        {
            return found;
        }

        var sections = (long)U64(bytes, 0x28);
        var entrySize = BinaryPrimitives.ReadUInt16LittleEndian(bytes.AsSpan(0x3A));
        var count = BinaryPrimitives.ReadUInt16LittleEndian(bytes.AsSpan(0x3C));
        for (var i = 0; i < count; i++)
        {
            var header = sections + ((long)i * entrySize);
            if (header + 64 > bytes.Length || BinaryPrimitives.ReadUInt32LittleEndian(bytes.AsSpan((int)header + 4)) != SymbolTableType)
            {
                continue;
            }

            var (offset, size) = ((long)U64(bytes, header + 24), (long)U64(bytes, header + 32));
            var link = BinaryPrimitives.ReadUInt32LittleEndian(bytes.AsSpan((int)header + 40));
            // The link is the index of the string table's section header; that header's field at
            // 24 says where the strings start in the file.
            var strings = (long)U64(bytes, sections + (link * entrySize) + 24);
            for (var s = offset; s + SymbolSize <= offset + size && s + SymbolSize <= bytes.Length; s += SymbolSize)
            {
                // The low four bits are the type and the high four the binding, so 0x02 (local)
                // and 0x12 (global) both pass.
                if ((bytes[s + 4] & 0xF) != FunctionType)
                {
                    continue;
                }

                var name = Name(bytes, strings + BinaryPrimitives.ReadUInt32LittleEndian(bytes.AsSpan((int)s)));
                if (names.Contains(name))
                {
                    // This is the symbol's value, in a shared library an address relative to its
                    // load base. A repeated name keeps the last value.
                    found[name] = U64(bytes, s + 8);
                }
            }
        }

        return found;
    }

    private static ulong U64(byte[] bytes, long at) => BinaryPrimitives.ReadUInt64LittleEndian(bytes.AsSpan((int)at, 8));

    private static string Name(byte[] bytes, long at)
    {
        if (at < 0 || at >= bytes.Length)
        {
            return string.Empty;
        }

        // Names end at a zero byte; without one, the name runs to the end of the file.
        var end = Array.IndexOf(bytes, (byte)0, (int)at);
        return Encoding.ASCII.GetString(bytes, (int)at, (end < 0 ? bytes.Length : end) - (int)at);
    }
}
