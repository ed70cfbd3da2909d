namespace Kestal.DevTools;

/// <summary>The debug menu of the home screen, of which one at a time is alive.</summary>
public sealed class DebugMenu : SlidingDebugMenu
{
    private static DebugMenu? _instance;

    /// <summary>The head-up bar's widgets leave while the menu is open, since its panel stands where they are.</summary>
    private WidgetData? _widgetData;

    public static DebugMenu? Instance => _instance;

    protected override bool Claim()
    {
        if (_instance is { IsAlive: true } && _instance != this)
        {
            SceneObject.Destroy();
            return false;
        }

        _instance = this;
        return true;
    }

    protected override void OnOpening() => _widgetData ??= WidgetData.Create().ExitAll().Push();

    protected override void OnClosing()
    {
        _widgetData?.Pop();
        _widgetData = null;
    }

    protected override void OnDestroy()
    {
        OnClosing();
        if (_instance == this)
            _instance = null;
        base.OnDestroy();
    }
}
