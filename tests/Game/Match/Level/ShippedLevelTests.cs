namespace Kestal.Tests.Match;

public class ShippedLevelTests
{
    [Fact]
    public void EveryLevelIsSoundAndOpensWithoutAMatch()
    {
        TestGame.Boot();
        var levels = LevelDataManager.Instance;
        Assert.All(Enumerable.Range(1, levels.MaxLevel), number =>
        {
            var data = levels.GetLevelCfg(number);
            Assert.Equal(number, data.level.id.Value);
            Assert.Empty(LevelReview.Faults(data));
            Assert.False(TextBoard.Start(data, seed: number).HasReadyMatch);
        });
        Assert.Equal(levels.MaxLevel, levels.GetLevelInfo(levels.MaxLevel + 1).id.Value);
    }
}
