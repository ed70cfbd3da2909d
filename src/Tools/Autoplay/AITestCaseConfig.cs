using System.Globalization;
using Kestal.Match;

namespace Kestal.Tools;

/// <summary>A level to play: its name in the results, and its source file.</summary>
public sealed record AITestCaseConfig(string Name, string File)
{
    private const string All = "all";
    private const string Extension = ".json";

    /// <summary>Reads a list such as "1-60,66,451". An entry can also be "all", or the path of a level file.</summary>
    /// <exception cref="InvalidLevelException">An entry names no level.</exception>
    public static List<AITestCaseConfig> ParseList(string list, string folder)
    {
        var numbered = NumberedFiles(folder);
        return [.. list.Split(',', StringSplitOptions.TrimEntries).SelectMany(entry => Parse(entry, numbered)).Distinct()];
    }

    /// <exception cref="InvalidLevelException">The file is no level that can be built.</exception>
    public LevelData Load(LevelGrade grade) => LevelConfig.Load(File).AtGrade(grade).Checked(File);

    private static IEnumerable<AITestCaseConfig> Parse(string entry, SortedDictionary<int, string> numbered)
    {
        if (entry.EndsWith(Extension, StringComparison.Ordinal))
            return [new(Path.GetFileName(entry), entry)];

        var (first, last) = entry.Split('-').Select(NumberOf).ToArray() switch
        {
            _ when entry == All => (0, int.MaxValue),
            [int only] => (only, only),
            [int from, int to] => (from, to),
            _ => throw new InvalidLevelException($"'{entry}' is no level number, range or file."),
        };
        var levels = numbered.Where(level => level.Key >= first && level.Key <= last).ToList();
        return levels.Count > 0
            ? levels.Select(level => new AITestCaseConfig($"LEVEL-{level.Key}", level.Value))
            : throw new InvalidLevelException($"There is no level file for '{entry}'.");
    }

    private static SortedDictionary<int, string> NumberedFiles(string folder)
    {
        var files = new SortedDictionary<int, string>();
        foreach (var file in Directory.Exists(folder) ? Directory.GetFiles(folder, $"*{Extension}") : [])
        {
            if (NumberOf(Path.GetFileNameWithoutExtension(file)) is { } number)
                files[number] = file;
        }

        return files;
    }

    private static int? NumberOf(string text) =>
        int.TryParse(text, NumberStyles.None, CultureInfo.InvariantCulture, out var number) ? number : null;
}
