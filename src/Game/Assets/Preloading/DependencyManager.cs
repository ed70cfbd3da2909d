namespace Kestal.Assets;

/// <summary>Hands out the groups of the dependency pack: "MatchCommon", "HomeCommon" and one for each kind of piece.</summary>
public sealed class DependencyManager : Component
{
    private KConfig? depConfig;

    public static DependencyManager Instance => Zenti.Instance.dependencyManager;

    /// <summary>Opens the first pack it finds. The shipped data must have been unpacked by now.</summary>
    public void Init()
    {
        string[] folders = [GameConfig.DataPath, GameConfig.DataFilesPath, GameConfig.InnerFilesPath];
        depConfig = null;
        var places = folders.Select(folder => Path.Combine(folder, AssetDependencyGroup.PackName));
        if (places.FirstOrDefault(File.Exists) is not { } path)
            return;

        depConfig = new KConfig();
        depConfig.LoadConfigByPath(path);
    }

    public AssetDependencyGroup? GetAssetDependencyGroup(string key) =>
        depConfig?.GetConfig(key) is { } record ? new AssetDependencyGroup().Deserialize(record) : null;
}
