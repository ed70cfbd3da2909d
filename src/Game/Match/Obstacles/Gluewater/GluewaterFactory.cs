/*
 * Makes the glue's entity, ties it to its piece and attaches its view and controller.
 */
namespace Kestal.Match;

/// <summary>Puts glue on pieces.</summary>
public static class GluewaterFactory
{
    extension(EntityService entities)
    {
        public void CreateGluewater(ItemEntity piece, int subType)
        {
            var glue = entities.Contexts.game.CreateEntity();
            // The piece and the hit points come before the view, because GluewaterView.Link reads
            // both.
            glue.AddGluewater(piece);
            glue.AddHp(ConfigUtil.GetHp(ItemType.Gluewater, subType));
            // The link runs both ways; GluewaterController.OnRelease takes this side off.
            piece.AddGluewaterRef(glue);
            var view = entities.Views.Spawn<GluewaterView>("i21_Gluewater", layer: null);
            EntityService.Attach(glue, new GluewaterController(entities.Contexts, view));
        }
    }
}
