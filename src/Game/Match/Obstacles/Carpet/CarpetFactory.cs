/*
 * Builds the one carpet entity of a level and a short-lived patch entity for each cell that grows.
 * The carpet is found again through its isCarpet flag, so repeated calls share one controller. A
 * patch reports to that controller when it is laid.
 */
namespace Kestal.Match;

/// <summary>Makes the level's carpet, and the patches by which it grows.</summary>
public static class CarpetFactory
{
    extension(Contexts contexts)
    {
        /// <summary>Null in a level that starts without carpet.</summary>
        public CarpetController? Carpet => contexts.game.carpetEntity?.Get<CarpetController>();
    }

    extension(EntityService entities)
    {
        public CarpetController GetOrCreateCarpet()
        {
            if (entities.Contexts.Carpet is { } existing)
                return existing;

            var carpet = entities.Contexts.game.CreateEntity();
            carpet.isCarpet = true;
            var view = entities.Views.Instantiate<AreaView>("CarpetView", entities.Views.Layers.groundRoot);
            return EntityService.Attach(carpet, new CarpetController(entities.Contexts, view));
        }

        public void CreateCarpet(SlotEntity slot)
        {
            var patch = entities.Contexts.game.CreateEntity();
            // The view reads both positions when it is linked, so they are set before the patch is
            // attached.
            patch.AddSlotPosition(slot.Pos);
            patch.AddPosition(slot.position.pos);
            var view = entities.Views.Spawn<CarpetItemView>("i03_Carpet", entities.Views.Layers.groundRoot);
            EntityService.Attach(patch, new CarpetItemController(entities.Contexts, view)).OnBorn();
        }
    }
}
