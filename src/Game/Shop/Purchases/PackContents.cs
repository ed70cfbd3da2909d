namespace Kestal.Shop;

/// <summary>What a product of the store gives.</summary>
public static class PackContents
{
    extension(DataPurchase product)
    {
        /// <summary>One award for each row of its package, in table order.</summary>
        public List<AwardConf> Awards =>
        [
            .. from row in DataManager.Instance.dataPackages.PackageItemIn(product.pkg_id) ?? []
               select AwardConf.CreateItem(row.item_id, row.count),
        ];

        public int Coins => product.Awards.Where(award => award.ItemId == ZentiItems.Coin).Sum(award => award.Num);
    }
}
