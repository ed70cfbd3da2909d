namespace Kestal.Screens;

/// <summary>A head-up button of a feature that a later chapter brings: it shows its lock, and a tap only says so.</summary>
public sealed class LockedWidget : BaseUI
{
    private const float TipSeconds = 2;

    public BaseWidget widget = null!;

    public static void SayLocked() => UIManager.Instance.ShowTip("k.ui_home_locked", TipSeconds);

    public void OnClicked()
    {
        if (widget.TakesClicks)
            SayLocked();
    }
}
