/*
 * Tests the stage that lays out the figures on both sides of a dialog. Changes are written to
 * NewRoleData and take effect with Commit, which moves the figures over several frames and then
 * raises onTransactionComplete. The Enter helper prepares a character with a ready figure, and the
 * Commit helper also lets the movement finish, so that the tests can read final positions. Tests
 * that look at the middle of a movement call the stage's own Commit and run a shorter time.
 */
using Kestal.Story;
using Kestal.Tests.UI;

namespace Kestal.Tests.Story;

public sealed class StageTests : InterfaceStage
{
    private readonly DialogRoleManager _stage;
    private int _completions;

    public StageTests()
    {
        var root = new SceneObject("Stage", Manager.Group[UILayerNames.Default].Transform);
        _stage = root.AddComponent(new DialogRoleManager
        {
            leftRoot = new SceneObject("Left", root.Transform).Transform,
            rightRoot = new SceneObject("Right", root.Transform).Transform,
        });
        _stage.Init(1136);
        _stage.onTransactionComplete += () => _completions++;
    }

    /// <summary>
    /// The slots read as groups for one, two and three figures: 418, then 328 and 488, then 368,
    /// 450 and 532. The exit lies 350 beyond half the canvas: 1136 / 2 + 350 = 918, and 1280 / 2 +
    /// 350 = 990.
    /// </summary>
    [Theory]
    [InlineData(1136, new float[] { 418, 328, 488, 368, 450, 532 }, 918)]
    [InlineData(1280, new float[] { 418, 328, 490, 368, 464, 560 }, 990)]
    public void SlotsSpreadToFitTheCanvas(float width, float[] slots, float exit)
    {
        _stage.Init(width);
        var data = _stage.NewRoleData;
        List<float> seen = [];
        foreach (var count in new[] { 1, 2, 3 })
        {
            // Each round adds one more character and keeps those before, so the right side holds
            // exactly count figures when the positions are read.
            data.Role(NPCType.Alfred + count - 1)!.Side(NPCSide.Right);
            seen.AddRange(Enumerable.Range(0, count).Select(index => _stage.GetPosition(index, NPCSide.Right)));
        }

        Assert.Equal(slots, seen);
        // Entries 1 and 2 are the slots of the pair, 160 apart on the narrow canvas and 162 on the
        // wide one.
        Assert.True(seen[2] - seen[1] >= StageFit.FigureReach, $"a pair stands a skirt's reach apart: {seen[1]}, {seen[2]}");
        Assert.Equal((-exit, exit), (_stage.GetExitPosition(NPCSide.Left), _stage.GetExitPosition(NPCSide.All)));
        data.Role(NPCType.Annie)!.Side(NPCSide.Right);
        // There is no layout for four on a side; the position falls back to 0.
        Assert.Equal(0, _stage.GetPosition(3, NPCSide.Right));
    }

    [Fact]
    public void ANewcomerPushesTheOneBeforeInwardAndSlidesInFromBeyondTheEdge()
    {
        var first = Enter(NPCType.Alfred, NPCSide.Left);
        // Before any commit the figure already waits at the exit position, so it slides in from
        // there.
        Assert.Equal(-918, first.View!.Transform.LocalPosition.X);
        Commit();
        Assert.Equal(-418, first.View.Transform.LocalPosition.X, 0.01f);

        var second = Enter(NPCType.Tracy, NPCSide.Left);
        Commit();

        // The newcomer takes the outer slot, and the first moves from -418 inward to -328.
        Assert.Equal((-328, -488), (X(first), X(second)));
        Assert.Equal(2, _completions);
    }

    [Fact]
    public void TheSpeakerComesForwardInFullColourAndTheOthersStayDimAndSmall()
    {
        var first = Enter(NPCType.Alfred, NPCSide.Left);
        var second = Enter(NPCType.Tracy, NPCSide.Left);
        Commit();
        Assert.Equal((-328, -488), (X(first), X(second)));

        _stage.NewRoleData.Role(NPCType.Tracy)!.FaceType(FaceType.Sad).Active(true);
        Commit();

        var (speaker, other) = (second.View!, first.View!);
        // Speaking changes scale, colour and order, but neither figure's place.
        Assert.Equal((-488, -328), (X(first), X(second)));
        Assert.Equal(0.75f, speaker.Transform.LocalScale.X, 0.001f);
        Assert.Equal(0.62f, other.Transform.LocalScale.X, 0.001f);
        Assert.Equal(1, speaker.rigUI!.graphic.Color.G, 0.001f);
        Assert.Equal(other.UnActiveColor, other.rigUI!.graphic.Color);
        Assert.True(other.UnActiveColor.G is > 0.75f and < 1, $"a listener is dimmed, not darkened: {other.UnActiveColor}");
        Assert.Equal((UIRoleView.ActiveSortingOrder, 1, FaceType.Sad), (speaker.SortingOrder, other.SortingOrder, speaker.Face));
        // The last child is drawn over its siblings, so the speaker overlaps the listener and not
        // the other way round.
        Assert.Equal(speaker.Transform, speaker.Transform.Parent!.Children[^1]);
    }

    [Fact]
    public void AnExitRemovesTheFigureAfterItsSlideAndCountsNoMoreAtOnce()
    {
        var leaving = Enter(NPCType.Alfred, NPCSide.Right);
        Enter(NPCType.Tracy, NPCSide.Right);
        Commit();
        var figure = leaving.View!;

        _stage.NewRoleData.Role(NPCType.Alfred)!.Status(NPCStatus.Exit);
        // The count drops as soon as the status is set, before the commit, so the layout of those
        // who stay no longer reckons with the one leaving.
        Assert.Equal(1, _stage.RightRoleCnt);
        _completions = 0;
        _stage.Commit();
        // A quarter of a second falls within the slide: the figure must still exist here and be
        // gone a second later.
        TestGame.RunFor(0.25f);
        Assert.True(figure.SceneObject.IsAlive);
        TestGame.RunFor(1);

        Assert.False(figure.SceneObject.IsAlive);
        Assert.Equal(1, _completions);
        Assert.DoesNotContain(leaving, _stage.RoleData.allItems);
        Assert.Null(_stage.RoleData.Role(NPCType.Alfred));
    }

    [Fact]
    public void ACharacterThatComesBackBeforeItsExitHasEndedKeepsItsFigure()
    {
        // No view is attached by hand here, so the stage makes the figure itself.
        var me = _stage.NewRoleData.Role(NPCType.Me)!.Side(NPCSide.Left).Status(NPCStatus.Enter);
        Commit();
        var figure = me.View!;

        _stage.NewRoleData.Role(NPCType.Me)!.Status(NPCStatus.Exit);
        _stage.Commit();
        // Cuts the exit short, so that the return meets a figure still on its way out.
        TestGame.RunFor(0.2f);
        var back = _stage.NewRoleData.Role(NPCType.Me)!.Side(NPCSide.Left).Status(NPCStatus.Enter);
        Commit();

        // The role data is a new object while the figure is taken over. Code that holds the old
        // data would miss what happens to the character from here on.
        Assert.NotSame(me, back);
        Assert.Same(figure, back.View);
        Assert.True(figure.SceneObject.IsAlive);
        Assert.Equal(-418, X(back));
        Assert.Equal([back], _stage.RoleData.allItems);
    }

    [Fact]
    public void ACharacterThatChangesSidesLeavesTheSideItStoodOn()
    {
        var role = Enter(NPCType.Alfred, NPCSide.Left);
        Commit();

        _stage.NewRoleData.Role(NPCType.Alfred)!.Side(NPCSide.Right).Status(NPCStatus.Enter);
        Commit();

        Assert.Equal((0, 1), (_stage.LeftRoleCnt, _stage.RightRoleCnt));
        Assert.Equal(418, X(role));
    }

    [Fact]
    public void LukeInACoatPlaysTheCoatForHisClothAndForHisFace()
    {
        var luke = Enter(NPCType.Luke, NPCSide.Right).Dress(3).FaceType(FaceType.Sad);

        var log = TestGame.LogOf(Commit);

        // The cloth asks for clip '3' once and the face asks for it once more, which makes two
        // lines. The cloth then falls back to 0, while the face stays Sad.
        Assert.Equal(2, log.Count(entry => entry.Message.Contains("has no clip '3'")));
        Assert.DoesNotContain(log, entry => entry.Message.Contains("'sad'"));
        Assert.Equal((0, FaceType.Sad), (luke.View!.ClothId, luke.View.Face));
    }

    [Fact]
    public void AnEmptyStageCompletesAtOnceAndAStillOneDoesNotCommit()
    {
        Assert.Null(_stage.RoleData.Role(NPCType.Alfred));
        _stage.Commit();
        Assert.Equal(0, _completions);

        // Reading NewRoleData opens a change, even when the result is dropped. Without this read
        // the commit does nothing, as the one above shows.
        _ = _stage.NewRoleData;
        _stage.Commit();
        Assert.Equal((1, DialogRoleState.Idle), (_completions, _stage.RoleState));
        // A placeholder has no role of its own on the stage; it must be resolved to a character
        // first.
        Assert.Null(_stage.NewRoleData.Role(NPCType.NPC1));
    }

    [Fact]
    public void ACommitStepWaitsForTheStageAndPassesAtOnceWhenNothingChanged()
    {
        var step = new CommitRole(_stage);
        // OnStart commits what is pending. With nothing pending the first update succeeds, and
        // after an entry it keeps running until the figure has arrived.
        step.OnStart();
        Assert.Equal(RunningStatus.Success, step.OnUpdate(0));

        Enter(NPCType.Alfred, NPCSide.Left);
        step.OnStart();
        Assert.Equal(RunningStatus.Running, step.OnUpdate(0));
        TestGame.RunFor(1);
        Assert.Equal(RunningStatus.Success, step.OnUpdate(0));
    }

    private static float X(RoleItemData role) => role.View!.Transform.LocalPosition.X;

    /// <summary>
    /// One second outlasts the slides, so positions read afterwards are final.
    /// </summary>
    private void Commit()
    {
        _stage.Commit();
        TestGame.RunFor(1);
    }

    /// <summary>Brings on a character whose figure the cast has not drawn yet, in the avatar's figure.</summary>
    private RoleItemData Enter(NPCType npc, NPCSide side)
    {
        var role = _stage.NewRoleData.Role(npc)!.Side(side).Status(NPCStatus.Enter);
        var view = AssetsUtil.GetUiNormal<UIRoleView>(DialogRoleManager.FigureTemplate, parent: null);
        view.Init(npc, side, AssetsUtil.GetNpcUI((int)NPCType.Me, parent: null));
        // The view has to be attached before the commit, or the stage would go and make a figure
        // of its own.
        _stage.AttachView(role, view);
        return role;
    }
}
