/*
 * Builds a mail box with one hit point, from bare item to attached controller, and starts it
 * without a birth animation.
 */
namespace Kestal.Match;

/// <summary>Makes mail boxes.</summary>
public static class MailBoxFactory
{
    extension(EntityService entities)
    {
        public ItemEntity CreateMailBox(Int2 pos)
        {
            var box = entities.CreateBareItem(pos, ItemType.MailBox, subType: 1, hp: 1);
            // Starts active; MailBoxController sets this to false on closing, so it closes once.
            box.AddMailBox(true);
            var view = (MailBoxView)entities.Views.CreateItem(ItemType.MailBox, 1);
            EntityService.Attach(box, new MailBoxController(entities.Contexts, view)).OnBorn(isBornAni: false);
            return box;
        }
    }
}
