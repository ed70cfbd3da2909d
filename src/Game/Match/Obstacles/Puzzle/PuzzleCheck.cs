/*
 * Yields messages about the puzzle blocks of a layout, computed as the caller enumerates them.
 * Faults looks at the blocks themselves, Flaws at the goals and the supply of pieces, and both get
 * their blocks from PuzzlesOf, which groups the cells by puzzle value. Finishable returns a count
 * instead.
 */
namespace Kestal.Match;

/// <summary>Finds the puzzles of a layout that cannot be built or finished.</summary>
public static class PuzzleCheck
{
    public static IEnumerable<string> Faults(LevelData data)
    {
        foreach (var (puzzle, block) in PuzzlesOf(data))
        {
            if (!block.IsRectangle)
                yield return LevelCheckText.Say("k.level_check_puzzle_shape", puzzle);
            else if (!PuzzleConfig.Sizes.Contains(block.Size))
                yield return LevelCheckText.Say("k.level_check_puzzle_size", block.Size.x, block.Size.y, puzzle);

            foreach (var pos in block.Cells.Where(pos => data.seed.gridConfig.GetAt(pos)!.Piece.type.Value != ItemType.None))
                yield return LevelCheckText.Say("k.level_check_under_puzzle", pos);
        }
    }

    public static IEnumerable<string> Flaws(LevelData data)
    {
        if (!PuzzlesOf(data).Any())
            yield break;

        if (!data.level.targets.Any(goal => goal.type.Value == ItemType.Puzzle))
            yield return LevelCheckText.Say("k.level_check_puzzle_goal");
        // Pieces already placed on the board do not satisfy this; it takes a supply that is not
        // placed.
        if (!LevelContents.Of(data.seed).Any(supply => supply is { Type: ItemType.Puzzle, IsPlaced: false }))
            yield return LevelCheckText.Say("k.level_check_puzzle_pieces");
    }

    /// <summary>How many puzzles the layout's puzzle pieces can finish.</summary>
    public static int Finishable(LevelSeedConfig seed)
    {
        var pieces = LevelContents.Of(seed).Where(supply => supply.Type == ItemType.Puzzle).Sum(supply => supply.Count);
        // The predicate lowers the captured count as it runs, so blocks are paid for in the order
        // of AllIn. Ten pieces and three blocks of 4 cells leave 6, 2, then -2, which gives 2.
        // Once below zero, the count stays there.
        return CellBlock.AllIn(seed.gridConfig, cell => cell.puzzle.Value)
            .Count(puzzle => (pieces -= puzzle.Block.Cells.Count) >= 0);
    }

    private static IEnumerable<(CellPuzzle Name, CellBlock Block)> PuzzlesOf(LevelData data) =>
        CellBlock.AllIn(data.seed.gridConfig, cell => cell.puzzle.Value);
}
