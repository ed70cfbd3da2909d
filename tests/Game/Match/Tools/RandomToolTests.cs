/*
 * Plays the level of each introduction with up to 15 random uses of hammer or glove, checking
 * after each use that the dimming is gone and at the end that no move was spent. The level number
 * seeds the random choices, so a failing level repeats the same picks.
 */
using static Kestal.Tests.Match.PlayedLevel;

namespace Kestal.Tests.Match;

public class RandomToolTests
{
    private const int Uses = 15;

    public static TheoryData<int> Levels => [.. Introduction.All.Select(introduction => introduction.Level)];

    [Theory]
    [MemberData(nameof(Levels))]
    public void ToolsUsedAnywhereLeaveEveryObstaclesBoardSoundAndCostNoMove(int number)
    {
        TestGame.Boot();
        using var level = Play(LevelDataManager.Instance.GetLevelCfg(number));
        var random = new Random(number);
        for (var use = 0; use < Uses && !level.Record.IsStop; use++)
        {
            // Cells are drawn from the current slots, but the glove's neighbour is not checked, so
            // a swap may point off the board.
            var cell = level.Contexts.Slots.Cells.ElementAt(random.Next(level.Contexts.Slots.Cells.Count())).Pos;
            if (random.Next(2) == 0)
                level.Smash(cell);
            else
                level.Arm(ToolSteps.Glove).Swap(cell, cell + Int2Dir.Sides[random.Next(4)]).UntilToolIsDone();

            Assert.False(ToolSteps.IsDimmed);
            // The next use waits for a board that takes input, or for a stop, which also ends the
            // loop.
            level.Until(() => level.IsReady || level.Record.IsStop);
        }

        Assert.Equal(0, level.MovesUsed);
    }
}
