namespace Kestal.Tutorial;

/// <summary>
/// A lesson on the level-start popup of one level: it opens the lock of one booster, which gives the player a few, then
/// points at the booster until the player taps it.
/// </summary>
public abstract class EnterGameUnlock : TutorialCaseUI
{
    public static readonly Vector2 ArrowSize = new(150, 150);
    /// <summary>Alfred stands left of the level-start popup, clear of its frame, and speaks over its upper half.</summary>
    public static readonly Vector3 DialogOffset = new(-100, 200, 0);

    [NonSerialized] public Action<TutoMsgType, TutoMsgData?>? nextStep;
    [NonSerialized] public SceneObject? bomb;

    /// <summary>The level whose popup gives the lesson.</summary>
    public abstract int UnlockLevel { get; }

    /// <summary>The place of the booster's toggle on the popup.</summary>
    protected abstract int ToggleIndex { get; }

    /// <summary>The booster that the lesson unlocks.</summary>
    protected abstract MatchBringType Booster { get; }

    protected abstract string DialogKey { get; }

    /// <summary>Whether the lesson counts as learned once it points at the booster.</summary>
    protected virtual bool IsCompletedWhenShown => true;

    /// <summary>Where the booster's toggle is, which the player taps to end the lesson.</summary>
    public string TogglePath => TutorialPaths.Booster(ToggleIndex);

    public override void Init(int index)
    {
        caseType = CaseType.MatchEnter;
        caseName = Tutorial.MatchEnterCases[index % 100];
        base.Init(index);
    }

    public override bool IsValid() => UnlockLevel >= UserDataReader.Info.levelInfo.level;

    public override bool TryTriggerOnMsg(TutoMsgType msgType, TutoMsgData? data)
    {
        if (msgType != TutoMsgType.PopUpPreEnter || data?.level != UnlockLevel || IsGiftUsedUp)
            return false;

        OnTutoStart();
        nextStep = Step_0;
        return true;
    }

    /// <summary>
    /// Given again on a level not yet passed, after the gift has been used up, the lesson would point at an empty booster,
    /// whose tap offers to buy it, and take the screen back each time the offer closed; it waits for a booster to point at.
    /// </summary>
    private bool IsGiftUsedUp => PropSelectItem.IsUnlocked(Booster) && UserDataReader.package_get_bomb_cnt(Booster) < 1;

    public override void OnMsg(TutoMsgType msgType, TutoMsgData? data) => nextStep?.Invoke(msgType, data);

    public void Step_0(TutoMsgType msgType, TutoMsgData? data)
    {
        if (msgType != TutoMsgType.PopUpEntered)
            return;

        nextStep = null;
        Guide.HideButInteracpt();
        bomb = Find(TogglePath);
        bomb.RequireComponent<PropSelectItem>().DoUnlock(() => Step_1(TutoMsgType.None, null));
    }

    public void Step_1(TutoMsgType msgType, TutoMsgData? data)
    {
        nextStep = null;
        bomb = Find(TogglePath);
        var icon = bomb.RequireComponent<PropSelectItem>().icon.SceneObject;
        var pos = PosOf(icon);
        FloatUp(bomb);
        Guide.RunWaitStep(
            [
                new WaitAction(ShowBlack),
                new WaitAction(done => ShowArrow(pos, (int)Dir.Left, ArrowSize, done)),
                new WaitAction(done => ShowDialog(TutoRigType.Alfred, DialogKey, DialogOffset, TutoProp.None, done)),
            ],
            () =>
            {
                ShowHoleThrough(icon);
                if (IsCompletedWhenShown)
                    OnCompleted();
                nextStep = Step_2;
            });
    }

    public void Step_2(TutoMsgType msgType, TutoMsgData? data)
    {
        if (msgType != TutoMsgType.ButtonClicked || data?.other != nameof(PropSelectItem))
            return;

        nextStep = null;
        if (bomb.IfAlive() is { } toggle)
            FloatDown(toggle);
        Guide.Hide();
        OnTutoEnd();
    }
}
