using System.Globalization;

namespace Kestal.Match;

/// <summary>Serves the game's levels, each in the grade that the player's failures call for.</summary>
/// <remarks>A level that cannot be read or built raises <see cref="InvalidLevelException"/>.</remarks>
public sealed class LevelDataManager : Component
{
    private const int AlwaysEasyAbove = 15;
    private static readonly int[] EasyAtFailures = [5, 9, 12, 14];

    private readonly LevelPack _pack = new(Path.Combine(GameConfig.DataFilesPath, LevelPack.FileName));
    private Task? _readingAhead;

    public static LevelDataManager Instance => Zenti.Instance.levelDataMgr;

    public int MaxLevel => Pack.Count;

    /// <summary>The level last served.</summary>
    public int CurLevel { get; private set; }

    public LevelGrade CurLevelGrade { get; private set; }

    public static LevelGrade GradeAfter(int failures) =>
        failures > AlwaysEasyAbove || EasyAtFailures.Contains(failures) ? LevelGrade.Easy : LevelGrade.Normal;

    /// <summary>The normal grade of a level file that is not in the pack.</summary>
    public static LevelData GetLevelCfgByPath(string path) => LevelConfig.Load(path).AtGrade(LevelGrade.Normal).Checked(path);

    /// <summary>One grade of a level file exactly, with no fallback to the normal grade.</summary>
    public static LevelData GetEditedLevel(string path, LevelGrade grade)
    {
        var level = LevelConfig.Load(path);
        if ((int)grade >= level.seeds.Count)
            throw new InvalidLevelException($"{path}: there is no layout for the grade {grade}");
        return new LevelData(level.info, level.seeds[(int)grade]).Checked(path);
    }

    /// <summary>The grade that the player's failures at the current level call for.</summary>
    public static LevelGrade GetNewLevelGrade() => GradeAfter(UserDataReader.Info.levelInfo.failedCount);

    /// <summary>The file and grade that the level editor has open: level 0 is played from them.</summary>
    public (string Path, LevelGrade Grade)? EditorFile { get; set; }

    /// <summary>
    /// A number that no level has gives the first or the last; while the editor is open, 0 is its file, read afresh, at
    /// its grade. Do not change its records.
    /// </summary>
    public LevelData GetLevelCfg(int level)
    {
        if (level == 0 && EditorFile is var (path, grade))
        {
            (CurLevel, CurLevelGrade) = (0, grade);
            return GetEditedLevel(path, grade);
        }

        (CurLevel, CurLevelGrade, var data) = Pack.Read(level, GetNewLevelGrade());
        return data;
    }

    /// <summary>The level that a command line names: a number that the pack has, or the path of a file.</summary>
    public LevelData GetLevelCfgByName(string name)
    {
        if (!int.TryParse(name, CultureInfo.InvariantCulture, out var level))
            return GetLevelCfgByPath(name);

        return Pack.Has(level)
            ? GetLevelCfg(level)
            : throw new InvalidLevelException($"There is no level {level}; the last is {MaxLevel}.");
    }

    public LevelInfoConfig GetLevelInfo(int level) => Pack.Read(level, GetNewLevelGrade()).Data.level;

    /// <summary>
    /// Starts reading and checking the level that the player will be served next, beside the frames, so that serving it
    /// later finds it read. A level that cannot be read is left to be refused when it is served.
    /// </summary>
    public void ReadAhead(int level)
    {
        var grade = GetNewLevelGrade();
        var pack = Pack;
        _readingAhead = Task.Run(() =>
        {
            try
            {
                pack.Read(level, grade);
            }
            catch (InvalidLevelException)
            {
            }
        });
    }

    /// <summary>The pack, once a read ahead of it is over: it serves one reader at a time.</summary>
    private LevelPack Pack
    {
        get
        {
            _readingAhead?.Wait();
            _readingAhead = null;
            return _pack;
        }
    }
}
