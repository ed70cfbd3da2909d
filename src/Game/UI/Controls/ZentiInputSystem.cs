namespace Kestal.UI;

/// <summary>The switch by which the interface root blocks all input. A block ends with the scene in which it was set.</summary>
public sealed class ZentiInputSystem : Component
{
    public bool DisableInput
    {
        get => !PointerRouter.Current.Enabled;
        set => PointerRouter.Current.Enabled = !value;
    }

    protected override void OnCreate() => UIManager.Instance.OnEventSystemAttached(this);

    protected override void OnDestroy() => DisableInput = false;
}
