namespace Kestal.Dress;

/// <summary>The gift box of a daily dress award: its two halves spring open, and its first event says it has opened.</summary>
public sealed class ClothBox : Component
{
    public const string Shine = "clothbox_shine";
    public const string OpenUp = "0pen_up";
    public const string OpenDown = "0pen_down";

    public RigUI up = null!;
    public RigUI down = null!;
    public Transform effPos = null!;

    public event Action? BoxOpenedListener;

    public void OpenBox()
    {
        UIParticleUtil.PlayEffect(Shine, effPos);
        up.graphic.Player.EventRaised -= OnEvent;
        up.graphic.Player.EventRaised += OnEvent;
        up.Play(OpenUp, isloop: false);
        down.Play(OpenDown, isloop: false);
    }

    protected override void OnDestroy() => up.graphic.Player.EventRaised -= OnEvent;

    private void OnEvent(Playback playback, ClipEvent clipEvent) => BoxOpenedListener?.Invoke();
}
