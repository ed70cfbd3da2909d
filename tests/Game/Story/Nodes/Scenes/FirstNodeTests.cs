/*
 * Checks the two branch nodes that ask whether something happens for the first time: meeting a
 * character, and entering a kind of task. OutputOf runs the node in a small graph and tells the
 * branch by the marker that began. What the nodes remember is kept in the user's record, so it is
 * started over before and after each test.
 */
using Kestal.Story;
using Kestal.Tasks;

namespace Kestal.Tests.Story.Nodes.Scenes;

public sealed class FirstNodeTests : GraphTest
{
    private const NPCType Margaret = (NPCType)3001;

    public FirstNodeTests() => UserInfoManager.Instance.StartOver();

    public override void Dispose()
    {
        base.Dispose();
        UserInfoManager.Instance.StartOver();
    }

    [Fact]
    public void ACharacterMetInTheTaskAppearsForTheFirstTimeAndInALaterTaskNoLonger()
    {
        RunTask();
        Context.NPCHolder.Set(NPCType.NPC1, Margaret);
        // The meeting belongs to the running task, so the character still counts as new there.
        // Once the next task has begun, the same question gives Known.
        Context.GetHolder<RelationOperationHolder>().AddData(new RelationData((int)Margaret, UpdateRelationType.Recognize));
        var met = OutputOf(ZentiNodeType.FirstAppear, new FirstAppearNodeInfo { appearType = FirstAppearType.Know });

        RunTask();
        Context.NPCHolder.Set(NPCType.NPC1, Margaret);
        var later = OutputOf(ZentiNodeType.FirstAppear, new FirstAppearNodeInfo { appearType = FirstAppearType.Know });

        Assert.Equal((FirstAppearNode.FirstAppearance, FirstAppearNode.Known), (met, later));
    }

    [Fact]
    public void ADateNodeTakesOutputZeroThoughItsPooledNodeTookOneBefore()
    {
        RunTask();
        // Know comes first because it leaves the pooled node with output 1, which the date node
        // must not carry over.
        var outputs = new[] { FirstAppearType.Know, FirstAppearType.Date }
            .Select(kind => OutputOf(ZentiNodeType.FirstAppear, new FirstAppearNodeInfo { appearType = kind }))
            .ToList();

        Assert.Equal([FirstAppearNode.Known, FirstAppearNode.FirstAppearance], outputs);
    }

    [Fact]
    public void OnlyTheFirstTaskOfAKindEntersForTheFirstTimeAndEachKindHasItsOwnMark()
    {
        var outputs = new[] { TaskType.Study, TaskType.Study, TaskType.Visit, TaskType.Study }.Select(type =>
        {
            RunTask(type);
            return OutputOf(ZentiNodeType.FirstEnter, new FirstEnterInfo());
        }).ToList();

        // The last Study still gives 1, so the Visit between did not clear the mark of the other
        // kind.
        Assert.Equal([0, 1, 0, 1], outputs);
        var prefs = UserDataReader.Info.perfInfo;
        Assert.Equal((1, 1), (prefs.GetInt("FirstEnter_101"), prefs.GetInt("FirstEnter_102")));
    }

    /// <summary>Runs a branch whose output 0 leads to one marker and output 1 to another, and tells which it took.</summary>
    private static int OutputOf<T>(ZentiNodeType type, T record)
        where T : BaseNodeInfo
    {
        // Nodes are numbered in the order they are added, from 0: output 0 leads to node 2
        // (TaskOpen), output 1 to node 3 (TaskClear), and both go on to node 4.
        var asset = new GraphSketch()
            .Add(ZentiNodeType.Start, 1)
            .Add(record, type, 2, 3)
            .Add(ZentiNodeType.TaskOpen, 4)
            .Add(ZentiNodeType.TaskClear, 4)
            .Add(ZentiNodeType.End)
            .Build();
        var graph = Start(asset);
        var begun = Begun(graph, () => TestGame.Tick(3));
        // -1 means that neither marker began within the three ticks, so a stuck branch is not
        // mistaken for an output.
        return begun.Contains(ZentiNodeType.TaskOpen) ? 0 : begun.Contains(ZentiNodeType.TaskClear) ? 1 : -1;
    }
}
