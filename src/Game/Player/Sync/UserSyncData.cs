namespace Kestal.Player;

/// <summary>The snapshots that wait for upload, kept across restarts. They hold the login token, so the file is sealed.</summary>
public sealed class UserSyncData(string path)
{
    private const string SyncCountKey = "syncCount";

    private readonly Queue<string> infos = [];

    /// <summary>The version of the server's copy that the snapshots build on; null when none is known.</summary>
    public string? version { get; private set; }

    /// <summary>Oldest first, each the Base64 of a whole record.</summary>
    public IReadOnlyCollection<string> Snapshots => infos;

    /// <summary>
    /// The <see cref="UserInfo.syncCount"/> of the newest record queued, or taken from the server: a saved record that counts
    /// more is one whose upload was lost.
    /// </summary>
    public int SyncCount { get; private set; }

    /// <summary>How many snapshots were ever queued in this run: a mark for <see cref="DiscardUpTo"/>.</summary>
    public int Added { get; private set; }

    /// <summary>
    /// A file that is missing, malformed or sealed with another key reads as an empty queue; one that is there but cannot be
    /// read is kept aside, so that the next save does not overwrite what it held.
    /// </summary>
    public static UserSyncData Load(string path)
    {
        GameConfig.MKDir(Path.GetDirectoryName(path)!);
        var data = new UserSyncData(path);
        if (FileUtil.SafeReadAllText(path) is not { } stored)
            return data;

        if (KJSON.Deserialize(Vault.Current.Open(stored) ?? "") is { isDict: true } json)
            data.DeSerializeFromJson(json);
        else if (Vault.Current.HasKey && new[] { path, FileUtil.TempPathOf(path) }.FirstOrDefault(File.Exists) is { } damaged)
            DamagedFile.KeepAside(damaged);
        return data;
    }

    /// <param name="syncCount">The record's <see cref="UserInfo.syncCount"/>.</param>
    public void AddNew(string json, int syncCount)
    {
        Enqueue(StringUtil.ToBase64String(json));
        SyncCount = syncCount;
        Save();
    }

    /// <summary>Notes that the server holds the record of that count already, so that it is not queued again.</summary>
    public void Took(int syncCount)
    {
        if (syncCount == SyncCount)
            return;

        SyncCount = syncCount;
        Save();
    }

    public void UpdateVersion(string? newVersion)
    {
        version = newVersion;
        Save();
    }

    public void Discard() => DiscardUpTo(Added);

    /// <summary>Drops what was queued by the time <see cref="Added"/> stood at the mark.</summary>
    public void DiscardUpTo(int mark)
    {
        while (infos.Count > Added - mark)
            infos.Dequeue();
        Save();
    }

    /// <summary>
    /// The newest snapshot of the account when it holds more than the server's copy: when it was queued on top of that copy,
    /// after the copy itself (stored, but its answer lost), or when the server holds none. Null otherwise.
    /// </summary>
    /// <param name="copy">The server's copy as it travels; empty for none.</param>
    public string? NewestBeyond(string userId, string copyVersion, string copy)
    {
        if (infos.Count == 0)
            return null;

        var snapshots = infos.ToList();
        var stored = snapshots.LastIndexOf(copy);
        var isBeyond = copy.Length == 0 || version == copyVersion || (stored >= 0 && stored < snapshots.Count - 1);
        return isBeyond && UserInfo.FromCopy(snapshots[^1])?.userId == userId ? snapshots[^1] : null;
    }

    public void HandleSyncComplete(string newVersion, string sent)
    {
        if (infos.TryPeek(out var oldest) && oldest == sent)
            infos.Dequeue();
        UpdateVersion(newVersion);
    }

    private void Enqueue(string snapshot)
    {
        infos.Enqueue(snapshot);
        Added++;
    }

    private void Save()
    {
        if (Vault.Current.Seal(SerializeToJson().ToString()) is not { } text || !FileUtil.SafeWriteAllText(path, text))
            KLog.W("[Sync] the upload queue could not be saved to {0}", path);
    }

    private KJSONObject SerializeToJson() => KJSONObject.CreateDict()
        .Set("version", version)
        .Set("datas", KJSONObject.CreateList(infos))
        .Set(SyncCountKey, SyncCount);

    private void DeSerializeFromJson(KJSONObject json)
    {
        version = json.GetString("version");
        SyncCount = json.GetInt(SyncCountKey);
        foreach (var snapshot in json.GetItems("datas"))
            Enqueue(snapshot.s);
    }
}
