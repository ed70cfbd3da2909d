namespace Kestal.Config;

/// <summary>The part of <see cref="Utils"/> that knows items and their shop offers.</summary>
public static class ItemUtils
{
    private const int BoosterShopIds = 1000;
    private const int ToolShopIds = 2000;

    extension(Utils)
    {
        public static ZentiItemType ItemTypeOf(int itemId) => PackageItem.GetType(itemId);

        /// <summary>The head-up widget that shows an item, and that it flies to when it is awarded.</summary>
        public static WidgetType GetWidgetTypeByItemId(int itemId) => itemId switch
        {
            ZentiItems.Coin => WidgetType.W_Cash,
            ZentiItems.Energy or ZentiItems.InfinitEnergy => WidgetType.W_Energy,
            ZentiItems.Star => WidgetType.W_Star,
            >= ZentiItems.PropBompStripe and <= ZentiItems.PropGlove => WidgetType.W_Level,
            _ => PackageItem.GetType(itemId) == ZentiItemType.Cloth ? WidgetType.W_Clothers : WidgetType.W_None,
        };

        public static int GetShopId(MatchBringType booster) => BoosterShopIds + (int)booster;

        public static int GetShopId(MagicToolType tool) => ToolShopIds + (int)tool;

        /// <summary>An amount as an award shows it: "×25", or for unlimited energy its hours or minutes.</summary>
        public static string ItemDisplayNum(int id, int count) =>
            id switch
            {
                ZentiItems.InfinitEnergy => DurationText(TimeSpan.FromSeconds(count)),
                ZentiItems.Coin => StringUtil.CoinCount(count),
                _ => StringUtil.Count(count),
            };

        /// <summary>Reads a list of awards as the server writes it.</summary>
        public static List<PackageItem> GetPackageItems(KJSONObject jsonarr) =>
            [.. jsonarr.Items.Select(award => new PackageItem(award.GetInt("item_key"), award.GetInt("item_count")))];
    }

    private static string DurationText(TimeSpan span) => (int)span.TotalHours switch
    {
        > 1 and var hours => KString.Format(LangUtil.Get("k.ui_Award_LimitlessEnergy_MultiplyHours"), hours),
        1 => LangUtil.Get("k.ui_Award_LimitlessEnergy_AHour"),
        _ => KString.Format(LangUtil.Get("k.ui_Award_LimitlessEnergy_MultiplyMin"), span.Minutes),
    };
}
