/*
 * Wakes when a lamp is lit and does nothing until the number of lit lamps reaches the grid's
 * total. Then it collects all of them or lets them die, depending on the goal.
 */
namespace Kestal.Match;

/// <summary>Takes all lamps off the board together, once the last of them is lit.</summary>
public sealed class LampSystem(Contexts contexts) : ReactiveSystem<ItemEntity>(contexts.item.WhenAdded(ItemMatcher.LampLighted))
{
    private readonly Services _services = contexts.Services;
    private readonly Group<ItemEntity> _lightedLamps = contexts.item.GetGroup(ItemMatcher.LampLighted);

    protected override bool Filter(ItemEntity entity) => entity.isLampLighted;

    protected override void Execute(List<ItemEntity> entities)
    {
        // Counts the whole group, not just this batch: with a total of 4, one new lamp is enough
        // if 3 were lit before.
        if (_lightedLamps.Count < _services.gridService.lampTotal)
            return;

        SoundManager.Instance.PlayEffect("Match/n16_Lamp_show");
        // Asked once before the loop, so that collecting the first lamps cannot change the answer
        // for the rest.
        var isWanted = _services.collectService.IsCollectable(ItemType.Lamp, 1);
        foreach (var lamp in _lightedLamps)
        {
            if (isWanted)
                lamp.Controller.OnCollect();
            _services.itemService.AddDeadMark(lamp, isWanted ? DeadType.Immediate : DeadType.Normal);
        }
    }
}
