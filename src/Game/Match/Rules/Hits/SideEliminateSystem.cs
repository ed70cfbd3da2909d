/*
 * Uses up the MatchEliminated records and looks at the four cells around each recorded position.
 * Hit lets an element on the cell answer first, then a qin, then any other piece. It runs after
 * EliminateItemSystem, so an Eliminate added here is applied in a later frame.
 */
namespace Kestal.Match;

/// <summary>Lets each matched piece hurt the obstacles beside it. Walls, covers, glue and wrappers shield from that.</summary>
public sealed class SideEliminateSystem(Contexts contexts)
    : ReactiveSystem<GameEntity>(contexts.game.WhenAdded(GameMatcher.MatchEliminated))
{
    private static readonly Dir[] Sides = [Dir.Left, Dir.Right, Dir.Up, Dir.Down];

    private readonly SlotService _slotService = contexts.Services.slotService;
    private readonly ItemService _itemService = contexts.Services.itemService;

    protected override void Execute(List<GameEntity> entities)
    {
        foreach (var record in entities)
        {
            var match = record.matchEliminated;
            foreach (var side in Sides)
            {
                // A neighbour whose cell has a hit of its own pending is passed over.
                if (!_slotService.HasWallAtSlot(match.pos, side)
                    && _slotService.GetSlotAt(match.pos.ToDir(side)) is { hasEliminate: false, hasWrapperRef: false } neighbour)
                {
                    Hit(neighbour, match);
                }
            }

            record.Destroy();
        }
    }

    private static GameEntity? ElementOn(SlotEntity slot) => slot switch
    {
        { hasBookrackRef: true } => slot.bookrackRef.entity,
        { hasPaletteRef: true } => slot.paletteRef.entity,
        { hasGiftBoxRef: true } => slot.giftBoxRef.entity,
        _ => null,
    };

    private void Hit(SlotEntity slot, MatchEliminated match)
    {
        // An element ends the search even if its OnSideMatch does nothing, so the piece in its
        // cell is spared. A qin is hurt once for each matched piece beside it, while another piece
        // takes only the first such hit until that is applied.
        if (ElementOn(slot) is { } element)
            element.Get<LayerController>()?.OnSideMatch(match);
        else if (slot.Piece is { Kind: ItemType.Qin } qin)
            qin.Controller.OnHurt();
        else if (slot.Piece is { hasEliminate: false } piece && !_slotService.IsWrapped(slot) && _itemService.isRoundMatch(piece))
            piece.AddEliminate(EliminateType.SideMatch, match.action, match.actionTag);
    }
}
