namespace Kestal.Update;

/// <summary>A data version and its files, as "version.json" lists them.</summary>
public sealed record ZentiVersion(int version, IReadOnlyList<UpdateFile> files)
{
    /// <exception cref="InvalidDataException">The text is not a version manifest.</exception>
    public static ZentiVersion Parse(string text) => JsonRecord.Parse(text, "version manifest", json =>
        new ZentiVersion(json.GetInt("version"), [.. json.GetItems("files").Select(UpdateFile.FromJson)]));

    /// <exception cref="InvalidDataException">It is another version, is empty, or names a file elsewhere.</exception>
    public ZentiVersion Checked(int expectedVersion) =>
        version == expectedVersion && files.Any() && files.All(file => file.HasPlainName)
        ? this
        : throw new InvalidDataException(KString.Format("The manifest of version {0} cannot be used.", expectedVersion));

    public string ToJson() => KJSONObject.CreateDict()
        .Set("version", version)
        .Set("files", KJSONObject.CreateList(files.Select(file => file.ToJson())))
        .ToString();
}
