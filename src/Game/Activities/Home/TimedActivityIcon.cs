namespace Kestal.Activities;

/// <summary>A home icon that shows the time its activity has left, every frame while the activity is open.</summary>
public abstract class TimedActivityIcon : ActivityIcon, IUpdate
{
    public Text timeLabel = null!;

    private Activity? _activity;
    private bool _isTicking;

    public override Activity? Activity => _activity;

    /// <summary>Whether the activity has passed its introduction.</summary>
    protected abstract bool IsOpen { get; }

    public override void Init(Activity activity)
    {
        _activity = activity;
        if (IsOpen)
            StartTicking();
        else
            RefreshTime();
    }

    public void RefreshTime() => timeLabel.Content = _activity?.TimeRange.TimeRemainingString ?? "";

    public void DoUpdate(float deltaTime) => RefreshTime();

    /// <summary>Whether the right column has come in and no popup under the key is open.</summary>
    protected static bool TakesClick(string popupKey) => TakesClick(WidgetType.W_Right, popupKey);

    protected override void OnEnable()
    {
        if (_activity is not null && IsOpen)
            StartTicking();
    }

    protected override void OnDisable() => StopTicking();

    protected override void OnDestroy() => StopTicking();

    private void StartTicking()
    {
        RefreshTime();
        if (_isTicking)
            return;

        _isTicking = true;
        Zenti.Instance.RegisterUpdate(this);
    }

    private void StopTicking()
    {
        if (!_isTicking)
            return;

        _isTicking = false;
        if (Zenti.IsInstantiated && Zenti.Instance.IsAlive)
            Zenti.Instance.UnRegisterUpdate(this);
    }
}
