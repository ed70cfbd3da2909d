/*
 * Checks how levels are stored in a pack, found by number and grade, and read from a single file.
 * Level turns sketches into a LevelConfig, LevelPack.Write puts such configs into the test's own
 * folder, and LevelPack.Read serves them. xUnit makes a new instance for each test, so no pack is
 * shared between tests.
 */
namespace Kestal.Tests.Match;

public sealed class LevelPackTests : IDisposable
{
    private readonly TempFolder _folder = new();

    private string PackPath => _folder[LevelPack.FileName];

    public void Dispose() => _folder.Dispose();

    [Fact]
    public void TheEasyGradeComesAfterCertainFailures() =>
        Assert.Equal([5, 9, 12, 14, 16, 17],
            Enumerable.Range(0, 18).Where(count => LevelDataManager.GradeAfter(count) == LevelGrade.Easy));

    /// <summary>
    /// The boards differ in width, so the width tells which seed was served. Level 3 is nearer to 2
    /// than to 7 and gets level 2; Easy falls back to Normal where a level has one grade.
    /// </summary>
    [Theory]
    [InlineData(-3, LevelGrade.Normal, 1, LevelGrade.Normal, 1)]
    [InlineData(1, LevelGrade.Easy, 1, LevelGrade.Easy, 2)]
    [InlineData(2, LevelGrade.Easy, 2, LevelGrade.Normal, 3)]
    [InlineData(3, LevelGrade.Normal, 2, LevelGrade.Normal, 3)]
    [InlineData(7, LevelGrade.Normal, 7, LevelGrade.Normal, 4)]
    public void TheNearestLevelAndGradeAreServed(int level, LevelGrade grade, int servedLevel, LevelGrade servedGrade, int width)
    {
        LevelPack.Write(PackPath, [Level(1, "?", "? ?"), Level(2, "? ? ?"), Level(7, "? ? ? ?")]);
        var pack = new LevelPack(PackPath);
        var served = pack.Read(level, grade);
        Assert.Equal((servedLevel, servedGrade, width), (served.Level, served.Grade, served.Data.seed.gridConfig.col.Value));
        // A second read returns the same object, so a caller that changes the data changes it for
        // later readers too.
        Assert.Same(served.Data, pack.Read(level, grade).Data);
    }

    [Fact]
    public void APackThatComesLateOrIsReplacedIsReadAnew()
    {
        var pack = new LevelPack(PackPath);
        Assert.Equal(210, pack.Count);
        Assert.Equal("Level 1: levels.db is missing", Assert.Throws<InvalidLevelException>(() => pack.Read(1, default)).Message);

        LevelPack.Write(PackPath, [Level(1, "?")]);
        Assert.Equal((1, 1), (pack.Read(1, default).Data.seed.gridConfig.col.Value, pack.Count));

        // Level 1 has been read already, so a width of 2 shows that the kept copy is dropped when
        // the file is replaced. The faulty level 2 can be written and is refused when it is read.
        LevelPack.Write(PackPath, [Level(1, "? ?"), Level(2, "gen7")]);
        Assert.Equal((2, 2), (pack.Read(1, default).Data.seed.gridConfig.col.Value, pack.Count));
        Assert.StartsWith("Level 2: genId of cell", Assert.Throws<InvalidLevelException>(() => pack.Read(2, default)).Message);
    }

    [Theory]
    [InlineData(null)]
    [InlineData("{ nonsense")]
    [InlineData("[]")]
    [InlineData("""{"info": {"targets": []}, "seeds": []}""")]
    public void AFileThatIsNoLevelIsNamed(string? text)
    {
        var path = text is null ? _folder["none.json"] : _folder.Write("bad.json", text);
        Assert.StartsWith(
            path + ": ", Assert.Throws<InvalidLevelException>(() => LevelDataManager.GetLevelCfgByPath(path)).Message);
    }

    /// <summary>
    /// The info comes from the first sketch alone; every sketch adds a seed, the first for Normal
    /// and the second for Easy. At least one sketch is needed.
    /// </summary>
    private static LevelConfig Level(int id, params string[] grades)
    {
        var sketches = grades.Select(sketch => LevelSketch.Parse(sketch)).ToList();
        sketches[0].level.id.Value = id;
        return new(KJSONObject.CreateDict()
            .Set("info", sketches[0].level.ToJson())
            .Set("seeds", KJSONObject.CreateList(sketches.Select(sketch => sketch.seed.ToJson()))));
    }
}
