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

    /// <summary>A coin drops in, the bank shakes, and then the callback.</summary>
    public void Shake(Action callback) => SceneObject.RunAfter(ShakeDelay, () =>
    {
        _collected = callback;
        collect.SceneObject.SetActive(true);
        collect.Play(CollectClip);
    });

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

    private void OnCollected(Playback playback)
    {
        if (_collected is not { } callback)
            return;

        _collected = null;
        collect.SceneObject.SetActive(false);
        act.Play(ShakeClip, callback);
    }
}
