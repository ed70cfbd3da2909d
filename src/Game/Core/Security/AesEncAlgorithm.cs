/*
 * Derives a key and vector from the pass phrase for the inherited overloads, while the static pair
 * takes both ready-made and skips the derivation.
 */
using System.Security.Cryptography;

namespace Kestal.Core;

/// <summary>AES-256 in CBC mode, with key and initial vector derived from the pass phrase and a salt.</summary>
public sealed class AesEncAlgorithm(byte[] salt) : EncAlgorithm
{
    private const int KeyBytes = 32;
    private const int VectorBytes = 16;
    private const int Iterations = 1000;

    public static byte[] Encrypt(byte[] clearData, byte[] Key, byte[] IV)
    {
        using var aes = Aes.Create();
        aes.Key = Key;
        return aes.EncryptCbc(clearData, IV);
    }

    public static byte[] Decrypt(byte[] cipherData, byte[] Key, byte[] IV)
    {
        using var aes = Aes.Create();
        aes.Key = Key;
        return aes.DecryptCbc(cipherData, IV);
    }

    protected override void Transform(Stream source, Stream destination, string key, bool encrypt)
    {
        // One derivation yields 48 bytes: the first 32 are the key, the last 16 the vector.
        // Decryption repeats it to get the same pair, so changing the salt, hash or iteration
        // count makes existing cipher text unreadable.
        var derived = Rfc2898DeriveBytes.Pbkdf2(key, salt, Iterations, HashAlgorithmName.SHA1, KeyBytes + VectorBytes);
        using var aes = Aes.Create();
        aes.Key = derived[..KeyBytes];
        aes.IV = derived[KeyBytes..];
        using var transform = encrypt ? aes.CreateEncryptor() : aes.CreateDecryptor();
        // Reading pulls the source through the cipher; leaveOpen leaves closing it to the caller.
        using var transformed = new CryptoStream(source, transform, CryptoStreamMode.Read, leaveOpen: true);
        transformed.CopyTo(destination);
    }
}
