namespace Kestal.Match;

/// <summary>Sets the hammer and the glove to work.</summary>
public static class ToolFactory
{
    extension(EntityService entities)
    {
        public void CreateHammer(Int2 cell)
        {
            var hammer = entities.Contexts.game.CreateEntity();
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
    }
}
