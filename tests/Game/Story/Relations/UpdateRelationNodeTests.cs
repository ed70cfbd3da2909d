/*
 * Runs relation-update nodes in a graph and follows their changes from the queue to the player's
 * record. While the graph plays, the changes only gather in the context's RelationOperationHolder;
 * UserDataService.TaskCompleted then applies them. The record belongs to a singleton, so it starts
 * over before and after the test.
 */
using Kestal.Story;
using Kestal.Tasks;

namespace Kestal.Tests.Story.Relations;

public sealed class UpdateRelationNodeTests : GraphTest
{
    private const int Margaret = (int)NPCType.Margaret;

    public UpdateRelationNodeTests() => UserInfoManager.Instance.StartOver();

    public override void Dispose()
    {
        UserInfoManager.Instance.StartOver();
        base.Dispose();
    }

    [Fact]
    public void ChangesAreQueuedAsTheyComeAndTheLastOneSetsTheProgressWhenTheTaskCompletes()
    {
        RunTask();
        Context.NPCHolder.Set(NPCType.NPC1, NPCType.Margaret);
        var sketch = new GraphSketch().Add(ZentiNodeType.Start, 1);
        foreach (var (index, (role, change)) in new[]
        {
            (NPCType.NPC1, UpdateRelationType.Visitable),
            (NPCType.Margaret, UpdateRelationType.Recognize),
            (NPCType.Margaret, UpdateRelationType.GotKey),
        }.Index())
            sketch.Add(new UpdateRelationNodeInfo { role = role, updateType = change }, ZentiNodeType.UpdateRelation, index + 2);
        var graph = Start(sketch.Add(ZentiNodeType.End).Build());

        var log = TestGame.LogOf(() => TestGame.RunUntil(() => graph.IsFinish));
        var queued = Context.GetHolder<RelationOperationHolder>().RelationDatas.Select(data => (data.npcId, data.operationType));
        // NPC1 was bound to Margaret above, so both entries carry her id. GotKey, the third
        // change, leaves a log line and no entry.
        Assert.Equal([(Margaret, UpdateRelationType.Visitable), (Margaret, UpdateRelationType.Recognize)], queued);
        Assert.Contains(log, entry => entry.Message.Contains("unsupported relation update GotKey", StringComparison.Ordinal));
        Assert.False(UserDataReader.relation_is_know(Margaret));

        UserDataService.TaskCompleted(Context);

        var relation = UserDataReader.relation_get(Margaret)!;
        // Two queued changes end in one state: Recognize came after Visitable and so decides the
        // progress.
        Assert.Equal((RelationProgress.Recognize, 1), (relation.progress, relation.newMark));
    }
}
