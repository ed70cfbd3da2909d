/*
 * Keeps the links between cells and what stands on them, and answers whether a cell may be
 * touched, swapped, matched, cleared or filled right now. The static matchers hold the conditions
 * on the cell itself; many questions test one of them and then ask the item service about the
 * piece. Releasing a piece or a cover also asks for a match search through the affected mark, and
 * the drop lock timers set here make a cell fail the conditions for falls. Initialize must run
 * before the selection is used.
 */
using Mark = Kestal.Match.SlotMatcher;

namespace Kestal.Match;

/// <summary>Changes what a cell holds, and answers what may happen in it. A hole answers no.</summary>
public sealed class SlotService : BaseService
{
    /// <summary>A cell that no obstacle of several cells stands on.</summary>
    public static readonly Matcher<SlotEntity> Open = Mark.Slot.NoneOf(
        Mark.PuzzleRef, Mark.BookrackRef, Mark.GiftBoxRef, Mark.PaletteRef, Mark.KnotChainRef, Mark.WrapperRef);

    /// <summary>
    /// The conditions build on one another: a mark added to Open or here also bars whatever is
    /// derived from it, such as touching, swapping and shuffling.
    /// </summary>
    private static readonly Matcher<SlotEntity> Uncovered = Open.NoneOf(Mark.CoverRef);

    private static readonly Matcher<SlotEntity> Touchable = Uncovered.NoneOf(Mark.Swapping, Mark.Swaped, Mark.ElinimateLock);

    private static readonly Matcher<SlotEntity> Interactive = Touchable.NoneOf(Mark.MusicNoteTargeted);

    private static readonly Matcher<SlotEntity> Swapable = Touchable.NoneOf(Mark.Eliminate, Mark.MatchInfo);

    /// <summary>
    /// Starts from ItemRef, not from Open, so an empty cell fails while a covered one can pass.
    /// Swaped does not bar a cell, because a piece that has just been swapped must be able to
    /// match; IsSameColor deals with the pair.
    /// </summary>
    private static readonly Matcher<SlotEntity> Matchable =
        Mark.ItemRef.NoneOf(Mark.MatchInfo, Mark.Swapping, Mark.KnitCreate, Mark.WrapperRef);

    /// <summary>
    /// Asks for no piece, and a cover, a bookrack or a gift box does not bar the cell.
    /// </summary>
    private static readonly Matcher<SlotEntity> Eliminable = Mark.Slot.NoneOf(
        Mark.Swapping, Mark.Swaped, Mark.PuzzleRef, Mark.KnotLocked, Mark.KnitCreate, Mark.PaletteRef, Mark.WrapperRef);

    /// <summary>
    /// Used for pieces coming in and for pieces going out, so a DropLockedTimer stops both. A cover
    /// is barred only in Dropable: an empty covered cell can receive a piece, but a covered piece
    /// cannot fall.
    /// </summary>
    private static readonly Matcher<SlotEntity> Passable = Open.NoneOf(
        Mark.Swapping, Mark.Swaped, Mark.DropLockedTimer, Mark.ElinimateLock, Mark.KnitCreate, Mark.FlowerTargeted,
        Mark.QinTargeted);

    private static readonly Matcher<SlotEntity> Receivable = Passable.NoneOf(Mark.ItemRef, Mark.ItemRefReserved);

    private static readonly Matcher<SlotEntity> Dropable =
        Passable.NoneOf(Mark.Eliminate, Mark.LockStepFall, Mark.CoverRef, Mark.MusicNoteTargeted);

    private static readonly Matcher<SlotEntity> Shuffleable = Uncovered.NoneOf(Mark.KnitCreate);

    private static readonly Matcher<SlotEntity> AtRest = Mark.Slot.NoneOf(
        Mark.Eliminate, Mark.KnitCreate, Mark.MatchInfo, Mark.BearTargeted, Mark.ButterFlyTargeted, Mark.FlowerTargeted,
        Mark.HammerHitted, Mark.KnotLocked, Mark.Swaped, Mark.Swapping, Mark.ItemRefReserved, Mark.ElinimateLock);

    private Group<SlotEntity> _selectedSlots = null!;

    public Slots Grid => _slots;

    public ItemService Items => _services.itemService;

    /// <summary>
    /// With several cells selected, this is whichever the group lists first.
    /// </summary>
    public SlotEntity? SelectedSlot => _selectedSlots.Count > 0 ? _selectedSlots.GetEntities()[0] : null;

    public override void Initialize(Contexts contexts, ZentiMatch match)
    {
        base.Initialize(contexts, match);
        _selectedSlots = contexts.slot.GetGroup(Mark.Selected);
    }

    public SlotEntity? GetSlotAt(Int2 slotPos) => _slots[slotPos];

    /// <summary>Links piece and cell both ways. Reservations and match searches are the caller's business.</summary>
    public void HoldSlot(ItemEntity item, SlotEntity slot)
    {
        // The cell that the piece held before is not touched and still names it. In a swap, the
        // second call overwrites that link; in a plain move, the caller has to clear it.
        slot.ReplaceItemRef(item);
        item.ReplaceSlotRef(slot);
        item.ReplaceSlotPosition(slot.Pos);
    }

    /// <summary>Frees the piece's cell and the cell reserved for it, unless another piece has taken them over.</summary>
    public void ReleaseSlot(ItemEntity item)
    {
        if (item.HeldSlot is { } held)
        {
            item.RemoveSlotRef();
            // HoldSlot may have given the cell to another piece while this one still pointed at
            // it. Then only this piece's own link goes, and the newcomer keeps its place.
            if (held.Piece == item)
            {
                held.RemoveItemRef();
                Select(held, false);
                AddAffect(held, 0);
            }
        }

        if (item.hasSlotRefReserved)
        {
            var reserved = item.slotRefReserved.entity;
            if (reserved.IncomingPiece == item)
                reserved.RemoveItemRefReserved();
            item.RemoveSlotRefReserved();
            AddAffect(reserved, 0);
        }
    }

    public void ReleaseCover(GameEntity cover)
    {
        // Detach cuts the cover's own link in any case. The cell's link goes only if it still
        // names this cover, so a newer cover stays.
        if (Detach(cover) is not { hasCoverRef: true } slot || slot.coverRef.entity != cover)
            return;

        slot.RemoveCoverRef();
        AddAffect(slot, 0);
    }

    public void ReleaseGround(GameEntity gnd)
    {
        // No match search follows, as no condition above looks at the ground.
        if (Detach(gnd) is { hasGroundRef: true } slot && slot.groundRef.entity == gnd)
            slot.RemoveGroundRef();
    }

    public void Select(SlotEntity slot, bool isSelected)
    {
        // The controller hears of real changes only.
        if (slot.isSelected == isSelected)
            return;

        slot.isSelected = isSelected;
        slot.Get<SlotController>()?.Select(isSelected);
    }

    public void ClearSlotSelected()
    {
        foreach (var slot in _selectedSlots)
            Select(slot, false);
    }

    /// <summary>Asks for a match search at the cell after some seconds. A pending search is never brought forward.</summary>
    public void AddAffect(SlotEntity? slot, float time) =>
        slot?.ReplaceAffected(slot.hasAffected ? MathF.Max(slot.affected.time, time) : time);

    public void RemoveAffect(SlotEntity slot)
    {
        if (slot.hasAffected)
            slot.RemoveAffected();
    }

    /// <summary>Keeps falls out of the cell that a piece has died in, unless it is locked already.</summary>
    public void LockAfterDeath(SlotEntity? slot)
    {
        // A running lock keeps its time, even a shorter one; ReopenAfter is the method that can
        // lengthen it.
        if (slot is { hasDropLockedTimer: false })
            slot.AddDropLockedTimer(ItemService.SlotLockSecsOnItemDead);
    }

    /// <summary>An obstacle leaves the cell: nothing falls into it for at least this long.</summary>
    public void ReopenAfter(SlotEntity slot, float seconds)
    {
        AddAffect(slot, 0);
        // The longer time wins: when 0.5 is asked for, a timer at 0.3 becomes 0.5 and one at 0.8
        // stays.
        slot.ReplaceDropLockedTimer(MathF.Max(slot.hasDropLockedTimer ? slot.dropLockedTimer.seconds : 0, seconds));
    }

    /// <summary>
    /// Reads this cell's own record only. The neighbour may be the one that stores the wall, so
    /// HasWallBetweenSlots asks both.
    /// </summary>
    public bool HasWallAtSlot(Int2 pos, Dir dir) => _slots[pos] is { hasWall: true, wall: var wall } && dir switch
    {
        Dir.Up => wall.up,
        Dir.Right => wall.right,
        Dir.Down => wall.down,
        Dir.Left => wall.left,
        _ => false,
    };

    /// <summary>False for cells that share no side.</summary>
    public bool HasWallBetweenSlots(Int2 posOne, Int2 posTwo) =>
        HasWallAtSlot(posOne, Int2Dir.DirOf(posTwo - posOne)) || HasWallAtSlot(posTwo, Int2Dir.DirOf(posOne - posTwo));

    /// <summary>The colour of the cell's piece; 0 when it has none.</summary>
    public int GetMatchKey(Int2 pos) => _slots[pos]?.Piece is { } piece && Items.IsColorElement(piece) ? piece.item.subType : 0;

    public bool IsSealed(SlotEntity? slot) => slot is { hasWrapperRef: true };

    public bool IsWrapped(SlotEntity? slot) => slot is not null && (slot.hasCoverRef || Items.IsWrapped(slot.Piece));

    /// <summary>
    /// A hole or an empty cell gives a null kind, which equals no type.
    /// </summary>
    public bool IsContainItem(SlotEntity? slot, ItemType type) => slot?.Piece?.Kind == type;

    public bool IsContainBomb(SlotEntity? slot) => IsContainItem(slot, ItemType.Bomb);

    public bool IsMakingSpeedProp(SlotEntity? slot) => slot?.Piece is { } piece && (Items.IsProp(piece) || piece.isPropMaking);

    /// <summary>
    /// A cell reserved for a piece on its way counts as taken, and a hole is not empty either.
    /// </summary>
    public bool IsEmpty(Int2 pos) => _slots[pos] is { hasItemRef: false, hasItemRefReserved: false };

    public bool IsGenerator(Int2 pos) => _slots[pos] is { hasGenerator: true };

    public bool IsInteractive(SlotEntity? slot) => Items.isInteractive(PieceIf(Interactive, slot));

    public bool IsCanDoubleClick(SlotEntity? slot) =>
        IsInteractive(slot) && Items.IsProp(slot?.Piece) && !Items.IsColorBall(slot?.Piece);

    /// <summary>The cell that a swap starts from needs a piece; the other may be empty.</summary>
    public bool IsSwapable(SlotEntity? slot, bool initiative) =>
        Is(Swapable, slot) && (slot?.Piece is { } piece ? Items.isSwapable(piece) : !initiative && slot?.IncomingPiece is null);

    public bool IsSwapable(Int2 pos) => IsSwapable(_slots[pos], initiative: true);

    /// <summary>
    /// Both ends need a piece here, so a swap into an empty cell gets a no, although the overload
    /// with initiative false can allow one.
    /// </summary>
    public bool IsSwapableBetweenSlots(Int2 posOne, Int2 posTwo) =>
        _slots.IsAdjoin(posOne, posTwo) && !HasWallBetweenSlots(posOne, posTwo) && IsSwapable(posOne) && IsSwapable(posTwo);

    /// <summary>
    /// Judges the cell alone; IsValidAffectSlot adds the piece.
    /// </summary>
    public bool IsSlotMatchable(SlotEntity? slot) => Is(Matchable, slot);

    public bool IsValidAffectSlot(SlotEntity? slot) => Items.IsMatchable(PieceIf(Matchable, slot));

    /// <summary>
    /// Leaves out passing states such as Swapping and MatchInfo; of the cell's own marks only the
    /// wrapper counts.
    /// </summary>
    public bool IsStaticMatchable(Int2 pos) => !IsSealed(_slots[pos]) && Items.IsMatchable(_slots[pos]?.Piece);

    /// <summary>The two pieces of a swap never match each other.</summary>
    public bool IsSameColor(SlotEntity? a, SlotEntity? b) =>
        a?.Piece is { } first && b?.Piece is { } second && IsValidAffectSlot(a) && IsValidAffectSlot(b)
        && !(a.isSwaped && b.isSwaped) && Items.IsSameColor(first, second);

    /// <summary>
    /// A subType is a colour only on a colour element, so that is checked before the numbers are
    /// compared.
    /// </summary>
    public bool CanMatch(int subType, Int2 pos) =>
        _slots[pos] is { hasWrapperRef: false, Piece: { isDying: false, hasDeadMark: false } piece }
        && Items.IsColorElement(piece) && piece.item.subType == subType;

    public bool IsEliminable(Int2 pos) => Is(Eliminable, _slots[pos]);

    public bool IsReceivable(Int2 pos) => Is(Receivable, _slots[pos]);

    public bool IsDropable(Int2 pos) => Items.isDropable(PieceIf(Dropable, _slots[pos]));

    /// <summary>Whether a blast nearby may shake the cell's piece.</summary>
    public bool IsMovable(Int2 pos) => Items.IsMovable(PieceIf(Open, _slots[pos]));

    /// <summary>Whether pieces can fall through the cell as it is now.</summary>
    public bool IsActivable(Int2 pos) => Is(Uncovered, _slots[pos]) && !Items.isDropBlock(_slots[pos]?.Piece);

    /// <summary>Whether pieces can fall through the cell once what can be cleared is cleared.</summary>
    public bool IsRoad(Int2 pos) =>
        Is(Open, _slots[pos]) && _slots[pos]?.Piece?.Kind is not (ItemType.Pot or ItemType.Qin or ItemType.MailBox);

    public bool IsCanShuffle(Int2 pos) => Items.IsCanShuffle(PieceIf(Shuffleable, _slots[pos]));

    /// <summary>
    /// An empty cell gets the caller's flag as its answer, but only if no piece is reserved for it,
    /// since AtRest bars ItemRefReserved.
    /// </summary>
    public bool IsStable(SlotEntity? slot, bool isCanBeEmptyStable) =>
        Is(AtRest, slot) && (slot?.Piece is { } piece ? Items.IsStable(piece) : isCanBeEmptyStable);

    private static bool Is(in Matcher<SlotEntity> condition, SlotEntity? slot) => slot is not null && condition.Matches(slot);

    /// <summary>
    /// A hole, an empty cell and a cell that fails the condition all come out as null, so what the
    /// item service answers for null is the answer for each of them.
    /// </summary>
    private static ItemEntity? PieceIf(in Matcher<SlotEntity> condition, SlotEntity? slot) =>
        Is(condition, slot) ? slot?.Piece : null;

    /// <summary>
    /// Cuts the layer's side of the link only; the caller clears the cell's side. A layer that is
    /// on no cell gives null, so a second release does nothing.
    /// </summary>
    private static SlotEntity? Detach(GameEntity layer)
    {
        if (!layer.hasSlotRef)
            return null;

        var slot = layer.slotRef.entity;
        layer.RemoveSlotRef();
        return slot;
    }
}
