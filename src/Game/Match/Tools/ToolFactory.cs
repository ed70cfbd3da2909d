/*
 * Extends EntityService with one method per tool, each of which creates a game entity, stores its
 * cells in a component and triggers a controller. Hammer and glove entities outlive the call until
 * their animations end, and ToolTriggerSystem drops input meanwhile.
 */
namespace Kestal.Match;

/// <summary>Sets the hammer, the glove and the brought-in boosters to work.</summary>
public static class ToolFactory
{
    extension(EntityService entities)
    {
        public void CreateHammer(Int2 cell)
        {
            var hammer = entities.Contexts.game.CreateEntity();
            // Added before the view is attached, because HammerView.Link reads the cell from this
            // component, as the controller does on impact.
            hammer.AddHammer(cell);
            var view = entities.Views.Instantiate<HammerView>("m01_Hammer", entities.Views.Layers.topRoot);
            EntityService.Attach(hammer, new HammerController(entities.Contexts, view)).Trigger();
        }

        public void CreateGlove(Int2 from, Int2 to)
        {
            var glove = entities.Contexts.game.CreateEntity();
            glove.AddGlove(from, to);
            var view = entities.Views.Instantiate<GloveView>("m02_Glove", entities.Views.Layers.topRoot);
            EntityService.Attach(glove, new GloveController(entities.Contexts, view)).Trigger();
        }

        /// <summary>Places a booster at once: the entity is gone again when this returns.</summary>
        public void CreatePropReplacer(BombType type, BringFrom from, Int2 cell)
        {
            var placing = entities.Contexts.game.CreateEntity();
            placing.AddPropReplace(type, from, cell);
            var controller = new PropReplaceController(entities.Contexts);
            // Trigger reads the entity that Bind stores, so Bind comes first.
            controller.Bind(placing);
            controller.Trigger();
        }
    }
}
