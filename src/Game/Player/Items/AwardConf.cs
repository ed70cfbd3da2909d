namespace Kestal.Player;

/// <summary>What an <see cref="AwardConf"/> gives.</summary>
public enum AwardType
{
    Attr,
    Item,
    Favor,
    Key,
}

/// <summary>One award: an amount of an attribute, of an item or of a character's favour.</summary>
public class AwardConf(AwardType type)
{
    public AwardType Type => type;

    /// <summary>The item, or the character of a favour award.</summary>
    public int ItemId { get; init; }
    public UserAttr Attr { get; init; }
    public int Num { get; init; }

    public static AwardConf CreateAttr(UserAttr attr, int count) => new(AwardType.Attr) { Attr = attr, Num = count };

    public static AwardConf CreateItem(int itemId, int count) => new(AwardType.Item) { ItemId = itemId, Num = count };

    public static AwardConf CreateFavor(int npcId, int count) => new(AwardType.Favor) { ItemId = npcId, Num = count };
}
