using Kestal.Dress;

namespace Kestal.Assets;

/// <summary>Carries out preload orders. Textures need none: they are read when first drawn.</summary>
internal static class Preloader
{
    private const string SoundFolder = "Sounds/";

    public static void Load(PreloadsAsset order)
    {
        switch (order.type)
        {
            case AssetType.Prefab:
                ZentiPool.Instance.Register<SimplePoolStrategy>(AssetsUtil.GetPrefab(order.path), order.count);
                break;
            case AssetType.Sound:
                AudioData.Get(order.path[SoundFolder.Length..]);
                break;
            case AssetType.Atlas:
                SpritePackManager.Instance.LoadAtlas(order.path);
                break;
            case AssetType.RigData:
                NpcRigDataManager.Instance.Preload(Enum.Parse<NPCType>(order.path));
                break;
            case AssetType.NotPool:
                AssetsUtil.InstantiatePrefab(order.path);
                break;
            case AssetType.LevelData:
                LoadCurrentLevel();
                break;
            case AssetType.Data:
                _ = DataManager.Instance;
                break;
        }
    }

    /// <summary>A level that is damaged is refused when it is played; it must not hold up the loader.</summary>
    private static void LoadCurrentLevel()
    {
        try
        {
            LevelDataManager.Instance.GetLevelCfg(UserDataReader.Info.levelInfo.level);
        }
        catch (InvalidLevelException error)
        {
            KLog.W("[Preloader] {0}", error.Message);
        }
    }
}
