namespace Kestal.Match;

/// <summary>Grows the knit into each cell that was chosen for it, as soon as the cell is free.</summary>
public sealed class KnitSystem(Contexts contexts) : IExecuteSystem
{
    private readonly SlotService _slotService = contexts.Services.slotService;
    private readonly Group<SlotEntity> _knitCreates = contexts.slot.GetGroup(SlotMatcher.KnitCreate);

    public void Execute()
    {
        if (contexts.Knit is not { } knit)
            return;

        foreach (var slot in _knitCreates)
        {
            var isAllowed = _slotService.IsCanBeKnit(slot, out var isWait);
            if (isAllowed && isWait)
                continue;

            slot.RemoveKnitCreate();
            _slotService.AddAffect(slot, 0);
            if (isAllowed)
                knit.GrowOneKnitAt(slot);
        }

        knit.Flush();
    }
}
