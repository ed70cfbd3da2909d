namespace Kestal.Match;

/// <summary>
/// Refuses the text of a level file whose boards are larger than any board can be, or one of whose lists is longer than
/// any level needs, before anything of the level is built: the grids are read, their cells and all below only counted.
/// </summary>
public static class LevelSizes
{
    /// <summary>No list of a level holds more entries than the largest board has cells.</summary>
    public const int MaxEntries = LevelCheck.MaxColumns * LevelCheck.MaxRows;

    /// <summary>The file, its seeds, each seed and its grid are built; the cells and whatever lies deeper are walked.</summary>
    private const int BuiltDepth = 4;

    /// <exception cref="InvalidLevelException">A board or a list is too large.</exception>
    /// <exception cref="FormatException">The text is not valid.</exception>
    public static void Check(string text)
    {
        var outline = KJSON.Outline(text, BuiltDepth);
        foreach (var grid in GridsOf(outline))
        {
            if (LevelCheck.SizeFault(Size(grid, "col"), Size(grid, "row")) is { } fault)
                throw new InvalidLevelException(fault);
        }

        var (key, entries) = Longest(outline, "level");
        if (entries > MaxEntries)
        {
            throw new InvalidLevelException(LevelCheckText.Say("k.level_check_list_too_long", key, entries, MaxEntries));
        }
    }

    private static IEnumerable<KJSONObject> GridsOf(KJSONObject? outline) =>
        from seed in outline is { isDict: true } ? outline.GetItems("seeds") : []
        where seed.isDict && seed.Get("grids") is { isDict: true }
        select seed.Get("grids")!;

    /// <summary>The number of rows or columns; what is no number is left to the reading of the grid.</summary>
    private static long Size(KJSONObject grid, string key) => grid.Get(key)?.o switch
    {
        long whole => whole,
        double real => (long)Math.Clamp(real, long.MinValue, long.MaxValue),
        _ => 0,
    };

    /// <summary>The longest list or the largest object, with the key that holds it or the container it lies in.</summary>
    private static (string Key, int Entries) Longest(KJSONObject? json, string key)
    {
        var within = json switch
        {
            { o: KJSONSkimmed skimmed } => [(key, skimmed.MostEntries)],
            { dict: { } members } => members.Select(member => Longest(member.Value, member.Key)),
            { list: { } entries } => entries.Select(entry => Longest(entry, key)),
            _ => [],
        };
        return within.Append((key, Math.Max(0, json?.count ?? 0))).MaxBy(each => each.Item2);
    }
}
