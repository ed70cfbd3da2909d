namespace Kestal.Sdk;

/// <summary>Asks the player to confirm a purchase that costs nothing. Closing it in any other way cancels the purchase.</summary>
public sealed class PopupSimulatedPayment : PopupElement
{
    public Text price = null!;

    private bool _isConfirmed;

    public void Init(string priceText, Action<bool> answer)
    {
        price.Content = priceText;
        _isConfirmed = false;
        popup.onPopupClose = () => answer(_isConfirmed);
    }

    public void OnClickConfirm() => CloseWith(() => _isConfirmed = true);
}
