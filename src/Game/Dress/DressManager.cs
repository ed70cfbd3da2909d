/*
 * Packs a dress's level, style attribute, colour and variant into one decimal id and takes them
 * out again, so callers can sort dresses by id without a data table. The colour tree supplies the
 * colours from which DressGenerator draws and composes dresses. On top of these stand the opening
 * awards and the random awards, which are tallied by id.
 */
using static Kestal.Config.DressColor;

namespace Kestal.Dress;

/// <summary>Dress ids, whose four digits are level, style attribute, colour and variant, and the dresses of awards.</summary>
public sealed class DressManager : Component
{
    /// <summary>
    /// DressGenData sizes its counters by this, and ColorsOf reads row MaxLevel - 2 for the top
    /// level, so a higher value also needs another row of colours for each style.
    /// </summary>
    public const int MaxLevel = 5;

    public static readonly Color LevelStarColorLight = ColorUtil.HexToColor(0xFFF08C);
    public static readonly Color LevelStarColorNormal = ColorUtil.HexToColor(0x184852);

    /// <summary>Each style's colours at levels 1 to 4: a tree, in which position i has the children 2i and 2i + 1.</summary>
    public static readonly IReadOnlyDictionary<DressStyle, DressColor[][]> DressLevelColorMap =
        new Dictionary<DressStyle, DressColor[][]>
        {
            [DressStyle.Vivid] =
                [[Red], [Red, Yellow], [Red, Pink, Yellow, Green], [Red, White, Pink, Purple, Yellow, Black, Green, Blue]],
            [DressStyle.Pure] =
                [[Pink], [Pink, Green], [Pink, White, Green, Yellow], [Pink, Purple, White, Red, Green, Blue, Yellow, Black]],
            [DressStyle.Grace] =
                [[White], [White, Blue], [White, Black, Blue, Purple], [White, Red, Black, Yellow, Blue, Green, Purple, Pink]],
            [DressStyle.Sex] =
                [[Black], [Black, Purple], [Black, Blue, Purple, Red], [Black, Yellow, Blue, Green, Purple, Pink, Red, White]],
        };

    public static DressManager Instance => Zenti.Instance.dressManager;

    public DressGenerator DressGen { get; } = new();

    /// <summary>
    /// Level 3, attribute 2, colour 4 and variant 0 give 3240. Nothing is checked: attribute,
    /// colour and variant must each be 0 to 9, or they carry into the digit above and the getters
    /// read back other values.
    /// </summary>
    public static int GetCid(int lv, int attr, int color, int style) => lv * 1000 + attr * 100 + color * 10 + style;

    public static int GetLevel(int cid) => cid / 1000;

    /// <summary>
    /// For 3240 the remainder 240 divided by 100 gives 2; the integer division drops the lower
    /// digits.
    /// </summary>
    public static int GetAttr(int cid) => cid % 1000 / 100;

    public static int GetColor(int cid) => cid % 100 / 10;

    public static bool IsSpecial(int cid) => GetAttr(cid) >= (int)DressStyle.Special;

    /// <summary>The highest level keeps the colours of the one below it.</summary>
    public static IReadOnlyList<DressColor> ColorsOf(DressStyle style, int lv) =>
        DressLevelColorMap[style][Math.Min(lv, MaxLevel - 1) - 1];

    public static string NameOfStyle(DressStyle style) => style == DressStyle.None ? "" : Utils.NameOfDressStyle(style);

    public static string NameOfColor(DressColor color) => color == None ? "" : Utils.NameOfColor(color);

    public static string GetDescByCid(int cid) => KString.Format(
        "等级{0} {1} {2}", GetLevel(cid), NameOfStyle((DressStyle)GetAttr(cid)), NameOfColor((DressColor)GetColor(cid)));

    public static DressTarget GetDressTarget(int lv)
    {
        var targets = DressTarget.LevelMap[lv];
        var remaining = Utils.GetRandom(targets.Sum(target => target.weight));
        return targets.First(target => (remaining -= target.weight) <= 0);
    }

    /// <summary>The first dress of every style and the default dress, one of each.</summary>
    public static OrderedDictionary<int, int> GetAwardsByInitTask() => new(DressLevelColorMap.Keys
        .Select(style => GetCid(1, (int)style, (int)ColorsOf(style, 1)[0], 0))
        .Append(CommonConfig.DEFAULT_CLOTH_ID)
        .Select(cid => KeyValuePair.Create(cid, 1)));

    /// <summary>
    /// Adds to whatever awards already holds, so a dress drawn twice counts 2, and a cnt of 0
    /// changes nothing. The package is not touched here, but each level 1 draw raises a saved
    /// counter in NewDress.
    /// </summary>
    public void CollectRandomDressAwards(int cnt, int lv, IDictionary<int, int> awards)
    {
        for (var i = 0; i < cnt; i++)
        {
            var cid = DressGen.NewDress(lv);
            awards[cid] = awards.TryGetValue(cid, out var count) ? count + 1 : 1;
        }
    }
}
