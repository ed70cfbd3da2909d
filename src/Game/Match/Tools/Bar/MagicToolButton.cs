namespace Kestal.Match;

/// <summary>One tool on the bar: its picture and stock, a plus when none is left, or a lock.</summary>
public sealed class MagicToolButton : Component
{
    private const int TrialStock = 10;
    private const float LockScale = 0.62f;
    private const float LockedOpacity = 0.5f;
    private const float UnlockFadeSeconds = 0.2f;

    public MagicToolType tool;
    public Image bg = null!;
    public Image icon = null!;
    public ActionElement aeIcon = null!;
    public ActionElement aeDesc = null!;
    public Text lbCnt = null!;
    public SceneObject cntBg = null!;
    public SceneObject add = null!;
    public Transform rootFree = null!;

    private bool _isTrial;
    private RigLock? _lock;

    public bool IsUnlock { get; private set; }

    /// <summary>
    /// Whether its lock is still opening. It takes no taps then: armed, it would leave its place and stop the opening, whose
    /// end the lesson of the tool waits for.
    /// </summary>
    public bool IsUnlocking { get; private set; }

    public int ItemId => ZentiItems.FromMagicTool(tool);

    public int Stock => _isTrial ? TrialStock : UserDataReader.package_get_cnt(ItemId);

    /// <summary>In a level that is only being tried, the tool is unlocked and never runs out.</summary>
    public void Init(bool isTrial)
    {
        var progress = UserDataReader.Info.tutorialInfo;
        _isTrial = isTrial;
        IsUnlocking = false;
        IsUnlock = isTrial || (tool == MagicToolType.Glove ? progress.IsGloveUnlock : progress.IsHammerUnlock);
    }

    public void Enter()
    {
        Refresh();
        aeIcon.InitPlay(ActionElement.KeyEnter);
        aeDesc.InitPlay(ActionElement.KeyEnter);
    }

    public void Refresh()
    {
        SceneObject.SetActive(true);
        icon.SceneObject.SetActive(IsUnlock);
        add.SetActive(IsUnlock && Stock <= 0);
        // A tool awarded before its lesson keeps its uses for then; its padlock shows no count that it cannot spend yet.
        cntBg.SetActive(IsUnlock && Stock > 0);
        lbCnt.Content = KString.Format("{0}", Stock);
        bg.Alpha = IsUnlock ? 1 : LockedOpacity;
        if (IsUnlock)
            RemoveLock();
        else
            _lock ??= CreateLock();
    }

    /// <summary>Shakes the lock of a tool that is not open yet.</summary>
    public void RattleLock() => _lock?.ClickAnim();

    /// <summary>Opens the lock, gives the player the first few uses, and calls back once the tool has appeared.</summary>
    public void Unlock(Action onShown)
    {
        IsUnlock = IsUnlocking = true;
        (_lock ??= CreateLock()).UnlockAnim(() =>
        {
            UserDataService.UnlockMagicTool(tool);
            RemoveLock();
            bg.SceneObject.RunAction(new QXFadeTo(UnlockFadeSeconds, 1));
            icon.SceneObject.SetActive(true);
            aeIcon.InitPlay(ActionElement.KeyEnter, () =>
            {
                IsUnlocking = false;
                Refresh();
                onShown();
            });
        });
    }

    private RigLock CreateLock()
    {
        var padlock = AssetsUtil.GetUiNormal<RigLock>("RigLock.prefab", Transform);
        padlock.Transform.LocalScale = new Vector3(LockScale, LockScale, 1);
        return padlock;
    }

    private void RemoveLock()
    {
        _lock?.SceneObject.Destroy();
        _lock = null;
    }
}
