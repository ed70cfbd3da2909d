/*
 * Reports one use of a special piece or a magic tool in the running level. Each constructor sets
 * either Bomb or Tool and leaves the other at its default; Process uses them to choose a category,
 * raises the counters in Run.Match and builds the event through Use. The dungeon_end report reads
 * some of these counters later, so a use that is not processed is missing from its totals.
 */
namespace Kestal.Analytics;

/// <summary>The player set off a special piece, or used a magic tool.</summary>
public sealed record DungeonItemUseInfo : DungeonInfo
{
    private const string TriggeredByPlayer = "1";

    public DungeonItemUseInfo(BombType bomb, PlayMatchInfo play)
        : base(play) => Bomb = bomb;

    public DungeonItemUseInfo(MagicToolType tool, PlayMatchInfo play)
        : base(play) => Tool = tool;

    /// <summary>
    /// The number is sent as item_cate, so the order of the names matters: Common is 2 and Special
    /// is 3.
    /// </summary>
    private enum ItemCate
    {
        MatchStart = 1,
        Common,
        Special,
    }

    public BombType Bomb { get; }
    public MagicToolType Tool { get; }

    /// <summary>It went off together with another special piece.</summary>
    public bool IsCombo { get; init; }

    protected internal override BiEventModel Process()
    {
        Level.ItemUseCnt++;
        // Remove succeeds only while the piece is still listed as brought in, and takes it off the
        // list. Such a use raises ItemUseCnt alone and sends no item_id.
        if (Level.StartItem.Remove(Bomb))
            return Use(ItemCate.MatchStart, null);

        if (Tool != MagicToolType.None)
        {
            Level.SpecialItemCnt++;
            return Use(ItemCate.Special, $"{Tool}");
        }

        Level.NormalItemCnt++;
        return Use(ItemCate.Common, $"{Bomb}");
    }

    /// <summary>
    /// The use being reported is already counted, so the third one in a level sends use_item_times
    /// 3.
    /// </summary>
    private BiEventModel Use(ItemCate category, string? itemId) => new("dungeon_item_use")
    {
        ["battle_id"] = Level.BattleId,
        ["dungeon_id"] = Level.Level,
        ["dungeonversion"] = BiUtil.DungeonVersion,
        ["successive_cnt"] = Streak,
        ["dungeon_degree"] = Level.Degree,
        ["use_item_times"] = BiUtil.Digits(Level.ItemUseCnt),
        ["if_comb"] = IsCombo.ToIntStr(),
        ["item_id"] = itemId,
        ["item_cate"] = $"{category:D}",
        ["if_buff"] = (Bomb == BombType.Square && ZentiMatch.Instance.Contexts.Global.isSquareBroughtIn).ToIntStr(),
        ["item_trigger_type"] = TriggeredByPlayer,
        ["duration"] = Level.DurationForMatchGame.TimeSec,
        ["revive_cnt"] = Play.buyStepTimes,
        ["moves"] = Steps.StepUsed,
        ["left_moves"] = Steps.StepLeft,
        ["left_targets"] = Goals(goal => goal.Left),
    };
}
