namespace Kestal.UI;

/// <summary>
/// A screen element. It is shown by <see cref="Enter"/> and removed by <see cref="Exit"/>, each of which waits for the action
/// registered under its key, if there is one. Exiting does not stop a running enter action.
/// </summary>
public class BaseUI : UILifeControl, IUILifeAware
{
    public const string EnterKey = "defaultEnter";
    public const string ExitKey = "defaultExit";

    public UIActionHolder ActionHolder => field ??= new UIActionHolder();

    public void Enter()
    {
        NotifyUIEvent(LifeEventType.Enter);
        UIAction.Run(ActionHolder.Get(EnterKey), SceneObject, () => NotifyUIEvent(LifeEventType.Entered));
    }

    public void Exit()
    {
        NotifyUIEvent(LifeEventType.Exit);
        UIAction.Run(ActionHolder.Get(ExitKey), SceneObject, () =>
        {
            NotifyUIEvent(LifeEventType.Exited);
            Despawn();
        });
    }

    public void Despawn() => NotifyUIEvent(LifeEventType.Despawn);

    public virtual void OnEnter()
    {
    }

    public virtual void OnEntered()
    {
    }

    public virtual void OnExit()
    {
    }

    public virtual void OnExited()
    {
    }

    /// <summary>Destroys the object. An element that must outlive its exit overrides this.</summary>
    public virtual void OnDespawn() => SceneObject.Destroy();
}
