/*
 * Compares RijndaelCbcEncryptor with a BouncyCastle cipher built by Reference, using the same key,
 * IV and plaintext. The ciphertexts must match exactly, and the reference must also recover the
 * plaintext. A second test takes the path of a whole save file, from SaveFileFormat.Encode to
 * Decode, with the right password and a wrong one.
 */
using DeucesWild.Data;
using Org.BouncyCastle.Crypto.Engines;
using Org.BouncyCastle.Crypto.Modes;
using Org.BouncyCastle.Crypto.Paddings;
using Org.BouncyCastle.Crypto.Parameters;

namespace DeucesWild.Tests.Data;

/// <summary>The saved files' own encryption against the general-purpose engine that reads them, byte for byte.</summary>
public sealed class RijndaelCbcEncryptorTests
{
    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    [InlineData(31)]
    [InlineData(32)]
    [InlineData(33)]
    [InlineData(64)]
    [InlineData(1000)]
    [InlineData(120_000)]
    public void Every_length_encrypts_as_the_reference_engine_does_and_decrypts_back(int length)
    {
        // Seeding with the length makes the keys, IVs and plaintexts the same on each run, so a
        // failure can be repeated.
        var random = new Random(length);
        for (var trial = 0; trial < 4; trial++)
        {
            var key = Bytes(random, 32);
            var iv = Bytes(random, 32);
            var plaintext = Bytes(random, length);

            // The buffer must have the exact padded size, since the whole array is compared. PKCS7
            // always adds at least one byte: 31 bytes fill one 32-byte block, while 32 bytes need
            // a second and give 64.
            var output = new byte[RijndaelCbcEncryptor.CiphertextLength(length)];
            new RijndaelCbcEncryptor(key).Encrypt(plaintext, iv, output);

            Assert.Equal(Reference(forEncryption: true, key, iv).DoFinal(plaintext), output);
            Assert.Equal(plaintext, Reference(forEncryption: false, key, iv).DoFinal(output));
        }
    }

    [Fact]
    public void A_file_it_seals_opens_with_the_password_and_with_no_other()
    {
        var json = "{\"Balance\":1234,\"Cards\":\"1,2,3,4,5\"}"u8.ToArray();
        var file = SaveFileFormat.Encode(json, SaltedKey.Create("bq7"));

        Assert.Equal(json, SaveFileFormat.Decode(file, "bq7"));
        // A wrong password is reported as null, not as an exception.
        Assert.Null(SaveFileFormat.Decode(file, "bq8"));
    }

    private static byte[] Bytes(Random random, int length)
    {
        var bytes = new byte[length];
        random.NextBytes(bytes);
        return bytes;
    }

    private static PaddedBufferedBlockCipher Reference(bool forEncryption, byte[] key, byte[] iv)
    {
        // The 256 is the block size in bits, which is why the IV is 32 bytes long. AES fixes the
        // block at 128 bits, so an AES engine could not stand in here.
        var cipher = new PaddedBufferedBlockCipher(new CbcBlockCipher(new RijndaelEngine(256)), new Pkcs7Padding());
        cipher.Init(forEncryption, new ParametersWithIV(new KeyParameter(key), iv));
        return cipher;
    }
}
