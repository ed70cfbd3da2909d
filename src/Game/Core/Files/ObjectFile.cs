using System.Text.Json;

namespace Kestal.Core;

/// <summary>Stores plain data objects. A file holds values only: the caller names the type that is built from them.</summary>
public static class ObjectFile
{
    private static readonly JsonSerializerOptions Options = new() { IncludeFields = true };

    public static bool WriteObject<T>(string path, T o) => FileUtil.WriteAllBytes(path, Encode(o));

    public static T? ReadObject<T>(string path) where T : class => Decode<T>(path, FileUtil.ReadAllBytes(path));

    public static bool SafeBinaryFormatterWrite<T>(string path, T contents) => FileUtil.SafeWriteAllBytes(path, Encode(contents));

    /// <summary>The object of a whole temporary file, which is the newer one, or else of the file itself.</summary>
    public static T? SafeBinartFormatterReadText<T>(string path) where T : class =>
        ReadIfPresent<T>(FileUtil.TempPathOf(path)) ?? ReadIfPresent<T>(path);

    public static List<T> SafeBinartFormatterReadList<T>(string path) => SafeBinartFormatterReadText<List<T>>(path) ?? [];

    private static T? ReadIfPresent<T>(string path) where T : class => File.Exists(path) ? ReadObject<T>(path) : null;

    private static byte[] Encode<T>(T value) => JsonSerializer.SerializeToUtf8Bytes(value, Options);

    private static T? Decode<T>(string path, byte[]? bytes) where T : class
    {
        try
        {
            return bytes is { Length: > 0 } ? JsonSerializer.Deserialize<T>(bytes, Options) : null;
        }
        catch (JsonException error)
        {
            KLog.W("[ObjectFile] {0}: {1}", path, error.Message);
            return null;
        }
    }
}
