namespace Kestal.Dress;

/// <summary>A dress box whose lid lifts off: it tells when it has opened, at its clip's event, and when its clip ends.</summary>
public sealed class UIClothBox : Component
{
    public const string OpenUp = "0pen_up";
    public const string OpenDown = "0pen_down";

    public Rig up = null!;
    public Rig down = null!;
    public Transform effPos = null!;

    /// <summary>Called when the opening has played to its end.</summary>
    public Action? CompleteCB;

    private Action? _openedCB;
    private bool _isSubscribed;

    public void Open(Action? endCB)
    {
        _openedCB = endCB;
        UIParticleUtil.PlayEffect("clothbox_shine", effPos);
        if (!_isSubscribed)
        {
            _isSubscribed = true;
            up.Player.EventRaised += (_, _) => _openedCB?.Invoke();
            up.Player.Completed += _ => CompleteCB?.Invoke();
        }

        up.Play(OpenUp);
        down.Play(OpenDown);
    }
}
