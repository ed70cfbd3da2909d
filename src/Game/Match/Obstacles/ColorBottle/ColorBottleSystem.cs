namespace Kestal.Match;

/// <summary>Hands each jelly that dies to the first bottle of its colour that still has room, highest priority first.</summary>
public sealed class ColorBottleSystem(Contexts contexts) : ReactiveSystem<ItemEntity>(contexts.item.WhenAdded(ItemMatcher.DeadMark))
{
    private readonly Group<ItemEntity> _bottles = contexts.item.GetGroup(ItemMatcher.ColorBottle);

    /// <summary>Highest priority last, and among equals the emptier first. Made once; a bottle that filled is null.</summary>
    private ItemEntity?[]? _sortBottles;

    protected override bool Filter(ItemEntity entity) => entity is { hasDeadMark: true, isDying: false, hasItem: true };

    protected override void Execute(List<ItemEntity> entities)
    {
        foreach (var jelly in entities)
        {
            if (jelly.Kind == ItemType.Jelly)
                Feed(jelly);
        }
    }

    private void Feed(ItemEntity jelly)
    {
        _sortBottles ??= [.. _bottles.OrderBy(bottle => bottle.colorBottle.priority).ThenBy(bottle => bottle.colorBottle.receive)];
        for (var index = _sortBottles.Length - 1; index >= 0; index--)
        {
            if (_sortBottles[index] is not { hasColorBottle: true } bottle || bottle.colorBottle.color != jelly.item.subType)
                continue;

            var controller = bottle.Get<ColorBottleController>()!;
            if (controller.IsReceiveFull)
            {
                // A bottle that needs nothing, or no more, leaves the jelly to the next one.
                _sortBottles[index] = null;
                continue;
            }

            var view = jelly.Controller.View;
            controller.OnReceiveJelly(jelly.item.subType, (view.innerView?.Transform ?? view.Transform).Position);
            if (controller.IsReceiveFull)
                _sortBottles[index] = null;
            return;
        }
    }
}
