/*
 * Runs the dress-up step of a story graph, from the demand a story makes, through the player's
 * choice, to the score that picks the next node. The constructor points the player at a story id
 * of the tests' own and listens to analytics; Ask then adds the demand to the shared data tables.
 * The demand has to be there before the graph starts. Dispose takes the rows out again and puts
 * the old story id back, since those tables are shared.
 */
using Kestal.Analytics;
using Kestal.Dress;
using Kestal.Story;
using Kestal.Tasks;
using Kestal.Tests.Story;
using Kestal.Tests.UI;

namespace Kestal.Tests.Dress;

public sealed class DressNodeTests : GraphTest
{
    private const int Group = 990;
    private const int Story = 990_001;
    private readonly List<BiParam> _reports = [];
    private readonly int StoryBefore;

    public DressNodeTests()
    {
        InterfaceStage.ChangeScene();
        RunTask(TaskType.Common);
        HomeWorld.GetOrCreate().Init();
        // Read before the id is overwritten below, so that Dispose can put it back.
        StoryBefore = UserDataReader.Info.taskInfo.storyId;
        DataManager.Instance.dataStorys.map[Story] = DataStory.DeSerialize(KJSONObject.CreateDict().Set("id", Story));
        UserDataReader.Info.taskInfo.storyId = Story;
        // Subscribing last keeps reports sent during the set-up out of the list.
        BiMgr.Reported += _reports.Add;
    }

    [Theory]
    [InlineData(3, 0, 3, 2230, 2, 3, 0)]    // Pink asked at 3: a level-2 pink dress
    [InlineData(3, 0, 3, 4330, 3, 3, 1)]    // a level-4 one earns no more than asked
    [InlineData(1, 1, 2, 3150, 2, 4, 0)]    // red and lively at 2: a yellow lively dress scores on style alone
    [InlineData(0, 0, 0, 1110, 0, 0, 1)]    // a story that asks for nothing counts any dress a full match
    public void TheChosenDressIsScoredOnEachAxisUpToTheLevelAskedAndTheEvaluationLeavesByAFullMatch(
        int color, int style, int level, int dress, int score, int total, int output)
    {
        // A level of 0 adds no demand at all, which is the case of a story that asks for nothing.
        if (level > 0)
            Ask(color, style, level);
        // The evaluation leaves by output 0 to node 3, or by output 1 to node 4 on a full match.
        // The long delays hold the graph there, so the current node tells which way it went.
        var graph = Start(new GraphSketch().Add(ZentiNodeType.Start, 1)
            .Add(new TaskDressNodeInfo(), ZentiNodeType.TaskDress, 2)
            .Add(new EvaluateNodeInfo { evaluateType = EvaluateType.Dress }, ZentiNodeType.DressEvaluate, [3, 4])
            .Add(new TaskDelayNodeInfo { delay = 100 }, ZentiNodeType.Delay, -1)
            .Add(new TaskDelayNodeInfo { delay = 100 }, ZentiNodeType.Delay, -1)
            .Build());
        TestGame.Tick(2);
        var node = Assert.IsType<DressNode>(graph.currNode);
        Assert.NotNull(node.page);

        node.OnDressSelected(dress);
        // A second choice must be ignored: the holder has to keep the first dress, and one
        // evaluation report has to be sent.
        node.OnDressSelected(4330);
        TestGame.Tick(3);

        var holder = Context.GetHolder<DressDataHolder>();
        // Each axis that matches earns the dress's level, capped at the level asked. 3150 is level
        // 3, style 1, colour 5: against colour 1 and style 1 at level 2 it earns 0 and 2, out of
        // 4.
        Assert.Equal((score, total, dress), (holder.DressScore, holder.TotalScore, holder.DressId));
        Assert.Equal(3 + output, graph.currNode!.Info.nodeIndex);
        Assert.Null(node.page);
        Assert.Equal(DressUpInfo.DressUpType.Evaluation, Assert.Single(_reports.OfType<DressUpInfo>()).DType);
    }

    [Fact]
    public void AnInterruptedDressUpKeepsItsAxesAndAsksThemAgain()
    {
        Ask(color: 3, style: 3, level: 2);
        var graph = Start(new GraphSketch().Add(ZentiNodeType.Start, 1)
            .Add(new TaskDressNodeInfo(), ZentiNodeType.TaskDress, 2)
            .Add(new TaskDelayNodeInfo { delay = 100 }, ZentiNodeType.Delay, -1)
            .Build());
        TestGame.Tick(2);
        var node = Assert.IsType<DressNode>(graph.currNode);

        var saved = Assert.IsType<DressResumeData>(node.OnInterrupt());
        Assert.Equal([10302, 302], saved.values);
        // Going through JSON checks that the axes survive being written out and read back, and not
        // just being handed over in memory.
        var read = Assert.IsType<DressResumeData>(DressNode.Parse(saved.ToJson()));
        node.page?.Hide();
        node.OnResume(read);

        // 3320 is style 3 and colour 2, so it misses the colour asked and gets 2 for style, its
        // level 3 being capped.
        Assert.Equal([(nameof(ColorEvaluate), 0), (nameof(AttrEvaluate), 2)], node.Evaluates.Select(axis => (axis.GetType().Name, axis.Evaluate(3320))));
        node.OnDressSelected(3320);
        // Once a dress is chosen there is nothing left to resume.
        Assert.Null(node.OnInterrupt());
    }

    [Fact]
    public void EveryDressTheBallMayAskForIsFullyMetByTheFirstDressesOrTheOneTwoRedFrocksMake()
    {
        // The last two are the children of 1110, so they count as within reach.
        int[] wearable = [1110, 1230, 1320, 1460, 2110, 2150];
        var ball = DataManager.Instance.dataClothRequires.Get(10204)!;
        var asked = DataManager.Instance.dataRequireDetails.datas.Where(detail => detail.type == ball.require).ToList();

        Assert.NotEmpty(asked);
        Assert.All(asked, detail =>
        {
            var axes = DressNode.AxesOf(ClothRequire.Of(detail));
            // Without an axis both sums below would be 0 and any dress would pass; the check that
            // asked is not empty guards Assert.All in the same way.
            Assert.NotEmpty(axes);
            Assert.Contains(wearable, cid => axes.Sum(axis => axis.Evaluate(cid)) == axes.Sum(axis => axis.Total()));
        });
        Assert.Contains(ClothRequireManager.Instance.GetClothRequire(10204).Detail, asked);
    }

    public override void Dispose()
    {
        // Removal works with a fresh method group because delegates with the same target and
        // method are equal.
        BiMgr.Reported -= _reports.Add;
        DataManager.Instance.dataClothRequires.map.Remove(Story);
        DataManager.Instance.dataStorys.map.Remove(Story);
        DataManager.Instance.dataRequireDetails.datas.RemoveAll(row => row.type == Group);
        UserDataReader.Info.taskInfo.storyId = StoryBefore;
        base.Dispose();
    }

    /// <summary>
    /// Puts both axes in one detail row at one level. A colour or style of 0 leaves that axis out,
    /// as the totals of 3 in the cases above show.
    /// </summary>
    private static void Ask(int color, int style, int level)
    {
        DataManager.Instance.dataClothRequires.map[Story] =
            DataClothRequire.DeSerialize(KJSONObject.CreateDict().Set("id", Story).Set("require", Group));
        DataManager.Instance.dataRequireDetails.datas.Add(DataRequireDetail.DeSerialize(KJSONObject.CreateDict()
            .Set("id", Group).Set("type", Group).Set("style", style).Set("color", color).Set("level", level)));
    }
}
