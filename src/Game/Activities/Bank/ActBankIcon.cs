namespace Kestal.Activities;

/// <summary>The bank's icon in the home page's right column: a piggy bank with its countdown, which shakes as coins drop in.</summary>
public sealed class ActBankIcon : TimedActivityIcon
{
    public const string CollectClip = "animation";
    public const string ShakeClip = "shake";

    private const float ShakeDelay = 0.3f;

    public Rig collect = null!;
    public ActionElement act = null!;

    private Action? _collected;

    public BankActivity? Bank => Activity as BankActivity;

    protected override bool IsOpen => Bank?.MUserData.State == ActivityState.Open;

    /// <summary>A coin drops in, the bank shakes, and then the callback, which an icon that goes first calls at once.</summary>
    public void Shake(Action callback)
    {
        _collected = callback;
        SceneObject.RunAfter(ShakeDelay, () =>
        {
            collect.SceneObject.SetActive(true);
            collect.Play(CollectClip);
        });
    }

    public void OnClick()
    {
        if (Bank is not { } bank || !TakesClick(PopupActivityBank.Key))
            return;

        bank.Show(resolver: null);
        ReportClick();
    }

    protected override void OnCreate()
    {
        collect.SceneObject.SetActive(false);
        collect.Player.Completed += OnCollected;
    }

    protected override void OnDestroy()
    {
        base.OnDestroy();
        var waiting = _collected;
        _collected = null;
        waiting?.Invoke();
    }

    private void OnCollected(Playback playback)
    {
        if (_collected is not { } callback)
            return;

        _collected = null;
        collect.SceneObject.SetActive(false);
        act.Play(ShakeClip, callback);
    }
}
