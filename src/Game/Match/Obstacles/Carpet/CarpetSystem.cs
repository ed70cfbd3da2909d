/*
 * Takes each requested cell from None to Carpeting and spawns its patch, which later sets Carpeted
 * and marks the carpet dirty. The flush follows the loop, so several patches laid since the last
 * run share one redraw. Cells with a Delay wait.
 */
namespace Kestal.Match;

/// <summary>Starts the carpet in every cell for which it was requested, and counts the cell towards the goal.</summary>
public sealed class CarpetSystem(Contexts contexts) : IExecuteSystem
{
    private readonly Services _services = contexts.Services;
    private readonly Group<SlotEntity> _group = contexts.slot.GetGroup(SlotMatcher.CarpetRef.NoneOf(SlotMatcher.Delay));

    public void Execute()
    {
        if (contexts.Carpet is not { } carpet)
            return;

        foreach (var slot in _group)
        {
            if (slot.carpetRef.state == CarpetItemState.None)
                StartAddCarpet(slot);
        }

        carpet.Flush();
    }

    private void StartAddCarpet(SlotEntity slot)
    {
        // Leaving None first keeps the next run from starting a second patch here.
        slot.ReplaceCarpetRef(CarpetItemState.Carpeting);
        _services.entityService.CreateCarpet(slot);
        if (_services.collectService.IsCollectable(ItemType.Carpet, 1))
            _services.collectService.CollectFrom(_services.viewService.ToWorld(slot.position.pos), ItemType.Carpet);
    }
}
