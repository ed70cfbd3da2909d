using System.Collections;

namespace Kestal.Assets;

/// <summary>Loads resources by their paths, such as "Prefabs/UI/Popups/PopupShop.prefab", whatever their case.</summary>
public sealed class ResManager : Component
{
    public const string ASSET_PREFIX = AssetKeys.Prefix;

    public static ResManager Instance => Zenti.Instance.resManager;

    private static BundleManager Bundles => BundleManager.Instance;

    public string GetFullAssetNamePath(string assetName) => AssetKeys.Of(assetName);

    public bool HasAsset(string assetPath) => Bundles.HasAsset(AssetKeys.Of(assetPath));

    /// <summary>A picture resource with all its textures and sprites.</summary>
    public PictureSheet? Load(string assetPath) => Load<PictureSheet>(assetPath);

    /// <summary>Null when the resource is of another type, or missing, which fails a test.</summary>
    public T? Load<T>(string assetPath) where T : class => Expect(assetPath) ? TryLoad<T>(assetPath) : null;

    /// <summary>Loads a resource that need not exist, and says nothing when it does not.</summary>
    public T? TryLoad<T>(string assetPath) where T : class =>
        AssetKeys.Of(assetPath) is var key && Bundles.Contains(key) ? Bundles.LoadAsset<T>(key) : null;

    /// <summary>Loads by a name as content writes it, such as "kit@star" or "Hammer". Null when there is none.</summary>
    public T? Find<T>(string name) where T : class => Bundles.Source.Load(typeof(T), name) as T;

    public AssetAsyncLoaderBase? LoadAsync(string assetPath) =>
        Expect(assetPath) ? Bundles.LoadAssetAsync(AssetKeys.Of(assetPath)) : null;

    /// <summary>Calls back once, in a later frame, and with null when the resource cannot be had.</summary>
    public void LoadAsync<T>(string assetPath, Action<T?> onCompleted) where T : class =>
        StartRoutine(Await(LoadAsync(assetPath), onCompleted));

    private static IEnumerator Await<T>(AssetAsyncLoaderBase? loader, Action<T?> onCompleted) where T : class
    {
        yield return loader;
        onCompleted(loader?.GetAsset<T>());
    }

    private bool Expect(string assetPath)
    {
        if (HasAsset(assetPath))
            return true;

        MissingContent.Report($"There is no resource '{assetPath}'.");
        return false;
    }
}
