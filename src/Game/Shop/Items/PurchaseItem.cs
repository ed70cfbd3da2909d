namespace Kestal.Shop;

public enum PurchaseResult
{
    Completed = 1,
    CashNotEnough = 2,
}

/// <summary>The purchase of one offer of the item shop, for coins.</summary>
public abstract class PurchaseItem(DataItemShop offer)
{
    /// <summary>An offer's id is a multiple of this, for boosters or for tools, plus the kind.</summary>
    private const int IdsPerFamily = 1000;
    private const int Boosters = 1;
    private const int Tools = 2;

    public event Action<PurchaseResult>? OnPurchaseFinish;

    protected DataItemShop Offer => offer;
    protected int Kind => offer.id % IdsPerFamily;

    public static PurchaseItem? CreateItem(DataItemShop offer) => (offer.id / IdsPerFamily) switch
    {
        Boosters => new PurchaseBomb(offer),
        Tools => new PurchaseMagicTool(offer),
        _ => null,
    };

    public bool Check() => UserDataReader.Info.packageInfo.cash >= offer.price;

    public bool Purchase()
    {
        var canPay = Check();
        if (canPay)
            CompletePurchase();
        OnPurchaseFinish?.Invoke(canPay ? PurchaseResult.Completed : PurchaseResult.CashNotEnough);
        return canPay;
    }

    protected abstract void CompletePurchase();
}

/// <summary>Buys boosters to bring into a level.</summary>
public sealed class PurchaseBomb(DataItemShop offer) : PurchaseItem(offer)
{
    protected override void CompletePurchase() =>
        UserDataService.UseCoinBuyBombBring((MatchBringType)Kind, Offer.price, Offer.count);
}

/// <summary>Buys tools to use during a level.</summary>
public sealed class PurchaseMagicTool(DataItemShop offer) : PurchaseItem(offer)
{
    protected override void CompletePurchase() =>
        UserDataService.UseCoinBuyMagicTool((MagicToolType)Kind, Offer.price, Offer.count);
}
