namespace Kestal.Update;

/// <summary>One data file of a version: its plain name, a text that changes with its contents, and its length in bytes.</summary>
public sealed record UpdateFile(string name, string hash, int size)
{
    public string StoredName => Utils.HashName(name, hash);

    /// <summary>Names and hashes come from a server; one that could lead to another folder is never used as a path.</summary>
    public bool HasPlainName => StoredName.IndexOfAny(['/', '\\', ':', '\0']) < 0;

    public static UpdateFile FromJson(KJSONObject json) =>
        new(json.GetString("name"), json.GetString("hash"), json.GetInt("size"));

    /// <exception cref="InvalidDataException">Its name is not a plain one.</exception>
    public string PathIn(string folder) =>
        HasPlainName ? SafePath.Combine(folder, StoredName) : throw new InvalidDataException($"'{StoredName}' is no file name.");

    /// <summary>Null when the folder does not hold it.</summary>
    public long? LengthIn(string folder) => new FileInfo(PathIn(folder)) is { Exists: true } file ? file.Length : null;

    public bool IsWholeIn(string folder) => LengthIn(folder) == size;

    public KJSONObject ToJson() => KJSONObject.CreateDict().Set("name", name).Set("hash", hash).Set("size", size);
}
