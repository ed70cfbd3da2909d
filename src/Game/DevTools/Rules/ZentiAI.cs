/*
 * Builds the table of rules that AITester works through for one play. RuleConfigs goes through the
 * WeightType values in order; for each, RulesOf names the rule types that suit the level's goals,
 * and CreateRule makes and initialises them. Each call makes new rules, because a rule keeps its
 * own retired state. A type named in several levels, such as Palette, therefore gets separate
 * instances that retire independently.
 */
namespace Kestal.DevTools;

/// <summary>The automatic player's strategy: which rules a level's goals call for, and how urgent each is.</summary>
public static class ZentiAI
{
    /// <summary>
    /// Kept out of Goals, whose keys become collecting rules, because the carpet has a rule level
    /// to itself.
    /// </summary>
    private static readonly Goal Carpet = new(ItemType.Carpet);

    /// <summary>What a rule collects. In a level with that goal, it also works among the collecting rules.</summary>
    private static readonly Dictionary<RuleType, Goal> Goals = new()
    {
        [RuleType.Jelly] = new(ItemType.Jelly),
        [RuleType.Article] = new(ItemType.Article),
        [RuleType.Puzzle] = new(ItemType.Puzzle),
        [RuleType.Ring] = new(ItemType.Ring),
        [RuleType.Book] = new(ItemType.Book),
        [RuleType.Pot] = new(ItemType.Jelly, (int)ColorType.Yellow),
        [RuleType.Disc] = new(ItemType.DiscCase),
        [RuleType.Lamp] = new(ItemType.Lamp),
        [RuleType.Palette] = new(ItemType.Palette),
        [RuleType.Knit] = new(ItemType.Knit),
        [RuleType.MusicBox] = new(ItemType.MusicBox),
    };

    /// <summary>The rule levels for one play, most urgent first.</summary>
    public static WeightLevel[] RuleConfigs(LevelInfoConfig level, Contexts contexts) =>
    [
        .. Enum.GetValues<WeightType>().Select(weight =>
            new WeightLevel(weight, RulesOf(weight, level).Select(type => CreateRule(type, weight, contexts)))),
    ];

    /// <summary>
    /// A carpet goal replaces the special piece rules of its level. Collecting rules are sorted by
    /// enum value, since a dictionary promises no key order: goals of yellow Jelly and Ring give
    /// Jelly (3), Ring (7), Pot (11). WeightLevel tries every rule on one move before the next
    /// move, so this order settles which rule signs a move. The last level takes whatever is
    /// heaviest, so a pick fails only when there are no moves.
    /// </summary>
    private static IEnumerable<RuleType> RulesOf(WeightType weight, LevelInfoConfig level) => weight switch
    {
        WeightType.StepCoin => [RuleType.StepCoin],
        WeightType.Carpet when Carpet.IsSetBy(level) => [RuleType.CarpetCollect],
        WeightType.Carpet => [RuleType.BombPair, RuleType.ClickPowerBall, RuleType.SwapColorNormal],
        WeightType.Special => [RuleType.Lamp, RuleType.Palette, RuleType.Knit, RuleType.Knot],
        WeightType.Collect => Goals.Keys.Where(type => Goals[type].IsSetBy(level)).Order(),
        WeightType.Obstacle => [RuleType.Article, RuleType.Disc, RuleType.BreakTableCloth, RuleType.Palette],
        WeightType.Other => [RuleType.BreakChain, RuleType.Box],
        WeightType.Butterfly => [RuleType.ButterFly],
        _ => [RuleType.MaxWeight],
    };

    private static RuleBase CreateRule(RuleType type, WeightType weight, Contexts contexts)
    {
        var rule = GetRule(type, isCollecting: weight == WeightType.Collect);
        // Has to come before the first Apply, as the rule has no Contexts until then.
        rule.Init(contexts, type, RetiringGoal(type, weight));
        return rule;
    }

    /// <summary>
    /// The goal whose completion retires a rule in Select, or null for a rule that Select leaves
    /// active. The lookup in Goals cannot miss, because the types at the Collect level come from
    /// its keys. Disc, for example, retires there once no disc case is wanted, while its twin at
    /// the Obstacle level has no goal and goes on.
    /// </summary>
    private static Goal? RetiringGoal(RuleType type, WeightType weight) => type switch
    {
        RuleType.CarpetCollect => Carpet,
        RuleType.Jelly or RuleType.Puzzle or RuleType.Ring or RuleType.Book => null,
        _ => weight == WeightType.Collect ? Goals[type] : null,
    };

    /// <summary>
    /// RuleHits also accepts a match beside the wanted cell, while RuleClears needs the cell among
    /// those that the move itself clears. Only Disc depends on the level: when collecting, the case
    /// must carry a disc, and as an obstacle any case will do. A type without an arm throws while
    /// AITester is being constructed, as WeightLevel creates its rules at once.
    /// </summary>
    private static RuleBase GetRule(RuleType type, bool isCollecting) => type switch
    {
        RuleType.BombPair => new RulePickMaxBombPair(),
        RuleType.CarpetCollect => new RuleCollectCarpet(),
        RuleType.Jelly => new RuleJelly(),
        RuleType.MaxWeight => new RuleMaxWeight(),
        RuleType.Article => new RuleHits(Holds(ItemType.Article)),
        RuleType.Puzzle => new RuleClears(Holds(ItemType.Puzzle)),
        RuleType.Ring => new RuleRing(),
        RuleType.Book => new RuleHits(cell => cell.hasBookrackRef),
        RuleType.BreakChain => new RuleClears(cell => cell is { hasCoverRef: true, coverRef.entity.cover.type: ItemType.Chain }),
        RuleType.Box => new RuleHits(Holds(ItemType.Box)),
        RuleType.Pot => new RuleHits(Holds(ItemType.Pot)),
        RuleType.Disc => new RuleHits(isCollecting ? HoldsDisc : Holds(ItemType.DiscCase)),
        RuleType.ButterFly => new RuleButterFly(),
        RuleType.BreakTableCloth => new RuleClears(HidesPainting),
        RuleType.Lamp => new RuleHits(cell => cell.Piece is { Kind: ItemType.Lamp, isLampLighted: false }),
        RuleType.StepCoin => new RuleStepCoin(),
        RuleType.Palette => new RulePalette(),
        RuleType.Knit => new RuleKnit(),
        RuleType.MusicBox => new RuleClears(Holds(ItemType.MusicBox)),
        RuleType.Knot => new RuleHits(Holds(ItemType.Knot)),
        RuleType.ClickPowerBall => new RuleClickPowerBall(),
        RuleType.SwapColorNormal => new RuleSwapColorNormal(),
        _ => throw new ArgumentOutOfRangeException(nameof(type), type, null),
    };

    /// <summary>
    /// An empty cell has no kind to compare, so it is not wanted.
    /// </summary>
    private static Predicate<SlotEntity> Holds(ItemType kind) => cell => cell.Piece?.Kind == kind;

    private static bool HoldsDisc(SlotEntity cell) =>
        cell.Piece is { Kind: ItemType.DiscCase, hasCarry: true, carry.type: CarryType.Disc };

    /// <summary>
    /// Reads the cell's own layers and not its piece, so the trial swap, which exchanges only
    /// pieces, does not alter the answer.
    /// </summary>
    private static bool HidesPainting(SlotEntity cell) =>
        cell is { hasPaintingRef: true, hasGroundRef: true, groundRef.entity.ground.type: ItemType.Tablecloth };
}
