/*
 * Checks how interface animations are timed and placed. One test fires a holder by hand and
 * completes its items itself, to see the delays handed out and when the whole firing counts as
 * done. The other runs a real slide in and, from its completion callback, a slide out. Both note
 * completions in the inherited Trace.
 */
namespace Kestal.Tests.UI;

public sealed class AnimationEventTests : InterfaceStage
{
    [Fact]
    public void AFiringStaggersItsItemsAndDoesNotWaitForOneWithoutHandlers()
    {
        var panel = new SceneObject("Panel");
        var holder = panel.AddComponent<UIAnimationHolder>();
        List<(float Delay, Action Done)> started = [];
        foreach (var baseDelay in new[] { 0, 0, 0.5f })
        {
            holder.AddAware(panel.AddComponent(new UIAnimationAware { baseDelay = baseDelay }));
            holder.awares[^1].AddListener((_, delay, done) => started.Add((delay, done)));
        }

        holder.awares[1].RemoveAllListeners();
        holder.AllEventCompleteListener += () => Trace.Add("all");
        var state = holder.Fire(UIAnimationType.Pop, interval: 0.125f, baseDelay: 0.25f);
        // An item's delay is the firing's base, plus its index times the interval, plus its own
        // base. The third gets 0.25 + 2 × 0.125 + 0.5 = 1, so the silent second item still uses up
        // its place.
        Assert.Equal([0.25f, 1], started.Select(item => item.Delay));

        started[0].Done();
        Assert.False(state.IsDone);
        started[1].Done();
        Assert.True(state.IsDone);
        Assert.Equal(["all"], Trace);
    }

    [Theory]
    [InlineData(SlideDir.Up, 0, 1)]
    [InlineData(SlideDir.Right, 1, 0)]
    [InlineData(SlideDir.Down, 0, -1)]
    [InlineData(SlideDir.Left, -1, 0)]
    public void ASlideComesFromBeyondOneEdgeAndLeavesByTheOther(SlideDir dir, int x, int y)
    {
        var panel = new SceneObject("Panel", Manager.Group[UILayerNames.Default].Transform);
        var box = panel.Transform.Box;
        // Half the screen plus half the box puts the box just outside the edge: 550 for a box of
        // 100 on a width of 1000.
        var beyond = new Vector2(x, y) * (Display.DesignSize + box.Size) / 2;

        UIAction.Run(new UIAnimCurvSlideInAction { templateName = "widget_move", duration = 0.3f, slideDir = dir }, panel, () =>
        {
            Assert.Equal(Vector2.Zero, box.AnchoredPosition);
            var slideOut = new UIAminCurvSlideOutAction { templateName = "widget_move", duration = 0.3f, slideDir = dir };
            UIAction.Run(slideOut, panel, () => Trace.Add("out"));
        });
        // Checked before any time passes, because the slide must put the box at its starting edge
        // at once.
        Assert.Equal(-beyond, box.AnchoredPosition);
        Settle();

        Assert.Equal(["out"], Trace);
        Assert.Equal(beyond, box.AnchoredPosition);
    }
}
