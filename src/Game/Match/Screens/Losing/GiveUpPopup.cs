/*
 * Gives the popups over a stopped board their goal counters, their animations and a shared way to
 * give up. A derived popup calls Fill from its Init, and BorrowWarning too if activities may warn
 * about leaving. Its buttons then go through TryDecide or GiveUp, which share one flag, so a
 * second click or another button cannot act after the first decision.
 */
using Kestal.Activities;
using Kestal.Shop;

namespace Kestal.Match;

/// <summary>Base of the popups over a stopped board: how the goals stand, and a button that gives the level up.</summary>
public abstract class GiveUpPopup : PopupElement
{
    protected const string LoseJingle = "Match/match_lose_jingle";

    public float delayTargetBase = 0.3f;
    public float delayTargetAdd = 0.1f;
    public ActionElement aeRole = null!;
    public ActionElement aeContent = null!;

    /// <summary>The buttons and badges, which enter after the panel and leave with it.</summary>
    public List<ActionElement> aeDetails = [];
    public UIAnimationHolder aniHolder = null!;
    public RigMe roleMeRig = null!;
    public Transform targetRoot = null!;
    public Transform actTipRoot = null!;
    public Button btnLeave = null!;
    public HardLook hardLook = null!;

    /// <summary>
    /// Null when there is no warning or it has been shown; GiveUp then goes straight on.
    /// </summary>
    private ActivityUiElement? _unseenWarning;
    private bool _isDecided;

    public void OnRoleFace() => roleMeRig.Play("sad", isloop: false);

    /// <summary>
    /// Fill calls this once for each goal, after the counter has its data, so an override only
    /// adjusts how it looks.
    /// </summary>
    protected abstract void ShowGoal(TargetItem counter, CollectTarget goal);

    protected void Fill(PlayMatchInfo play)
    {
        // The role and the content are not in the list of details, so they are added here to be
        // prepared with the rest.
        foreach (var element in aeDetails.Append(aeRole).Append(aeContent))
            element.Init(ActionElement.KeyEnter);
        hardLook.Apply(play.mode == LevelMode.Hard);
        roleMeRig.RefreshCloth();

        foreach (var goal in play.targets)
        {
            var counter = TargetItem.Create(targetRoot);
            counter.Init(TargetItemData.Create(goal, play.data.seed.gridConfig));
            ShowGoal(counter, goal);
            // Without this the counter would be left out when the holder fires the enter and exit
            // animations.
            aniHolder.AddAware(counter.AniAware);
        }
    }

    protected void BorrowWarning(ActivityScreen screen) =>
        _unseenWarning = ActivityManager.Instance.Borrow(screen, actTipRoot).LastOrDefault();

    /// <summary>True only once: the first button that acts decides.</summary>
    protected bool TryDecide() => !_isDecided && (_isDecided = true);

    /// <summary>Shows what leaving costs, and leaves. If an activity has a warning, the first click only shows that.</summary>
    protected void GiveUp(Action? onLeft)
    {
        if (!_isDecided && _unseenWarning is { } warning)
        {
            // Cleared so that the next click leaves. With a warning, click one shows it and
            // decides nothing, so continuing is still possible; click two decides.
            _unseenWarning = null;
            warning.Enter();
            return;
        }

        if (!TryDecide())
            return;

        SoundManager.Instance.StopBgMusic();
        var toast = UICostToast.Create();
        // The popup closes and the caller hears of it only when the toast ends, so the callback is
        // set before the toast is shown.
        toast.endCB = () =>
        {
            popup.Close();
            onLeft?.Invoke();
        };
        toast.Show(UserOwnType.Energy, cost: 1, btnLeave.Transform.Position);
    }

    protected override void OnCreate()
    {
        base.OnCreate();
        ActionHolder.Register(BasePopup.CustomPopupEnterKey, OnEnterAni);
        ActionHolder.Register(BasePopup.CustomPopupExitKey, OnExitAni);
    }

    private void OnEnterAni(Action done)
    {
        // The role's animation alone reports the entrance as done; the others run beside it. On
        // exit the content reports instead.
        aeRole.Play(ActionElement.KeyEnter, done);
        aeContent.Play(ActionElement.KeyEnter);
        aeDetails.ForEach(element => element.Play(ActionElement.KeyEnter));
        aniHolder.Fire(UIAnimationType.Enter, delayTargetAdd, delayTargetBase);
    }

    private void OnExitAni(Action done)
    {
        aeRole.Play(ActionElement.KeyExit);
        aeContent.Play(ActionElement.KeyExit, done);
        aniHolder.Fire(UIAnimationType.Exit, delayTargetAdd, delayTargetBase);
    }
}
