namespace Kestal.Update;

/// <summary>Knows the applied data version, and the hashed name under which each of its files is stored.</summary>
public sealed class UpdateManager : Component
{
    private readonly Dictionary<string, UpdateFile> map = [];
    private ZentiVersion? _version;

    public static UpdateManager Instance => Zenti.Instance.updateManager;

    public int VersionNum => _version?.version ?? 0;

    /// <summary>Null for a name that the applied version does not list.</summary>
    public string? HashName(string name)
    {
        if (map.TryGetValue(name, out var file))
            return file.StoredName;

        KLog.W("require hashname failed {0}", name);
        return null;
    }

    /// <returns>Whether the manifest lists any file.</returns>
    public bool Reload(string path)
    {
        _version = ZentiVersion.Parse(FileUtil.ReadFrom(path));
        map.Clear();
        foreach (var file in _version.files)
            map[file.name] = file;
        return map.Count > 0;
    }
}
