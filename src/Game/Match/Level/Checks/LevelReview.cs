/*
 * Gathers messages about a level's design by chaining the structural checks, the layout, the
 * refill, the goals and the obstacles. For the goals it sets each wanted count against an upper
 * bound on what the layout can yield, worked out per kind from the supplies of LevelContents and
 * from the cells themselves. The layout and goal checks run only as the caller enumerates the
 * result.
 */
namespace Kestal.Match;

/// <summary>Finds what is wrong with a level that could be built, but not played as its designer meant.</summary>
public static class LevelReview
{
    /// <summary>
    /// Added for each gift box whatever its hit points: 2 bears supplied and 3 boxes make 2 + 4 * 3
    /// = 14.
    /// </summary>
    private const int BearsInAGiftBox = 4;

    /// <summary>The faults of <see cref="LevelCheck"/>, and those of design.</summary>
    public static IEnumerable<string> Faults(LevelData data) =>
        LevelCheck.Faults(data).Concat(LayoutFaults(data.seed)).Concat(RefillCheck.Faults(data.seed)).Concat(GoalFaults(data)).Concat(ObstacleChecks.Flaws(data));

    private static IEnumerable<string> LayoutFaults(LevelSeedConfig seed)
    {
        var cells = seed.gridConfig.AllCells.Where(cell => !cell.IsHole).ToList();
        // Also true when the list is empty, so a board of nothing but holes gets this message too.
        if (cells.All(cell => cell.genId.Value == CellConfig.NoGenerator))
            yield return LevelCheckText.Say("k.level_check_no_spawn");

        // Cells without a gateway go first, or their ids would be counted as ends.
        var gateways = cells.Where(cell => cell.gateway.Value != CellGateway.None);
        foreach (var (id, _) in gateways.CountBy(cell => cell.gatewayId.Value).Where(each => each.Value == 1))
            yield return LevelCheckText.Say("k.level_check_gateway_end", id);

        // This looks at all generators, even those that no cell names.
        foreach (var fault in UnsetLimits(seed))
            yield return fault;
    }

    /// <summary>The round and special entries of the generators that lack a limit, and so never give their piece.</summary>
    public static IEnumerable<string> UnsetLimits(LevelSeedConfig seed) =>
        from generator in seed.genGodConfig.generators
        from entry in LevelContents.LimitedEntries(generator).Where(each => !each.HasLimits)
        select LevelCheckText.Say("k.level_check_no_limit", generator.id.Value, new CheckedPiece(entry.type.Value, entry.subType.Value));

    /// <summary>
    /// A goal that equals the bound passes: with 10 obtainable, 10 wanted is accepted and 11 is
    /// reported.
    /// </summary>
    private static IEnumerable<string> GoalFaults(LevelData data) =>
        from goal in data.level.targets
        let obtainable = Obtainable(data.seed, goal.type.Value, goal.subType.Value)
        where obtainable < goal.count.Value
        select LevelCheckText.Say("k.level_check_too_few", goal.count.Value, new CheckedPiece(goal.type.Value, goal.subType.Value), obtainable);

    /// <summary>
    /// The sub type matters only for jellies; other kinds are counted across their sub types or
    /// from cells. The yellow arm must stay before the general jelly arm, since a pot makes yellow
    /// endless. Carpet counts the cells left to cover: 60 cells with 5 carpets give 55, and none
    /// without a first carpet. Kinds in the arm of 0 fail any goal above 0.
    /// </summary>
    private static long Obtainable(LevelSeedConfig seed, ItemType type, int subType)
    {
        var grid = seed.gridConfig;
        var cells = grid.AllCells.Where(cell => !cell.IsHole).ToList();
        // Kept as a list because several arms sum it more than once, and each pass over the
        // deferred query would rebuild every supply.
        var supplies = LevelContents.Of(seed).ToList();
        return type switch
        {
            ItemType.Jelly when subType == (int)ColorType.Yellow && Supplied(ItemType.Pot) > 0 => LevelContents.Endless,
            ItemType.Jelly => supplies.Where(each => each.Type == type && each.SubType == subType).Sum(each => each.Count),
            ItemType.Ring => cells.Any(cell => cell.isExit.Value) ? Supplied(type) : 0,
            ItemType.Carpet => Supplied(type) > 0 ? cells.Count - Supplied(type) : 0,
            ItemType.Book => cells.Where(cell => cell.isBookrack.Value).Sum(cell => cell.bookCnt.Value),
            ItemType.Bear => Supplied(type) + (BearsInAGiftBox * cells.Count(cell => cell.isGiftBox.Value)),
            ItemType.Palette => cells.Count(cell => cell.paletteType.Value != PaletteType.None),
            ItemType.Painting => PaintingCheck.FewestPlaced(grid),
            ItemType.Puzzle => PuzzleCheck.Finishable(seed),
            ItemType.DiscCase => Math.Min(Supplied(type),
                cells.Count(cell => cell.Piece.carryType.Value == CarryType.Disc) + grid.areaRands.Sum(each => each.cnt.Value)),
            ItemType.Mail => Supplied(ItemType.MailBox) * LevelContents.Endless,
            ItemType.MusicNote => Supplied(type) + (Supplied(ItemType.Qin) * LevelContents.Endless),
            ItemType.Bomb => LevelContents.Endless,
            ItemType.Chain or ItemType.Tablecloth or ItemType.StepCoin or ItemType.Knot or ItemType.Wrapper => 0,
            _ => Supplied(type),
        };

        long Supplied(ItemType kind) => supplies.Where(each => each.Type == kind).Sum(each => each.Count);
    }
}
