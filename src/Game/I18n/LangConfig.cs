namespace Kestal.I18n;

/// <summary>The languages that the game offers, and which of them a device starts in.</summary>
[Authored]
public sealed class LangConfig
{
    public const string Path = "Config/i18n/langconfig.asset";

    public string defaultGameLang = null!;
    public List<LangMapConfig> langMap = [];
    public List<LangItemConfig> splits = [];
}

/// <summary>The game's language for one language of the device.</summary>
[Authored]
public sealed class LangMapConfig
{
    public string syslang = null!;
    public string gameLangStr = null!;
}
