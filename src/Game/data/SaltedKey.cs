using System.Security.Cryptography;

namespace DeucesWild.Data;

/// <summary>A fresh random salt and the cipher key derived from it, for exactly one saved file.</summary>
internal sealed record SaltedKey(byte[] Salt, byte[] Key)
{
    public static SaltedKey Create(string password)
    {
        var salt = RandomNumberGenerator.GetBytes(SaveCipher.SaltSize);
        return new SaltedKey(salt, SaveCipher.DeriveKey(password, salt));
    }
}
