namespace Kestal.Update;

/// <summary>
/// The plan of a download: the files that differ between two data versions, in the order of the newer manifest.
/// </summary>
public sealed record UpdateRequest(int from, int to, IReadOnlyList<UpdateFile> Files)
{
    public static UpdateRequest Between(ZentiVersion local, ZentiVersion server)
    {
        KLog.D("[ZentiUpdateTask] Create {0} => {1}", local.version, server.version);
        var held = local.files.Select(file => (file.name, file.hash)).ToHashSet();
        return new(local.version, server.version, [.. server.files.Where(file => !held.Contains((file.name, file.hash)))]);
    }

    /// <exception cref="InvalidDataException">The text is not a plan.</exception>
    public static UpdateRequest Parse(string text) => JsonRecord.Parse(text, "update plan", json => new UpdateRequest(
        json.GetInt("from"), json.GetInt("to"), [.. json.RequireList("states").Items.Select(UpdateFile.FromJson)]));

    public string ToJson() => KJSONObject.CreateDict()
        .Set("from", from)
        .Set("to", to)
        .Set("states", KJSONObject.CreateList(Files.Select(file => file.ToJson())))
        .ToString();
}
