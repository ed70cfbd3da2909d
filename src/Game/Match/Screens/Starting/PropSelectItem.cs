/*
 * Draws one booster toggle from its stock, its lock and its selection. The owner calls Init, then
 * Refresh to load a kind, then OnSelected to restore a pick; the order matters because selection
 * depends on the stock that Refresh reads. A click on an unlocked toggle flips the selection and
 * reports through selectCB, leaving the owner to keep the pick or open a shop. On a locked one it
 * animates the lock and shows a tip, until DoUnlock opens the lock and adds a gift to the stock.
 */
using Kestal.Tutorial;

namespace Kestal.Match;

/// <summary>The toggle of one kind of booster: locked, out of stock, in stock or chosen.</summary>
public sealed class PropSelectItem : Component
{
    private const int UnlockGift = 3;
    private const float LockScale = 0.62f;
    private const float LockedOpacity = 0.5f;
    private const float UnlockFadeSeconds = 0.2f;
    private const string UnlocksAtKey = "k.ui_booster_unlocks_at";
    public const float UnlocksAtSeconds = 2;

    public Image bg = null!;
    public Image icon = null!;
    public Image imgSelected = null!;
    public Text lbCount = null!;
    public SceneObject countRoot = null!;
    public SceneObject addRoot = null!;
    public Sprite unselectedBg = null!;
    public Sprite selectedBg = null!;
    public ActionElement actionElemIcon = null!;
    public ActionElement actionElemDesc = null!;
    public LangText lockTip = null!;
    public ActionElement lockTipAct = null!;
    public UIAnimationAware aniAware = null!;
    public Action<PropSelectItem>? selectCB;

    private bool _isUnlock;
    private RigLock? _rigLock;
    /// <summary>
    /// The pending action that hides the lock tip, kept so that a new click can cancel it.
    /// </summary>
    private QXActionState? _lockTipHiding;

    public MatchBringType bombBring { get; private set; }

    public bool IsSelected { get; private set; }

    /// <summary>The player's stock.</summary>
    public int Count { get; private set; }

    public static Sprite? IconOf(MatchBringType booster) =>
        SpritePackManager.Instance.GetFrom(DataManager.Instance.dataItems.Get(ZentiItems.FromBombBring(booster))?.img);

    public void Init(bool hardMode)
    {
        actionElemIcon.Init(ActionElement.KeyEnter);
        actionElemDesc.Init(ActionElement.KeyEnter);
        // Replaces the sprites that Redraw chooses from; they show at the next Redraw, which the
        // Refresh that follows Init brings.
        if (hardMode)
            (unselectedBg, selectedBg) = (MatchSprites.Get("bg_daoju_1_nan"), MatchSprites.Get("bg_daoju_2_nan"));
    }

    public void Refresh(MatchBringType kind)
    {
        (bombBring, Count, _isUnlock) = (kind, UserDataReader.package_get_bomb_cnt(kind), IsUnlocked(kind));
        icon.Sprite = IconOf(kind);
        // The null test keeps repeated calls from stacking a second lock on the toggle.
        if (!_isUnlock && _rigLock is null)
        {
            _rigLock = AssetsUtil.GetUiNormal<RigLock>("RigLock.prefab", Transform);
            _rigLock.Transform.LocalScale = new Vector3(LockScale, LockScale, 1);
            bg.SetGraphicOpacity(LockedOpacity);
            // The lock was created after the tip, so the tip is brought forward again to stay
            // readable over it.
            lockTipAct.Transform.MoveToFront();
        }

        Redraw();
    }

    public void OnSelected(bool select)
    {
        // A toggle without stock can't be selected: with Count 0, OnSelected(true) leaves
        // IsSelected false.
        IsSelected = select && Count > 0;
        Redraw();
    }

    public void OnItemClicked()
    {
        if (!_isUnlock)
        {
            _rigLock?.ClickAnim();
            ShowLockTip();
            return;
        }

        SoundManager.Instance.PlayEffect(UISounds.Click);
        OnSelected(!IsSelected);
        // Also called when the stock is empty and the selection didn't change; BoosterPopup uses
        // that call to open the shop.
        selectCB?.Invoke(this);
        TutorialMgr.Instance.OnMsg(TutoMsgType.ButtonClicked, new TutoMsgData(other: nameof(PropSelectItem)));
    }

    /// <summary>Opens the lock and gives the player a few of the booster.</summary>
    public void DoUnlock(Action? endCB)
    {
        if (_isUnlock)
        {
            endCB?.Invoke();
            return;
        }

        // Set before the animation ends, so a second call takes the early return above and the
        // gift isn't given twice.
        _isUnlock = true;
        _rigLock?.UnlockAnim(() =>
        {
            // Count is a copy taken by Refresh, so it is raised together with the record: a stock
            // of 0 shows 3 without another Refresh.
            Count += UnlockGift;
            UserDataService.AddAndSaveForTutorial(bombBring, UnlockGift);
            _rigLock.SceneObject.Destroy();
            bg.SceneObject.RunAction(new QXFadeTo(UnlockFadeSeconds, 1));
            // Shows the icon, which was hidden while locked, before its entrance plays.
            Redraw();
            actionElemIcon.InitPlay(ActionElement.KeyEnter, endCB);
        });
    }

    /// <summary>
    /// Says under the lock at which level it opens, for a moment, in front of the line of gifts that may stand there.
    /// </summary>
    private void ShowLockTip()
    {
        lockTip.LangKey = LangUtil.Format(UnlocksAtKey, UnlockLevelOf(bombBring));
        Transform.Parent?.MoveToFront();
        lockTipAct.SceneObject.SetActive(true);
        lockTipAct.InitPlay(ActionElement.KeyEnter);
        // Cancels the earlier timer so that each click gives the tip its full time: after clicks
        // at 0 and 1.5 seconds it hides at 3.5, not at 2.
        SceneObject.StopAction(_lockTipHiding);
        _lockTipHiding = SceneObject.RunAfter(UnlocksAtSeconds, () => lockTipAct.SceneObject.SetActive(false));
    }

    protected override void OnCreate() => aniAware.AddListener(OnAniEvent);

    /// <summary>Whether the record holds the booster's lock as opened.</summary>
    public static bool IsUnlocked(MatchBringType kind) => kind switch
    {
        MatchBringType.Bomb_Hor => UserDataReader.Info.tutorialInfo.IsPropBombUnlock,
        MatchBringType.Color => UserDataReader.Info.tutorialInfo.IsPropColorUnlock,
        MatchBringType.DoubleSquare => UserDataReader.Info.tutorialInfo.IsPropSquareUnlock,
        _ => false,
    };

    /// <summary>The level whose start opens the booster's lock.</summary>
    public static int UnlockLevelOf(MatchBringType kind) => kind switch
    {
        MatchBringType.Bomb_Hor => CommonConfig.Unlock_Level_Bomb_Hor,
        MatchBringType.Color => CommonConfig.Unlock_Level_Color,
        MatchBringType.DoubleSquare => CommonConfig.Unlock_Level_Square,
        _ => 0,
    };

    private void Redraw()
    {
        bg.Sprite = IsSelected ? selectedBg : unselectedBg;
        lbCount.Content = KString.Format("{0}", Count);
        icon.SceneObject.SetActive(_isUnlock);
        imgSelected.SceneObject.SetActive(IsSelected);
        // An unlocked toggle with stock 2 shows the count, and hides it once selected; with stock
        // 0 it shows the add sign. A locked one with stock 0 shows neither.
        countRoot.SetActive(Count > 0 && !IsSelected);
        addRoot.SetActive(Count < 1 && _isUnlock);
    }

    private void OnAniEvent(int type, float delay, Action callback)
    {
        if (type != UIAnimationAware.CommonEnter)
            return;

        // The callback goes to the icon alone, so the entrance is reported as done when the icon's
        // ends, whatever the description is still doing.
        actionElemIcon.Play(ActionElement.KeyEnter, delay, callback);
        actionElemDesc.Play(ActionElement.KeyEnter, delay);
    }
}
