namespace Kestal.Match;

/// <summary>Counts each piece that is marked for death and tells it to die.</summary>
public sealed class DeadSystem(Contexts contexts) : ReactiveSystem<ItemEntity>(contexts.item.WhenAdded(Doomed))
{
    private static readonly Matcher<ItemEntity> Doomed = ItemMatcher.DeadMark.NoneOf(ItemMatcher.PropMaking);

    private readonly StaticService _staticService = contexts.Services.staticService;

    protected override bool Filter(ItemEntity entity) => Doomed.Matches(entity) && !entity.isDying;

    protected override void Execute(List<ItemEntity> entities)
    {
        for (var i = entities.Count - 1; i >= 0; i--)
        {
            // One death may take other pieces with it.
            if (entities[i] is { IsEnabled: true } item)
                Kill(item);
        }
    }

    private void Kill(ItemEntity item)
    {
        if (item.hasItem)
            _staticService.OnDead(item.Kind, item.item.subType);

        if (item.deadMark.type == DeadType.Immediate)
            item.Controller.OnImmediateDead();
        else
            item.Controller.OnDead();
    }
}
