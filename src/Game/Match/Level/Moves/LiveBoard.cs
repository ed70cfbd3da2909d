/*
 * Asks the slots and the slot service afresh on each query and keeps no copy, so answers follow
 * the running board.
 */
namespace Kestal.Match;

/// <summary>The board of the running level, for the searches for moves.</summary>
public sealed class LiveBoard(Slots slots, SlotService slotService) : IMoveBoard
{
    public IEnumerable<Int2> Cells => slots.Cells.Select(slot => slot.slotPosition.pos);

    /// <summary>
    /// A sealed cell gives 0 whatever its match key.
    /// </summary>
    public int ColorAt(Int2 pos) => slotService.IsSealed(slots[pos]) ? 0 : slotService.GetMatchKey(pos);

    public bool IsSwapable(Int2 pos) => slotService.IsSwapable(pos);

    public bool HasWall(Int2 pos, Int2 side) => slotService.HasWallAtSlot(pos, Int2Dir.DirOf(side));

    public bool CanShuffle(Int2 pos) => slotService.IsCanShuffle(pos);

    /// <summary>
    /// The cast needs a bomb's subType to be its BombType number; on None, HasMove looks for a swap
    /// that makes a line.
    /// </summary>
    public BombType BombAt(Int2 pos) =>
        slots[pos] is { } slot && slotService.IsContainBomb(slot) && slotService.IsInteractive(slot)
        ? (BombType)slot.itemRef.entity.item.subType
        : BombType.None;
}
