namespace Kestal.Update;

/// <summary>A data version and its files, as "version.json" lists them.</summary>
public sealed record ZentiVersion(int version, IReadOnlyList<UpdateFile> files)
{
    /// <exception cref="InvalidDataException">The text is not a version manifest.</exception>
    public static ZentiVersion Parse(string text) => JsonRecord.Parse(text, "version manifest", json =>
        new ZentiVersion(json.GetInt("version"), [.. json.GetItems("files").Select(UpdateFile.FromJson)]));

    public string ToJson() => KJSONObject.CreateDict()
        .Set("version", version)
        .Set("files", KJSONObject.CreateList(files.Select(file => file.ToJson())))
        .ToString();
}
