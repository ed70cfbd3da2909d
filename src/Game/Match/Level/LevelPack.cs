namespace Kestal.Match;

/// <summary>The file that holds all levels: for each a record of its information and one for each grade's layout.</summary>
/// <remarks>The file may appear late or be replaced by an update, so every request first looks whether it has changed.</remarks>
public sealed class LevelPack(string path)
{
    public const string FileName = "levels.db";

    private const string SummaryKey = "summary";
    private const string TotalKey = "total_level";
    private const int LevelsUntilOpened = 210;

    private KConfig? _records;
    private (DateTime Written, long Length) _stamp;
    private int _count = LevelsUntilOpened;
    private (int Level, LevelGrade Grade, LevelData Data)? _last;

    public int Count
    {
        get
        {
            Refresh();
            return _count;
        }
    }

    /// <summary>Writes each level under its id. The campaign runs from 1 to the first number that is missing.</summary>
    public static void Write(string path, IReadOnlyList<LevelConfig> levels)
    {
        var ids = levels.Select(level => level.info.id.Value).ToHashSet();
        var records = new OrderedDictionary<string, KJSONObject>
        {
            [SummaryKey] = KJSONObject.CreateDict().Set(TotalKey, Enumerable.Range(1, ids.Count).TakeWhile(ids.Contains).Count()),
        };
        foreach (var level in levels)
        {
            records.Add(InfoKey(level.info.id.Value), level.info.ToJson());
            foreach (var (grade, seed) in level.seeds.Index())
                records.Add(SeedKey(level.info.id.Value, (LevelGrade)grade), seed.ToJson());
        }

        KConfig.WriteToFile(path, records);
    }

    /// <summary>Whether there is a level of this number, in the campaign or beyond its end.</summary>
    public bool Has(int level)
    {
        Refresh();
        return _records?.Keys.Contains(InfoKey(level)) == true;
    }

    /// <summary>That level, or else the campaign's nearest. A grade without a layout of its own gets the normal one.</summary>
    /// <exception cref="InvalidLevelException">The level cannot be read or built.</exception>
    public (int Level, LevelGrade Grade, LevelData Data) Read(int level, LevelGrade grade)
    {
        level = InvalidLevelException.Naming(NameOf(level), () => Has(level) ? level : Math.Max(1, Math.Min(level, Count)));
        if (_records?.Keys.Contains(SeedKey(level, grade)) != true)
            grade = LevelGrade.Normal;
        if (_last is { } last && last.Level == level && last.Grade == grade)
            return last;

        var data = InvalidLevelException.Naming(NameOf(level), () =>
            new LevelData(new LevelInfoConfig(Record(InfoKey(level))), new LevelSeedConfig(Record(SeedKey(level, grade)))));
        _last = (level, grade, data.Checked(NameOf(level)));
        return _last.Value;
    }

    private static string NameOf(int level) => FormattableString.Invariant($"Level {level}");

    private static string InfoKey(int level) => FormattableString.Invariant($"info_{level}");

    private static string SeedKey(int level, LevelGrade grade) => FormattableString.Invariant($"seed_{level}_{(int)grade}");

    private KJSONObject Record(string key) =>
        (_records ?? throw new InvalidLevelException($"{FileName} is missing")).GetConfig(key)
        ?? throw new InvalidLevelException($"{FileName} has no record {key}");

    private void Refresh()
    {
        var file = new FileInfo(path);
        if (!file.Exists || (file.LastWriteTimeUtc, file.Length) == _stamp)
            return;

        var records = new KConfig();
        records.LoadConfigByPath(path);
        (_records, _last) = (records, null);
        _count = Record(SummaryKey).GetInt(TotalKey);
        _stamp = (file.LastWriteTimeUtc, file.Length);
    }
}
