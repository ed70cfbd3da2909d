namespace Kestal.UI;

/// <summary>A button that tells its owner of the press and of the release, and leaves the rest to it.</summary>
public sealed class ZentiButton : Component, IPressTarget
{
    public Signal OnClickDown = new();
    public Signal<ZentiButton> OnClickUp = new();

    public void On(bool isTrigger)
    {
        KLog.CS("是否触发[{0}]", isTrigger);
        PlayEffect();
    }

    public void PlayEffect() => ClickSparkle.Play(this);

    void IPressTarget.OnPress(PointerEvent pointer)
    {
        KLog.CS("PointerDown >>>");
        OnClickDown.Raise();
    }

    void IPressTarget.OnRelease(PointerEvent pointer)
    {
        KLog.CS("PointerUp >>>");
        OnClickUp.Raise(this);
    }
}
