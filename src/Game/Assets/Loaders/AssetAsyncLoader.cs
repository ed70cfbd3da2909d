namespace Kestal.Assets;

/// <summary>Waits for the bundles that an asset needs, and then takes the asset from them.</summary>
public sealed class AssetAsyncLoader(BundleManager registry, string assetName) : AssetAsyncLoaderBase
{
    private readonly BundleAsyncLoader bundleLoader = registry.LoadBundleAsync(assetName);
    private bool _isReady;

    public override bool IsDone => _isReady = _isReady || bundleLoader.IsDone;

    public override T? GetAsset<T>() where T : class => _isReady ? registry.LoadAsset<T>(assetName) : null;
}
