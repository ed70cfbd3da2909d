/*
 * Carries out the hits that are due on cells. Execute lets a cell that is not resting take its
 * hit, starts a short rest and removes the Eliminate component. Hit tries the layers in turn and,
 * if none ends the hit, hands it to the piece and the ground. The piece's share is only stored on
 * it; EliminateItemSystem, which runs next, applies it in the same frame.
 */
namespace Kestal.Match;

/// <summary>Passes a hit on a cell down through its layers, until one takes it or it reaches piece and ground.</summary>
public sealed class EliminateSlotSystem(Contexts contexts)
    : ReactiveSystem<SlotEntity>(contexts.slot.WhenAdded(Due)), ICleanupSystem
{
    /// <summary>
    /// At 60 frames a second a frame lasts about 0.017 s, so the rest ends in the Cleanup of the
    /// frame that began it.
    /// </summary>
    private const float SLOT_ELIMINATE_MIN_INTERVAL = 0.01f;

    private static readonly Matcher<SlotEntity> Due = SlotMatcher.Eliminate.NoneOf(SlotMatcher.Delay);

    private readonly SlotService _slotService = contexts.Services.slotService;
    private readonly Group<SlotEntity> _resting = contexts.slot.GetGroup(SlotMatcher.EliminateInterval);

    public void Cleanup()
    {
        foreach (var slot in _resting)
        {
            slot.eliminateInterval.lastEliminated -= contexts.DeltaTime;
            if (slot.eliminateInterval.lastEliminated > 0)
                continue;

            slot.RemoveEliminateInterval();
            _slotService.AddAffect(slot, 0);
        }
    }

    protected override bool Filter(SlotEntity entity) => Due.Matches(entity);

    protected override void Execute(List<SlotEntity> entities)
    {
        foreach (var slot in entities)
        {
            // A hit on a resting cell is dropped, not put off, since the component is removed
            // either way.
            if (!slot.hasEliminateInterval)
            {
                slot.Get<SlotController>()?.HighLight();
                Hit(slot, slot.eliminate);
                slot.ReplaceEliminateInterval(SLOT_ELIMINATE_MIN_INTERVAL);
                _slotService.AddAffect(slot, 0);
            }

            slot.RemoveEliminate();
        }
    }

    /// <summary>Hits a layer and answers whether that ends the hit. A colour bottle's hit goes through everything.</summary>
    private static bool Absorbs(GameEntity layer, Eliminate hit)
    {
        layer.Get<LayerController>()?.OnHit(hit);
        return hit.type != EliminateType.ColorBottle;
    }

    private void Hit(SlotEntity slot, Eliminate hit)
    {
        // The chain stops at the first layer that absorbs: with a gift box and a cover, a match
        // hits only the gift box, a colour bottle both.
        var isAbsorbed = (slot.hasBookrackRef && Absorbs(slot.bookrackRef.entity, hit))
            || (slot.hasGiftBoxRef && Absorbs(slot.giftBoxRef.entity, hit))
            || (slot.hasCoverRef && Absorbs(slot.coverRef.entity, hit));
        if (isAbsorbed || !_slotService.IsEliminable(slot.Pos))
            return;

        // A hit already pending on the piece is kept, unless a colour bottle's replaces it.
        if (slot.Piece is { } piece && (!piece.hasEliminate || hit.type == EliminateType.ColorBottle))
            piece.ReplaceEliminate(hit.type, hit.action, hit.actionTag);
        if (slot.hasGroundRef && _slotService.IsTableClothCanBeRubed(slot))
            slot.groundRef.entity.Get<LayerController>()?.OnHit(hit);
    }
}
