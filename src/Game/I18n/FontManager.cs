namespace Kestal.I18n;

/// <summary>The fonts of the current language, one for each use.</summary>
public sealed class FontManager
{
    private const string FontPath = "I18n/Font/{0}/{1}.ttf";
    private const string LanguageWithOneFont = "zh";

    private readonly Dictionary<FontType, Font> _fontsInCurrLang = [];

    private FontManager()
    {
        RefreshFont();
        EventManager.RegisterEvent(EventKeys.ASSET_REFRESHI18NASSET, RefreshFont);
    }

    public enum FontType
    {
        None = 0,
        Default = 1,
        Dialog = 2,
    }

    public static FontManager Instance => field ??= new FontManager();

    public static Font BuiltinFont => Font.Default;

    /// <summary>The default font stands in for a type that has none.</summary>
    public Font GetFont(FontType type) => _fontsInCurrLang.GetValueOrDefault(type) ?? _fontsInCurrLang[FontType.Default];

    public void RefreshFont()
    {
        _fontsInCurrLang[FontType.None] = BuiltinFont;
        _fontsInCurrLang[FontType.Default] = LoadFont(FontType.Default) ?? DeviceFont();
        _fontsInCurrLang[FontType.Dialog] = LoadFont(FontType.Dialog) ?? _fontsInCurrLang[FontType.Default];
        EventManager.ExecuteEvent(EventKeys.ASSET_FONTLOADED);
    }

    private static Font? LoadFont(FontType type)
    {
        var language = LanguageManager.Instance.CurrLang;
        var path = KString.Format(FontPath, language, (int)(language == LanguageWithOneFont ? FontType.Default : type));
        var font = ResManager.Instance.TryLoad<Font>(path);
        if (font is null)
            KLog.W("[FontManager] load font file failed:{0}", path);
        return font;
    }

    private static Font DeviceFont()
    {
        if (Font.InstalledFamilies() is [var family, ..])
        {
            KLog.D("[FontManager] Try to create font :{0}", family);
            return Font.Installed(family);
        }

        KLog.W("[FontManager] Get os font list failed, can not create dynamic font, using builtin-font");
        return BuiltinFont;
    }
}
