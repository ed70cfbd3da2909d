namespace Kestal.Assets;

/// <summary>Opens a bundle and those it depends on, one at each step.</summary>
public sealed class BundleAsyncLoader(Bundle bundle, IEnumerable<Bundle> dependencies) : AsyncLoader
{
    private readonly List<AssetBundleAsyncLoader> loaders =
        [.. dependencies.Prepend(bundle).Select(each => new AssetBundleAsyncLoader(each))];

    public override bool IsDone => loaders.TrueForAll(loader => loader.IsDone);

    public AssetBundle? GetBundle() => bundle.AB;
}
