using System.Security.Cryptography;
using System.Text;
using Org.BouncyCastle.Crypto.Digests;
using Org.BouncyCastle.Crypto.Engines;
using Org.BouncyCastle.Crypto.Generators;
using Org.BouncyCastle.Crypto.Modes;
using Org.BouncyCastle.Crypto.Paddings;
using Org.BouncyCastle.Crypto.Parameters;

namespace DeucesWild.Tests.Data;

/// <summary>
/// The saved-file layers written out step by step from their description, independently of the game's
/// own encoder, so that the two can be checked against each other.
/// </summary>
internal static class LayeredFile
{
    public static readonly byte[] Bom = [0xEF, 0xBB, 0xBF];

    public static byte[] Build(string json, string password, byte[]? salt = null, byte[]? iv = null) =>
        Build(Encoding.UTF8.GetBytes(json), password, salt, iv);

    /// <summary>The same for JSON given as bytes, which need not be valid UTF-8.</summary>
    public static byte[] Build(byte[] json, string password, byte[]? salt = null, byte[]? iv = null)
    {
        salt ??= RandomNumberGenerator.GetBytes(32);
        iv ??= RandomNumberGenerator.GetBytes(32);
        var inner = Convert.ToBase64String([.. Bom, .. json]);
        var cipher = Cipher(true, password, salt, iv);
        var ciphertext = cipher.DoFinal(Encoding.UTF8.GetBytes(inner));
        return [.. Bom, .. Encoding.UTF8.GetBytes(Convert.ToBase64String([.. salt, .. iv, .. ciphertext]))];
    }

    /// <summary>Peels the layers off a file, asserting each one's form, down to the JSON text.</summary>
    public static string Peel(byte[] file, string password)
    {
        Assert.Equal(Bom, file[..3]);
        var outer = Encoding.UTF8.GetString(file[3..]);
        Assert.Matches("^[A-Za-z0-9+/]+={0,2}$", outer);
        var data = Convert.FromBase64String(outer);
        Assert.Equal(0, (data.Length - 64) % 32);
        var plaintext = Cipher(false, password, data[..32], data[32..64]).DoFinal(data[64..]);
        var inner = Encoding.UTF8.GetString(plaintext);
        Assert.Matches("^[A-Za-z0-9+/]+={0,2}$", inner);
        var innerBytes = Convert.FromBase64String(inner);
        Assert.Equal(Bom, innerBytes[..3]);
        return Encoding.UTF8.GetString(innerBytes[3..]);
    }

    private static PaddedBufferedBlockCipher Cipher(bool encrypt, string password, byte[] salt, byte[] iv)
    {
        var kdf = new Pkcs5S2ParametersGenerator(new Sha1Digest());
        kdf.Init(Encoding.UTF8.GetBytes(password), salt, 1000);
        var key = (KeyParameter)kdf.GenerateDerivedMacParameters(256);
        var cipher = new PaddedBufferedBlockCipher(new CbcBlockCipher(new RijndaelEngine(256)), new Pkcs7Padding());
        cipher.Init(encrypt, new ParametersWithIV(key, iv));
        return cipher;
    }
}
