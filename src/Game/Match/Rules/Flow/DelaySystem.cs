/*
 * Shortens the delays of game and slot entities through one generic method, and removes each delay
 * that has run out.
 */
namespace Kestal.Match;

/// <summary>Runs down the delays that hold back hits and carpets.</summary>
public sealed class DelaySystem(Contexts contexts) : IExecuteSystem
{
    private readonly Group<GameEntity> _delays = contexts.game.GetGroup(GameMatcher.Delay);
    private readonly Group<SlotEntity> _slotDelays = contexts.slot.GetGroup(SlotMatcher.Delay);

    public void Execute()
    {
        RunDown(_delays);
        RunDown(_slotDelays);
    }

    private void RunDown<TEntity>(Group<TEntity> group)
        where TEntity : Entity, IDelayEntity
    {
        foreach (var entity in group)
        {
            // With frames of 0.02, a delay of 0.05 goes to 0.03, 0.01, then -0.01, and is removed
            // in that third frame.
            entity.ReplaceDelay(entity.delay.duration - contexts.DeltaTime);
            if (entity.delay.duration <= 0)
                entity.RemoveDelay();
        }
    }
}
