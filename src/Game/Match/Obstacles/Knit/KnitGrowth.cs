namespace Kestal.Match;

/// <summary>Chooses where the knit grows: onto a plain piece if it can, else onto a special one, else into a busy cell.</summary>
public static class KnitGrowth
{
    private static readonly Dir[] Sides = [Dir.Left, Dir.Right, Dir.Down, Dir.Up];

    public static bool IsKnit(SlotEntity slot) => slot.Piece is { Kind: ItemType.Knit, isDying: false, hasDeadMark: false };

    /// <summary>The first knit cell from the left that has a plain neighbour is the one that grows.</summary>
    public static void MarkOneCell(SlotService cells, RandomSequence random)
    {
        List<SlotEntity> normals = [], bombs = [], waits = [];
        foreach (var knit in cells.Grid.Cells.Where(CanGrow).OrderBy(slot => slot.Pos.x).TakeWhile(_ => normals.Count == 0))
        {
            foreach (var side in Sides.Where(side => !cells.HasWallAtSlot(knit.Pos, side)))
            {
                if (cells.GetSlotAt(knit.Pos.ToDir(side)) is { } slot && cells.IsCanBeKnit(slot, out var isWait))
                    (isWait ? waits : cells.IsContainBomb(slot) ? bombs : normals).Add(slot);
            }
        }

        if ((random.Pick(normals) ?? random.Pick(bombs)) is { } free)
            free.ReplaceKnitCreate(false);
        else
            random.Pick(waits)?.ReplaceKnitCreate(true);
    }

    private static bool CanGrow(SlotEntity slot) =>
        IsKnit(slot) && slot is { hasEliminate: false, hasWrapperRef: false, Piece.hasEliminate: false };
}
