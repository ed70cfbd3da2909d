namespace Kestal.Activities;

/// <summary>The time an activity has left beside an alarm clock, which rings once the activity has expired.</summary>
public sealed class UIActTimer : BaseUI
{
    public const string DingClip = "ding";

    /// <summary>The colour of the label once the clock rings.</summary>
    public static readonly Color RingingColor = Color.FromBytes(0xFF, 0xD3, 0x60);

    public ActionElement aeClock = null!;
    public Text lbTime = null!;

    /// <summary>Shown behind the label once the clock rings.</summary>
    public SceneObject ringing = null!;

    private Activity? _activity;
    private bool _isRinging;

    public bool IsRinging => _isRinging;

    public void Init(Activity activity)
    {
        (_activity, _isRinging) = (activity, false);
        ringing.SetActive(false);
    }

    public void Show()
    {
        Refresh();
        Enter();
    }

    protected override void OnLateFrame(float deltaTime)
    {
        if (!_isRinging)
            Refresh();
    }

    private void Refresh()
    {
        if (_activity.IfAlive() is not { } activity)
            return;

        lbTime.Content = activity.TimeRange.TimeRemainingString;
        if (!activity.IsExpired)
            return;

        _isRinging = true;
        lbTime.Color = RingingColor;
        ringing.SetActive(true);
        aeClock.Play(DingClip);
    }
}
