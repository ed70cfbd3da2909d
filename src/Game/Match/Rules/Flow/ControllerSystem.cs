namespace Kestal.Match;

/// <summary>Gives every controller its frame: those of pieces, then of cells, then the rest.</summary>
public sealed class ControllerSystem(Contexts contexts) : IExecuteSystem
{
    private readonly Group<ItemEntity> _items = contexts.item.GetGroup(ItemMatcher.ControllerHolder);
    private readonly Group<SlotEntity> _slots = contexts.slot.GetGroup(SlotMatcher.ControllerHolder);
    private readonly Group<GameEntity> _others = contexts.game.GetGroup(GameMatcher.ControllerHolder);

    public void Execute()
    {
        Update(_items);
        Update(_slots);
        Update(_others);
    }

    private void Update<TEntity>(Group<TEntity> group)
        where TEntity : Entity, IControllerHolderEntity
    {
        var deltaTime = contexts.DeltaTime;
        foreach (var entity in group)
        {
            // An earlier controller of this pass may have destroyed it.
            if (entity.hasControllerHolder)
                entity.controllerHolder.controller.Update(deltaTime);
        }
    }
}
