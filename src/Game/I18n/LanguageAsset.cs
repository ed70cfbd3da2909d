namespace Kestal.I18n;

/// <summary>All texts of one language.</summary>
public sealed class LanguageAsset : IAsset, IAuthoredValue<LanguageAsset>
{
    /// <summary>How the game's keys begin.</summary>
    public const string KeyPrefix = "k.";

    public StringDictionary dict { get; } = new();

    /// <summary>A key that the file lacks answers itself, so that the gap shows on screen.</summary>
    public string this[string? key] => string.IsNullOrEmpty(key) ? "" : dict.dictionary.GetValueOrDefault(key, key);

    /// <summary>Whether the file holds a text under the key.</summary>
    public bool Has(string key) => dict.dictionary.ContainsKey(key);

    public static string PathOf(string language) => $"I18n/Lan/{language}/language.asset";

    public static LanguageAsset Read(DataNode node, DataBinder binder)
    {
        var asset = new LanguageAsset();
        foreach (var (key, text) in node.Entries)
            asset.dict.Add(key, text.Text);
        return asset;
    }

    /// <summary>The texts of every key that begins so.</summary>
    public IEnumerable<string> TextsOf(string keyPrefix) =>
        dict.dictionary.Where(entry => entry.Key.StartsWith(keyPrefix, StringComparison.Ordinal)).Select(entry => entry.Value);

    /// <summary>Replaces a wording in every text.</summary>
    public void Replace(string oldS, string newS)
    {
        var texts = dict.dictionary;
        KLog.CS("数量 [{0}]", texts.Count);
        foreach (var key in texts.Keys.ToList())
            texts[key] = texts[key].Replace(oldS, newS, StringComparison.Ordinal);
    }
}
