namespace Kestal.Activities;

/// <summary>The limited-time sale: one pack of items and coins, sold once for real money while the window lasts.</summary>
public sealed class LimitedTimeSaleActivity : OfferActivity, ILostOrderTaker
{
    public const string PopupName = "PopupActivityLimitedTimeSale";
    public const string IconTemplate = "ActLimitedTimeSaleIcon.prefab";

    public override ActivityState State { get; protected set; }

    public SalePack Config { get; private set; } = null!;

    /// <summary>Whether the store has a price for the pack and the window is still open.</summary>
    public bool CanPay => ActivityPrice.Of(Config.EventProductKey) is not null && !IsExpired;

    public SalePack GetConfig() => Config;

    public override KJSONObject GetDetail() => KJSONObject.CreateDict().Set("state", (int)State);

    public override void Show(Resolver? resolver) =>
        PopupUtils.ActivityPopup<PopupActivityLimitedTimeSale>(PopupName, this, resolver);

    /// <summary>Gives the pack and closes the sale for good.</summary>
    public void OnUserPurchased(string productId, string orderId)
    {
        Config.Give(ActType, productId, orderId);
        MarkSpent();
        Complete();
    }

    public bool TakesLostOrder(DataPurchase product) => !IsClose && product.pku == Config.EventProductKey;

    public void DeliverLostOrder(DataPurchase product, string orderId) => OnUserPurchased(product.pku, orderId);

    protected override void OnOpen()
    {
        Config = SalePack.Parse(Record.config);
        State = (ActivityState)(Record.meta?.GetInt("state") ?? 0);
        base.OnOpen();
    }

    protected override ActivityIcon MakeIcon() => AssetsUtil.GetUiNormal<ActLimitedTimeSaleIcon>(IconTemplate, parent: null);
}
