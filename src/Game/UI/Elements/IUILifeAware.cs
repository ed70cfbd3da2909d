namespace Kestal.UI;

public enum LifeEventType
{
    Enter,
    Entered,
    Exit,
    Exited,
    Despawn,
}

/// <summary>A component that hears the screen element on its object come and go.</summary>
public interface IUILifeAware
{
    void OnEnter();

    void OnEntered();

    void OnExit();

    void OnExited();

    void OnDespawn();
}
