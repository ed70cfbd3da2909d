namespace Kestal.Match;

/// <summary>Marks the pieces whose hit points have left their range for death, and collects those that a goal wants.</summary>
public sealed class DeadMarkSystem(Contexts contexts) : ReactiveSystem<ItemEntity>(contexts.item.WhenAdded(Mortal))
{
    private static readonly Matcher<ItemEntity> Mortal = ItemMatcher.Hp.AllOf(ItemMatcher.Item).NoneOf(ItemMatcher.PropMaking);

    private readonly Services _services = contexts.Services;

    protected override bool Filter(ItemEntity entity) =>
        Mortal.Matches(entity) && (entity.hp.val < 1 || entity.hp.val > ConfigUtil.GetMaxHp(entity.Kind));

    protected override void Execute(List<ItemEntity> entities)
    {
        // Taken once, so that all pieces of the match that finishes a goal fly to it.
        var openGoals = _services.collectService.GetValidTargets();
        foreach (var item in entities)
        {
            if (item.Kind == ItemType.StepCoin)
                ZentiMatch.Instance.Fire(new StepAddEvent(item.item.subType, false, item.Controller.View.Transform.Position));

            var isEmptyCase = item is { Kind: ItemType.DiscCase, hasCarry: false };
            if (!isEmptyCase && openGoals.Contains(ConfigUtil.GetCollectKey(item.Kind, item.item.subType)))
                Collect(item);
            else
                _services.itemService.AddDeadMark(item, DeadType.Normal);
        }
    }

    private void Collect(ItemEntity item)
    {
        _services.slotService.LockAfterDeath(item.HeldSlot);
        item.Controller.OnCollect();
        var playsItsDeath = item.Kind is ItemType.Box or ItemType.Puzzle or ItemType.Knit;
        _services.itemService.AddDeadMark(item, playsItsDeath ? DeadType.Normal : DeadType.Immediate);
    }
}
