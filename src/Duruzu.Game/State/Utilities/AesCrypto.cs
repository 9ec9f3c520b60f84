using System.Security.Cryptography;
using System.Text;

namespace Duruzu.Game.State;

/// <summary>AES over UTF-8 texts, with the vector, the key and the cipher text as Base64.</summary>
public static class AesCrypto
{
    /// <summary>PBKDF2 rounds for <see cref="CreateKey"/> and <see cref="CreateIV"/> (SHA-256).</summary>
    const int DerivationRounds = 100_000;

    public static string Encrypt(string plain, string iv, string key, int blockSize, int keySize, CipherMode mode, PaddingMode padding)
    {
        using var aes = Create(iv, key, blockSize, keySize, mode, padding);
        using var encryptor = aes.CreateEncryptor();
        var bytes = Encoding.UTF8.GetBytes(plain);
        return Convert.ToBase64String(encryptor.TransformFinalBlock(bytes, 0, bytes.Length));
    }

    public static string Decrypt(string cipher, string iv, string key, int blockSize, int keySize, CipherMode mode, PaddingMode padding)
    {
        using var aes = Create(iv, key, blockSize, keySize, mode, padding);
        using var decryptor = aes.CreateDecryptor();
        var bytes = Convert.FromBase64String(cipher);
        return Encoding.UTF8.GetString(decryptor.TransformFinalBlock(bytes, 0, bytes.Length));
    }

    /// <summary>Block size ÷ 8 bytes derived from the password over a new random salt: a new value every call.</summary>
    public static string CreateKey(string password, int blockSize) => Derive(password, blockSize);

    public static string CreateIV(string password, int blockSize) => Derive(password, blockSize);

    static string Derive(string password, int blockSize)
    {
        int length = blockSize / 8;
        var salt = RandomNumberGenerator.GetBytes(length);
        return Convert.ToBase64String(Rfc2898DeriveBytes.Pbkdf2(password, salt, DerivationRounds, HashAlgorithmName.SHA256, length));
    }

    static Aes Create(string iv, string key, int blockSize, int keySize, CipherMode mode, PaddingMode padding)
    {
        var aes = Aes.Create();
        aes.BlockSize = blockSize;
        aes.KeySize = keySize;
        aes.Mode = mode;
        aes.Padding = padding;
        aes.IV = Convert.FromBase64String(iv);
        aes.Key = Convert.FromBase64String(key);
        return aes;
    }
}
