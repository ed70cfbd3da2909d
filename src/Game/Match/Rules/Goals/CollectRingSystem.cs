/*
 * Rids the exit cells of rings: Execute picks the held pieces that are rings, not swapping and not
 * glued, and Collect ends each one. The death mark set here comes after DeadSystem's turn in
 * ZentiMatchFeature, so the ring is told to die in a later frame, after its cell was released.
 */
namespace Kestal.Match;

/// <summary>Collects each ring that has reached an exit.</summary>
public sealed class CollectRingSystem(Contexts contexts) : IExecuteSystem
{
    private const float EffectSeconds = 1;

    private readonly Services _services = contexts.Services;
    private readonly Group<SlotEntity> _exits = contexts.slot.GetGroup(SlotMatcher.Exit.AllOf(SlotMatcher.ItemRef));

    public void Execute()
    {
        foreach (var exit in _exits)
        {
            if (exit.Piece is { Kind: ItemType.Ring, isSwapping: false, hasGluewaterRef: false } ring)
                Collect(ring, exit);
        }
    }

    private void Collect(ItemEntity ring, SlotEntity exit)
    {
        var views = _services.viewService;
        // Keeps the X and Y of the cell but takes the depth of floatRoot.
        var pos = views.ToWorld(exit.position.pos) with { Z = views.Layers.floatRoot.WorldZ };
        SoundManager.Instance.PlayEffect("Match/n07_Ring_fall");
        EffectManager.Instance.RunEffect(
            new EffectConfig(Prefix.Match_Effect, "i07_Ring_dead").DontFollow(pos).Duration(EffectSeconds));

        _services.slotService.ReleaseSlot(ring);
        if (ring.hasGeneratorBy)
            _services.generatorService.OnRingCollected(ring.generatorBy.genId);
        ring.Controller.OnCollect();
        _services.itemService.AddDeadMark(ring, DeadType.Immediate);
        exit.Get<SlotController>()?.OnExitTrigger();
    }
}
