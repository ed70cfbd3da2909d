/*
 * Runs on slots that have lost their ground, records those that lie on a painting, and collects
 * the painting once PaintingService finds all its cells uncovered.
 */
namespace Kestal.Match;

/// <summary>Collects a painting when the last tablecloth over it has gone.</summary>
public sealed class PaintingSystem(Contexts contexts)
    : ReactiveSystem<SlotEntity>(contexts.slot.WhenRemoved(SlotMatcher.GroundRef))
{
    private readonly PaintingService _paintingService = contexts.Services.paintingService;

    /// <summary>
    /// Passes over a slot that has been given new ground before this runs.
    /// </summary>
    protected override bool Filter(SlotEntity entity) => !entity.hasGroundRef;

    protected override void Execute(List<SlotEntity> entities)
    {
        foreach (var slot in entities.Where(slot => slot.hasPaintingRef))
        {
            // Held in a local because ReleaseSlots takes the reference off this slot before the
            // controller is fetched.
            var painting = slot.paintingRef.entity;
            _paintingService.OnTableclothDisappear(slot.Pos);
            if (!_paintingService.IsPaintingCanBeCollect(painting.painting.type))
                continue;

            _paintingService.ReleaseSlots(painting.painting.type);
            painting.Get<PaintingController>()?.OnCollect();
        }
    }
}
