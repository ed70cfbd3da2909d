namespace Kestal.Match;

/// <summary>Finds the puzzles of a layout that cannot be built or finished.</summary>
public static class PuzzleCheck
{
    public static IEnumerable<string> Faults(LevelData data)
    {
        foreach (var (puzzle, block) in PuzzlesOf(data))
        {
            if (!block.IsRectangle)
                yield return $"puzzle: {puzzle} must fill a rectangle";
            else if (!PuzzleConfig.Sizes.Contains(block.Size))
                yield return $"puzzle: there is no jigsaw of {block.Size.x} x {block.Size.y} for {puzzle}";

            foreach (var pos in block.Cells.Where(pos => data.seed.gridConfig.GetAt(pos)!.Piece.type.Value != ItemType.None))
                yield return $"items of cell {pos}: no piece can lie under a puzzle";
        }
    }

    public static IEnumerable<string> Flaws(LevelData data)
    {
        if (!PuzzlesOf(data).Any())
            yield break;

        if (!data.level.targets.Any(goal => goal.type.Value == ItemType.Puzzle))
            yield return "targets: the puzzles are no goal, so nothing fills them";
        if (!LevelContents.Of(data.seed).Any(supply => supply is { Type: ItemType.Puzzle, IsPlaced: false }))
            yield return "generators: none gives puzzle pieces";
    }

    /// <summary>How many puzzles the layout's puzzle pieces can finish.</summary>
    public static int Finishable(LevelSeedConfig seed)
    {
        var pieces = LevelContents.Of(seed).Where(supply => supply.Type == ItemType.Puzzle).Sum(supply => supply.Count);
        return CellBlock.AllIn(seed.gridConfig, cell => cell.puzzle.Value)
            .Count(puzzle => (pieces -= puzzle.Block.Cells.Count) >= 0);
    }

    private static IEnumerable<(CellPuzzle Name, CellBlock Block)> PuzzlesOf(LevelData data) =>
        CellBlock.AllIn(data.seed.gridConfig, cell => cell.puzzle.Value);
}
