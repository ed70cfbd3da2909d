namespace Kestal.Activities;

/// <summary>An activity's help card, over its popup: a tap anywhere closes it and brings the activity's popup back.</summary>
public sealed class ActivityHelpPopup : PopupElement
{
    public ActionElement ae = null!;
    public Animator anim = null!;

    /// <summary>Where the tap-to-continue band lies: below the card, clear of its frame.</summary>
    public Transform continueAt = null!;

    private Action? _onClose;
    private UIContinue? _uiContinue;

    public static BasePopup? Open(string name, Action onClose) =>
        PopupUtils.Open<ActivityHelpPopup>(name, help => help._onClose = onClose);

    public override void OnEnter()
    {
        popup.onMaskClicked = OnClickMask;
        ae.InitPlay(ActionElement.KeyEnter);
        _uiContinue ??= UIManager.Spawn<UIContinue>("Elements/UIContinue");
        _uiContinue?.Show(continueAt);
        anim.Play(anim.Clip ?? "", loop: false);
    }

    public void OnClickMask()
    {
        if (popup.IsClosing)
            return;

        _uiContinue?.Hide();
        _uiContinue = null;
        popup.Close();
        _onClose?.Invoke();
    }

    protected override void OnCreate() =>
        ActionHolder.Register(BasePopup.CustomPopupExitKey, done => ae.Play(ActionElement.KeyExit, done));
}
