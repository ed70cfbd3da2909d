namespace Kestal.Boot;

/// <summary>A step that preloads a list of assets, one in each frame.</summary>
public abstract class PreloadAction(float step, ProgressData progressData) : LoadingAction(step, progressData)
{
    private Queue<PreloadsAsset> _waiting = [];

    /// <summary>One of each asset of a dependency group; nothing when there is no such group.</summary>
    protected static IEnumerable<PreloadsAsset> GroupOf(string name) =>
        from dependency in DependencyManager.Instance.GetAssetDependencyGroup(name)?.groups ?? []
        from path in dependency.paths
        select new PreloadsAsset(path, dependency.assetType, 1);

    protected abstract IEnumerable<PreloadsAsset> ListAssets();

    protected sealed override void OnLoadingStart()
    {
        _waiting = new(ListAssets());
        KLog.D("resource to preload cnt {0}", _waiting.Count);
    }

    protected sealed override void OnLoadingUpdate()
    {
        if (_waiting.TryDequeue(out var asset))
            AssetsUtil.LoadAsset(asset);
        else
            LoadComplete();
    }
}
