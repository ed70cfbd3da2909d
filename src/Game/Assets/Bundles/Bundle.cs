using Kestal.Update;

namespace Kestal.Assets;

/// <summary>A bundle of the registry, open or not. A per-language one stands for the file of the current language.</summary>
public sealed class Bundle(BundleManager registry, string name, bool isI18n)
{
    private const string LanguageMark = "i18n";
    private const string NotPrepared = "asset bundle is not prepared, do you call 'Bundle.Load()'?";

    private AssetBundle? ab;
    private AssetBundle? _unloaded;

    public string Name => name;

    public bool IsI18n => isI18n;

    public bool IsLoaded { get; private set; }

    public IReadOnlyList<string> AllDeps { get; private set; } = [];

    public bool IsDepi18n => AllDeps.Any(IsPerLanguage);

    /// <summary>The name its file is stored under; null when the data version does not list it.</summary>
    public string? HashName => UpdateManager.Instance.HashName(isI18n ? $"{name}.{LanguageManager.Instance.CurrLang}" : name);

    public string? BundlePath => HashName is { } stored ? BundleManager.PathOf(stored) : null;

    public AssetBundle? AB
    {
        get
        {
            if (ab is null)
                Log.Error($"[Bundle][AB] {NotPrepared} bundle name:{name} | Path: {BundlePath}");
            return ab;
        }
        set => (ab, IsLoaded) = (value, value is not null);
    }

    internal bool HasHandle => ab is not null;

    public static bool IsPerLanguage(string bundleName) => bundleName.Contains(LanguageMark, StringComparison.Ordinal);

    /// <summary>A manifest's name for a bundle, without the language that a per-language one ends in.</summary>
    public static string BaseNameOf(string bundleName) =>
        IsPerLanguage(bundleName) && bundleName.LastIndexOf('.') is var dot and >= 0 ? bundleName[..dot] : bundleName;

    public void SetAllDeps(IEnumerable<string> deps) => AllDeps = [.. deps.Select(BaseNameOf)];

    /// <summary>Counts as loaded even when its file is unreadable, and before its dependencies load, which ends cycles.</summary>
    public void Load()
    {
        ab = Open();
        IsLoaded = true;
        foreach (var dependency in AllDeps)
            registry.LoadBundle(dependency);
    }

    public BundleAsyncLoader LoadAsync() => new(this, AllDeps.Select(registry.GetBundleByName));

    public void Unload(bool unloadAllLoadedObjects)
    {
        ab?.Unload(unloadAllLoadedObjects);
        _unloaded = ab ?? _unloaded;
        AB = null;
    }

    /// <summary>Reads its file, or logs why it cannot.</summary>
    internal AssetBundle? Open()
    {
        try
        {
            return BundlePath is { } path ? new AssetBundle(path, _unloaded) : null;
        }
        catch (Exception error) when (error is InvalidDataException or FormatException || FileUtil.IsFileError(error))
        {
            KLog.E("[Bundle] {0} cannot be read: {1}", name, error.Message);
            return null;
        }
    }
}
