using System.Diagnostics;
using Kestal.Update;

namespace Kestal.Assets;

/// <summary>The registry of bundles: it knows which one holds each asset key, and opens it on first use.</summary>
public sealed class BundleManager : Component
{
    private readonly OrderedDictionary<string, Bundle> bundles = [];
    private readonly Dictionary<string, string> assets = [];
    private BundleAssetSource? _source;

    public static BundleManager Instance => Zenti.Instance.bundleManager;

    /// <summary>Whether the manifest has been read.</summary>
    public static bool IsLoaded { get; private set; }

    internal BundleAssetSource Source => _source ??= new BundleAssetSource(this);

    public void Init()
    {
        IsLoaded = false;
        bundles.Clear();
        assets.Clear();
        _source = null;
    }

    /// <exception cref="InvalidDataException">The manifest is not listed, or is damaged.</exception>
    public void InitBundle()
    {
        var start = Stopwatch.GetTimestamp();
        var storedName = UpdateManager.Instance.HashName(BundleManifest.FileName)
            ?? throw new InvalidDataException($"{GameConfig.VersionInData} does not list {BundleManifest.FileName}.");
        Register(BundleManifest.Parse(FileUtil.ReadFrom(PathOf(storedName))));
        IsLoaded = true;
        KLog.CS("[BundleManager] [InitAssetBundle] [secs:{0}] ", Stopwatch.GetElapsedTime(start).TotalSeconds);
    }

    /// <summary>Starts over from the manifest of an update. Assets already handed out stay usable.</summary>
    public void ReInitBundle()
    {
        UnloadBundleAsset();
        Init();
        InitBundle();
    }

    /// <summary>Closes every bundle, so that the assets nobody holds can be collected.</summary>
    public void UnloadBundleAsset()
    {
        foreach (var bundle in bundles.Values)
            bundle.Unload(unloadAllLoadedObjects: false);
    }

    public void UnloadBundle(string bundleName) => bundles[bundleName].Unload(unloadAllLoadedObjects: true);

    public bool HasAsset(string assetFullName)
    {
        if (!Contains(assetFullName))
            KLog.Debug("purple", "[BundleManager] [HasAsset] have not asset [{0}]", assetFullName);
        return Contains(assetFullName);
    }

    public bool HasBundle(string bundleName) => bundles.ContainsKey(bundleName);

    public bool IsBundleLoaded(string bundleName) => bundles[bundleName].IsLoaded;

    public Bundle GetBundleByName(string bundleName) => bundles[bundleName];

    public Bundle GetBundleByAssetName(string assetFullName)
    {
        ZentiAssert.Be(Contains(assetFullName), "[BundleManager] [GetBundleByAssetName] 不存在asset named [{0}]", assetFullName);
        return bundles[assets[assetFullName]];
    }

    public Bundle LoadBundle(string bundleName)
    {
        ZentiAssert.Be(HasBundle(bundleName), "[BundleManager] [LoadBundle] Have Not Bundle Name [{0}]", bundleName);
        var bundle = bundles[bundleName];
        if (!bundle.IsLoaded)
            bundle.Load();
        return bundle;
    }

    public BundleAsyncLoader LoadBundleAsync(string assetFullName) => GetBundleByAssetName(assetFullName).LoadAsync();

    /// <summary>Null when the asset is of another type, or after logging why it cannot be had.</summary>
    public T? LoadAsset<T>(string assetFullName) where T : class
    {
        try
        {
            return Source.LoadKey(typeof(T), assetFullName) as T;
        }
        catch (Exception error)
        {
            var bundle = assets.TryGetValue(assetFullName, out var bundleName) ? bundles[bundleName] : null;
            Log.Error($"[BundleManager][LoadAsset] load asset failed,assetFullName:{assetFullName} | err:{error} | "
                + $"bundle==null:{bundle is null} | bundle.isloaded:{bundle is { IsLoaded: true }} | "
                + $"bundle.AB==null:{bundle is not { HasHandle: true }}");
            MissingContent.Report(error);
            return null;
        }
    }

    public PictureSheet? LoadAssetWithSubAssets(string assetFullName) => LoadAsset<PictureSheet>(assetFullName);

    public AssetAsyncLoader LoadAssetAsync(string assetName) => new(this, assetName);

    /// <summary>Opens the files of the current language in place of those of the last.</summary>
    public void RefreshI18nAsset()
    {
        foreach (var bundle in bundles.Values.Where(bundle => bundle.IsLoaded && (bundle.IsI18n || bundle.IsDepi18n)))
        {
            bundle.Unload(unloadAllLoadedObjects: false);
            bundle.Load();
        }

        EventManager.ExecuteEvent(EventKeys.ASSET_REFRESHI18NASSET);
    }

    /// <summary>A downloaded copy of a file wins over the shipped one.</summary>
    internal static string PathOf(string storedName) =>
        FileUtil.EnsuredFilePath(Path.Combine(GameConfig.FilesFolder, storedName));

    internal bool Contains(string assetFullName) => assets.ContainsKey(assetFullName);

    internal void Register(BundleManifest manifest)
    {
        foreach (var entry in manifest.bundleConfigs)
        {
            var name = Bundle.BaseNameOf(entry.name);
            bundles.TryAdd(name, new Bundle(this, name, Bundle.IsPerLanguage(entry.name)));
            bundles[name].SetAllDeps(entry.allDeps);
            foreach (var key in entry.assets)
                assets[key] = name;
        }
    }
}
