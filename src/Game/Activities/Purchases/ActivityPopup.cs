namespace Kestal.Activities;

/// <summary>
/// Base of the activities' own popups: it hides the head-up widgets while it shows, lets the home queue go on once it has
/// left when the queue opened it, and can go on to the player's next level instead, which stops the queue there.
/// </summary>
public abstract class ActivityPopup : PopupElement
{
    /// <summary>How long the popup's parts have to leave before its help card comes.</summary>
    private const float HelpDelay = 0.3f;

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

    /// <summary>Lets the home queue go on from this popup once it has left, if no queue waits on it already.</summary>
    public bool TakeTurn(Resolver resolver)
    {
        if (Resolver is not null)
            return false;

        Resolver = resolver;
        return true;
    }

    protected void KeepResolver(Resolver? resolver)
    {
        Resolver = resolver;
        _goesToLevel = false;
    }

    /// <summary>
    /// Shows the activity's help card in the place of the popup's parts, and brings them back when the card is closed. A tap
    /// while the popup closes does nothing: it would play the parts' exit again, so that the popup's own exit never ended and
    /// its parts stayed on screen, off the popup stack, under every card that they opened.
    /// </summary>
    protected void ShowHelp(string helpPopup, ActionElementGroup parts, Action? first = null)
    {
        if (popup.IsClosing)
            return;

        UIManager.Instance.Block(true);
        first?.Invoke();
        parts.Play(ActionElement.KeyExit);
        SceneObject.RunAfter(HelpDelay, () =>
        {
            UIManager.Instance.Block(false);
            if (!popup.IsClosing)
                ActivityHelpPopup.Open(helpPopup, BringBack);
        });

        void BringBack()
        {
            if (IsAlive && !popup.IsClosing)
                parts.InitPlayIfNot(ActionElement.KeyEnter);
        }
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
