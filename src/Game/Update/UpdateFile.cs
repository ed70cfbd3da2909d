namespace Kestal.Update;

/// <summary>One data file of a version: its plain name, a text that changes with its contents, and its length in bytes.</summary>
public sealed record UpdateFile(string name, string hash, int size)
{
    public string StoredName => Utils.HashName(name, hash);

    public static UpdateFile FromJson(KJSONObject json) =>
        new(json.GetString("name"), json.GetString("hash"), json.GetInt("size"));

    public KJSONObject ToJson() => KJSONObject.CreateDict().Set("name", name).Set("hash", hash).Set("size", size);
}
