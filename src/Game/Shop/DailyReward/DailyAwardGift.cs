namespace Kestal.Shop;

/// <summary>The gift box of the seventh day: the lid springs up off the box and throws out a shine.</summary>
public sealed class DailyAwardGift : Component
{
    private const string LidClip = "gift_up";
    private const string BoxClip = "gift_down";
    private const string ShineTemplate = "giftbox_shine";

    public Rig up = null!;
    public Rig down = null!;
    public Transform particleRoot = null!;

    private bool _isOpen;

    public event Action? GiftOpenedListener;

    /// <param name="opened">Called when the lid comes off.</param>
    public void OpenGift(Action opened)
    {
        GiftOpenedListener += opened;
        up.Play(LidClip);
        down.Play(BoxClip);
    }

    protected override void OnCreate() => up.Player.EventRaised += (_, _) => OnOpened();

    private void OnOpened()
    {
        if (_isOpen)
            return;

        _isOpen = true;
        AssetsUtil.InstantiatePrefab($"{PopupDailyReward.EffectsFolder}{ShineTemplate}.prefab", particleRoot);
        GiftOpenedListener?.Invoke();
    }
}
