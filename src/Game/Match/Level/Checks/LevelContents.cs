/*
 * Turns a level's layout into a flat stream of supplies, each with the field it came from, a kind,
 * a sub type and an upper count. It draws on the cells that are not holes, the random pieces, the
 * weights in use and the generators that such a cell names. Queries are deferred, so every
 * enumeration of the result walks the seed again.
 */
namespace Kestal.Match;

/// <summary>A kind of piece or layer that a layout brings into play, where it says so, and how many at most.</summary>
public sealed record LevelSupply(string Field, ItemType Type, int SubType, long Count)
{
    /// <summary>Whether the layout draws it on a cell, and does not leave it to chance.</summary>
    public bool IsPlaced { get; init; }
}

/// <summary>Lists everything that a layout places or spawns.</summary>
public static class LevelContents
{
    /// <summary>
    /// Held as a long so that adding or multiplying it does not overflow: three endless supplies
    /// sum to 6442450941.
    /// </summary>
    public const long Endless = int.MaxValue;

    public static IEnumerable<LevelSupply> Of(LevelSeedConfig seed) =>
        seed.gridConfig.AllCells.Where(cell => !cell.IsHole).SelectMany(InCell)
            .Concat(seed.gridConfig.rands.SelectMany(each =>
                Piece(LevelCheckText.Say("k.level_check_at_rands"), each.type.Value, each.subType.Value, each.extra.Value, each.cnt.Value)))
            .Concat(seed.weightConfigs.Where(each => each.IsInUse)
                .Select(each => new LevelSupply(LevelCheckText.Say("k.level_check_at_weights"), each.type.Value, each.subType.Value, Endless)))
            .Concat(GeneratorsInUse(seed).SelectMany(Spawned))
            .Where(each => each.Type != ItemType.None);

    /// <summary>The entries of a generator that have limits.</summary>
    public static IEnumerable<SpawnEntry> LimitedEntries(GeneratorConfig generator) =>
        [.. generator.condDefault.limits, .. generator.condRound.rounds, .. generator.condSpecial.specials];

    /// <summary>
    /// A generator counts once however many cells name it, and gives nothing when only holes or no
    /// cells do.
    /// </summary>
    private static IEnumerable<GeneratorConfig> GeneratorsInUse(LevelSeedConfig seed) => seed.genGodConfig.generators
        .Where(generator => seed.gridConfig.AllCells.Any(cell => !cell.IsHole && cell.genId.Value == generator.id.Value));

    private static IEnumerable<LevelSupply> InCell(CellConfig cell) => cell.items
        .SelectMany(layer => Piece(LevelCheckText.Say("k.level_check_at_items", cell.Pos), layer.type.Value, layer.subType.Value, layer.AttachKey, 1))
        .Select(supply => supply with { IsPlaced = true });

    private static IEnumerable<LevelSupply> Spawned(GeneratorConfig generator)
    {
        var field = LevelCheckText.Say("k.level_check_at_generator", generator.id.Value);
        // Each queue entry counts once per cycle: a kind queued twice with 3 cycles makes two
        // supplies of 3, so 6 in all.
        var queued = generator.condQueue.presetQueue.SelectMany(each =>
            Piece(field, each.type.Value, each.subType.Value, each.extra.Value, generator.condQueue.cycleTimes.Value));
        var limited = LimitedEntries(generator).Where(each => each.HasLimits).SelectMany(each =>
            Piece(field, each.type.Value, each.subType.Value, each.extra.Value, MostGiven(each)));
        return queued.Concat(limited);
    }

    /// <summary>
    /// A special entry obeys both its caps, so 5 and 3 give 3. A default entry of weight below 1
    /// yields 0 whatever its cap.
    /// </summary>
    private static int MostGiven(SpawnEntry entry) => entry switch
    {
        SpecialCond special => Math.Min(special.maxGenTotal.Value, entry.maxSpawnTotal.Value),
        DefaultLimit { weight.Value: < 1 } => 0,
        _ => entry.maxSpawnTotal.Value,
    };

    /// <summary>
    /// One entry makes two supplies of equal count, the piece and whatever its attach key stands
    /// for; Of later drops those of kind None. Negative counts become 0, lest they lower a sum.
    /// </summary>
    private static LevelSupply[] Piece(string field, ItemType type, int subType, int attachKey, int count) =>
    [
        new(field, type, subType, Math.Max(count, 0)),
        new(field, ConfigUtil.GetKeyType(attachKey), ConfigUtil.getKeySub(attachKey), Math.Max(count, 0)),
    ];
}
