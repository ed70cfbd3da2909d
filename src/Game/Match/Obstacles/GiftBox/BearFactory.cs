namespace Kestal.Match;

/// <summary>Makes bears.</summary>
public static class BearFactory
{
    private const int BearSubType = 2;

    extension(EntityService entities)
    {
        /// <summary>A bear that has just jumped out of the gift box on this base cell. It holds no cell yet.</summary>
        public ItemEntity CreateBear(Int2 giftBoxPos, int bornIdx)
        {
            var bear = entities.CreateBareItem(giftBoxPos, ItemType.Bear, BearSubType, ConfigUtil.GetHp(ItemType.Bear, 0));
            bear.AddBear(bornIdx);
            var view = (BearView)entities.Views.CreateItem(ItemType.Bear, BearSubType);
            EntityService.Attach(bear, new BearController(entities.Contexts, view)).OnBorn(isBornAni: false);
            return bear;
        }
    }
}
