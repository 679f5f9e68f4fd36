using System.Text;

namespace DeucesWild.Data;

/// <summary>
/// The text layers around the cipher: the file is a byte-order mark and Base64 of the encrypted data;
/// the plaintext is Base64 of a byte-order mark and the JSON text.
/// </summary>
internal static class SaveFileFormat
{
    private static ReadOnlySpan<byte> Bom => [0xEF, 0xBB, 0xBF];

    /// <summary>The bytes of the whole file for the UTF-8 JSON text <paramref name="json"/>.</summary>
    public static byte[] Encode(ReadOnlySpan<byte> json, SaltedKey key)
    {
        var inner = Convert.ToBase64String(WithBom(json));
        var encrypted = SaveCipher.Encrypt(Encoding.ASCII.GetBytes(inner), key);
        return WithBom(Encoding.ASCII.GetBytes(Convert.ToBase64String(encrypted)));
    }

    /// <summary>The UTF-8 JSON text of a file, or null when any layer does not decode.</summary>
    public static byte[]? Decode(ReadOnlySpan<byte> file, string password) =>
        Open(file, password, out var json) == SaveFileStatus.Opened ? json : null;

    /// <summary>
    /// Peels the layers off a file. The outer layers are the same whatever the password, so a file that
    /// has them but does not decrypt is told apart from one damaged outside the cipher.
    /// </summary>
    public static SaveFileStatus Open(ReadOnlySpan<byte> file, string password, out byte[]? json)
    {
        json = null;
        if (!TryFromBase64(WithoutBom(file), out var encrypted) || !SaveCipher.HasCipherLength(encrypted.Length))
        {
            return SaveFileStatus.Damaged;
        }

        var plaintext = SaveCipher.Decrypt(encrypted, password);
        if (plaintext is null || !TryFromBase64(plaintext, out var inner))
        {
            return SaveFileStatus.Locked;
        }

        json = WithoutBom(inner).ToArray();
        return SaveFileStatus.Opened;
    }

    public static ReadOnlySpan<byte> WithoutBom(ReadOnlySpan<byte> bytes) => bytes.StartsWith(Bom) ? bytes[Bom.Length..] : bytes;

    private static byte[] WithBom(ReadOnlySpan<byte> bytes)
    {
        var result = new byte[Bom.Length + bytes.Length];
        Bom.CopyTo(result);
        bytes.CopyTo(result.AsSpan(Bom.Length));
        return result;
    }

    private static bool TryFromBase64(ReadOnlySpan<byte> ascii, out byte[] decoded)
    {
        var text = Encoding.ASCII.GetString(ascii);
        var buffer = new byte[(text.Length * 3 / 4) + 3];
        if (Convert.TryFromBase64String(text, buffer, out var written))
        {
            decoded = buffer[..written];
            return true;
        }

        decoded = [];
        return false;
    }
}
