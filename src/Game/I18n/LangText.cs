namespace Kestal.I18n;

/// <summary>Makes the <see cref="Text"/> on its object show the text of a key, in the current language and its font.</summary>
public sealed class LangText : Component
{
    [Authored] private string _langKey = "";
    [Authored] private FontManager.FontType _fontType = FontManager.FontType.Default;

    public Text Label => field ??= SceneObject.RequireComponent<Text>();

    /// <summary>While it is empty, the label keeps whatever text it is given.</summary>
    public string LangKey
    {
        get => _langKey;
        set
        {
            _langKey = value;
            RefreshContent();
        }
    }

    /// <summary>The label's text, without any lookup.</summary>
    public string text
    {
        get => Label.Content;
        set => Label.Content = value;
    }

    public FontManager.FontType FontType
    {
        get => _fontType;
        set => ChangeFont(value);
    }

    public void ChangeFont(FontManager.FontType type)
    {
        _fontType = type;
        Label.Font = FontManager.Instance.GetFont(type);
    }

    public void RefreshFont() => ChangeFont(_fontType);

    public void RefreshContent()
    {
        if (_langKey.Length > 0)
            text = LangUtil.Get(_langKey);
    }

    protected override void OnCreate()
    {
        RefreshFont();
        RefreshContent();
        EventManager.RegisterEvent(EventKeys.USER_LANGUAGECHANGED, RefreshContent);
        EventManager.RegisterEvent(EventKeys.ASSET_FONTLOADED, RefreshFont);
    }

    protected override void OnDestroy()
    {
        EventManager.UnregisterEvent(EventKeys.USER_LANGUAGECHANGED, RefreshContent);
        EventManager.UnregisterEvent(EventKeys.ASSET_FONTLOADED, RefreshFont);
    }
}
