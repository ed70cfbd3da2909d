/*
 * Covers the nodes that bring a character's key after a right answer: when a key is due, what the
 * player sees, and the change queued for the relation. The constructor binds NPC1 to Margaret,
 * makes her visitable and adds her Social key row. Each test then sets the question's outcome with
 * Answered before it starts a graph or calls DueKey.
 */
using Kestal.Story;
using Kestal.Tasks;

namespace Kestal.Tests.Story.Choices;

public sealed class KeyNodeTests : ChoiceStage
{
    private const string Tip = "Margaret keeps a diary of every ball she has ever danced at.";

    public KeyNodeTests()
    {
        RunTask(TaskType.Visit);
        Context.NPCHolder.Set(NPCType.NPC1, NPCType.Margaret);
        UserDataWriter.relation_update((int)NPCType.Margaret, RelationProgress.Unknow);
        UserDataWriter.relation_update((int)NPCType.Margaret, RelationProgress.Visitable);
        Key(NPCType.Margaret, DomainType.Social, Tip);
    }

    private void Answered(DomainType domain, AnswerResult result)
    {
        var question = Context.GetHolder<QuestionDataHolder>();
        (question.DomainType, question.AnswerResult) = (domain, result);
    }

    private List<RelationData> Queued => Context.GetHolder<RelationOperationHolder>().RelationDatas;

    [Fact]
    public void ARightAnswerBringsTheKeyInTheKeyColourAKeySignAndQueuesItAndASecondNodeDoesTheSame()
    {
        Answered(DomainType.Social, AnswerResult.Correct);
        Stand(NPCType.Margaret, NPCSide.Left);
        var lead = Line("Between us, ");
        // Two equal nodes in a row show that the first only queues the key: the relation doesn't
        // hold it yet, so it is still due at the second.
        var graph = Start(new GraphSketch().Add(ZentiNodeType.Start, 1)
            .Add(new SocialKeyNodeInfo { role = NPCType.NPC1, dialogId = lead }, ZentiNodeType.SocialKey, 2)
            .Add(new SocialKeyNodeInfo { role = NPCType.NPC1, dialogId = lead }, ZentiNodeType.SocialKey, 3)
            .Add(ZentiNodeType.End).Build());

        TestGame.RunFor(0.3f);
        Assert.Equal(ColorUtil.KeyColor, Panel.ContentData.color);
        Assert.NotNull(World.Current.FindComponent<UISocialKeyTip>());
        // The line on show is the record's own dialog with the key's tip added at its end.
        TapOn("Between us, " + Tip);
        TestGame.RunFor(0.5f);
        // The second change is already queued while the second line still waits for its tap, so a
        // node queues on showing its line, not on the tap.
        Assert.Equal(2, Queued.Count);
        TapOn("Between us, " + Tip);
        // Leaves the key sign time to go away before its absence is checked.
        TestGame.RunFor(2.5f);

        Assert.True(graph.IsFinish);
        Assert.Null(World.Current.FindComponent<UISocialKeyTip>());
        var key = Utils.GetKeyId((int)NPCType.Margaret, DomainType.Social);
        Assert.Equal(
            [(NPCType.Margaret, key, UpdateRelationType.GotKey), (NPCType.Margaret, key, UpdateRelationType.GotKey)],
            Queued.Select(change => ((NPCType)change.npcId, change.keyId, change.operationType)));
    }

    [Theory]
    [InlineData(DomainType.Social, AnswerResult.Wrong, false)]
    [InlineData(DomainType.Social, AnswerResult.None, false)]
    [InlineData(DomainType.None, AnswerResult.Correct, false)]
    [InlineData((DomainType)99, AnswerResult.Correct, false)]
    [InlineData(DomainType.Social, AnswerResult.Correct, true)]
    public void AKeyIsDueOnlyAfterARightAnswerInADomainWithAKeyNotYetHeld(DomainType domain, AnswerResult result, bool due)
    {
        Answered(domain, result);

        // With 100 and a roll fixed at 99 the right answer still brings the key, so in these rows
        // only the answer, the domain and the keys held decide.
        Assert.Equal(due, KeyNode<SocialKeyNodeInfo>.DueKey(Context, NPCType.Margaret, 100, _ => 99) is not null);
        UserDataWriter.relation_add_key((int)NPCType.Margaret, DomainType.Social);
        // Once the key is held, even a roll of 0 brings nothing, including in the row where it was
        // due a moment before.
        Assert.Null(KeyNode<SocialKeyNodeInfo>.DueKey(Context, NPCType.Margaret, 100, _ => 0));
    }

    [Fact]
    public void NoKeyDuePassesOnAtOnceWithNothingQueued()
    {
        Answered(DomainType.Social, AnswerResult.Wrong);
        var graph = Start(Alone(new ManKeyNodeInfo { role = NPCType.NPC1, dialogId = Line("Well.") }, ZentiNodeType.ManKey));
        TestGame.Tick(3);

        // The graph ends without a tap, so the node must not have shown its line and waited.
        Assert.True(graph.IsFinish);
        Assert.Empty(Queued);
    }
}
