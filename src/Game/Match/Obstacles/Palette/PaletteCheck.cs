using System.Globalization;

namespace Kestal.Match;

/// <summary>Finds palettes whose colours cannot be shown: each is one of the six, at most five and none twice.</summary>
public static class PaletteCheck
{
    public const int MostColors = 5;

    public static IEnumerable<string> Faults(LevelData data) =>
        from cell in data.seed.gridConfig.Cells
        where cell.paletteType.Value != PaletteType.None && !IsShowable(cell.PaletteColors)
        select LevelCheckText.Say("k.level_check_palette_colours", cell.Pos, cell.paletteColor.Value, MostColors, ConfigUtil.ColorCount);

    /// <summary>The digits of a number, first digit first; none for 0 or less.</summary>
    public static List<int> ColorsOf(int digits) =>
        digits > 0 ? [.. digits.ToString(CultureInfo.InvariantCulture).Select(digit => digit - '0')] : [];

    public static bool IsShowable(List<int> colors) => colors.Count is > 0 and <= MostColors
        && colors.All(color => color is >= 1 and <= ConfigUtil.ColorCount) && colors.Distinct().Count() == colors.Count;
}
