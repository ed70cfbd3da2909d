/*
 * Funnels the overloads for arrays, streams and files into ToBytes or ToFile, which open the
 * output and leave the cipher itself to Transform. The encrypt flag alone sets the direction.
 */
namespace Kestal.Core;

/// <summary>A symmetric cipher whose key is a pass phrase.</summary>
public abstract class EncAlgorithm
{
    public byte[] Encrypt(byte[] source, string key) => Encrypt(new MemoryStream(source), key);

    public byte[] Decrypt(byte[] source, string key) => Decrypt(new MemoryStream(source), key);

    public byte[] Encrypt(Stream source, string key) => ToBytes(source, key, encrypt: true);

    public byte[] Decrypt(Stream source, string key) => ToBytes(source, key, encrypt: false);

    public bool Encrypt(string srcFile, string dstFile, string key) => ToFile(srcFile, dstFile, key, encrypt: true);

    public bool Decrypt(string srcFile, string dstFile, string key) => ToFile(srcFile, dstFile, key, encrypt: false);

    protected abstract void Transform(Stream source, Stream destination, string key, bool encrypt);

    /// <summary>
    /// The source is read but not disposed; a caller that passes a stream still owns it.
    /// </summary>
    private byte[] ToBytes(Stream source, string key, bool encrypt)
    {
        using var output = new MemoryStream();
        Transform(source, output, key, encrypt);
        return output.ToArray();
    }

    private bool ToFile(string srcFile, string dstFile, string key, bool encrypt)
    {
        // The source opens first, so a missing file throws before the destination is created.
        using var source = File.OpenRead(srcFile);
        using var destination = PrivateFile.Create(dstFile);
        Transform(source, destination, key, encrypt);
        // Failure reaches the caller as an exception, not as false.
        return true;
    }
}
