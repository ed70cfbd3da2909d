/*
 * Sorts the given cells once, on construction, into those that may be struck and the kinds each
 * offers. The constructor drops closed cells and those with an immune piece, and KindsAt lists the
 * kinds of the rest. Later queries read that list, so they do not see kinds change on the board.
 * The order of the given cells is kept, and picks from a random sequence depend on it.
 */
namespace Kestal.Match;

/// <summary>The cells that a butterfly may fly to at one moment, each with the kinds of target it offers.</summary>
internal sealed class TargetCandidates
{
    private static readonly Matcher<SlotEntity> Open = SlotMatcher.Slot.NoneOf(
        SlotMatcher.Ignore, SlotMatcher.Eliminate, SlotMatcher.ButterFlyTargeted, SlotMatcher.PuzzleRef, SlotMatcher.PaletteRef,
        SlotMatcher.WrapperRef);

    private static readonly Matcher<ItemEntity> WorthHitting = ItemMatcher.Item.NoneOf(
        ItemMatcher.Dying, ItemMatcher.DeadMark, ItemMatcher.Dyed, ItemMatcher.Dyeing, ItemMatcher.LampLighted);

    private readonly OrderedDictionary<SlotEntity, List<ItemType>> _kinds = [];
    private readonly IReadOnlyDictionary<ItemType, int> _priorities;

    public TargetCandidates(IEnumerable<SlotEntity> cells, bool spreadsCarpet, IReadOnlyDictionary<ItemType, int> priorities)
    {
        _priorities = priorities;
        foreach (var slot in cells.Where(slot => Open.Matches(slot) && !(slot.hasItemRef && IsImmune(slot.itemRef.entity))))
            _kinds.Add(slot, [.. KindsAt(slot, spreadsCarpet)]);
    }

    public IEnumerable<SlotEntity> All => _kinds.Keys;

    /// <summary>The piece in the cell, or else the one on its way there.</summary>
    public static ItemEntity? PieceOf(SlotEntity slot) =>
        slot.hasItemRef ? slot.itemRef.entity : slot.hasItemRefReserved ? slot.itemRefReserved.entity : null;

    public bool Contains(SlotEntity slot) => _kinds.ContainsKey(slot);

    public List<SlotEntity> With(ItemType kind) => [.. All.Where(slot => _kinds[slot].Contains(kind))];

    /// <summary>The cells of the highest priority, each once for every kind that has it. Rings cannot be hit.</summary>
    public List<SlotEntity> BestOf(IEnumerable<SlotEntity> cells)
    {
        // Each cell passed in must be a candidate, or the lookup throws. A cell with Book and
        // GiftBox both at 70 enters that group twice, which doubles its weight in a random pick.
        // Kinds outside the table, such as None, count as 0.
        var byPriority =
            from slot in cells
            from kind in _kinds[slot]
            where kind != ItemType.Ring
            group slot by _priorities.GetValueOrDefault(kind);
        // With no cells, or with nothing but rings, there is no group and the list is empty.
        return byPriority.MaxBy(each => each.Key)?.ToList() ?? [];
    }

    /// <summary>
    /// An immune piece takes its whole cell out, with any cover or ground there. The constructor
    /// asks this only of a standing piece, not of one on its way in.
    /// </summary>
    private static bool IsImmune(ItemEntity piece) => piece.hasItem && piece.item.type switch
    {
        ItemType.ColorBottle => true,
        ItemType.MailBox => piece is { hasMailBox: true, mailBox.isActive: false },
        ItemType.Qin => !piece.isQinActive,
        _ => false,
    };

    private static IEnumerable<ItemType> KindsAt(SlotEntity slot, bool spreadsCarpet)
    {
        if (spreadsCarpet && !slot.hasCarpetRef)
            yield return ItemType.Carpet;

        // One kind is given for the piece, or None, so a candidate has at least one entry and can
        // still serve as a last resort. Gluewater replaces the kind of a standing piece, but not
        // of one still arriving.
        if (PieceOf(slot) is not { } piece || !WorthHitting.Matches(piece))
            yield return ItemType.None;
        else
            yield return slot.hasItemRef && piece.hasGluewaterRef ? ItemType.Gluewater : piece.item.type;

        if (slot.hasGroundRef)
            yield return slot.groundRef.entity.ground.type;
        if (slot.hasCoverRef)
            yield return slot.coverRef.entity.cover.type;
        if (slot.hasBookrackRef)
            yield return ItemType.Book;
        if (slot.hasGiftBoxRef)
            yield return ItemType.GiftBox;
    }
}
