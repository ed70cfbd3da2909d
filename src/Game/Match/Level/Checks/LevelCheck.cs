/*
 * Collects the faults of a level as localized messages and, through Checked, turns the first one
 * into an exception. Faults joins the checks of goals and moves, layout, generators and pieces,
 * then adds those of ObstacleChecks. The checks only read the level and do not stop one another,
 * so a caller that reads the whole sequence sees several faults at once. Duplicates are found
 * through Repeats, where the key that each caller passes decides which entries count as the same.
 */
namespace Kestal.Match;

/// <summary>Finds what would keep a level from being built. Each fault starts with the field it lies in.</summary>
public static class LevelCheck
{
    public const int MaxColumns = Int2.MaxColumns;
    public const int MaxRows = 9;

    /// <summary>The most moves a level starts with: two digits, which the goal bar's dial shows at their full size.</summary>
    public const int MaxMoves = 99;

    /// <summary>The most that one goal asks for: three digits, which fit under the goal's picture.</summary>
    public const int MaxGoalCount = 999;

    /// <summary>The level itself, if it can be built.</summary>
    /// <exception cref="InvalidLevelException">It cannot.</exception>
    public static LevelData Checked(this LevelData data, string name) =>
        Faults(data).FirstOrDefault() is { } fault ? throw new InvalidLevelException($"{name}: {fault}") : data;

    /// <summary>
    /// The order matters to Checked, which reports only the first fault. The private iterator
    /// checks run only as far as the sequence is read, so a fault in the moves ends Checked before
    /// the layout is examined.
    /// </summary>
    public static IEnumerable<string> Faults(LevelData data) =>
        InfoFaults(data.level).Concat(LayoutFaults(data.seed)).Concat(GeneratorFaults(data.seed)).Concat(PieceFaults(data.seed))
            .Concat(ObstacleChecks.Faults(data));

    /// <summary>The fault of a board larger than any board can be, if it is.</summary>
    public static string? SizeFault(long columns, long rows) => columns > MaxColumns || rows > MaxRows
        ? LevelCheckText.Say("k.level_check_too_large", columns, rows, MaxColumns, MaxRows)
        : null;

    private static IEnumerable<string> InfoFaults(LevelInfoConfig info)
    {
        if (info.moves.Value < 1)
            yield return LevelCheckText.Say("k.level_check_moves");
        if (info.moves.Value > MaxMoves)
            yield return LevelCheckText.Say("k.level_check_moves_many", info.moves.Value, MaxMoves);
        if (info.targets.Count == 0)
            yield return LevelCheckText.Say("k.level_check_goals");
        // One message covers both a count below 1 and a kind that cannot be a goal, so a goal with
        // both faults is named once. A count above the maximum is tested separately below.
        foreach (var target in info.targets.Where(each => each.count.Value < 1 || !IsGoalKind(each)))
            yield return LevelCheckText.Say("k.level_check_no_goal", target.count.Value, new CheckedPiece(target.type.Value, target.subType.Value));
        foreach (var target in info.targets.Where(each => each.count.Value > MaxGoalCount))
        {
            yield return LevelCheckText.Say(
                "k.level_check_goal_many", target.count.Value, new CheckedPiece(target.type.Value, target.subType.Value), MaxGoalCount);
        }
        // Goals count as the same when their collect keys match, so a change to GetCollectKey also
        // changes which goals may stand side by side.
        foreach (var key in Repeats(info.targets, each => ConfigUtil.GetCollectKey(each.type.Value, each.subType.Value)))
            yield return LevelCheckText.Say("k.level_check_goal_twice", ConfigUtil.GetKeyType(key));
        foreach (var type in Repeats(info.priorities, each => each.type.Value))
            yield return LevelCheckText.Say("k.level_check_priority_twice", type);
    }

    /// <summary>
    /// Jelly needs a color from 1 to ColorCount, so sub type 0 is refused. Other kinds are judged
    /// by type alone, through a range over the enum's numeric values: a kind numbered above Mail is
    /// refused until this bound is moved.
    /// </summary>
    private static bool IsGoalKind(TargetConfig target) => target.type.Value == ItemType.Jelly
        ? target.subType.Value is >= 1 and <= ConfigUtil.ColorCount
        : target.type.Value is > ItemType.None and <= ItemType.Mail;

    private static IEnumerable<string> LayoutFaults(LevelSeedConfig seed)
    {
        var grid = seed.gridConfig;
        // Holes are left out first, so a generator or gateway id on a hole raises no fault, and a
        // grid made only of holes leaves this list empty.
        var cells = grid.AllCells.Where(cell => !cell.IsHole).ToList();
        if (SizeFault(grid.col.Value, grid.row.Value) is { } tooLarge)
            yield return tooLarge;
        if (cells.Count == 0)
            yield return LevelCheckText.Say("k.level_check_only_holes");

        // NoGenerator joins the known ids so that a cell without a generator passes the test
        // below.
        var generatorIds = seed.genGodConfig.generators.Select(each => each.id.Value).Append(CellConfig.NoGenerator).ToHashSet();
        foreach (var cell in cells.Where(cell => !generatorIds.Contains(cell.genId.Value)))
            yield return LevelCheckText.Say("k.level_check_no_generator", cell.Pos, cell.genId.Value);

        var gateways = cells.Where(cell => cell.gateway.Value != CellGateway.None);
        // The key pairs the gateway value with the id. Two cells may share id 3 if their gateway
        // values differ; two cells with the same value and id 3 are a fault.
        foreach (var (end, id) in Repeats(gateways, cell => (cell.gateway.Value, cell.gatewayId.Value)))
            yield return LevelCheckText.Say("k.level_check_gateway_ends", id, end);
    }

    private static IEnumerable<string> GeneratorFaults(LevelSeedConfig seed)
    {
        // A single negative weight is a fault even when other entries are in use, and so is a list
        // with no entry in use, an empty one included.
        if (seed.weightConfigs.Any(each => each.weight.Value < 0) || !seed.weightConfigs.Any(each => each.IsInUse))
            yield return LevelCheckText.Say("k.level_check_weights");
        var weights = seed.weightConfigs.Where(each => each.IsInUse);
        foreach (var piece in Repeats(weights, each => new CheckedPiece(each.type.Value, each.subType.Value)))
            yield return LevelCheckText.Say("k.level_check_weight_twice", piece);

        var generators = seed.genGodConfig.generators;
        foreach (var id in Repeats(generators, each => each.id.Value))
            yield return LevelCheckText.Say("k.level_check_generator_twice", id);
        foreach (var each in generators)
        {
            // Each list is searched separately, so a piece may stand once in limits and once in
            // specials of the same generator.
            foreach (var piece in Repeats(each.condDefault.limits, Piece).Concat(Repeats(each.condSpecial.specials, Piece)))
                yield return LevelCheckText.Say("k.level_check_spawn_twice", each.id.Value, piece);
        }

        static CheckedPiece Piece(SpawnEntry entry) => new(entry.type.Value, entry.subType.Value);
    }

    /// <summary>
    /// Both ends of the range are allowed: a ColorBottle with sub type 0 falls below its minimum of
    /// 1 and is reported. A type outside the enum is reported whatever its sub type, and the select
    /// then picks the message without a range.
    /// </summary>
    private static IEnumerable<string> PieceFaults(LevelSeedConfig seed) =>
        from piece in LevelContents.Of(seed)
        let range = SubTypeRange(piece.Type)
        where !Enum.IsDefined(piece.Type) || piece.SubType < range.Min || piece.SubType > range.Max
        select Enum.IsDefined(piece.Type)
            ? LevelCheckText.Say("k.level_check_sub_type", piece.Field, piece.Type, piece.SubType, range.Min, range.Max)
            : LevelCheckText.Say("k.level_check_no_kind", piece.Field, piece.Type);

    /// <summary>The sub types a kind accepts; a kind without sub types accepts any.</summary>
    public static (int Min, int Max) SubTypeRange(ItemType type) => type switch
    {
        _ when ConfigUtil.IsMatch(type) => (0, ConfigUtil.ColorCount),
        ItemType.ColorBottle => (1, ConfigUtil.ColorCount),
        ItemType.Bomb => (1, (int)BombType.Power),
        ItemType.Shoe or ItemType.Tablecloth => (0, ConfigUtil.GetMaxHp(type)),
        ItemType.StepCoin => (1, StepCoinView.MaxMoves),
        ItemType.Chain => (1, ConfigUtil.GetMaxHp(type)),
        _ when ConfigUtil.IsMultLife(type) => (1, ConfigUtil.GetMaxHp(type)),
        _ => (int.MinValue, int.MaxValue),
    };

    /// <summary>
    /// Yields each repeated key once, however often it occurs: ids 1, 2, 1, 1 give counts of 3 and
    /// 1, so only id 1 comes out, a single time.
    /// </summary>
    private static IEnumerable<TKey> Repeats<T, TKey>(IEnumerable<T> entries, Func<T, TKey> keyOf)
        where TKey : notnull => entries.CountBy(keyOf).Where(each => each.Value > 1).Select(each => each.Key);
}
