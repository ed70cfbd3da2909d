namespace Kestal.Match;

/// <summary>A level file: the level's information and one layout for each grade.</summary>
/// <remarks>The fields of all level records are observable, so that an editor can watch them. A match only reads them.</remarks>
public sealed class LevelConfig(KJSONObject? json = null)
{
    public LevelInfoConfig info { get; } = json.Require("info").Record("info", each => new LevelInfoConfig(each));
    public KPropertyList<LevelSeedConfig> seeds { get; } = json.RequiredList("seeds", each => new LevelSeedConfig(each));

    /// <exception cref="InvalidLevelException">The file cannot be read, or is no level.</exception>
    public static LevelConfig Load(string path) => InvalidLevelException.Naming(path, () => Parse(LevelFileText.Read(path)));

    /// <summary>The level that a file's text holds; <see cref="InvalidLevelException.Naming"/> puts the file's name to a fault.</summary>
    /// <exception cref="InvalidLevelException">The text is no level.</exception>
    /// <exception cref="FormatException">The text is not valid.</exception>
    public static LevelConfig Parse(string text)
    {
        LevelSizes.Check(text);
        var json = KJSON.Deserialize(text, omitError: false);
        var level = new LevelConfig(json ?? KJSONObject.CreateDict());
        return level.seeds.Count > 0 ? level : throw new InvalidLevelException(LevelCheckText.Say("k.level_check_no_seeds"));
    }

    /// <summary>The level as played at a grade; a grade without a layout of its own gets the normal one.</summary>
    public LevelData AtGrade(LevelGrade grade) => new(info, seeds[(int)grade < seeds.Count ? (int)grade : 0]);

    public KJSONObject ToJson() => KJSONObject.CreateDict()
        .Set("info", info.ToJson())
        .PutList("seeds", seeds.Select(seed => seed.ToJson()));
}
