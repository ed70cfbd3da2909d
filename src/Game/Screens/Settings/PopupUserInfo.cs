/*
 * Shows the player's record and the game's settings, and passes each button on to the sound,
 * account, naming or language code. Init readies the parts for their entry, OnEnter fills the
 * display through RefreshUI, and the enter and exit handlers registered in OnCreate play the parts
 * and report back through a callback. Account replies arrive later in OnBound and OnUnbound,
 * possibly after the popup has closed. Three flags guard the order: _mIsCanExited for a tap on the
 * mask, _hasEntered for the rows' own entry, and _closed for the device information button.
 */
using Kestal.Analytics;
using Kestal.Boot;

namespace Kestal.Screens;

/// <summary>The player's profile and settings: name, attributes, figure, sound, language, account, support and rating.</summary>
public sealed class PopupUserInfo : PopupElement
{
    private const int DebugTaps = 3;
    private const float CountTipSeconds = 1;
    private const float SwitchTipSeconds = 3;

    private static readonly Color UnlinkInk = ColorUtil.HexToColor(0x8f1f3a);
    private static readonly Color LinkInk = ColorUtil.HexToColor(0x1f558c);

    /// <summary>
    /// FillRows makes one row for each entry, in this order.
    /// </summary>
    private static readonly UserAttr[] Attributes =
        [UserAttr.Reputation, UserAttr.Letter, UserAttr.Art, UserAttr.Music, UserAttr.Fashion];

    public ActionElement aeRole = null!;
    public ActionElement aeContent = null!;
    public ActionElement aeSetting = null!;
    public ActionElement aeExitBtn = null!;
    public UIAnimationHolder aniHolder = null!;
    public float delayItemBase = 0.2f;
    public float delayItemBaseAdd = 0.06f;
    public Text username = null!;
    public Image btnMusic = null!;
    public Text btnMusicText = null!;
    public Image btnEffect = null!;
    public Text btnEffectText = null!;
    public Image btnBind = null!;
    public LangText btnBindText = null!;
    public RigMe me = null!;
    public Color colorOnOpen = new(1, 1, 1);
    public Color colorOnClose = new(0.5f, 0.5f, 0.5f);
    public Transform skillGrid = null!;

    private readonly List<SkillItem> _rows = [];
    private bool _mIsCanExited;
    private bool _hasEntered;
    private bool _closed;
    private int _clickTimes = DebugTaps;
    private WidgetData? _widgetData;

    private static bool IsBoundToFacebook => UserDataReader.Info.acctType == AcctType.Facebook;

    public void Init()
    {
        aniHolder.ClearAware();
        foreach (var part in (ActionElement[])[aeContent, aeExitBtn, aeRole, aeSetting])
            part.Init(ActionElement.KeyEnter);
        _mIsCanExited = false;
    }

    public override void OnEnter()
    {
        _widgetData = WidgetData.Create().ExitAll().Push();
        RefreshUI();
    }

    /// <summary>
    /// Until this runs, a tap on the mask does nothing, and rows filled in wait for OnEnterAni to
    /// bring them in.
    /// </summary>
    public override void OnEntered() => _mIsCanExited = _hasEntered = true;

    public override void OnExited() => _widgetData?.Pop();

    public void RefreshUI()
    {
        ShowName();
        FillRows();
        ShowSwitch(btnMusic, btnMusicText, SoundManager.Instance.IsMusicEnable, "icon_yinyue");
        ShowSwitch(btnEffect, btnEffectText, SoundManager.Instance.IsEffectEnable, "icon_yinxiao");
        me.RefreshCloth();
        btnBindText.LangKey = IsBoundToFacebook ? "k.ui_FB_logout" : "k.ui_FB_login";
        btnBindText.Label.OutlineColor = IsBoundToFacebook ? UnlinkInk : LinkInk;
        btnBind.Sprite = SpritePackManager.Instance.GetFrom(Atlas.Main_1, IsBoundToFacebook ? "zhujue_anniu2" : "zhujue_anniu3");
    }

    public void OnClickBtnMusic()
    {
        SoundManager.Instance.IsMusicEnable = !SoundManager.Instance.IsMusicEnable;
        // The switch is read back from the manager after the change, so the button shows the state
        // that the manager holds.
        ShowSwitch(btnMusic, btnMusicText, SoundManager.Instance.IsMusicEnable, "icon_yinyue");
        Report(ClickAction.Setting_Music);
    }

    public void OnClickBtnSoundEffect()
    {
        SoundManager.Instance.IsEffectEnable = !SoundManager.Instance.IsEffectEnable;
        ShowSwitch(btnEffect, btnEffectText, SoundManager.Instance.IsEffectEnable, "icon_yinxiao");
        Report(ClickAction.Setting_Sounds);
    }

    public void OnClickLanguage()
    {
        Report(ClickAction.Setting_Language);
        CloseWith(() => PopupUtils.SetLanguage());
    }

    public void OnChangeNameBtnClicked()
    {
        Report(ClickAction.Setting_Name);
        // ShowName goes along as the exit callback, which the naming popup calls when it has gone,
        // whether or not a name was saved, so the label is read afresh from the record.
        PopupUtils.Name(PopupName.ShowType.Change, ShowName);
    }

    public void OnBindBtnClick()
    {
        Report(ClickAction.Setting_FB);
        // OnBound and OnUnbound each take this loading sign down before they look at the result,
        // so a failed reply does not leave it up.
        UIManager.Instance.ShowLoading();
        if (IsBoundToFacebook)
            UserService.DoFacebookLogoff(OnUnbound);
        else
            UserService.DoFacebookLogin(OnBound);
    }

    public void OnContactUsClick()
    {
        Report(ClickAction.Setting_Help);
        var (title, content) = (LangUtil.Get("k.ui_rateus_mailtitle"), LangUtil.Get("k.ui_rateus_mailcontent"));
        Utils.OpenEmail(Utils.GetEmailTemplate(title, content));
    }

    public void OnScore()
    {
        Report(ClickAction.Setting_Rate);
        SDKManager.Instance.ShowRatingView();
    }

    public void OnRoleFace() => me.Play("blink", isloop: false);

    public void OnDevBtnClicked()
    {
        if (_closed)
            return;

        // A second tap while the popup is closing would otherwise open the device information
        // twice. When that popup has gone, its onClose opens the profile again through
        // PopupUtils.UserInfo.
        _closed = true;
        popup.Close();
        PopupUtils.DevInfo(onClose: () => PopupUtils.UserInfo());
    }

    /// <summary>In a debug build, the fourth tap switches the debug button, which the next scene shows or hides.</summary>
    public void OnClickDebugArea()
    {
        if (!Env.IsDebug)
            return;

        // The count starts at 3, so the taps show "click 3", "click 2", "click 1" and "click 0".
        // The fourth brings it to -1 and falls through to the switch; later taps skip this block
        // and only show the state again.
        if (_clickTimes >= 0)
        {
            UIManager.Instance.ShowTip(KString.Format("click {0}", _clickTimes), CountTipSeconds);
            if (--_clickTimes >= 0)
                return;

            GameConfig.RuntimeDebugBtnEnable = !GameConfig.RuntimeDebugBtnEnable;
        }

        var state = GameConfig.RuntimeDebugBtnEnable ? "打开" : "关闭";
        UIManager.Instance.ShowTip(KString.Format("作弊:{0} 切换场景生效", state), SwitchTipSeconds);
    }

    protected override void OnCreate()
    {
        base.OnCreate();
        // Each handler must see that its done callback is called, since that is how the popup
        // learns that the animation is over.
        ActionHolder.Register(BasePopup.CustomPopupEnterKey, OnEnterAni);
        ActionHolder.Register(BasePopup.CustomPopupExitKey, OnExitAni);
        popup.onMaskClicked = ToClose;
    }

    private static void Report(ClickAction action) => BiMgr.Report(new ClickFlowInfo(action));

    private void ToClose()
    {
        if (!_mIsCanExited)
            return;

        // Lowered before closing, so that a second tap on the mask does not close the popup again.
        _mIsCanExited = false;
        popup.Close();
    }

    /// <summary>
    /// A null nick and an empty one both fail the length pattern and show the "no name" text.
    /// </summary>
    private void ShowName() => username.Content =
        UserDataReader.Info.basicInfo.nick is { Length: > 0 } nick ? nick : LangUtil.Get("k.ui_settings_noname");

    private void FillRows()
    {
        // A refill replaces the old rows, so they are destroyed first and their listeners dropped
        // from aniHolder. Otherwise the grid would show the attributes twice and Fire would still
        // address rows that are gone.
        _rows.ForEach(row => row.SceneObject.DestroyNow());
        _rows.Clear();
        aniHolder.ClearAware();
        foreach (var attr in Attributes)
        {
            var row = SkillItem.Create(skillGrid);
            row.Refresh(attr);
            _rows.Add(row);
            aniHolder.AddAware(row.aniAware);
        }

        // Rows made after the entry, by a filling after a change of account, come in on their own.
        if (_hasEntered)
            aniHolder.Fire(UIAnimationType.Enter, delayItemBaseAdd);
    }

    private void ShowSwitch(Image image, Text caption, bool isOn, string sprite)
    {
        // The sprite name is built from its stem: "icon_yinyue" becomes "icon_yinyue_kai" when on
        // and "icon_yinyue_guan" when off.
        image.Sprite = SpritePackManager.Instance.GetFrom(Atlas.Main_1, sprite + (isOn ? "_kai" : "_guan"));
        caption.Color = isOn ? colorOnOpen : colorOnClose;
    }

    /// <summary>
    /// Whether this opening is still on show: an account reply can come after the popup has closed, when the account has
    /// changed all the same and only the popup is left as it was.
    /// </summary>
    private bool IsOpen => IsAlive && !popup.IsClosing;

    private void OnBound(UserLoginResult result)
    {
        UIManager.Instance.HideLoading();
        if (!result.IsSuccess)
            return;

        // Without a conflict the account stays on this record, so redrawing is enough. With one,
        // the popup closes if it is still open, and the choice is offered even when the player has
        // already left.
        if (!result.hasConflict)
        {
            KLog.D(">>>>>>>[Bind Success]>>>>>>>");
            if (IsOpen)
                RefreshUI();
            return;
        }

        KLog.D(">>>>>>>[Bind Success] [conflict]>>>>>>>");
        if (IsOpen)
            popup.Close();
        PopupUtils.OfferConflict(result.loginResult);
    }

    /// <summary>The guest's record has taken the place of the one on show, so the game starts again with it.</summary>
    private static void OnUnbound(UnBindResult result)
    {
        // Static, as it touches nothing of the popup and so works the same after it has closed.
        UIManager.Instance.HideLoading();
        if (result.IsSuccess)
            OverwriteUserData.Open();
    }

    private void OnEnterAni(Action done)
    {
        aeRole.Play(ActionElement.KeyEnter);
        aeContent.Play(ActionElement.KeyEnter);
        aeSetting.Play(ActionElement.KeyEnter);
        // Only this part carries done, so the entry counts as finished when the exit button's
        // action ends, and done is not called once for each part.
        aeExitBtn.Play(ActionElement.KeyEnter, done);
        // The rows filled in by OnEnter start here, with delayItemBase as a further delay that the
        // later refills in FillRows leave out.
        aniHolder.Fire(UIAnimationType.Enter, delayItemBaseAdd, delayItemBase);
    }

    private void OnExitAni(Action done)
    {
        aeRole.Play(ActionElement.KeyExit);
        aeSetting.Play(ActionElement.KeyExit);
        aeExitBtn.Play(ActionElement.KeyExit);
        // The content panel carries done on the way out, so the other parts should not play longer
        // than it does.
        aeContent.Play(ActionElement.KeyExit, done);
    }
}
