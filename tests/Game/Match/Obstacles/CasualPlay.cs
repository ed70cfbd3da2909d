namespace Kestal.Tests.Match;

/// <summary>Plays a level without a plan, and checks its goals against what reaches the goal bar.</summary>
public static class CasualPlay
{
    /// <summary>Tries swaps at random, also ones that fail, and every so often follows the hint.</summary>
    public static void PlayCasually(this PlayedLevel level, int moves, int seed)
    {
        var random = new Random(seed);
        var cells = level.Contexts.Slots.Cells.Select(slot => slot.Pos).ToArray();
        while (level.MovesUsed < moves && !level.Until(() => level.IsReady || level.Record.IsStop).Record.IsStop)
        {
            var from = cells[random.Next(cells.Length)];
            var tip = level.Services.tipService.GetOneTip()!;
            if (random.Next(2) == 0)
                level.Swap(from, from + Int2Dir.Sides[random.Next(4)]);
            else if (tip.center is { } to)
                level.Swap(tip.move, to);
            else
                level.DoubleClick(tip.move);
            level.UntilStable();
        }
    }

    public static void AssertGoalBarAgrees(this PlayedLevel level)
    {
        var bar = LevelTargetBar.Instance;
        level.Until(() => bar.IsStabled);
        Assert.Equal(
            level.Services.collectService.targets.Select(goal => goal.Left),
            bar.SceneObject.GetComponentsInChildren<TargetItem>().Select(counter => counter.Count));
    }
}
