using Kestal.Analytics;

namespace Kestal.Match;

/// <summary>Decides which blast a special piece starts, alone or with the piece that it was swapped with.</summary>
public sealed class SpeedPropService : BaseService
{
    /// <summary>How long the pieces of a match take to merge into a special piece.</summary>
    public const float SpeedPropCreateSecs = 7f / 26;

    /// <summary>The seconds in which a line blast advances by one cell. This and the timings below can be tuned in a debug run.</summary>
    public static float BombLineBroadcastDuration { get; set; } = 0.03f;

    /// <summary>The seconds for which a line blast winds up before its arrows leave.</summary>
    public static float BombLineEffectDelay { get; set; } = 0.167f;

    /// <summary>How far, in cells, a line blast's arrow flies.</summary>
    public static float BombLineEffectMoveDistance { get; set; } = 21;

    /// <summary>The seconds of an arrow's flight.</summary>
    public static float BombLineEffectMoveDuration { get; set; } = 1;

    /// <summary>The seconds by which the side lines of a crossed blast follow its middle one.</summary>
    public static float BombLineEffectSideDelay { get; set; } = 0.03f;

    /// <summary>The seconds by which the columns of a big crossed blast follow its rows.</summary>
    public static float BombLineEffectVerDelay { get; set; } = 0.7f;

    public const float ColorBombEffectDelay = 0;

    private ItemService Items => _services.itemService;

    private EntityService Entities => _services.entityService;

    public static bool IsStripe(BombType kind) => kind is BombType.Horizontal or BombType.Vertical;

    /// <summary>Sets off a piece or a swapped pair, and answers the blast's entity; null if nothing went off.</summary>
    /// <param name="first">The piece; of a pair, the one that the player moved.</param>
    /// <param name="second">Its partner, if it has one.</param>
    /// <param name="isDead">The piece was destroyed. A colour ball goes off alone in no other way.</param>
    public GameEntity? TriggerSpeedProp(ItemEntity? first, ItemEntity? second, bool isDead)
    {
        if (first is not { isPropUsing: false } || second is { isPropUsing: true })
            return null;

        var blast = (Items.IsProp(first), Items.IsProp(second)) switch
        {
            (true, true) => TriggerWithTwoBombs(first, second!),
            (true, false) => TriggerOne(first, second, isDead),
            (false, true) => TriggerOne(second!, first, isDead),
            _ => null,
        };
        Report(Items.BombOf(first), Items.BombOf(second));
        return blast;
    }

    /// <summary>Starts the blast of a stripe or a bomb where no such piece stands.</summary>
    public void CastSpeedProp(Int2 spos, BombType type)
    {
        if (IsStripe(type))
            Entities.CreateStripe(new BlastSource(spos), type);
        else if (type == BombType.Bomb)
            Entities.CreateBomb(new BlastSource(spos));
    }

    /// <summary>Of two special pieces, the one with the higher rank decides what happens, and where.</summary>
    private static int RankOf(BombType kind) => kind switch
    {
        BombType.Power => 3,
        BombType.Color => 2,
        BombType.Square => 1,
        _ => 0,
    };

    private GameEntity? TriggerOne(ItemEntity special, ItemEntity? plain, bool isDead)
    {
        var source = BlastSource.Of(special, plain);
        var (with, color) = (plain?.Kind ?? ItemType.None, plain?.item.subType ?? 0);
        return Items.BombOf(special) switch
        {
            BombType.Square => Entities.CreateButterFlyProp(source, BombType.None),
            BombType.Bomb => Entities.CreateBomb(source),
            BombType.Color when (isDead && plain is null) || ConfigUtil.IsMatch(with) =>
                Entities.CreateColorBall(source, with, color),
            BombType.Power => Entities.CreatePowerBall(source, with, color),
            var kind when IsStripe(kind) => Entities.CreateStripe(source, kind),
            _ => null,
        };
    }

    private GameEntity TriggerWithTwoBombs(ItemEntity first, ItemEntity second)
    {
        var (master, slaver) = RankOf(Items.BombOf(second)) > RankOf(Items.BombOf(first)) ? (second, first) : (first, second);
        var source = BlastSource.Of(master, slaver);
        return (Items.BombOf(master), Items.BombOf(slaver)) switch
        {
            (BombType.Color, BombType.Color) => Entities.Create2ColorBall(source),
            (BombType.Power, var other) => Entities.CreatePowerBall(source, ItemType.Bomb, (int)other),
            (BombType.Color, var other) => Entities.CreateColorBall(source, ItemType.Bomb, (int)other),
            (BombType.Square, var other) => Entities.CreateButterFlyProp(source, other),
            (BombType.Bomb, BombType.Bomb) => Entities.CreateBigBomb(source),
            (var stripe, BombType.Bomb) => Entities.CreateCross(source, BombType.Bomb, stripe),
            (var kind, var stripe) => Entities.CreateCross(source, kind, stripe),
        };
    }

    private void Report(BombType first, BombType second)
    {
        if (first == BombType.None)
            return;

        BombType[] used = second == BombType.None ? [first] : [first, second];
        var play = _zentiMatch.PlayMatchInfo;
        BiMgr.Report([.. used.Select(kind => new DungeonItemUseInfo(kind, play) { IsCombo = used.Length > 1 })]);
    }
}
