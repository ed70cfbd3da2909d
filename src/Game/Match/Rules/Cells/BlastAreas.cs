namespace Kestal.Match;

/// <summary>The cells that a special piece hits and shakes. The order of each list is the order of the hits.</summary>
public static class BlastAreas
{
    private static readonly Int2[] Diagonals = [Int2Dir.UpLeft, Int2Dir.UpRight, Int2Dir.DownLeft, Int2Dir.DownRight];

    private static readonly Int2[] AroundPlus = [(0, 2), (2, 0), (0, -2), (-2, 0), (-1, 1), (1, 1), (1, -1), (-1, -1)];

    /// <summary>The corners next to the centre of a triple cross, each with the two lines that leave it.</summary>
    private static readonly (Int2 Corner, Int2 First, Int2 Second)[] OuterArms =
    [
        (Int2Dir.UpLeft, Int2Dir.Left, Int2Dir.Up),
        (Int2Dir.UpRight, Int2Dir.Up, Int2Dir.Right),
        (Int2Dir.DownLeft, Int2Dir.Left, Int2Dir.Down),
        (Int2Dir.DownRight, Int2Dir.Right, Int2Dir.Down),
    ];

    extension(SlotService cells)
    {
        /// <summary>The cells hit by a special piece, alone when the slave is none. The order of a pair matters.</summary>
        public List<SlotEntity> GetAffectSlotsOfSpeedProps(Int2 pos, BombType master, BombType slave) =>
            cells.Grid.At(Blast(cells.Grid, pos, master, slave));

        /// <summary>The cells shaken by a special piece or a pair.</summary>
        public List<SlotEntity> GetSpringSlosOfSpeedProp(Int2 pos, BombType master, BombType slave) =>
            cells.Grid.At(Spring(cells.Grid, pos, master, slave));

        public List<SlotEntity> GetAffectSlotsOfClearScene() => cells.Grid.At(Everything(cells.Grid));

        /// <summary>The centre and four lines, each of which ends before its first hole.</summary>
        public List<SlotEntity> GetAffectSlotsOfColorBottle(Int2 center) => cells.Grid.At(Int2Dir.Sides
            .SelectMany(side => Line(cells.Grid, center, side).TakeWhile(pos => cells.Grid[pos] is not null))
            .Prepend(center));
    }

    private static IEnumerable<Int2> Blast(Slots grid, Int2 c, BombType master, BombType slave) => (master, slave) switch
    {
        (BombType.Power, _) or (BombType.Color, BombType.Color) => Everything(grid),
        (BombType.Square, BombType.Square) => Patch(c, radius: 1, cut: 0),
        (BombType.Square, _) => [c, .. Int2Dir.Sides.Select(side => c + side)],
        (BombType.Horizontal, BombType.None) => Row(grid, c),
        (BombType.Vertical, BombType.None) => Column(grid, c),
        (BombType.Bomb, BombType.None) => Patch(c, radius: 2, cut: 1),
        (BombType.Bomb, BombType.Bomb) => Patch(c, radius: 3, cut: 2),
        (BombType.Horizontal or BombType.Vertical, BombType.Horizontal or BombType.Vertical) =>
            [.. Cross(grid, c), .. Diagonals.Select(corner => c + corner)],
        (BombType.Horizontal or BombType.Vertical, BombType.Bomb) or (BombType.Bomb, BombType.Horizontal or BombType.Vertical) =>
            TripleCross(grid, c),
        _ => [],
    };

    private static IEnumerable<Int2> Spring(Slots grid, Int2 c, BombType master, BombType slave) => (master, slave) switch
    {
        (BombType.Power, _) or (BombType.Color, BombType.Color) => Everything(grid),
        (BombType.Square, BombType.None) => AroundPlus.Select(offset => c + offset),
        (BombType.Horizontal, BombType.None) => [.. Row(grid, c.Up()), .. Row(grid, c.Down())],
        (BombType.Vertical, BombType.None) => [.. Column(grid, c.Left()), .. Column(grid, c.Right())],
        (BombType.Bomb, BombType.None) => Patch(c, radius: 3, cut: 1),
        (BombType.Bomb, _) => Patch(c, radius: 4, cut: 1),
        _ => [],
    };

    private static List<SlotEntity> At(this Slots grid, IEnumerable<Int2> places) =>
        [.. places.Select(pos => grid[pos]).OfType<SlotEntity>()];

    /// <summary>From the neighbour of a place to the edge of the grid.</summary>
    private static IEnumerable<Int2> Line(Slots grid, Int2 from, Int2 step)
    {
        for (var pos = from + step; grid.IsValid(pos); pos += step)
            yield return pos;
    }

    private static Int2[] Row(Slots grid, Int2 c) => [.. Line(grid, c, Int2Dir.Left), c, .. Line(grid, c, Int2Dir.Right)];

    private static Int2[] Column(Slots grid, Int2 c) => [.. Line(grid, c, Int2Dir.Up), c, .. Line(grid, c, Int2Dir.Down)];

    private static Int2[] Cross(Slots grid, Int2 c) => [c, .. Int2Dir.Sides.SelectMany(side => Line(grid, c, side))];

    private static IEnumerable<Int2> TripleCross(Slots grid, Int2 c) => Cross(grid, c).Concat(OuterArms.SelectMany(arm =>
        Line(grid, c + arm.Corner, arm.First).Concat(Line(grid, c + arm.Corner, arm.Second)).Prepend(c + arm.Corner)));

    /// <summary>A square, column by column, with so many diagonals cut off each corner.</summary>
    private static IEnumerable<Int2> Patch(Int2 c, int radius, int cut) =>
        from dx in Enumerable.Range(-radius, (2 * radius) + 1)
        from dy in Enumerable.Range(-radius, (2 * radius) + 1)
        where Math.Abs(dx) + Math.Abs(dy) <= (2 * radius) - cut
        select c.Add(dx, dy);

    private static IEnumerable<Int2> Everything(Slots grid) =>
        from x in Enumerable.Range(0, grid.Col)
        from y in Enumerable.Range(0, grid.Row)
        select new Int2(x, y);
}
