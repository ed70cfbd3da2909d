namespace Kestal.DevTools;

/// <summary>What the debug menus and their items share: a panel can be shown and the menu closed.</summary>
public abstract class DebugMenuBase : Component
{
    public virtual void ShowContent(SceneObject content)
    {
    }

    public virtual void Close()
    {
    }
}
