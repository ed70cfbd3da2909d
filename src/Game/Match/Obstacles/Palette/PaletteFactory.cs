/*
 * Builds the emitter entity and triggers its controller, once the base cell is set.
 */
namespace Kestal.Match;

/// <summary>Makes the wave of a full palette.</summary>
public static class PaletteFactory
{
    extension(EntityService entities)
    {
        public GameEntity CreatePaletteEmitter(Int2 basePos)
        {
            var emitter = entities.Contexts.game.CreateEntity();
            emitter.AddSlotPosition(basePos);
            // Counts in PaletteService.IsAnyEmitterOn, which makes other full palettes wait.
            emitter.isPaletteEmitter = true;
            EntityService.Attach(emitter, new PaletteEmitterController(entities.Contexts)).Trigger();
            return emitter;
        }
    }
}
