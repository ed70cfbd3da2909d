using Kestal.Match;

namespace Kestal.Activities;

/// <summary>
/// The award box: every won level earns a draw, draws fill three steps in turn, and each full step opens a box of awards that
/// the player claims in the drawing popup.
/// </summary>
public sealed class AwardBoxActivity : StepAwardActivity
{
    public const string PopupName = "PopupActivityDraw";
    public const string IconTemplate = "ActBoxIcon.prefab";
    public const string BadgeIcon = "huodong_icon_baoxiang";
    public const string BadgeThing = "huodong_youxinei_icon_huabi";
    public const int StepCount = 3;

    public Config ActConfig { get; private set; } = new([], 0);

    public UserData Data { get; private set; } = new();

    /// <summary>A level was won since the icon last played its draw.</summary>
    public bool has_new_passed { get; private set; }

    public ActBoxIcon? mIcon { get; private set; }

    public override ActivityState State
    {
        get => Data.state;
        set => Data.state = value;
    }

    public override int PendingPriority => has_new_passed ? IconPending : base.PendingPriority;

    /// <summary>One more than the last step whose draws are all in; 0 for none.</summary>
    public int StepsReached => ActConfig.targets.FindLastIndex(target => target.cnt <= Data.badge) + 1;

    public override bool HasPendingAward => Data.awardStatus < StepsReached;

    public bool IsAllAwardReceived => Data.awardStatus >= StepCount;

    public int CurrStep => Data.badge == ActConfig.total
        ? StepCount - 1
        : ActConfig.targets.FindIndex(target => target.cnt > Data.badge);

    public int CurrStepTarget => CalcStepTarget(CurrStep);

    public int CurrStepBadge => CurrStep switch
    {
        < 0 or >= StepCount => -1,
        0 => Data.badge,
        var step => Data.badge - ActConfig.targets[step - 1].cnt,
    };

    /// <summary>The draws that a step needs by itself; -1 outside the three.</summary>
    public int CalcStepTarget(int step) => step switch
    {
        < 0 or >= StepCount => -1,
        0 => ActConfig.targets[0].cnt,
        _ => ActConfig.targets[step].cnt - ActConfig.targets[step - 1].cnt,
    };

    public List<PackageItem> GetPendingAward(int step) => ActConfig.targets[step].awards;

    public override KJSONObject GetDetail() => Data.Serialize();

    public override ActivityUiElement? GetCollectIcon(ActivityScreen screen)
    {
        if (screen != ActivityScreen.LevelComplete || State is not (ActivityState.Open or ActivityState.WaitAward))
            return null;

        return ActivityCollect.Make(Atlas.Act_DrawWithLuke, BadgeIcon, BadgeThing, StringUtil.Count(1));
    }

    /// <summary>After a win the icon draws; without an icon on screen the draw is simply taken as seen.</summary>
    public override void DealYourSelfPending(Resolver resolver)
    {
        if (!has_new_passed)
        {
            Show(resolver);
            return;
        }

        has_new_passed = false;
        if (mIcon.IfAlive() is { } icon)
            icon.CheckCollect(() => resolver.Resolve(true));
        else
            resolver.Resolve(true);
    }

    public void Show(Resolver? resolver) => PopupUtils.ActivityPopup<PopupActivityDraw>(PopupName, this, resolver);

    /// <summary>Claims the next box. A box still due keeps the activity waiting for it.</summary>
    public void OnGetAward()
    {
        if (!HasPendingAward || Data.awardStatus >= StepCount)
            return;

        Data.awardStatus++;
        AfterAward(IsAllAwardReceived, ActivityState.Complete);
        Save();
    }

    public void OnUserOpened() => OpenByUser();

    /// <summary>A won level earns one draw while the box is open.</summary>
    public void OnLevelPassed()
    {
        if (State != ActivityState.Open)
            return;

        Data.badge = Math.Clamp(Data.badge + 1, 0, ActConfig.total);
        has_new_passed = true;
        if (HasPendingAward)
            State = ActivityState.WaitAward;
        Save();
    }

    protected override void OnOpen()
    {
        base.OnOpen();
        ActBoxIcon.dataOwner.Refill();
    }

    protected override void Parse()
    {
        ActConfig = Config.Parse(Record.config);
        Data = UserData.Parse(Record.meta);
    }

    protected override void OnExpired()
    {
        if (State is not (ActivityState.WaitAward or ActivityState.Complete or ActivityState.Idle))
            State = ActivityState.WaitComplete;
    }

    protected override void OnLevelPassed(PlayMatchInfo play) => OnLevelPassed();

    protected override ActivityIcon MakeIcon()
    {
        var icon = AssetsUtil.GetUiNormal<ActBoxIcon>(IconTemplate, parent: null);
        icon.Init(this);
        return mIcon = icon;
    }

    /// <summary>The box's settings from the server: three steps, each counted from the start.</summary>
    public sealed record Config(List<Require> targets, int total)
    {
        public static Config Parse(KJSONObject? detail)
        {
            var steps = ParseSteps(detail, StepCount, "needed_draw_count");
            return new Config([.. steps.Select(step => new Require(step.Cnt, step.Awards))], steps[^1].Cnt);
        }
    }

    /// <summary>A step: the draws from the start at which it is full, and its box's awards.</summary>
    public sealed record Require(int cnt, List<PackageItem> awards);

    /// <summary>The box's saved progress.</summary>
    public sealed class UserData
    {
        public int badge { get; set; }

        /// <summary>Boxes claimed so far.</summary>
        public int awardStatus { get; set; }

        public ActivityState state { get; set; }

        public static UserData Parse(KJSONObject? meta) => new()
        {
            badge = meta?.GetInt("badge") ?? 0,
            awardStatus = meta?.GetInt("award") ?? 0,
            state = (ActivityState)(meta?.GetInt("state") ?? 0),
        };

        public KJSONObject Serialize() => KJSONObject.CreateDict()
            .Set("badge", badge)
            .Set("award", awardStatus)
            .Set("state", (int)state);
    }
}
