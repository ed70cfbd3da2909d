using System.Globalization;
using Kestal.Analytics;
using Kestal.Shop;

namespace Kestal.Activities;

/// <summary>
/// A pack that an activity sells once for real money: items and coins, the discount it shows and the store's product. Its
/// numbers are read when the activity opens, so a pack that cannot be given is never sold.
/// </summary>
public sealed class SalePack
{
    public const string ResultPicture = "buy_ok_sale";
    public const string UnavailableKey = "k.ui_PopupShop_Unavailable";

    /// <summary>With this many items or more, two share each parent.</summary>
    private const int PairedFrom = 4;

    private SalePack(string id, KJSONObject json)
    {
        Id = id;
        SaleNum = json.GetString("percent");
        CoinNum = json.GetString("coin_count");
        EventPrice = json.GetString("event_price");
        EventProductKey = json.GetString("event_product_key");
        PropList = [.. json.RequireList("rewardsList").Items.Select(item => new Prop(item.GetString("item_key"), item.GetInt("item_count")))];
        Coins = Number(CoinNum, "coin_count");
        foreach (var prop in PropList)
            Number(prop.id, "item_key");
    }

    public string Id { get; }

    /// <summary>The discount shown, before "%".</summary>
    public string SaleNum { get; }

    /// <summary>The coins given with the pack, as the server wrote them.</summary>
    public string CoinNum { get; }

    public string EventPrice { get; }

    public string EventProductKey { get; }

    public IReadOnlyList<Prop> PropList { get; }

    public int Coins { get; }

    /// <summary>The pack's awards: its items in order, then its coins.</summary>
    public List<AwardConf> Awards =>
        [.. PropList.Select(prop => AwardConf.CreateItem(prop.ItemId, prop.count)), AwardConf.CreateItem(ZentiItems.Coin, Coins)];

    public static Sprite? ResultSprite => SpritePackManager.Instance.GetFrom(Atlas.Act_Sale1, ResultPicture);

    /// <exception cref="FormatException">A list of rewards is missing, or a count of coins or an item's id is no number.</exception>
    public static SalePack Parse(KJSONObject? json, string id = "") =>
        json is { isDict: true } ? new SalePack(id, json) : throw new FormatException("The pack is missing.");

    /// <summary>Item i's parent: its own below four items, and a shared one from four on.</summary>
    public static int ParentIndexOf(int item, int count) => count < PairedFrom ? item : item / 2;

    /// <summary>Gives the pack, saves, reports the purchase and its items, and refreshes the coin display.</summary>
    public void Give(ActivityType seller, string productId, string orderId)
    {
        var awards = Awards;
        UserDataService.AddAward(awards);
        var product = ZentiPurchaseManager.Instance.GetSDKProductInfo(productId);
        BiMgr.Report([
            new ChargeFlowInfo(productId, orderId, product?.price ?? 0, product?.currencyType),
            .. awards.Select(award => new ItemFlowInfo(award.ItemId, award.Num, MainReason.Activity, seller.ToString()) { Changed = true }),
        ]);
        CashWidget.dataOwner.Refill();
    }

    /// <summary>Fills item views under their parents, one per item of the pack.</summary>
    public List<UIPropItem> MakeItemViews(string template, IReadOnlyList<Transform> parents)
    {
        var views = new List<UIPropItem>();
        foreach (var (index, prop) in PropList.Index())
        {
            var parentIndex = ParentIndexOf(index, PropList.Count);
            if (parentIndex >= parents.Count)
                break;

            var view = AssetsUtil.GetUiElement<UIPropItem>(template, parents[parentIndex]);
            view.SetItemAward(prop.ItemId, prop.count);
            views.Add(view);
        }

        return views;
    }

    private static int Number(string text, string key) =>
        int.TryParse(text, NumberStyles.None, CultureInfo.InvariantCulture, out var number)
            ? number
            : throw new FormatException($"The pack's '{key}' is no whole number: '{text}'.");

    /// <summary>One item of a pack.</summary>
    public sealed record Prop(string id, int count)
    {
        public int ItemId => int.Parse(id, NumberStyles.None, CultureInfo.InvariantCulture);
    }
}
