namespace Kestal.Activities;

/// <summary>
/// Base of the activities' own popups: it hides the head-up widgets while it shows, lets the home queue go on once it has
/// left when the queue opened it, and can go on to the player's next level instead, which stops the queue there.
/// </summary>
public abstract class ActivityPopup : PopupElement
{
    private WidgetData? _layout;
    private bool _goesToLevel;

    public Resolver? Resolver { get; private set; }

    public abstract void Init(Activity activity, Resolver? resolver);

    public override void OnEnter() => _layout = WidgetData.Create().ExitAll().Push();

    public override void OnExit()
    {
        _layout?.Pop();
        _layout = null;
    }

    public override void OnExited() => Resolver?.Resolve(!_goesToLevel);

    protected void KeepResolver(Resolver? resolver)
    {
        Resolver = resolver;
        _goesToLevel = false;
    }

    /// <summary>Closes and opens the level-start popup of the player's next level. A second tap during the exit does nothing.</summary>
    protected void PlayNextLevel()
    {
        if (popup.IsClosing)
            return;

        _goesToLevel = true;
        popup.Close();
        PopupUtils.EnterGame(UserDataReader.Info.levelInfo.level);
    }
}
