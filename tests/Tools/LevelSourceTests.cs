/*
 * Packs short text descriptions of levels into JSON level files and checks the outcome, by loading
 * a file with LevelConfig or by linting the folder. Each test fills its own SampleContent and
 * calls Pack before it reads, since Pack is what writes the JSON. The lint test alters the shared
 * Lesson text by replacing exact words, so rewording Lesson can silently turn those replacements
 * into no change at all.
 */
using Kestal.Match;
using Kestal.Tools;

namespace Kestal.Tests.Tools;

public sealed class LevelSourceTests
{
    /// <summary>
    /// Board rows are written from the top down, while grid positions are (column, row) counted
    /// from the bottom left: the hole is (0,5) and the lower left box (0,0). The taught swap brings
    /// the R at (4,4) down to (4,3), between the reds at (3,3) and (5,3).
    /// </summary>
    private const string Lesson = """
        The first lesson: three reds wait for the one above them to come down.
        moves: 12
        goals: R 9, Box 2
        hard
        colours: RGYLP
        easy colours: RGY
        b = Box2
        easy b = Box1
        board:
          . ? ? ? ? ?
          ? ? ? ? R ?
          ? ? ? R G R
          ? ? ? ? ? ?
          ? ? ? ? ? ?
          b ? ? ? ? b
        """;

    [Fact]
    public void PackMakesTheLevelFileOfASourceWithTheIdeaOnTopAndTheEasyGradeAsItSays()
    {
        using var content = new SampleContent(("Levels/Sources/001.level", Lesson));
        content.Packer.Pack();
        var file = Path.Combine(content.Folder, "Levels", "001.json");
        Assert.StartsWith("// The first lesson: three reds", File.ReadAllText(file), StringComparison.Ordinal);

        var level = LevelConfig.Load(file);
        Assert.Equal((1, 12, LevelMode.Hard), (level.info.id.Value, level.info.moves.Value, level.info.mode.Value));
        Assert.Equal([(ItemType.Jelly, 1, 9), (ItemType.Box, 1, 2)],
            level.info.targets.Select(goal => (goal.type.Value, goal.subType.Value, goal.count.Value)));
        var (normal, easy) = (level.AtGrade(LevelGrade.Normal).seed, level.AtGrade(LevelGrade.Easy).seed);
        // An easy line overrides only its own setting: RGYLP gives five colours in use, RGY three.
        Assert.Equal((5, 3), (normal.weightConfigs.Count(weight => weight.IsInUse), easy.weightConfigs.Count(weight => weight.IsInUse)));
        Assert.Equal((2, 1), (normal.gridConfig.GetAt((0, 0))!.Piece.subType.Value, easy.gridConfig.GetAt((0, 0))!.Piece.subType.Value));
        Assert.True(normal.gridConfig.GetAt((0, 5))!.IsHole);
        Assert.Equal(1, normal.gridConfig.GetAt((1, 5))!.genId.Value);
        Assert.Empty(LevelReview.Faults(level.AtGrade(LevelGrade.Easy)));
    }

    [Fact]
    public void APaletteGoalShowsTheDotsOfTheFirstPaletteOnTheBoard()
    {
        using var content = new SampleContent(("Levels/Sources/001.level", """
            A palette to light.
            moves: 12
            goals: Palette 2
            board:
              ? ? ? ? ?
              ? ? ? ? ?
              palette2345 ? ? palette1234 ?
            """));
        content.Packer.Pack();
        var level = LevelConfig.Load(Path.Combine(content.Folder, "Levels", "001.json"));
        // Both palettes stand in one row, so 2345 is first by lying further left, not by its
        // digits.
        Assert.Equal("2345", Assert.Single(level.info.targets).other.Value);
    }

    [Fact]
    public void LintFindsALevelFileChangedBesideItsSourceAndAStrayOrEarlyKindOnTheRoad()
    {
        // The easy board has only three rows, so there is no (4,4) to swap from. With levels 2 and
        // 3 absent, the road ends at 1 and level 4 is a stray.
        using var content = new SampleContent(
            ("Levels/Sources/001.level", Lesson.Replace("easy b = Box1", "easy board:\n  ? ? ? ? ? ?\n  ? ? ? ? ? ?\n  ? ? ? ? ? ?", StringComparison.Ordinal)),
            ("Levels/Sources/004.level", Lesson.Replace("hard", "", StringComparison.Ordinal)));
        content.Packer.Pack();
        // A trailing space keeps the JSON readable, yet the file no longer equals what its source
        // makes.
        File.AppendAllText(Path.Combine(content.Folder, "Levels", "004.json"), " ");

        var faults = content.Lint();
        Assert.Contains(faults, fault => fault.EndsWith("004.json(1): This is not what 004.level makes; run pack, and edit the source.", StringComparison.Ordinal));
        Assert.Contains("content/Levels/004.json(1): Level 4 lies beyond the end of the road at 1, and teaches nothing new.", faults);
        Assert.Contains("content/Levels/001.json(1): The Normal grade uses the box, which level 11 introduces.", faults);
        Assert.Contains("content/Levels/001.json(1): The Easy grade does not open with the swap (4,4) to (4,3) that it teaches.", faults);
        Assert.DoesNotContain("content/Levels/001.json(1): The Normal grade does not open with the swap (4,4) to (4,3) that it teaches.", faults);
    }
}
