namespace Kestal.Shop;

/// <summary>A gift box that shakes and throws off its lid.</summary>
public sealed class UIGiftBox : Component
{
    private const string OpenClip = "animation";

    public Rig up = null!;
    public Rig down = null!;
    public Transform effPos = null!;

    private Action? _opened;

    public event Action? CompleteCB;

    /// <param name="opened">Called at the moment when the lid comes off.</param>
    public void Open(Action? opened)
    {
        _opened = opened;
        AssetsUtil.InstantiatePrefab("Prefabs/UI/Effects_new/clothbox_shine.prefab", effPos);
        up.Play(OpenClip);
        down.Play(OpenClip);
    }

    protected override void OnCreate()
    {
        up.Player.EventRaised += (_, _) => OnLidOff();
        up.Player.Completed += _ => CompleteCB?.Invoke();
    }

    private void OnLidOff()
    {
        _opened?.Invoke();
        AssetsUtil.InstantiatePrefab("Prefabs/UI/Effects_new/giftbox_shine.prefab", effPos);
    }
}
