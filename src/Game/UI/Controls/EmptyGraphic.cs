namespace Kestal.UI;

/// <summary>An invisible area that raises a signal when it is tapped.</summary>
public sealed class EmptyGraphic : HitArea, IClickTarget
{
    public bool destroyOnClick;
    public Signal trigger = new();

    public void Hide() => SceneObject.Destroy();

    void IClickTarget.OnClick(PointerEvent pointer)
    {
        trigger.Raise();
        if (destroyOnClick)
            Hide();
    }
}
