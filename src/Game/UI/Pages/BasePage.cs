namespace Kestal.UI;

/// <summary>Makes the screen element on its object a page, and tells the route when it has exited or is gone.</summary>
public class BasePage : Component, IUILifeAware
{
    public string key = "";

    private Action? _onComplete;

    public BaseUI baseUI => SceneObject.RequireComponent<BaseUI>();

    public RouteParam? param { get; private set; }

    public void Enter(RouteParam? routeParam)
    {
        param = routeParam;
        baseUI.Enter();
    }

    public void Exit(Action complete)
    {
        _onComplete = complete;
        baseUI.Exit();
    }

    public virtual void OnEnter()
    {
    }

    public virtual void OnEntered()
    {
    }

    public virtual void OnExit()
    {
    }

    public virtual void OnExited() => CompleteExit();

    public virtual void OnDespawn()
    {
    }

    protected override void OnDestroy() => CompleteExit();

    private void CompleteExit()
    {
        var complete = _onComplete;
        _onComplete = null;
        complete?.Invoke();
    }
}
