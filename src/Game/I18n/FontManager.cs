namespace Kestal.I18n;

/// <summary>The fonts of the current language, one for each use.</summary>
public sealed class FontManager
{
    private const string FontPath = "I18n/Font/{0}/{1}.ttf";
    private const string LanguageWithOneFont = "zh";

    /// <summary>An entry may hold no font: a text given none keeps the font of its style.</summary>
    private readonly Dictionary<FontType, Font?> _fontsInCurrLang = [];

    private readonly Func<string, Font?> _load;

    /// <param name="load">Finds the font file of a path, or nothing.</param>
    internal FontManager(Func<string, Font?> load)
    {
        _load = load;
        RefreshFont();
    }

    public enum FontType
    {
        None = 0,
        Default = 1,
        Dialog = 2,
    }

    public static FontManager Instance => field ??= Following(new FontManager(ResManager.Instance.TryLoad<Font>));

    public static Font BuiltinFont => Font.Default;

    /// <summary>The default font stands in for a type without an entry, but not for an entry without a font.</summary>
    public Font? GetFont(FontType type) =>
        _fontsInCurrLang.TryGetValue(type, out var font) ? font : _fontsInCurrLang[FontType.Default];

    public void RefreshFont()
    {
        _fontsInCurrLang[FontType.None] = BuiltinFont;
        _fontsInCurrLang[FontType.Default] = LoadFont(FontType.Default) ?? DeviceFont();
        _fontsInCurrLang[FontType.Dialog] = LoadFont(FontType.Dialog);
        EventManager.ExecuteEvent(EventKeys.ASSET_FONTLOADED);
    }

    private static FontManager Following(FontManager fonts)
    {
        EventManager.RegisterEvent(EventKeys.ASSET_REFRESHI18NASSET, fonts.RefreshFont);
        return fonts;
    }

    private Font? LoadFont(FontType type)
    {
        var language = LanguageManager.Instance.CurrLang;
        var path = KString.Format(FontPath, language, (int)(language == LanguageWithOneFont ? FontType.Default : type));
        var font = _load(path);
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
