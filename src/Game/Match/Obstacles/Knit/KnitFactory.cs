/*
 * Keeps the knit to a single entity, made on first demand, whose controller all knit cells share.
 */
namespace Kestal.Match;

/// <summary>Makes the level's knit.</summary>
public static class KnitFactory
{
    extension(Contexts contexts)
    {
        /// <summary>Null until the level has had a knit piece.</summary>
        public KnitController? Knit => contexts.game.knitEntity?.Get<KnitController>();
    }

    extension(EntityService entities)
    {
        public KnitController GetOrCreateKnit()
        {
            if (entities.Contexts.Knit is { } existing)
                return existing;

            var knit = entities.Contexts.game.CreateEntity();
            // Contexts.Knit finds the entity by this flag. Without it, the next call would make a
            // second knit instead of returning this one.
            knit.isKnit = true;
            var view = entities.Views.Instantiate<AreaView>("KnitView", entities.Views.Layers.itemRoot);
            return EntityService.Attach(knit, new KnitController(entities.Contexts, view));
        }
    }
}
