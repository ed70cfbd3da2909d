/*
 * Computes MD5 digests and offers encryption of text, bytes, streams and files. The encryption
 * overloads look up the cipher through GetAlgorithm and pass the work to it; the text pair also
 * converts to and from UTF-8 and Base64.
 */
using System.Security.Cryptography;
using System.Text;

namespace Kestal.Core;

/// <summary>Digests, and encryption by the name of an algorithm.</summary>
public static class SecurityUtil
{
    public const string Aes = "aes";

    /// <summary>
    /// The digest is 32 lowercase hexadecimal digits, the same form MD5File gives, so the two can
    /// be compared directly.
    /// </summary>
    public static string MD5String(string content) => Convert.ToHexStringLower(MD5.HashData(Encoding.UTF8.GetBytes(content)));

    public static string MD5File(string path)
    {
        // Hashing the stream avoids holding the whole file in memory.
        using var file = File.OpenRead(path);
        return Convert.ToHexStringLower(MD5.HashData(file));
    }

    /// <summary>
    /// "AES" and "aes" both match; any other name throws. Each call builds a new cipher with the
    /// salt then in the settings, so data must be decrypted under the salt it was encrypted with.
    /// </summary>
    public static EncAlgorithm GetAlgorithm(string algorithm) => algorithm.Equals(Aes, StringComparison.OrdinalIgnoreCase)
        ? new AesEncAlgorithm(Encoding.UTF8.GetBytes(Env.Settings.Salt))
        : throw new ArgumentException("Specified algorithm is not supported yet:" + algorithm);

    /// <summary>Answers the cipher text in Base64.</summary>
    public static string Encrypt(string source, string key, string algorithm) =>
        Convert.ToBase64String(Encrypt(Encoding.UTF8.GetBytes(source), key, algorithm));

    /// <summary>
    /// Undoes Encrypt in reverse order; text that is not Base64 throws a FormatException before any
    /// decryption.
    /// </summary>
    public static string Decrypt(string source, string key, string algorithm) =>
        Encoding.UTF8.GetString(Decrypt(Convert.FromBase64String(source), key, algorithm));

    public static byte[] Encrypt(byte[] source, string key, string algorithm) => GetAlgorithm(algorithm).Encrypt(source, key);

    public static byte[] Decrypt(byte[] source, string key, string algorithm) => GetAlgorithm(algorithm).Decrypt(source, key);

    public static byte[] Encrypt(Stream source, string key, string algorithm) => GetAlgorithm(algorithm).Encrypt(source, key);

    public static byte[] Decrypt(Stream source, string key, string algorithm) => GetAlgorithm(algorithm).Decrypt(source, key);

    public static bool Encrypt(string srcFile, string dstFile, string key, string algorithm) =>
        GetAlgorithm(algorithm).Encrypt(srcFile, dstFile, key);

    public static bool Decrypt(string srcFile, string dstFile, string key, string algorithm) =>
        GetAlgorithm(algorithm).Decrypt(srcFile, dstFile, key);
}
