namespace Kestal.I18n;

/// <summary>Chooses the language, loads its texts and switches to another while the game runs.</summary>
public sealed class LanguageManager
{
    /// <summary>The preference that holds the code of the language in use.</summary>
    public const string PreferenceKey = "lang";

    /// <summary>The keys of the cast's names and nicknames, which no line breaks inside.</summary>
    private static readonly string[] PeopleNames = ["k.npc_name_", "k.npc_nick_"];

    /// <summary>The key of the other words that no line breaks inside, parted by spaces.</summary>
    private const string KeptWordsKey = "k.kept_words";

    private const string LangBeforeInit = "en";

    private OrderedDictionary<string, LangItemConfig> langConfigMap = [];
    private Dictionary<string, string> sys2gameLangMap = [];
    private string configDefaultLang = LangBeforeInit;

    public static LanguageManager Instance { get; } = new();

    public string CurrLang => LangItemConfig?.gameLangStr ?? LangBeforeInit;

    public LangItemConfig? LangItemConfig { get; private set; }

    public LanguageAsset? CurrLangAsset { get; private set; }

    /// <summary>The offered languages by code, in the order of their list.</summary>
    public IReadOnlyDictionary<string, LangItemConfig> allLangs => langConfigMap;

    private static IHost Host => World.Current.Host;

    public void Init() =>
        Init(AssetsUtil.GetData<LangConfig>(LangConfig.Path) ?? throw new ContentException($"{LangConfig.Path} is unreadable."));

    /// <summary>Loads the language that <see cref="GetDefaultLang"/> names, or the default one if that is not offered.</summary>
    public void Reload()
    {
        LangItemConfig = langConfigMap.GetValueOrDefault(GetDefaultLang()) ?? langConfigMap[configDefaultLang];
        BundleManager.Instance.RefreshI18nAsset();
        CurrLangAsset = LoadLanguageAsset(CurrLang);
        TextLayout.KeepWhole(KeptWords(CurrLangAsset));
        EventManager.ExecuteEvent(EventKeys.USER_LANGUAGECHANGED);
    }

    /// <summary>The cast's names and the language's list of words kept whole.</summary>
    public static IEnumerable<string> KeptWords(LanguageAsset? texts) => texts is null
        ? []
        : PeopleNames.SelectMany(texts.TextsOf)
            .Concat(texts.dict.dictionary.GetValueOrDefault(KeptWordsKey, "").Split(' ', StringSplitOptions.RemoveEmptyEntries));

    /// <summary>Stores the player's choice and loads it.</summary>
    public void SwitchTo(string language)
    {
        Host.Preferences.Set(PreferenceKey, language);
        Reload();
    }

    /// <summary>The stored language if it is still offered, else the one for the device's language, else the default.</summary>
    public string GetDefaultLang()
    {
        var stored = Host.Preferences.GetText(PreferenceKey);
        if (langConfigMap.ContainsKey(stored))
        {
            KLog.D("[Player Set Lang] {0}", stored);
            return stored;
        }

        KLog.D("[System Detect Lang] {0}", Host.Device.Language);
        if (!sys2gameLangMap.TryGetValue(Host.Device.Language, out var mapped))
            return configDefaultLang;

        KLog.D("[Get Lang Config Success]");
        return mapped;
    }

    /// <summary>Only the current language's file can be had: the others lie in bundles that are not open.</summary>
    public LanguageAsset? LoadLanguageAsset(string language) => AssetsUtil.GetData<LanguageAsset>(LanguageAsset.PathOf(language));

    public string Get(string? key)
    {
        var text = CurrLangAsset?[key] ?? "";
        if (text == key && key.StartsWith(LanguageAsset.KeyPrefix, StringComparison.Ordinal))
            MissingContent.Report($"There is no text '{key}' in the language '{CurrLang}'.");
        return text;
    }

    internal void Init(LangConfig config)
    {
        configDefaultLang = config.defaultGameLang;
        langConfigMap = new(config.splits.Select(language => KeyValuePair.Create(language.gameLangStr, language)));
        sys2gameLangMap = config.langMap.ToDictionary(entry => entry.syslang, entry => entry.gameLangStr);
        Reload();
        Host.Preferences.Set(PreferenceKey, CurrLang);
    }
}
