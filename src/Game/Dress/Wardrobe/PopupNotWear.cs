namespace Kestal.Dress;

/// <summary>Tells the player to put a dress on before she leaves the wardrobe.</summary>
public sealed class PopupNotWear : BaseUI
{
    public BasePopup popup = null!;

    [NonSerialized] public Action? onSure;

    protected override void OnCreate() => popup.onPopupClose = () => onSure?.Invoke();
}
