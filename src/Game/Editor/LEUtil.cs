using System.Globalization;

namespace Kestal.LevelEditor;

/// <summary>Fills the editor's dropdowns and names the kinds it offers.</summary>
public static class LEUtil
{
    public const int Phases = 5;

    /// <summary>The names of an enumeration in the order of its values.</summary>
    public static List<string> GetDropDownOps(Type type) => [.. Enum.GetValues(type).Cast<object>()
        .OrderBy(value => Convert.ToInt64(value, CultureInfo.InvariantCulture)).Select(value => value.ToString()!)];

    /// <summary>"None", then a phase for each strength: the position is the sub type.</summary>
    public static List<string> GetDropDownOpsOfPhase() =>
        ["None", .. Enumerable.Range(1, Phases).Select(phase => LangUtil.Format("k.editor_phase", phase))];

    /// <summary>What can be attached to a piece: nothing or glue water, stored as 0 or 21.</summary>
    public static IReadOnlyList<ItemType> AttachTypes { get; } = [ItemType.None, ItemType.Gluewater];

    public static List<string> GetAttachDropDownOps() => [.. AttachTypes.Select(type => type.ToString())];

    /// <summary>The kinds a piece list offers, from nothing to mail; the priority list also has the two covered kinds.</summary>
    public static IReadOnlyList<ItemType> ItemTypes(bool withCovered = false) => [.. Enum.GetValues<ItemType>()
        .Where(type => withCovered || type <= ItemType.Mail)];

    public static List<string> ItemTypeOps(bool withCovered = false) =>
        [.. ItemTypes(withCovered).Select(type => type.ToString())];

    /// <summary>The position of a kind in <see cref="ItemTypes"/>; the kinds it lacks show as nothing.</summary>
    public static int PositionOf(ItemType type, bool withCovered = false)
    {
        var position = ItemTypes(withCovered).ToList().IndexOf(type);
        return Math.Max(position, 0);
    }

    public static ItemType ItemTypeAt(int position, bool withCovered = false) =>
        ItemTypes(withCovered) is var types && position >= 0 && position < types.Count ? types[position] : ItemType.None;

    /// <summary>The sub types that go with a kind: colours, bomb kinds, or phases.</summary>
    public static List<string> SubTypeOps(ItemType type) => type switch
    {
        ItemType.Jelly or ItemType.ColorBottle or ItemType.Puzzle => GetDropDownOps(typeof(ColorType)),
        ItemType.Bomb => GetDropDownOps(typeof(BombType)),
        _ => GetDropDownOpsOfPhase(),
    };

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
