namespace Kestal.Assets;

/// <summary>Gives templates and data assets the resources they name, from whichever bundles hold them.</summary>
internal sealed class BundleAssetSource : AssetSource
{
    private static readonly ComponentCatalog Catalog = new(typeof(Zenti).Assembly);

    private readonly BundleManager _registry;
    private readonly AssetDecoder _decoder;

    public BundleAssetSource(BundleManager registry)
    {
        _registry = registry;
        _decoder = new AssetDecoder(Catalog, new DataBinder(this));
    }

    /// <summary>Gets the component types that templates name ready to be looked up.</summary>
    public static void PrepareCatalog() => Catalog.Prepare();

    public object? LoadKey(Type type, string key)
    {
        var bundle = _registry.GetBundleByAssetName(key);
        if (!bundle.HasHandle)
            bundle.Load();
        return (bundle.AB ?? throw new ContentException($"The bundle of '{key}' cannot be read.")).Load(key, type, _decoder);
    }

    protected override bool Contains(string path) => _registry.Contains(AssetKeys.Of(path));

    protected override object? LoadPath(Type type, string path) => LoadKey(type, AssetKeys.Of(path));
}
