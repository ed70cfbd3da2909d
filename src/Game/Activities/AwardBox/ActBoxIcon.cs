namespace Kestal.Activities;

/// <summary>
/// The award box's icon in the home page's left column: the draws of the current step on a bar and the time left; after a win
/// its pen draws one more on the bar.
/// </summary>
public sealed class ActBoxIcon : TimedActivityIcon
{
    public const string CollectClip = "animation";
    public const string PenClip = "bi";
    public const string PenSound = "UI/event_lukedraw_icon_penfly";
    public const string PenEffect = "event_lukedraw_icon_penfly";

    /// <summary>The numbers that every award box icon shows, until a claim or an opening fills them again.</summary>
    public static readonly DataOwner<ActBoxData> dataOwner = new(data =>
    {
        if (ActivityManager.Instance.GetActivityByType(ActivityType.DRAW_WITH_LUKE) is AwardBoxActivity box)
            (data.badge, data.target) = (box.CurrStepBadge, box.CurrStepTarget);
    });

    public UIProgressSlider progress = null!;
    public RigItem collect = null!;
    public ActionElement pen = null!;

    private static ActBoxIcon? _bound;

    private Action? _clickAction;
    private Action? _collected;

    public AwardBoxActivity? Box => Activity as AwardBoxActivity;

    /// <summary>The countdown runs until the box expires; after that it shows the end once.</summary>
    protected override bool IsOpen => Box is { IsExpired: false };

    public override void Init(Activity activity)
    {
        base.Init(activity);
        RefreshProgress();
        _clickAction = () => Box?.Show(resolver: null);
        dataOwner.Bind(RefreshProgress);
        _bound = this;
    }

    public void RefreshProgress()
    {
        var data = dataOwner.Data;
        progress.MaxValue = data.target;
        progress.Current = data.badge;
    }

    public void OnClick()
    {
        if (!TakesClick(WidgetType.W_Left, PopupActivityDraw.Key))
            return;

        _clickAction?.Invoke();
        ReportClick();
    }

    /// <summary>The pen draws once: the bar takes one more draw, and then the callback, which an icon that goes first calls.</summary>
    public void CheckCollect(Action completed)
    {
        _collected = completed;
        UIManager.Instance.Block(true);
        collect.SceneObject.SetActive(true);
        collect.Init();
        collect.RemoveAllListeners();
        collect.CompleteListener += _ =>
        {
            collect.RemoveAllListeners();
            pen.Play(PenClip);
            SoundManager.Instance.PlayEffect(PenSound);
            SceneObject.RunEffect(new EffectConfig(Prefix.UI_Effect_New, PenEffect).DestroyWithOwner());
            dataOwner.Data.badge++;
            RefreshProgress();
            collect.SceneObject.SetActive(false);
            Collected();
        };
        collect.Play(CollectClip, isLoop: false);
    }

    protected override void OnCreate() => collect.SceneObject.SetActive(false);

    protected override void OnDestroy()
    {
        base.OnDestroy();
        if (_bound == this)
            dataOwner.UnBind();
        Collected();
    }

    private void Collected()
    {
        if (_collected is not { } callback)
            return;

        _collected = null;
        UIManager.Instance.Block(false);
        callback();
    }

    /// <summary>The draws of the current step and the draws it needs.</summary>
    public sealed class ActBoxData : BaseData
    {
        public int badge { get; set; }

        public int target { get; set; }
    }
}
