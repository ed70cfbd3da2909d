using System.Globalization;

namespace Kestal.LevelEditor;

/// <summary>Fills the editor's dropdowns and names the kinds it offers.</summary>
public static class LEUtil
{
    public const int Phases = 5;

    private const string NoneKey = "k.editor_none";

    /// <summary>Enumerations whose values are codes that a level's designer gives them, such as the signs A to F.</summary>
    private static readonly HashSet<Type> Coded =
        [typeof(CellSign), typeof(CellPuzzle), typeof(CellWrapper), typeof(CellPainting)];

    /// <summary>Values that the game names elsewhere: the editor says what the player reads.</summary>
    private static readonly Dictionary<Enum, string> Borrowed = new()
    {
        [MatchBringType.Bomb_Hor] = "k.item_bomb_stripe",
        [MatchBringType.Color] = "k.item_color_ball",
        [MatchBringType.DoubleSquare] = "k.item_butterflies",
    };

    /// <summary>The names of an enumeration in the order of its values, in the language shown.</summary>
    public static List<string> GetDropDownOps(Type type) => [.. Enum.GetValues(type).Cast<Enum>()
        .OrderBy(value => Convert.ToInt64(value, CultureInfo.InvariantCulture)).Select(NameOf)];

    /// <summary>
    /// What the editor calls a value, in the language shown: a code as it is, a value the game names by the game's name,
    /// any other by its text in the editor's texts.
    /// </summary>
    public static string NameOf(Enum value)
    {
        var name = value.ToString();
        if (Coded.Contains(value.GetType()))
            return name == nameof(CellSign.None) ? LangUtil.Get(NoneKey) : name;

        return LangUtil.Get(Borrowed.GetValueOrDefault(value) ?? KeyOf(value));
    }

    /// <summary>The text key of a named value: its enumeration and its name, in lower case.</summary>
    public static string KeyOf(Enum value) => LevelCheckText.KeyOf(value);

    /// <summary>A kind with its sub type, as a notice names it: "Box (Phase 2)", "Piece (Red)", or the kind alone for none.</summary>
    public static string PieceName(ItemType type, int subType) => LevelCheckText.NameOf(type, subType);

    /// <summary>"None", then a phase for each strength: the position is the sub type.</summary>
    public static List<string> GetDropDownOpsOfPhase() =>
        [LangUtil.Get(NoneKey), .. Enumerable.Range(1, Phases).Select(phase => LangUtil.Format("k.editor_phase", phase))];

    /// <summary>What can be attached to a piece: nothing or glue water, stored as 0 or 21.</summary>
    public static IReadOnlyList<ItemType> AttachTypes { get; } = [ItemType.None, ItemType.Gluewater];

    public static List<string> GetAttachDropDownOps() => [.. AttachTypes.Select(type => NameOf(type))];

    /// <summary>The kinds a piece list offers, from nothing to mail; the priority list also has the two covered kinds.</summary>
    public static IReadOnlyList<ItemType> ItemTypes(bool withCovered = false) => [.. Enum.GetValues<ItemType>()
        .Where(type => withCovered || type <= ItemType.Mail)];

    public static List<string> ItemTypeOps(bool withCovered = false) =>
        [.. ItemTypes(withCovered).Select(type => NameOf(type))];

    /// <summary>The position of a kind in <see cref="ItemTypes"/>; the kinds it lacks show as nothing.</summary>
    public static int PositionOf(ItemType type, bool withCovered = false)
    {
        var position = ItemTypes(withCovered).ToList().IndexOf(type);
        return Math.Max(position, 0);
    }

    public static ItemType ItemTypeAt(int position, bool withCovered = false) =>
        ItemTypes(withCovered) is var types && position >= 0 && position < types.Count ? types[position] : ItemType.None;

    /// <summary>The sub types that go with a kind: colours, bomb kinds, or phases.</summary>
    public static List<string> SubTypeOps(ItemType type) =>
        LevelCheckText.SubTypeNames(type) is { } names ? GetDropDownOps(names) : GetDropDownOpsOfPhase();

    /// <summary>The picker's keys: each kind from jelly to mail, in every colour, bomb kind or strength it accepts.</summary>
    public static IEnumerable<int> PickerKeys() =>
        from type in ItemTypes().Where(type => type >= ItemType.Jelly)
        let range = LevelCheck.SubTypeRange(type)
        let bounded = range.Max < int.MaxValue
        let first = bounded ? Math.Max(range.Min, 1) : 1
        let last = bounded ? range.Max : 1
        from sub in Enumerable.Range(first, Math.Max(last - first + 1, 1))
        select ((int)type * KeysPerType) + sub;

    public const int KeysPerType = 100;

    /// <summary>The editor's picture of a piece: how its board template shows it at rest, kept after the first time.</summary>
    public static LEItemLook? GetItemSprite(ItemType type, int subType, int hp) => LEItemLook.Of(type, subType, hp);

    /// <summary>What a level file means by a number it leaves unset: no id, no limit, no count.</summary>
    public const int Unset = -1;

    /// <summary>A number as a field shows it: an unset one as an empty field, whose hint says so.</summary>
    public static string ShowOptional(int value) => value == Unset ? "" : Show(value);

    /// <summary>Reads a field that may be left empty, which unsets its number; any other text as <see cref="ReadInt"/>.</summary>
    public static int? ReadOptional(string text) => string.IsNullOrWhiteSpace(text) ? Unset : ReadInt(text);

    /// <summary>Reads a typed whole number; a text that is not one gives null and a line in the log.</summary>
    public static int? ReadInt(string text)
    {
        if (int.TryParse(text.Trim(), NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out var value))
            return value;

        KLog.W("[LevelEditor] '{0}' is not a whole number", text);
        return null;
    }

    public static string Show(int value) => value.ToString(CultureInfo.InvariantCulture);
}
