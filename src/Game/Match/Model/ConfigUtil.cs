namespace Kestal.Match;

/// <summary>The fixed rules of each kind of piece, and the integer keys by which pieces and goals are counted.</summary>
public static class ConfigUtil
{
    /// <summary>Colours are numbered from 1 to this.</summary>
    public const int ColorCount = (int)ColorType.Blue;

    private const int KeysPerType = 100;

    /// <summary>The hit points of a new piece. Kinds that come in several strengths take them from the sub type.</summary>
    public static int GetHp(ItemType type, int subType) => type switch
    {
        ItemType.Carpet or ItemType.Ring or ItemType.Lamp => 0,
        ItemType.Jelly or ItemType.Bomb or ItemType.Puzzle or ItemType.StepCoin or ItemType.Knit or ItemType.Qin
            or ItemType.MusicNote => 1,
        ItemType.Bear => 2,
        _ => subType,
    };

    public static int GetMaxHp(ItemType type) => type switch
    {
        ItemType.Jelly or ItemType.Bomb or ItemType.Puzzle or ItemType.StepCoin or ItemType.Knit or ItemType.Qin
            or ItemType.MusicNote or ItemType.MailBox => 1,
        ItemType.Chain or ItemType.Gluewater or ItemType.Bear => 2,
        ItemType.Shoe or ItemType.Pot or ItemType.Article or ItemType.Tablecloth or ItemType.MusicBox => 3,
        ItemType.Box or ItemType.Knot => 4,
        ItemType.DiscCase => 5,
        _ => 0,
    };

    /// <summary>The cells spanned: rows as tens, columns as units.</summary>
    public static int GetSpan(ItemType type) => type == ItemType.Shoe ? 22 : 11;

    public static int GetKey(ItemType type, int subType) => ((int)type * KeysPerType) + subType;

    /// <summary>The key of something attached to a piece, such as glue.</summary>
    public static int GetItemExtraKey(ItemType type, int subType) => GetKey(type, subType);

    /// <summary>The key that ties a piece to a goal: only jellies are told apart by their sub type.</summary>
    public static int GetCollectKey(ItemType type, int subType) => GetKey(type, type == ItemType.Jelly ? subType : 1);

    public static ItemType GetKeyType(int key) => (ItemType)(key / KeysPerType);

    public static int getKeySub(int key) => key % KeysPerType;

    /// <summary>Whether the kind comes in several strengths.</summary>
    public static bool IsMultLife(ItemType type) =>
        type is ItemType.Shoe or ItemType.Box or ItemType.Pot or ItemType.Article or ItemType.DiscCase or ItemType.MusicBox
            or ItemType.Knot or ItemType.Gluewater or ItemType.Bear;

    public static bool IsSwap(ItemType type) =>
        IsMatch(type) || type is ItemType.Bomb or ItemType.Ring or ItemType.Article or ItemType.StepCoin;

    public static bool IsDrop(ItemType type) => IsSwap(type) || type == ItemType.Gluewater;

    /// <summary>Whether the kind takes part in colour matches.</summary>
    public static bool IsMatch(ItemType type) => type is ItemType.Jelly or ItemType.Puzzle or ItemType.MusicNote;

    /// <summary>Whether a match in a neighbouring cell hits the kind.</summary>
    public static bool IsRoundMatch(ItemType type) =>
        type is ItemType.Box or ItemType.Pot or ItemType.Article or ItemType.DiscCase or ItemType.StepCoin or ItemType.Lamp
            or ItemType.Knot or ItemType.Knit or ItemType.Bear or ItemType.Qin or ItemType.MailBox;

    public static bool IsGrow(ItemType type) => type is ItemType.Pot or ItemType.MusicBox;

    public static bool IsLocked(ItemType type) => type is ItemType.Jelly or ItemType.Ring or ItemType.Puzzle;

    public static bool IsTran(ItemType type) => IsLocked(type) || type == ItemType.Box;
}
