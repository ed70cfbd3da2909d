namespace Kestal.Assets;

/// <summary>A load of one asset over several frames.</summary>
public abstract class AssetAsyncLoaderBase : AsyncLoader
{
    /// <summary>Null before the load is done, after it failed, and for an asset of another type.</summary>
    public abstract T? GetAsset<T>() where T : class;
}
