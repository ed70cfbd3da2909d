namespace Kestal.Match;

/// <summary>Flies each shuffled piece to its new cell.</summary>
public sealed class ShuffleSystem(Contexts contexts) : ReactiveSystem<ItemEntity>(contexts.item.WhenAdded(Waiting))
{
    private static readonly Matcher<ItemEntity> Waiting = ItemMatcher.ShuffleInfo.NoneOf(ItemMatcher.Shuffling);

    private readonly Services _services = contexts.game.serviceManager.services;

    protected override bool Filter(ItemEntity entity) => Waiting.Matches(entity);

    protected override void Execute(List<ItemEntity> entities)
    {
        foreach (var item in entities)
        {
            item.isShuffling = true;
            item.Get<ItemController>()!.OnShuffle(item.shuffleInfo.to, () => Arrive(item));
        }
    }

    /// <summary>The cell that the piece left is not released: the piece that arrives there takes it over.</summary>
    private void Arrive(ItemEntity item)
    {
        var slot = _services.slotService.GetSlotAt(item.shuffleInfo.to)!;
        _services.slotService.HoldSlot(item, slot);
        item.ReplacePosition(slot.position.pos);
        item.Get<ItemController>()!.OnPosition();
        item.RemoveShuffleInfo();
        item.isShuffling = false;
        _services.shuffleService.OnShuffleOneSlotEnd();
    }
}
