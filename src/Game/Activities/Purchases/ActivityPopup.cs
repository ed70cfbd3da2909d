namespace Kestal.Activities;

/// <summary>
/// Base of the activities' own popups: it hides the head-up widgets while it shows, and lets the home queue go on once it has
/// left when the queue opened it.
/// </summary>
public abstract class ActivityPopup : PopupElement
{
    private WidgetData? _layout;

    public Resolver? Resolver { get; private set; }

    public abstract void Init(Activity activity, Resolver? resolver);

    public override void OnEnter() => _layout = WidgetData.Create().ExitAll().Push();

    public override void OnExit()
    {
        _layout?.Pop();
        _layout = null;
    }

    public override void OnExited() => Resolver?.Resolve(true);

    protected void KeepResolver(Resolver? resolver) => Resolver = resolver;
}
