/*
 * Draws one entry of the language list and hands a click on it to OnSelectCB. Init only stores its
 * values, so it must run before Show, which draws from them and then starts the enter action.
 */
namespace Kestal.I18n;

/// <summary>One language of the list, under its own name. The current one is marked and cannot be clicked.</summary>
public sealed class LanguageItem : BaseUI
{
    private const string SelectedBackground = "zhujue_yuyan_guojia_bg1";
    private const string PlainBackground = "zhujue_yuyan_guojia_bg2";

    public ActionElement aeItem = null!;
    public Image imgBg = null!;
    public Image imgSelected = null!;
    public Button btn = null!;
    public LangText lbName = null!;

    private LangItemConfig langConfig = null!;
    private bool mIsSelected;
    private float mDelayEnter;

    public Action<LangItemConfig>? OnSelectCB { get; set; }

    public void Init(LangItemConfig config, bool isSelected, float delay) =>
        (langConfig, mIsSelected, mDelayEnter) = (config, isSelected, delay);

    public void Show()
    {
        Refresh();
        Enter();
    }

    public void Hide() => Exit();

    public void Refresh()
    {
        var sprites = SpritePackManager.Instance;
        imgBg.Sprite = mIsSelected
            ? sprites.GetFrom(Atlas.Main_1, SelectedBackground)
            : sprites.GetFrom(Atlas.Main_1, PlainBackground);
        imgSelected.SceneObject.SetActive(mIsSelected);
        btn.Interactable = !mIsSelected;
        // Set as plain text, without a lookup. With a non-empty LangKey on the label, a language
        // change would overwrite this name.
        lbName.text = langConfig.desc;
    }

    public void OnClicked()
    {
        // Guards the callback as well as the button, since this public method can be called
        // directly.
        if (!mIsSelected)
            OnSelectCB?.Invoke(langConfig);
    }

    protected override void OnCreate()
    {
        base.OnCreate();
        // The lambda reads mDelayEnter when the enter action runs, not at registration, so a delay
        // stored by Init after creation still counts.
        ActionHolder.Register(EnterKey, complete => aeItem.InitPlay(ActionElement.KeyEnter, mDelayEnter, complete));
    }
}
