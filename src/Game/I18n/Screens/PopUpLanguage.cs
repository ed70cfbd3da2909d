namespace Kestal.I18n;

/// <summary>The list of languages. Once another is chosen and confirmed, it hands over to the loading screen.</summary>
public sealed class PopUpLanguage : PopupElement
{
    /// <summary>Seconds before the first item enters, and between one item and the next.</summary>
    public float delayBase, delayAdd;
    public Transform itemRoot = null!;

    private WidgetData? mWidgetData;
    private LangItemConfig? selectedLang;

    public void Init()
    {
        var languages = LanguageManager.Instance;
        foreach (var (index, config) in languages.allLangs.Values.Index())
        {
            var item = AssetsUtil.GetUiElement<LanguageItem>("LanguageItem", itemRoot);
            item.Init(config, isSelected: config.gameLangStr == languages.CurrLang, delayBase + (index * delayAdd));
            item.OnSelectCB = OnLanguageSelected;
            item.Show();
        }
    }

    public override void OnEnter()
    {
        selectedLang = null;
        mWidgetData = WidgetData.Create().ExitAll().Interactable(false).Push();
    }

    /// <summary>For a switch the widgets stay away, until entering the game brings them back.</summary>
    public override void OnExit()
    {
        if (selectedLang is null)
            mWidgetData?.Pop();
    }

    public override void OnExited()
    {
        if (selectedLang is { } language)
            GoLoading(language);
    }

    private static void GoLoading(LangItemConfig language)
    {
        var screen = AssetsUtil.GetUiElement<UILanguageLoading>("UILanguageLoading", parent: null);
        UIManager.Instance.Group.Add(screen, UILayerNames.Top);
        screen.Init(language);
        screen.Show();
    }

    private void OnLanguageSelected(LangItemConfig config)
    {
        if (popup.IsClosing)
            return;

        PopupUtils.ChechLanguage(config, isConfirmed =>
        {
            if (isConfirmed)
                DoChangeLang(config);
        });
    }

    private void DoChangeLang(LangItemConfig config)
    {
        selectedLang = config;
        Pages.Instance.ExitAll();
        Popups.Instance.CloseAll();
    }
}
