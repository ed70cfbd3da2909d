namespace Kestal.Match;

/// <summary>Passes the shake of a blast to the piece in each cell around it, or to the cover that holds the piece.</summary>
public sealed class SpringSystem(Contexts contexts) : ReactiveSystem<SlotEntity>(contexts.slot.WhenAdded(SlotMatcher.Force))
{
    private readonly SlotService _slotService = contexts.Services.slotService;

    protected override bool Filter(SlotEntity entity) => entity.hasForce;

    protected override void Execute(List<SlotEntity> entities)
    {
        foreach (var slot in entities)
        {
            if (_slotService.IsMovable(slot.Pos))
                Shake(slot);
            slot.RemoveForce();
        }
    }

    private static void Shake(SlotEntity slot)
    {
        if (slot.hasCoverRef)
            slot.coverRef.entity.Get<LayerController>()?.OnApplyForce(slot.force);
        else
            slot.itemRef.entity.Controller.OnApplyForce(slot.force);
    }
}
