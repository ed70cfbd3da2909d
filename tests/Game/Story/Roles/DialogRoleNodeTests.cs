/*
 * Plays DialogRole nodes on the real interface and compares three views of the result: the stage
 * that the dialog box shows, the RoleDataHolder record in the task context, and the relation
 * changes queued for the end of the task. A test builds a task and its graph with Play, or with
 * CreateContext and Start, then steps through the cards of characters the player has not met with
 * Presented and TapAway. Task, dialog box, strings and player record are shared singletons, so
 * they are cleared around each test.
 */
using Kestal.Story;
using Kestal.Tasks;
using Kestal.Tests.Tasks;
using Kestal.Tests.UI;
using static Kestal.Config.NPCType;
using static Kestal.Story.NPCSide;
using DialogRole = Kestal.Story.DialogRoleNodeInfo.DialogRole;

namespace Kestal.Tests.Story.Roles;

public sealed class DialogRoleNodeTests : InterfaceStage, IDisposable
{
    private static UILayer Layer => UIManager.Instance.Group[UILayerNames.Default];

    public DialogRoleNodeTests()
    {
        UserInfoManager.Instance.StartOver();
        UIDialog.Current?.Reset();
    }

    private static TaskContext Context => TaskManager.Instance.TaskContext!;

    private static RoleData Stage => UIDialog.Instance.RoleData;

    private static RoleDataHolder Record => Context.GetHolder<RoleDataHolder>();

    private static UnLockRole? Card => Layer.SceneObject.GetComponentInChildren<UnLockRole>(includeInactive: true);

    /// <summary>
    /// Hides the base method instead of overriding it. The class names IDisposable again, and that
    /// is what makes a call through the interface land here; without it only the base's clean-up
    /// would run. The base comes last because the steps above it still use the interface.
    /// </summary>
    public new void Dispose()
    {
        TaskManager.Instance.EndTask();
        StringManager.Clear();
        UIDialog.Current?.Reset();
        // The card hangs on the shared layer, where the next test's lookup, which takes inactive
        // objects too, would find it.
        Card?.SceneObject.DestroyNow();
        base.Dispose();
    }

    [Fact]
    public void StrangersArePresentedInTurnAndMetOnceBeforeAnyoneComesOnAndTheirMeetingIsKeptAtTheEnd()
    {
        // Three nodes: the first brings on the avatar and two strangers, the second brings Luke on
        // again, and the third changes nothing.
        var graph = Play(
            TaskType.Common, Enter(At(Me, Left), At(Luke, Right), At(Margaret, Right)), Enter(At(Luke, Right)), Enter());

        Assert.Equal(Luke, Presented());
        Assert.False(UIDialog.Instance.SceneObject.IsActive);
        // Both strangers are queued while only the first card shows, so the queue does not wait
        // for the taps. The avatar adds no entry.
        Assert.Equal([(2001, UpdateRelationType.Recognize), (3001, UpdateRelationType.Recognize)], Queued());
        TapAway();
        Assert.Equal(Margaret, Presented());
        // Nobody stands on the stage between the two cards; the whole group comes on after the
        // last tap.
        Assert.Empty(Stage.allItems);
        TapAway();
        TestGame.RunUntil(() => graph.IsFinish);

        Assert.True(UIDialog.Instance.IsShow);
        Assert.Equal([(Me, Left), (Luke, Right), (Margaret, Right)], Stage.allItems.Select(role => (role.GetNPCType, role.side)));
        // Still two entries, although the second node named Luke again.
        Assert.Equal(2, Queued().Count);
        UserDataService.TaskCompleted(Context);
        Assert.All([2001, 3001], npc => Assert.Equal((RelationProgress.Recognize, 1), Relation(npc)));
    }

    [Fact]
    public void APlaceholderComesOnAsTheTasksCharacterAndTheAvatarInThePlayersDress()
    {
        TaskManager.Instance.CreateContext(new PlainTask(TaskType.Visit));
        // The binding has to exist before the graph starts, which is why this test makes the
        // context itself and calls Start instead of Play.
        Context.NPCHolder.Set(NPC1, Hugh);
        var graph = Start(Enter(At(Me, Left), At(NPC1, Right)));

        Assert.Equal(Hugh, Presented());
        TapAway();
        TestGame.RunUntil(() => graph.IsFinish);

        var dress = UserInfoManager.Instance.Info.dressInfo.dressId;
        Assert.Equal((Right, 0), (Stage.Role(Hugh)!.side, Stage.Role(Hugh)!.ClothId));
        // Both roles were authored with cloth 0. Hugh keeps it, while the avatar takes the dress
        // id from the player's record.
        Assert.Equal(dress, Stage.Role(Me)!.ClothId);
        Assert.Equal([(Me, Left, dress), (Hugh, Right, 0)], Record.Roles.Select(role => (role.npc, role.side, role.clothId)));
        // The record is kept under the character that the placeholder stands for, so a lookup by
        // NPC1 finds nothing.
        Assert.Null(Record.RoleData(NPC1, Right));
    }

    [Fact]
    public void ACharacterEnteringWhereTheRecordHasItKeepsItsRecordedClothWhileTheStageShowsTheNew()
    {
        // Visitable is already enough to count as met, so no card comes up and nothing is queued.
        UserDataWriter.relation_update((int)Luke, RelationProgress.Visitable);
        var graph = Play(TaskType.Common, Enter(At(Luke, Right, cloth: 1)), Enter(At(Luke, Right)));
        TestGame.RunUntil(() => graph.IsFinish);

        Assert.Null(Card);
        // The two part here: the second entry puts cloth 0 on the stage, while the record still
        // holds 1 from the first.
        Assert.Equal((0, 1), (Stage.Role(Luke)!.ClothId, Record.RoleData(Luke, Right)!.clothId));
        Assert.Empty(Queued());
    }

    [Fact]
    public void ALeavingCharacterTakesTheSalonsChosenPartsAwayAndANodeWithoutChangesStillWaitsForTheStage()
    {
        UserDataWriter.relation_update((int)Luke, RelationProgress.Visitable);
        // Stands in the layer under the name that the node knows, so that the leaving character
        // has a panel to put away.
        var panel = new SceneObject(DialogRoleNode.PartResultName, Layer.Transform);
        panel.AddComponent(new UINameKey { uiName = DialogRoleNode.PartResultName });
        var leave = Exit(At(Luke, Right));
        var graph = Play(TaskType.Salon, Enter(At(Luke, Right)), leave, Enter());

        // Stops as soon as the exit node is the current one, to show that the panel was still up
        // until then.
        TestGame.RunUntil(() => graph.currNode?.Info == leave);
        Assert.True(panel.IsActive);
        TestGame.RunUntil(() => graph.IsFinish);

        Assert.False(panel.IsActive);
        Assert.True(UIDialog.Instance.IsShow);
        Assert.Empty(Record.Roles);
        Assert.Empty(Stage.allItems);
        panel.DestroyNow();
    }

    [Fact]
    public void ACharacterWithoutARowIsNoNewAcquaintanceAndThatIsLogged()
    {
        var rows = DataManager.Instance.dataNpcs.map;
        var annie = rows[(int)Annie];
        // The table is shared by the whole run, so the row goes back in the finally block even
        // when an assertion fails.
        rows.Remove((int)Annie);
        try
        {
            BehaviorGraph? graph = null;
            var log = TestGame.LogOf(() =>
            {
                // The graph is started inside the log capture, since the missing row may be
                // reported as early as the first node's start.
                graph = Play(TaskType.Common, Enter(At(Annie, Left)));
                TestGame.RunUntil(() => graph.IsFinish);
            });

            Assert.Contains(log, entry => entry.Message.Contains("1006 has no row", StringComparison.Ordinal));
            Assert.Null(Card);
            Assert.Empty(Queued());
            Assert.Equal(Left, Stage.Role(Annie)!.side);
        }
        finally
        {
            rows[(int)Annie] = annie;
        }
    }

    [Fact]
    public void TheSnapshotOfTheRecordSetsTheStageAgainInANewBox()
    {
        UserDataWriter.relation_update((int)Luke, RelationProgress.Visitable);
        var graph = Play(TaskType.Common, Enter(At(Me, Left), At(Luke, Right, cloth: 1)));
        TestGame.RunUntil(() => graph.IsFinish);
        var snapShot = Record.GetSnapShot();
        // Changed after the snapshot was taken, yet the stage set up from the snapshot is expected
        // to show this cloth.
        Record.SetClothId(Me, CommonConfig.NO_CLOTH_ID);
        UIDialog.Instance.Reset();

        snapShot.StartRecover();
        Assert.Equal(NodeResult.Running, snapShot.OnUpdate());
        TestGame.RunUntil(() => snapShot.OnUpdate() == NodeResult.Success);

        Assert.True(UIDialog.Instance.IsShow);
        Assert.Equal([(Me, Left, CommonConfig.NO_CLOTH_ID), (Luke, Right, 1)],
            Stage.allItems.Select(role => (role.GetNPCType, role.side, role.ClothId)));
        Record.ExitAll();
        var empty = Record.GetSnapShot();
        empty.StartRecover();
        // With nobody in the record there is nothing to wait for, so the first update already
        // succeeds.
        Assert.Equal(NodeResult.Success, empty.OnUpdate());
    }

    private static DialogRole At(NPCType npc, NPCSide side, int cloth = 0) => new() { npc = npc, side = side, clothId = cloth };

    private static DialogRoleNodeInfo Enter(params DialogRole[] roles) => new() { enters = [.. roles] };

    private static DialogRoleNodeInfo Exit(params DialogRole[] roles) => new() { exits = [.. roles] };

    /// <summary>A task of the kind, playing the nodes in a row.</summary>
    private static BehaviorGraph Play(TaskType type, params DialogRoleNodeInfo[] nodes)
    {
        TaskManager.Instance.CreateContext(new PlainTask(type));
        return Start(nodes);
    }

    /// <summary>
    /// Expects a task context to exist already. Each node's lists are read before sketch.Add and
    /// written back after it, or the graph would play nodes without characters.
    /// </summary>
    private static BehaviorGraph Start(params DialogRoleNodeInfo[] nodes)
    {
        var sketch = new GraphSketch().Add(ZentiNodeType.Start, 1);
        foreach (var (index, node) in nodes.Index())
        {
            // Made in the editor, a record starts with no one; these are filled in afterwards.
            var (enters, exits) = (node.enters, node.exits);
            sketch.Add(node, ZentiNodeType.DialogRole, index + 2);
            (node.enters, node.exits) = (enters, exits);
        }
        var graph = GraphManager.Instance.LoadGraph(sketch.Add(ZentiNodeType.End).Build())!;
        graph.StartGraph(ZentiNodeType.Start);
        return graph;
    }

    /// <summary>The character on the card once it has come in.</summary>
    private static NPCType Presented()
    {
        // Waits for the entry to end, because a card that is still coming in ignores taps.
        TestGame.RunUntil(() => Card is { IsCanClick: true, SceneObject.IsActive: true });
        return (NPCType)Card!.NpcId;
    }

    private static void TapAway()
    {
        var card = Card!;
        card.OnClicked();
        // Either end will do: the card has gone after the last stranger, or it takes taps again
        // because the next one has come in.
        TestGame.RunUntil(() => !card.SceneObject.IsActive || card.IsCanClick);
    }

    private static List<(int, UpdateRelationType)> Queued() =>
        [.. Context.GetHolder<RelationOperationHolder>().RelationDatas.Select(data => (data.npcId, data.operationType))];

    /// <summary>
    /// Gives the default pair when there is no relation, so a missing one fails as a plain value
    /// mismatch.
    /// </summary>
    private static (RelationProgress, int) Relation(int npc) =>
        UserDataReader.relation_get(npc) is { } relation ? (relation.progress, relation.newMark) : default;
}
