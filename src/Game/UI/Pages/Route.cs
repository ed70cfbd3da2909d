namespace Kestal.UI;

/// <summary>The base of what a page is entered with.</summary>
public class RouteParam;

/// <summary>Switches pages: the new one enters only once the old one has exited.</summary>
public sealed class Route
{
    private Action? _afterExit;

    public BasePage? Current { get => field.IfAlive(); private set; }

    public bool isSwitching { get; private set; }

    public void To(BasePage page, RouteParam? param)
    {
        _afterExit = () => EnterPage(page, param);
        ExitCurrent();
    }

    public void ExitCurrent()
    {
        if (isSwitching)
            return;

        isSwitching = true;
        if (Current is { } page)
            page.Exit(OnExited);
        else
            OnExited();
    }

    private void OnExited()
    {
        var next = _afterExit;
        (Current, isSwitching, _afterExit) = (null, false, null);
        next?.Invoke();
    }

    private void EnterPage(BasePage page, RouteParam? param)
    {
        // The old page may have ended because the scene, and with it the new page, is going.
        if (!page.SceneObject.IsActiveInScene)
            return;

        Current = page;
        page.Enter(param);
    }
}
