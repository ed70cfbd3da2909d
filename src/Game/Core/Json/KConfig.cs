using System.Text;

namespace Kestal.Core;

/// <summary>A file of named JSON records, each readable without parsing the others.</summary>
/// <remarks>A record is: key length (1 byte), key, data length (4 bytes, little-endian), JSON text; all text is UTF-8.</remarks>
public sealed class KConfig
{
    private Dictionary<string, long> confRefDic = [];
    private string configPath = "";

    public IReadOnlyCollection<string> Keys => confRefDic.Keys;

    /// <exception cref="InvalidDataException">The file is cut short or damaged.</exception>
    public void LoadConfigByPath(string path)
    {
        confRefDic = InitSeekTbl(path);
        configPath = path;
    }

    /// <summary>Maps every key of the file to the offset of its record's data length.</summary>
    public static Dictionary<string, long> InitSeekTbl(string confFile)
    {
        var offsets = new Dictionary<string, long>();
        using var reader = new BinaryReader(File.OpenRead(confFile));
        var file = reader.BaseStream;
        while (file.ReadByte() is var keyLength and > 0)
        {
            var key = Encoding.UTF8.GetString(reader.ReadBytes(keyLength));
            if (!offsets.TryAdd(key, file.Position))
                throw new InvalidDataException($"The record '{key}' appears twice.");

            file.Seek(ReadDataLength(reader), SeekOrigin.Current);
        }

        return offsets;
    }

    public KJSONObject? GetConfig(string name) => confRefDic.TryGetValue(name, out var pos) ? GetConfigOffset(pos) : null;

    public KJSONObject? GetConfigOffset(long pos)
    {
        using var reader = new BinaryReader(File.OpenRead(configPath));
        reader.BaseStream.Position = pos;
        return KJSON.Deserialize(Encoding.UTF8.GetString(reader.ReadBytes(ReadDataLength(reader))));
    }

    /// <exception cref="ArgumentException">A key is empty or longer than 255 bytes; nothing is written.</exception>
    public static void WriteToFile(string path, IReadOnlyCollection<KeyValuePair<string, KJSONObject>> configs)
    {
        foreach (var (key, _) in configs)
        {
            if (Encoding.UTF8.GetByteCount(key) is 0 or > byte.MaxValue)
                throw new ArgumentException($"The record key '{key}' must be 1 to 255 bytes long.", nameof(configs));
        }

        using var writer = new BinaryWriter(PrivateFile.Create(path));
        foreach (var (key, value) in configs)
        {
            var keyBytes = Encoding.UTF8.GetBytes(key);
            var data = Encoding.UTF8.GetBytes(KJSON.Serialize(value));
            writer.Write((byte)keyBytes.Length);
            writer.Write(keyBytes);
            writer.Write(data.Length);
            writer.Write(data);
        }
    }

    private static int ReadDataLength(BinaryReader reader)
    {
        var bytesLeft = reader.BaseStream.Length - reader.BaseStream.Position - sizeof(int);
        return bytesLeft >= 0 && reader.ReadInt32() is var length and >= 0 && length <= bytesLeft
            ? length
            : throw new InvalidDataException("A record's length does not fit its file.");
    }
}
