/*
 * Takes the frame's time off each lock and, once none is left, removes it and reports the cell to
 * SlotService.
 */
namespace Kestal.Match;

/// <summary>Runs down the locks that keep falls out of cells.</summary>
public sealed class DropLockedTimerSystem(Contexts contexts) : IExecuteSystem
{
    private readonly SlotService _slotService = contexts.Services.slotService;
    private readonly Group<SlotEntity> _locked = contexts.slot.GetGroup(SlotMatcher.DropLockedTimer);

    public void Execute()
    {
        foreach (var slot in _locked)
        {
            slot.dropLockedTimer.seconds -= contexts.DeltaTime;
            if (slot.dropLockedTimer.seconds > 0)
                continue;

            slot.RemoveDropLockedTimer();
            // Zero delay, where a landing in StepFallSystem passes 0.2 seconds.
            _slotService.AddAffect(slot, 0);
        }
    }
}
