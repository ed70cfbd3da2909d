namespace Kestal.Shop;

/// <summary>Stands in for the shops' openers. There is no shop yet, so each answers as if it had been closed.</summary>
public static class ShopStandIns
{
    extension(PopupUtils)
    {
        public static void Shop(Action<object?, int> onClose) => onClose(null, 0);

        public static void PopupBuyItem(int itemId, string? title, bool hardMode, Action onPurchase, Action onClose) => onClose();

        public static void Energy(Action<object?> onClose) => onClose(null);
    }
}
