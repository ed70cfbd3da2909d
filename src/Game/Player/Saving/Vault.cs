using System.Buffers.Text;
using System.Security.Cryptography;
using System.Text;

namespace Kestal.Player;

/// <summary>Encrypts secrets for the disk, with this installation's random key, in a file only its user can read.</summary>
public sealed class Vault(string keyFile)
{
    public const string KeyFileName = "install.key";

    private const string Mark = "sealed:";
    private const int KeySize = 32;
    private const int NonceSize = 12;
    private const int TagSize = 16;
    private const int HeadSize = NonceSize + TagSize;

    private static readonly Lazy<Vault> Installed = new(() => new Vault(Path.Combine(GameConfig.UserPath, KeyFileName)));

    private readonly Lock _keying = new();
    private byte[]? _key;

    /// <summary>This installation's vault, which the local server's thread also opens records with.</summary>
    public static Vault Current => Installed.Value;

    /// <summary>Made once, whichever thread asks first, so that no two keys are ever written.</summary>
    private byte[]? Key
    {
        get
        {
            lock (_keying)
                return _key ??= ReadOrCreateKey();
        }
    }

    /// <summary>Loads the cipher's library, which the first secret sealed or opened would otherwise wait on.</summary>
    public static void PrepareCipher()
    {
        using var cipher = new AesGcm(new byte[KeySize], TagSize);
    }

    /// <summary>The text, encrypted and marked as such. Null when there is no key and none can be stored.</summary>
    public string? Seal(string text)
    {
        if (Key is not { } key)
            return null;

        var clear = Encoding.UTF8.GetBytes(text);
        Span<byte> box = new byte[HeadSize + clear.Length];
        RandomNumberGenerator.Fill(box[..NonceSize]);
        using var cipher = new AesGcm(key, TagSize);
        cipher.Encrypt(box[..NonceSize], clear, box[HeadSize..], box[NonceSize..HeadSize]);
        return Mark + Convert.ToBase64String(box);
    }

    /// <summary>A sealed text decrypted, and any other as it is. Null when it was altered or sealed with another key.</summary>
    public string? Open(string stored)
    {
        if (!stored.StartsWith(Mark, StringComparison.Ordinal))
            return stored;

        var encoded = stored[Mark.Length..];
        if (!Base64.IsValid(encoded, out var length) || length < HeadSize || Key is not { } key)
            return null;

        ReadOnlySpan<byte> box = Convert.FromBase64String(encoded);
        var clear = new byte[length - HeadSize];
        try
        {
            using var cipher = new AesGcm(key, TagSize);
            cipher.Decrypt(box[..NonceSize], box[HeadSize..], box[NonceSize..HeadSize], clear);
            return Encoding.UTF8.GetString(clear);
        }
        catch (AuthenticationTagMismatchException)
        {
            KLog.W("[Vault] a stored secret does not fit this installation's key");
            return null;
        }
    }

    /// <summary>Whether there is a key to open secrets with: when not, a secret that does not open may be whole all the same.</summary>
    public bool HasKey => Key is not null;

    /// <summary>A key file that is not a key is kept aside before a new key takes its place.</summary>
    private byte[]? ReadOrCreateKey()
    {
        try
        {
            if (!File.Exists(keyFile))
                return CreateKey();
            if (File.ReadAllBytes(keyFile) is { Length: KeySize } key)
                return key;

            DamagedFile.KeepAside(keyFile);
            return CreateKey();
        }
        catch (Exception error) when (FileUtil.IsFileError(error))
        {
            KLog.W("[Vault] {0}: {1}", keyFile, error.Message);
            return null;
        }
    }

    private byte[] CreateKey()
    {
        var key = RandomNumberGenerator.GetBytes(KeySize);
        File.Delete(keyFile);
        using var file = PrivateFile.Create(keyFile, FileMode.CreateNew);
        file.Write(key);
        file.Flush(flushToDisk: true);
        return key;
    }
}
