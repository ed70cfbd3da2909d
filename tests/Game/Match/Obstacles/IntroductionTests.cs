/*
 * Takes each level listed in Introduction.All from the pack that serves it: the lesson's swap must
 * be accepted as the first move in every grade, and random play mixed with hints must win the easy
 * grade when moves are plentiful.
 */
using System.Globalization;
using static Kestal.Tests.Match.PlayedLevel;

namespace Kestal.Tests.Match;

public class IntroductionTests
{
    private const int Patience = 400;

    public static TheoryData<int> Levels => [.. Introduction.All.Select(lesson => lesson.Level)];

    [Theory]
    [MemberData(nameof(Levels))]
    public void BothGradesOpenWithTheirSwap(int number)
    {
        var lesson = Introduction.All.Single(each => each.Level == number);
        foreach (var grade in Enum.GetValues<LevelGrade>())
        {
            using var level = Play(Read(number, grade), seed: number + (int)grade);
            // A refused swap uses no move, so 1 proves that this one was accepted.
            Assert.Equal(1, level.Swap(lesson.From, lesson.To).UntilStable().MovesUsed);
        }
    }

    [Theory]
    [MemberData(nameof(Levels))]
    public void WithMovesToSpareItIsWon(int number)
    {
        var data = Read(number, LevelGrade.Easy);
        // Board and goals stay as served; the larger budget makes the win depend on whether the
        // goals can be reached.
        data.level.moves.Value = Patience;
        using var level = Play(data);
        level.PlayCasually(Patience, seed: number);
        Assert.True(level.Services.collectService.IsAllTargetCollected(), level.Board);
        level.AssertGoalBarAgrees();
    }

    [Theory]
    [MemberData(nameof(Levels))]
    public void TheWindowFindsItByItsNumber(int number)
    {
        TestGame.Boot();
        var name = number.ToString(CultureInfo.InvariantCulture);
        Assert.Equal(number, LevelDataManager.Instance.GetLevelCfgByName(name).level.id.Value);
    }

    private static LevelData Read(int number, LevelGrade grade)
    {
        TestGame.Boot();
        var served = new LevelPack(Path.Combine(GameConfig.DataFilesPath, LevelPack.FileName)).Read(number, grade);
        // Without this check a substitute level or grade would be tested unnoticed.
        Assert.Equal((number, grade), (served.Level, served.Grade));
        return served.Data;
    }
}
