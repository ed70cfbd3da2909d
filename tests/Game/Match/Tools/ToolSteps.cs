/*
 * Steps that work the tool bar through real pointer clicks and return the level so that calls can
 * be chained. Smash is the usual sequence: arm, click a cell, wait for the tool to finish.
 */
namespace Kestal.Tests.Match;

/// <summary>Works the tool bar of a played level with the pointer.</summary>
public static class ToolSteps
{
    public const string Hammer = "prop_hammer";
    public const string Glove = "prop_glove";

    public static bool IsDimmed => World.Current.FindComponent<MagicToolBlack>() is not null;

    public static PlayedLevel Arm(this PlayedLevel level, string tool)
    {
        var path = $"CollectCanvas/Adapter/Default/MagicToolBar/{tool}";
        // A button can exist while something covers it, so the click waits until the pointer can
        // reach it.
        level.Until(() => World.Current.Find(path) is { } button && PointerDriver.CanReach(button)).Pointer.Click(path);
        TestGame.Tick(2);
        return level;
    }

    public static PlayedLevel UntilToolIsDone(this PlayedLevel level)
    {
        var atWork = level.Contexts.game.GetGroup(GameMatcher.AnyOf(GameMatcher.Hammer, GameMatcher.Glove));
        // The click gets one frame to create its tool entity before an empty group is taken to
        // mean that the work is done.
        TestGame.Tick();
        return level.Until(() => atWork.Count == 0).UntilStable();
    }

    public static PlayedLevel Smash(this PlayedLevel level, Int2 cell) => level.Arm(Hammer).Click(cell).UntilToolIsDone();
}
