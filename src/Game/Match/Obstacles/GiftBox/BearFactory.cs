namespace Kestal.Match;

/// <summary>Makes bears.</summary>
public static class BearFactory
{
    private const int BearSubType = 2;

    extension(EntityService entities)
    {
        /// <summary>A bear that has just jumped out of the gift box on this base cell. It holds no cell yet.</summary>
        public ItemEntity CreateBear(Int2 giftBoxPos, int bornIdx) =>
            entities.CreateBear(giftBoxPos, bear => bear.AddBear(bornIdx));

        /// <summary>A bear that the layout puts in a cell. The cell is the caller's to link.</summary>
        public ItemEntity CreatePlacedBear(Int2 pos) => entities.CreateBear(pos, _ => { });

        private ItemEntity CreateBear(Int2 pos, Action<ItemEntity> mark)
        {
            var bear = entities.CreateBareItem(pos, ItemType.Bear, BearSubType, ConfigUtil.GetHp(ItemType.Bear, 0));
            mark(bear);
            var view = (BearView)entities.Views.CreateItem(ItemType.Bear, BearSubType);
            EntityService.Attach(bear, new BearController(entities.Contexts, view)).OnBorn(isBornAni: false);
            return bear;
        }
    }
}
