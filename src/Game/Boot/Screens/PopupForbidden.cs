namespace Kestal.Boot;

/// <summary>
/// Tells a banned player so, and how to reach support. Its one way out leaves the game, and nothing of the home page shows
/// above it.
/// </summary>
public sealed class PopupForbidden : PopupElement
{
    public Text contact = null!;

    private WidgetData? _widgetData;

    public override void OnEnter()
    {
        contact.Content = Env.Settings.SupportEmail;
        _widgetData = WidgetData.Create().ExitAll().Push();
    }

    public override void OnExit()
    {
        _widgetData?.Pop();
        _widgetData = null;
    }

    public void OnLeaveGameClick() => World.Current.RequestQuit();
}
