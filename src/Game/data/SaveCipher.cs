using System.Security.Cryptography;
using System.Text;
using Org.BouncyCastle.Crypto;
using Org.BouncyCastle.Crypto.Engines;
using Org.BouncyCastle.Crypto.Modes;
using Org.BouncyCastle.Crypto.Paddings;
using Org.BouncyCastle.Crypto.Parameters;

namespace DeucesWild.Data;

/// <summary>
/// The encryption layer of a saved file: a fresh 32-byte salt and 32-byte IV, then Rijndael with a
/// 256-bit block and key in CBC mode with PKCS#7 padding. The key is PBKDF2-HMAC-SHA1 of the password.
/// The algorithm choice is fixed by the files already written, not by taste.
/// </summary>
internal static class SaveCipher
{
    public const int SaltSize = 32;
    public const int IvSize = 32;
    public const int KeySize = 32;
    public const int BlockSize = 32;
    public const int Iterations = 1000;

    /// <summary>salt ‖ IV ‖ ciphertext of <paramref name="plaintext"/>, with a fresh IV.</summary>
    public static byte[] Encrypt(ReadOnlySpan<byte> plaintext, SaltedKey key)
    {
        var output = new byte[SaltSize + IvSize + ((plaintext.Length / BlockSize) + 1) * BlockSize];
        key.Salt.CopyTo(output, 0);
        var iv = output.AsSpan(SaltSize, IvSize);
        RandomNumberGenerator.Fill(iv);
        var cipher = CreateCipher(forEncryption: true, key.Key, iv);
        var written = cipher.DoFinal(plaintext, output.AsSpan(SaltSize + IvSize));
        return written == output.Length - SaltSize - IvSize
            ? output
            : throw new CryptographicException("Unexpected ciphertext length.");
    }

    /// <summary>Whether <paramref name="length"/> bytes can be salt, IV and whole blocks of ciphertext.</summary>
    public static bool HasCipherLength(int length) =>
        length - SaltSize - IvSize is var cipherLength && cipherLength >= BlockSize && cipherLength % BlockSize == 0;

    /// <summary>The plaintext, or null when the data are too short, misaligned, or fail the padding check.</summary>
    public static byte[]? Decrypt(ReadOnlySpan<byte> data, string password)
    {
        if (!HasCipherLength(data.Length))
        {
            return null;
        }

        var cipherLength = data.Length - SaltSize - IvSize;

        var cipher = CreateCipher(forEncryption: false, DeriveKey(password, data[..SaltSize]), data.Slice(SaltSize, IvSize));
        var output = new byte[cipherLength];
        try
        {
            var written = cipher.DoFinal(data[(SaltSize + IvSize)..], output);
            return output.AsSpan(0, written).ToArray();
        }
        catch (InvalidCipherTextException)
        {
            return null;
        }
    }

    public static byte[] DeriveKey(string password, ReadOnlySpan<byte> salt) =>
        Rfc2898DeriveBytes.Pbkdf2(Encoding.UTF8.GetBytes(password), salt, Iterations, HashAlgorithmName.SHA1, KeySize);

    private static PaddedBufferedBlockCipher CreateCipher(bool forEncryption, byte[] key, ReadOnlySpan<byte> iv)
    {
        var cipher = new PaddedBufferedBlockCipher(new CbcBlockCipher(new RijndaelEngine(BlockSize * 8)), new Pkcs7Padding());
        cipher.Init(forEncryption, new ParametersWithIV(new KeyParameter(key), iv.ToArray()));
        return cipher;
    }
}
