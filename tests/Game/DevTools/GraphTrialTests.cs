/*
 * Plays a graph as a trial task from the home page to its end, and checks the order in which its
 * nodes begin, the context it runs under and the page it returns to. Two shorter tests cover a
 * study's dialogue text and graph names that are refused. The constructor hooks Note onto the
 * shared GraphManager, so _begun fills while the game is ticked, until Dispose unhooks it.
 */
using Kestal.DevTools;
using Kestal.Story;
using Kestal.Tasks;
using Kestal.Tests.UI;

namespace Kestal.Tests.DevTools;

public sealed class GraphTrialTests : InterfaceStage, IDisposable
{
    private readonly List<ZentiNodeType> _begun = [];

    public GraphTrialTests() => GraphManager.Instance.onNodeEventListener += Note;

    /// <summary>
    /// Naming IDisposable again on the class sends the interface call here although the base method
    /// is only hidden, so base.Dispose must be called by hand.
    /// </summary>
    public new void Dispose()
    {
        GraphManager.Instance.onNodeEventListener -= Note;
        TaskManager.Instance.EndTask();
        HomeWorld.Instance?.SceneObject.DestroyNow();
        base.Dispose();
    }

    [Fact]
    public void AGraphPlaysFromTheHomePageUnderATrialStoryAndItsCloseReturnsThere()
    {
        var trial = GraphTrial.Open("dev/Flow", (NPCType)2003);
        TestGame.RunUntil(() => TaskManager.Instance.TaskContext is not null);
        var context = TaskManager.Instance.TaskContext!;

        Assert.Same(trial, context.Task);
        Assert.True(Pages.Instance.IsIn(Pages.Main));
        Assert.Equal((TaskType.Common, (NPCType)2003), (context.Task.TaskType, context.RealNpc(NPCType.NPC1)));
        Assert.Equal(PageIds.Home, context.GetHolder<SceneInfoHolder>().SceneId);
        TestGame.RunUntil(() => TaskManager.Instance.TaskContext is null);

        // Start and End occur twice because the Start, Delay and End after Container are reported
        // through the same listener before SavePoint begins.
        Assert.Equal(
            [ZentiNodeType.Start, ZentiNodeType.TaskOpen, ZentiNodeType.Delay, ZentiNodeType.RandomBranch, ZentiNodeType.Delay,
             ZentiNodeType.Container, ZentiNodeType.Start, ZentiNodeType.Delay, ZentiNodeType.End, ZentiNodeType.SavePoint,
             ZentiNodeType.TaskClear, ZentiNodeType.TaskComplete, ZentiNodeType.End],
            _begun);
        TestGame.RunUntil(() =>
            Pages.Instance.Current?.GetComponent<MainPage>() is { EnterType: MainPageEnterType.TaskComplete });
        Assert.Empty(GraphManager.Instance.Graphs);
    }

    [Fact]
    public void ATrialStudyNamesItsSubjectInTheTeachersLines()
    {
        var kind = new TrialKind(TaskType.Study, UserAttr.Art);
        var context = TaskManager.Instance.CreateContext(new TrialTask("study/Story", kind.Type, kind.Info()));
        kind.Open(context, NPCType.None);
        var opening = context.Parse(LangUtil.Get("k.dialog_200007"));

        Assert.Contains(Utils.NameOfAttr(UserAttr.Art).ToLowerInvariant(), opening);
        // A brace left over would mean a placeholder that Parse did not fill.
        Assert.DoesNotContain("{", opening);
    }

    [Theory]
    [InlineData("../Config/Task/dev/Flow", "is not a graph name")]
    [InlineData("/dev/Flow", "is not a graph name")]
    [InlineData("dev/Nowhere", "There is no graph 'dev/Nowhere'")]
    public void AGraphNameMustNameAGraphInTheGraphFolder(string name, string complaint) =>
        Assert.Contains(complaint, Assert.Throws<ContentException>(() => GraphTrial.Open(name)).Message);

    private void Note(NodeEvent evt, ZentiNodeType type)
    {
        // Other node events are passed over, so a node is noted once per start.
        if (evt == NodeEvent.BeforeStart)
            _begun.Add(type);
    }
}
