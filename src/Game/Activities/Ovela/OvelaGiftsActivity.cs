/*
 * Turns runs of won levels into gifts at the start of a level, out of one small record: a state
 * and a step from 0 to 3. Opening parses that record, settles the state against the expiry and
 * only then subscribes to the level events. Wins and losses move the step and save it, and when a
 * level's parameters are built the step is turned into the gifts added to them. The home queue
 * reads the pending priority and then either has the popup shown or the activity completed, while
 * the level screens ask for a badge or a warning that fits the step.
 */
namespace Kestal.Activities;

/// <summary>
/// Ovela's gifts: each won level in a row raises a step, up to three, and each level starts with the step's gifts on the
/// board: a colour ball, then also a bomb, then also three more moves. A lost level takes the step back to none.
/// </summary>
public sealed class OvelaGiftsActivity : IconActivity
{
    public const int MaxStepLv = 3;
    public const string PopupName = "PopupOvelaGifts";
    public const string IconTemplate = "ActOvelaIcon.prefab";
    public const string CollectTemplate = "OvelaGiftCollect.prefab";
    public const string ExitTipTemplate = "ActOvelaExitTip.prefab";
    public const string CompleteBadgeIcon = "huodong_youxinei_xiaoicon_daoju";
    public const string StartBadgeIcon = "huodong_youxinei_xiaoicon_daoju_start";
    public const string GiftPicture = "huodong_daoju_idle{0}";
    public const string CollectClip = "idle_{0}";

    private const string LitFrame = "huodong_daoju_kuang{0}_2";
    private const string UnlitFrame = "huodong_daoju_kuang{0}_1";
    private const string OtherStep = "huodong_daoju_idle1";
    private const int WaitCompletePriority = 7;
    private const int BonusMoves = 3;

    private ActOvelaIcon? _icon;

    /// <summary>
    /// Replaced as a whole at each opening, so a reference kept from before goes stale.
    /// </summary>
    public UserData MUserData { get; private set; } = new();

    public int Step => MUserData.Step;

    public ActOvelaIcon? Icon => _icon.IfAlive();

    /// <summary>
    /// Only a first introduction and a due ending ask for the home queue; while the state is Open
    /// the popup comes up only through Show.
    /// </summary>
    public override int PendingPriority => MUserData.State switch
    {
        ActivityState.WaitOpen => GetDefaultPriorityByState(ActivityState.WaitOpen),
        ActivityState.WaitComplete => WaitCompletePriority,
        _ => NoPending,
    };

    /// <summary>The frame of a step in the popup: lit when it is the current step.</summary>
    public static string GetAwardSprite(int step, bool current) => step is >= 1 and <= MaxStepLv
        ? KString.Format(current ? LitFrame : UnlitFrame, step)
        : OtherStep;

    /// <summary>What a level started at a step brings, in the order it is added.</summary>
    public static IEnumerable<MatchBring> GiftsOf(int step)
    {
        // The tests add up rather than exclude each other: step 0 yields nothing, step 2 the ball
        // and the bomb, step 3 all three gifts.
        if (step >= 1)
            yield return new MatchBring(MatchBringType.Color, BringFrom.Ovela, 1);
        if (step >= 2)
            yield return new MatchBring(MatchBringType.Bomb, BringFrom.Ovela, 1);
        if (step >= MaxStepLv)
            yield return new MatchBring(MatchBringType.BonusStep, BringFrom.Ovela, BonusMoves);
    }

    public override KJSONObject GetDetail() => MUserData.Serialize();

    public override ActivityUiElement? GetCollectIcon(ActivityScreen screen)
    {
        if (Step < 1)
            return null;

        switch (screen)
        {
            case ActivityScreen.LevelComplete:
                var collect = AssetsUtil.GetUiNormal<RigActivityCollect>(CollectTemplate, parent: null);
                collect.actIcon.Sprite = Sprite(CompleteBadgeIcon);
                // Must be set before the badge's enter clip ends, for that is when the rig plays
                // it; step 2 gives "idle_2".
                collect.enterAnimName = KString.Format(CollectClip, Step);
                collect.title.Content = "";
                return collect;
            case ActivityScreen.LevelStart:
                var badge = AssetsUtil.GetUiNormal<ActivityCollect>(ActivityCollect.Template, parent: null);
                badge.actIcon.Sprite = Sprite(StartBadgeIcon);
                // The pictures are numbered one ahead of the steps: steps 1 to 3 take idle2 to
                // idle4, and idle1 is the one GetAwardSprite uses for a step out of range.
                badge.icon.Sprite = Sprite(KString.Format(GiftPicture, Step + 1));
                badge.ShowThingAlone();
                return badge;
            // The condition covers both screens; when it fails, they fall to the default and show
            // no warning.
            case ActivityScreen.Quit or ActivityScreen.StepOver when LeavingLosesGifts:
                var tip = AssetsUtil.GetUiNormal<ActOvelaExitTip>(ExitTipTemplate, parent: null);
                tip.Init(Step, screen);
                return tip;
            default:
                return null;
        }
    }

    /// <summary>A lost level takes the step back only while the gifts run; after their end the warning would be untrue.</summary>
    private bool LeavingLosesGifts => MUserData.State == ActivityState.Open && !IsExpired && !IsClose;

    public override void DealYourSelfPending(Resolver resolver)
    {
        // An ending shows no popup, so the resolver is resolved here; otherwise it is handed on to
        // the popup.
        if (MUserData.State == ActivityState.WaitComplete)
        {
            Complete();
            resolver.Resolve(true);
            return;
        }

        Show(resolver);
    }

    public void CheckState()
    {
        MUserData.State = Resumed(MUserData.State);
        if (MUserData.State is ActivityState.Complete or ActivityState.Close)
            return;
        if (MUserData.State == ActivityState.Idle)
            MUserData.State = ActivityState.WaitOpen;
        // Comes last so that expiry wins over the states set above: an Idle record that has
        // expired passes through WaitOpen and ends as WaitComplete.
        if (IsExpired)
            MUserData.State = ActivityState.WaitComplete;
    }

    public void Show(Resolver? resolver) => PopupUtils.ActivityPopup<PopupOvelaGifts>(PopupName, this, resolver);

    public void OnUserOpened()
    {
        // Makes repeated calls harmless: only the first one, in WaitOpen, changes the state,
        // registers the icon and saves.
        if (MUserData.State != ActivityState.WaitOpen)
            return;

        MUserData.State = ActivityState.Open;
        RegisterIcon();
        Save();
    }

    public void Complete()
    {
        // Set ahead of Save so that the closed state is what gets saved.
        MUserData.State = ActivityState.Close;
        Save();
        Close();
    }

    public void StepReset()
    {
        MUserData.Step = 0;
        Save();
    }

    public static Sprite? Sprite(string name) => SpritePackManager.Instance.GetFrom(Atlas.Act_OvelaGifts, name);

    protected override void OnOpen()
    {
        MUserData = UserData.Parse(Record.meta);
        CheckState();
        // Goes before RegisterIcon, because it clears the flag by which RegisterIcon knows that
        // the icon is already there.
        StartOpening();
        if (MUserData.State != ActivityState.WaitOpen)
            RegisterIcon();
    }

    protected override void OnExpired()
    {
        // Away from the home page the activity ends at once; on it, the state only changes to
        // WaitComplete, and the home queue completes it through DealYourSelfPending.
        if (!Pages.Instance.IsIn(Pages.Main))
            Complete();
        else if (MUserData.State != ActivityState.Close)
            MUserData.State = ActivityState.WaitComplete;
    }

    protected override void StartWatch()
    {
        // Has to come first: the base calls StopWatch, which runs the override below and would
        // remove these two handlers again if they were already registered.
        base.StartWatch();
        EventManager.RegisterEvent<PlayMatchInfo>(EventKeys.On_LEVEL_Failed, OnLevelFailed);
        EventManager.RegisterEvent<MatchSceneParam>(EventKeys.MATCH_PARAM_MODIFY, MatchBombBringsModifier);
    }

    protected override void StopWatch()
    {
        base.StopWatch();
        EventManager.UnregisterEvent<PlayMatchInfo>(EventKeys.On_LEVEL_Failed, OnLevelFailed);
        EventManager.UnregisterEvent<MatchSceneParam>(EventKeys.MATCH_PARAM_MODIFY, MatchBombBringsModifier);
    }

    protected override ContainerWidget.ContainerViewData IconColumn => ContainerWidget.RightData;

    protected override ActivityIcon CreateIcon()
    {
        var icon = AssetsUtil.GetUiNormal<ActOvelaIcon>(IconTemplate, parent: null);
        icon.Init(this);
        return _icon = icon;
    }

    protected override void OnLevelPassed(PlayMatchInfo play)
    {
        if (MUserData.State != ActivityState.Open)
            return;

        // Held at the top step, so a win at 3 stays at 3 and keeps the full set of gifts.
        MUserData.Step = Math.Min(MUserData.Step + 1, MaxStepLv);
        Save();
    }

    private void OnLevelFailed(PlayMatchInfo play)
    {
        if (MUserData.State == ActivityState.Open)
            StepReset();
    }

    private void MatchBombBringsModifier(MatchSceneParam param)
    {
        if (IsExpired || IsClose)
            return;

        foreach (var gift in GiftsOf(Step))
            param.AddMatchBring(BringFrom.Ovela, gift);
    }

    /// <summary>The gifts' saved state.</summary>
    public sealed class UserData
    {
        public ActivityState State { get; set; }

        public int Step { get; set; }

        /// <summary>
        /// Without meta, or without a record at all, both numbers fall back to 0, which means no
        /// gifts.
        /// </summary>
        public static UserData Parse(KJSONObject? meta) => new()
        {
            State = (ActivityState)(meta?.GetInt("State") ?? 0),
            Step = meta?.GetInt("Step") ?? 0,
        };

        public KJSONObject Serialize() => KJSONObject.CreateDict().Set("State", (int)State).Set("Step", Step);
    }
}
