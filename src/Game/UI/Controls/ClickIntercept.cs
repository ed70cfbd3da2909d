namespace Kestal.UI;

/// <summary>An invisible area that catches a tap for its owner, and may then pass it on.</summary>
public sealed class ClickIntercept : HitArea, IClickTarget
{
    /// <summary>Whether the first thing behind it that takes clicks gets the tap too.</summary>
    public bool isThrough;

    public Action? onClickCB;

    void IClickTarget.OnClick(PointerEvent pointer)
    {
        KLog.CS("点击测试");
        onClickCB?.Invoke();
        if (!isThrough)
            return;

        foreach (var hit in PointerRouter.Current.HitsAt(pointer.Position))
        {
            if (hit.SceneObject != SceneObject && hit.SceneObject.Deliver<IClickTarget>(pointer, static (t, p) => t.OnClick(p)))
                return;
        }
    }
}
