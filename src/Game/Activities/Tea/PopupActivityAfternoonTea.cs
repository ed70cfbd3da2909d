using Kestal.Shop;

namespace Kestal.Activities;

/// <summary>
/// The tea's popup: the ten teas as tiles beside the player. A complete set colours in the tea just won, brings its townsperson
/// to tea, shows and gives its awards and drinks the set; the popup then closes.
/// </summary>
public sealed class PopupActivityAfternoonTea : ActivityPopup
{
    public const string Key = "act_tea";
    public const string HelperPopup = "PopupActivityAfternoonTea_Helper";
    public const string GiftSound = "UI/event_tea_gift_show";
    public const string BlinkFace = "blink";
    public const string TimeOutClip = "timeout";
    public const string DescKey = "k.ui_PopupAfternoonTea_Desc";
    public const string OverKey = "k.ui_PopupAfternoonTea_Over";

    private const float DialogDelay = 0.8f;

    /// <summary>How long the guest's second line shows alone before her gifts come.</summary>
    private const float LineSeconds = 0.8f;

    public UIActTimer timer = null!;
    public ActionElement timeOut = null!;
    public RigMe roleMeRig = null!;
    public List<AfternoonTeaTaskItem> itemList = [];
    public AfternoonTeaDialog dialogManager = null!;
    public ActionElementGroup mainGroup = null!;

    /// <summary>The info button, which leaves while a guest is at tea, as the guest's table does not cover it.</summary>
    public ActionElement help = null!;

    /// <summary>Play, shown while the tea runs.</summary>
    public SceneObject play = null!;

    /// <summary>The line under the sets: how the tea goes while it runs, a goodbye once it is over.</summary>
    public LangText desc = null!;

    private AfternoonTeaActivity _activity = null!;
    private Action? _showAwardsCallback;

    public AfternoonTeaActivity Tea => _activity;

    public UIGotAward? AwardScreen { get; private set; }

    public override void Init(Activity activity, Resolver? resolver)
    {
        KeepResolver(resolver);
        _activity = (AfternoonTeaActivity)activity;
        ResetAllDisplay();
    }

    public void ResetAllDisplay() => itemList.ForEach(item => item.SetCount(_activity));

    public override void OnEnter()
    {
        if (_activity.data.state == ActivityState.WaitOpen)
            _activity.OnUserOpened();
        roleMeRig.RefreshCloth();
        base.OnEnter();
        _activity.CheckFinish();
        ResetAllDisplay();
        timer.Init(_activity);
        timer.Show();
        play.SetActive(_activity.data.state == ActivityState.Open);
        timeOut.SceneObject.SetActive(_activity.IsExpired);
        desc.LangKey = _activity.IsExpired ? OverKey : DescKey;
        if (_activity.IsExpired)
            timeOut.InitPlay(TimeOutClip);
        dialogManager.Hide();
        UIManager.Instance.Block(true);
        mainGroup.InitPlayIfNot(ActionElement.KeyEnter, ShowLastGetItem);
    }

    public override void OnEntered() => roleMeRig.Play(BlinkFace, isloop: false);

    /// <summary>A popup closed amid its entry, or amid a step that blocked input, lets the input go.</summary>
    public override void OnExit()
    {
        base.OnExit();
        UIManager.Instance.Block(false);
        _activity.CheckFinish();
        if (_activity.data.state == ActivityState.WaitComplete && _activity.FinishNpcID < 0)
            _activity.Complete();
    }

    /// <summary>Goes on to the player's next level while the tea runs; the home queue stops there.</summary>
    public void OnPlayBtnClick()
    {
        if (_activity.data.state == ActivityState.Open)
            PlayNextLevel();
    }

    public void OnHelperClick() => ShowHelp(HelperPopup, mainGroup);

    /// <summary>
    /// Given to the dialog: once the guest's second line has been read, its bubble makes way for the complete set's awards,
    /// and the dialog's closing step is left for the click. A line read as the popup closes brings nothing: the popup would
    /// go before the awards came, and its block on the input with it.
    /// </summary>
    public void ShowAwardsPopup(Action callback)
    {
        if (popup.IsClosing)
            return;

        _showAwardsCallback = callback;
        UIManager.Instance.Block(true);
        SceneObject.RunAfter(LineSeconds, ShowSetAwards);
    }

    private void ShowSetAwards()
    {
        var awards = _activity.GetAwardListForNpcID(_activity.FinishNpcID) ?? [];
        dialogManager.dialogObj.SetActive(false);
        UIManager.Instance.Block(false);
        SoundManager.Instance.PlayEffect(GiftSound);
        var screen = AssetsUtil.GetUiNormal<UIGotAward>("UIGotAward.prefab", parent: null);
        screen.Transform.SetParent(Transform, keepWorldPlacement: false);
        screen.Init([.. awards.Select(award => new UIGotAward.AwardData(award.itemID, award.count))]);
        screen.OnContinueClick = OnContinueClicked;
        screen.OnSaveAward = OnSaveAward;
        screen.OnAwardShowEnd = OnGotAwardEnd;
        screen.Show(isAfterClick: true);
        AwardScreen = screen;
    }

    private void ShowLastGetItem()
    {
        UIManager.Instance.Block(false);
        if (_activity.FinishNpcID < 0)
            return;

        UIManager.Instance.Block(true);
        var tile = _activity.LaseGetItem is { } last ? itemList.Find(item => item.itemType == (int)last.type) : null;
        if (tile is null)
            OnAniCallback();
        else
            tile.ShowCurrentAnimation(OnAniCallback);
    }

    private void OnAniCallback()
    {
        if (_activity.FinishNpcID <= 0)
            return;

        SceneObject.RunAfter(DialogDelay, () =>
        {
            UIManager.Instance.Block(false);
            help.PlayIfNot(ActionElement.KeyExit);
            dialogManager.OpenDialog(_activity, ShowAwardsPopup);
        });
    }

    private void OnContinueClicked()
    {
        _showAwardsCallback?.Invoke();
        mainGroup.PlayIfNot(ActionElement.KeyExit);
    }

    private void OnSaveAward() => _activity.GiveSetAwards();

    private void OnGotAwardEnd()
    {
        ResetAllDisplay();
        popup.Close();
    }

    protected override void OnCreate() =>
        ActionHolder.Register(BasePopup.CustomPopupExitKey, done => mainGroup.PlayIfNot(ActionElement.KeyExit, done));
}
