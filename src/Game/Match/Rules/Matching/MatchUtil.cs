namespace Kestal.Match;

/// <summary>Small rules that many systems share.</summary>
public static class MatchUtil
{
    private const int Overwhelming = 9999;
    private const int FirstFashionJellyLevel = 6;

    /// <summary>A row of four makes a stripe that runs across it.</summary>
    public static BombType GetPropByMatchType(MatchType matchType) => matchType switch
    {
        MatchType.Match_Squre => BombType.Square,
        MatchType.Match_4_h => BombType.Vertical,
        MatchType.Match_4_v => BombType.Horizontal,
        MatchType.Match_T => BombType.Bomb,
        MatchType.Match_5 => BombType.Color,
        MatchType.Match_6 => BombType.Power,
        _ => BombType.None,
    };

    /// <summary>The hit points that one hit takes.</summary>
    public static int GetEliminatePoint(EliminateType type) => type switch
    {
        EliminateType.BigPower => 2,
        EliminateType.DominatePower => 3,
        EliminateType.ColorBottle or EliminateType.Qin => Overwhelming,
        _ => 1,
    };

    /// <summary>Calls back after some seconds on the match's clock, unless the level is cleared first.</summary>
    public static QXActionState? Delay(float delay, Action cb) =>
        ZentiMatch.Instance.RunAction(new QXSequence(new QXDelayTime(delay), new QXCallFunc(cb)));

    /// <summary>Notes that a coloured piece went in a match, for its neighbours to react to.</summary>
    public static void RecordMatched(
        Contexts contexts, ItemEntity item, int tag, EliminateAction action = EliminateAction.Match) =>
        contexts.game.CreateEntity().AddMatchEliminated(
            item.slotPosition.pos, (ColorType)item.item.subType, item.Kind, item.item.subType, action, tag);

    /// <summary>How many of a level's goals belong to each of the player's attributes.</summary>
    public static OrderedDictionary<UserAttr, int> GetAttrFromCollect(IEnumerable<CollectTarget> targets, int level) =>
        new(targets.Select(target => AttrOf(target, level)).OfType<UserAttr>().CountBy(attr => attr));

    private static UserAttr? AttrOf(CollectTarget target, int level) => target.Type switch
    {
        ItemType.Carpet or ItemType.Puzzle or ItemType.Palette or ItemType.ColorBottle => UserAttr.Art,
        ItemType.Ring or ItemType.DiscCase or ItemType.MusicBox => UserAttr.Music,
        ItemType.Article or ItemType.Book or ItemType.Lamp => UserAttr.Letter,
        ItemType.Painting or ItemType.Knit => UserAttr.Fashion,
        ItemType.Jelly when target.SubType == (int)ColorType.Yellow && level >= FirstFashionJellyLevel => UserAttr.Fashion,
        _ => null,
    };
}
