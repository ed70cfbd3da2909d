/*
 * Builds the chain that covers a cell and the tablecloth that lies under it. Both methods start
 * from the same bare entity, add the component that sets its side, point the cell back at it, and
 * only then make the view and attach the controller that drives it.
 */
namespace Kestal.Match;

/// <summary>Makes the entities that lie over or under one cell.</summary>
public static class CellLayers
{
    extension(EntityService entities)
    {
        /// <summary>The components that covers and grounds share. The cell does not point back at it yet.</summary>
        public GameEntity CreateBareLayer(SlotEntity slot, ItemType type, int subType)
        {
            var layer = entities.Contexts.game.CreateEntity();
            layer.AddSlotPosition(slot.Pos);
            layer.AddPosition(slot.position.pos);
            layer.AddSlotRef(slot);
            // A configured count of 0 or less becomes 1, so a layer starts with at least one hit
            // point.
            layer.AddHp(Math.Max(1, ConfigUtil.GetHp(type, subType)));
            return layer;
        }

        public void CreateChain(SlotEntity slot, int subType)
        {
            var chain = entities.CreateBareLayer(slot, ItemType.Chain, subType);
            chain.AddCover(ItemType.Chain, subType);
            slot.AddCoverRef(chain);
            // The cast throws if the view made for a chain is not a ChainView.
            var view = (ChainView)entities.Views.CreateCover(ItemType.Chain, subType);
            EntityService.Attach(chain, new ChainController(entities.Contexts, view));
        }

        public void CreateTablecloth(SlotEntity slot, int subType)
        {
            var cloth = entities.CreateBareLayer(slot, ItemType.Tablecloth, subType);
            cloth.AddGround(ItemType.Tablecloth, subType);
            slot.AddGroundRef(cloth);
            var view = entities.Views.Spawn<TableclothView>("i14_Tablecloth", entities.Views.Layers.groundRoot);
            EntityService.Attach(cloth, new TableclothController(entities.Contexts, view));
        }
    }
}
