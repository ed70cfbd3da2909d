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

    /// <summary>What a popup stamps over the timer once its activity is over; the label then gives way to it.</summary>
    public SceneObject? endedStamp;

    private Activity? _activity;
    private bool _isRinging;

    public bool IsRinging => _isRinging;

    public void Init(Activity activity)
    {
        (_activity, _isRinging) = (activity, false);
        ringing.SetActive(false);
        ShowPill(true);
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
        aeClock.Play(DingClip);
        if (endedStamp is not null)
        {
            ShowPill(false);
            return;
        }

        lbTime.Color = RingingColor;
        ringing.SetActive(true);
    }

    /// <summary>A stamp stands in for the whole pill, its clock and words, so that none of them shows round it.</summary>
    private void ShowPill(bool shown)
    {
        lbTime.SceneObject.SetActive(shown);
        aeClock.SceneObject.SetActive(shown);
        if (SceneObject.GetComponent<Image>() is { } pill)
            pill.Enabled = shown;
    }
}
