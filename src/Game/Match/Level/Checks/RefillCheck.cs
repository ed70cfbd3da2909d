namespace Kestal.Match;

/// <summary>
/// Follows the pieces from the generators as they fall, straight, aslant and through gateways, with everything that can be
/// cleared cleared, to find the cells that nothing can reach: once emptied they stay empty. It also finds the cells where a
/// ring comes to rest for good, on a piece that never goes, a wall or the edge of a hole, with no exit there.
/// </summary>
public static class RefillCheck
{
    /// <summary>Pieces that stay where they are for the whole level, so nothing falls through them.</summary>
    private static readonly ItemType[] Fixed = [ItemType.Pot, ItemType.Qin, ItemType.MailBox];

    public static IEnumerable<string> Faults(LevelSeedConfig seed)
    {
        var fed = Fed(seed.gridConfig);
        return from cell in seed.gridConfig.AllCells
               where fed.Count > 0 && IsRoad(cell) && !fed.Contains(cell.Pos)
               select LevelCheckText.Say("k.level_check_unfed", cell.Pos);
    }

    /// <summary>The cells where a ring comes to rest for good: it leaves only by an exit, and nothing below takes it.</summary>
    public static IEnumerable<string> RingTraps(LevelSeedConfig seed)
    {
        var grid = seed.gridConfig;

        // Rings with no exit at all are named as such, not cell by cell.
        if (!LevelContents.Of(seed).Any(supply => supply.Type == ItemType.Ring) || !grid.AllCells.Any(cell => cell.isExit.Value))
            return [];

        var fed = Fed(grid);
        var rolled = new HashSet<Int2>();
        var next = new Queue<Int2>();
        foreach (var cell in grid.AllCells.Where(cell => cell.Piece.type.Value == ItemType.Ring
                     || (fed.Contains(cell.Pos) && cell.genId.Value != CellConfig.NoGenerator)))
            Roll(cell.Pos);

        var traps = new List<Int2>();
        while (next.TryDequeue(out var pos))
        {
            var cell = grid.GetAt(pos)!;
            if (cell.isExit.Value)
                continue;

            var aslant = new[] { Dir.Left, Dir.Right }.Where(side => Slides(grid, fed, pos, side)).Select(side => pos.ToDir(side).Down());
            var onward = new[] { pos.Down() }.Where(below => Takes(grid, pos, below)).Concat(aslant).Concat(GatewayExits(grid, cell))
                .ToList();
            if (onward.Count == 0)
                traps.Add(pos);
            onward.ForEach(Roll);
        }

        return traps.OrderBy(pos => pos.y).ThenBy(pos => pos.x)
            .Select(pos => LevelCheckText.Say("k.level_check_ring_trap", pos));

        void Roll(Int2 pos)
        {
            if (rolled.Add(pos))
                next.Enqueue(pos);
        }
    }

    /// <summary>The cells that pieces from the generators can fall into.</summary>
    private static HashSet<Int2> Fed(GridConfig grid)
    {
        var fed = new HashSet<Int2>();
        var next = new Queue<Int2>();
        foreach (var cell in grid.AllCells.Where(cell => IsRoad(cell) && cell.genId.Value != CellConfig.NoGenerator))
            Reach(cell.Pos);

        while (next.TryDequeue(out var pos))
        {
            if (Takes(grid, pos, pos.Down()))
                Reach(pos.Down());
            foreach (var target in new[] { pos.DownLeft(), pos.DownRight() }.Where(target => IsDiagonalOpen(grid, pos, target)))
                Reach(target);
            foreach (var exit in GatewayExits(grid, grid.GetAt(pos)!))
                Reach(exit);
        }

        return fed;

        void Reach(Int2 pos)
        {
            if (grid.GetAt(pos) is { } cell && IsRoad(cell) && fed.Add(pos))
                next.Enqueue(pos);
        }
    }

    private static IEnumerable<Int2> GatewayExits(GridConfig grid, CellConfig entry) =>
        entry.gateway.Value != CellGateway.In ? []
        : grid.AllCells.Where(cell => cell.gateway.Value == CellGateway.Out && cell.gatewayId.Value == entry.gatewayId.Value)
            .Select(cell => cell.Pos);

    /// <summary>Whether a piece in one cell can fall straight into the one below it.</summary>
    private static bool Takes(GridConfig grid, Int2 from, Int2 below) =>
        grid.GetAt(below) is { } cell && IsRoad(cell) && !IsWalled(grid, from, below);

    /// <summary>A piece slides aslant only past a neighbour that is not filled from above.</summary>
    private static bool Slides(GridConfig grid, HashSet<Int2> fed, Int2 from, Dir side)
    {
        var beside = from.ToDir(side);
        var target = beside.Down();
        var isBesideFed = fed.Contains(beside) && Takes(grid, beside, target);
        return !isBesideFed && grid.GetAt(target) is { } cell && IsRoad(cell) && IsDiagonalOpen(grid, from, target);
    }

    private static bool IsRoad(CellConfig cell) => !cell.IsHole && !Fixed.Contains(cell.Piece.type.Value);

    /// <summary>Whether a wall stands between two cells side by side; either of them may carry it.</summary>
    private static bool IsWalled(GridConfig grid, Int2 one, Int2 two) =>
        grid.GetAt(one)?.HasWall(Int2Dir.DirOf(two - one)) == true || grid.GetAt(two)?.HasWall(Int2Dir.DirOf(one - two)) == true;

    /// <summary>A step aslant is two straight ones in either order, and is closed only when walls close both.</summary>
    private static bool IsDiagonalOpen(GridConfig grid, Int2 from, Int2 target)
    {
        var (beside, below) = (new Int2(target.x, from.y), from.Down());
        return !(IsWalled(grid, from, below) || IsWalled(grid, below, target))
            || !(IsWalled(grid, from, beside) || IsWalled(grid, beside, target));
    }
}
