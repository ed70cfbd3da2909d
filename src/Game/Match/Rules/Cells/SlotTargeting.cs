/*
 * Answers questions about a single board cell by joining two sources: the marks on the cell,
 * tested by static matchers or property patterns, and the rules for its piece, asked of
 * cells.Items. The members extend SlotService, so callers use them as if they were its own.
 * Nothing here writes to a cell, so an answer holds only until its marks or piece change.
 */
using Mark = Kestal.Match.SlotMatcher;

namespace Kestal.Match;

/// <summary>What tools, blasts and obstacles ask of a cell before they pick it.</summary>
public static class SlotTargeting
{
    /// <summary>
    /// Must stay above the matchers below: static fields initialise in textual order, and they call
    /// NoneOf on this one.
    /// </summary>
    private static readonly Matcher<SlotEntity> Uncovered = SlotService.Open.NoneOf(Mark.CoverRef);

    /// <summary>A cell that a qin is clearing is left to its note, which would push out whatever landed there.</summary>
    private static readonly Matcher<SlotEntity> ForBear =
        Uncovered.NoneOf(Mark.FlowerTargeted, Mark.BearTargeted, Mark.QinTargeted, Mark.Swapping, Mark.Swaped);

    /// <summary>
    /// Unlike ForBear, this lets a swapping cell through.
    /// </summary>
    private static readonly Matcher<SlotEntity> ForQin =
        Uncovered.NoneOf(Mark.FlowerTargeted, Mark.BearTargeted, Mark.KnitCreate);

    private static readonly Matcher<SlotEntity> ForMusicNote = Uncovered.NoneOf(Mark.KnitCreate);

    /// <summary>
    /// Swapping cells pass on purpose, because IsCanBeKnit reports them as a wait and not as a
    /// refusal.
    /// </summary>
    private static readonly Matcher<SlotEntity> ForKnit =
        Uncovered.NoneOf(Mark.ItemRefReserved, Mark.FlowerTargeted, Mark.QinTargeted, Mark.MusicNoteTargeted);

    extension(SlotService cells)
    {
        public bool HasHpCoverForItem(SlotEntity? slot) =>
            slot is { hasCoverRef: true, coverRef.entity.cover.type: ItemType.Chain } || cells.Items.IsWrapped(slot?.Piece);

        public bool IsObstacle(SlotEntity? slot) => cells.Items.IsObstacle(slot?.Piece);

        public bool IsObstacleForever(SlotEntity? slot) => cells.Items.IsObstacleForever(slot?.Piece);

        public bool IsObstacleTarget(SlotEntity? slot) =>
            slot is { hasBookrackRef: true } or { hasWrapperRef: true } or { hasGiftBoxRef: true }
            || slot?.Piece?.Kind is ItemType.Box or ItemType.StepCoin or ItemType.Lamp or ItemType.MusicBox or ItemType.Knot
                or ItemType.Knit;

        // The standing piece decides and the incoming one counts only in an empty cell, so a jelly
        // with a ring on its way gives false.
        public bool IsSlotWithRing(SlotEntity? slot) => (slot?.Piece ?? slot?.IncomingPiece)?.Kind == ItemType.Ring;

        // A missing cell blocks the ring, while an empty one does not.
        public bool IsBlockForRing(SlotEntity? slot) =>
            slot is null || slot.hasPuzzleRef || slot.hasPaletteRef
            || slot.Piece?.Kind is ItemType.Pot or ItemType.Qin or ItemType.MailBox;

        public bool IsTableClothCanBeRubed(SlotEntity slot) => slot.Piece?.Kind
            is null or ItemType.Jelly or ItemType.Bomb or ItemType.Ring or ItemType.Puzzle or ItemType.StepCoin;

        // The first matching arm wins: a wrapper refuses even on a tablecloth, and a tablecloth
        // accepts whatever piece lies on it.
        public bool IsCanBeHammered(SlotEntity? slot) => slot switch
        {
            null or { hasPuzzleRef: true } or { hasPaletteRef: true } or { hasWrapperRef: true } => false,
            { hasGroundRef: true, groundRef.entity.ground.type: ItemType.Tablecloth } => true,
            { hasBookrackRef: true } or { hasGiftBoxRef: true } => true,
            _ => cells.Items.IsCanBeHammered(slot.Piece),
        };

        // An empty open cell passes, since a null kind is not in the list.
        public bool IsCanBeCarpet(SlotEntity slot) => SlotService.Open.Matches(slot)
            && slot.Piece?.Kind is not (ItemType.Box or ItemType.Article or ItemType.DiscCase or ItemType.Lamp
                or ItemType.MusicBox or ItemType.Knot or ItemType.Knit or ItemType.Bear);

        public bool IsCanBeTargetForCarpet(SlotEntity slot) =>
            !slot.hasPuzzleRef && !slot.hasWrapperRef && !cells.IsObstacleForever(slot);

        // Judges the piece on its way in before the one standing there, as that is what the bear
        // would meet.
        public bool IsCanBeBearTarget(SlotEntity? slot) =>
            slot is not null && ForBear.Matches(slot) && cells.Items.IsCanBeBearTarget(slot.IncomingPiece ?? slot.Piece);

        // Relies on isRoad, which StepFallSystem refreshes only while the board is neither stable
        // nor frozen.
        public bool IsCanBeFlowerTarget(SlotEntity slot) =>
            slot is { isSwapping: false, isSwaped: false, isQinTargeted: false, isRoad: true }
            && cells.Items.IsCanBeFlowerTarget(slot.IncomingPiece ?? slot.Piece);

        public bool IsCanBeQinTarget(SlotEntity? slot) => slot is not null && ForQin.Matches(slot) && !cells.IsObstacle(slot);

        // The Piece.Kind pattern fails on a null piece, so an empty cell is refused here.
        public bool IsCanBeMusicNoteTarget(SlotEntity? slot) =>
            slot is { Piece.Kind: not (ItemType.Painting or ItemType.MusicNote) } && ForMusicNote.Matches(slot)
            && !cells.IsObstacle(slot);

        /// <param name="slot">The cell that the knitting would grow onto.</param>
        /// <param name="isWait">The cell is busy, so the knitting must wait for it.</param>
        public bool IsCanBeKnit(SlotEntity? slot, out bool isWait)
        {
            isWait = false;
            if (slot is null || !ForKnit.Matches(slot))
                return false;
            // An empty cell is taken at once, with isWait still false.
            if (slot.Piece is not { } piece)
                return true;
            // A bear skips this test, so it can still be answered with a wait below.
            if (piece.Kind != ItemType.Bear && cells.Items.IsCanNotBeReplace(piece))
                return false;

            isWait = slot.isSwapping || slot.isSwaped || cells.Items.IsNeedWaitToReplace(piece);
            // True with isWait set means "not yet". A replaceable ring in mid-swap gives true and
            // a wait; the same ring at rest gives false, and a resting jelly gives true without a
            // wait.
            return isWait || piece.Kind is ItemType.Jelly or ItemType.Bomb;
        }

        /// <summary>Whether the piece has a neighbour that it could trade places with.</summary>
        public bool CanMoveAround(ItemEntity e) => Int2Dir.Sides.Any(side =>
            !cells.HasWallAtSlot(e.slotPosition.pos, Int2Dir.DirOf(side))
            && cells.Items.isSwapable(cells.GetSlotAt(e.slotPosition.pos + side)?.Piece));

        // An empty cell never matches, as its null subType equals no number.
        public List<SlotEntity> GetSlotWithValidColorElement(int stype) =>
            [.. cells.Grid.Cells.Where(slot => slot.Piece?.item.subType == stype && cells.Items.IsValidColorElement(slot.Piece))];

        public List<SlotEntity> GetSlotWithValidJelly(int stype) =>
            [.. cells.Grid.Cells.Where(slot => slot.Piece?.item.subType == stype && cells.Items.IsValidJelly(slot.Piece))];
    }
}
