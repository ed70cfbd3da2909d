/*
 * Runs dialog nodes against a real dialog box and checks what is said, when a node lets the graph
 * go on, and which output it follows. Each test wires a small graph with the helpers of the stage,
 * starts it and advances game time between taps. Plain lines end by a tap and questions by a pick.
 * The pauses behind a question's outputs hold the graph still, so the index of the current node
 * tells which answer was followed.
 */
using Kestal.Story;
using Kestal.Tasks;

namespace Kestal.Tests.Story.Nodes.Dialog;

public sealed class DialogNodeTests : DialogStage
{
    [Fact]
    public void ALineNodeSaysEachLineUntilTheTapAfterItAsTheTasksCharacterAndThenFollowsOutputZero()
    {
        // NPC1 stands for whomever the task names, so the box must show Tracy as the speaker.
        Context.NPCHolder.Set(NPCType.NPC1, NPCType.Tracy);
        Stand(NPCType.Tracy, NPCSide.Right);
        StringManager.AddGlobal(TaskManager.PlayerNameKey, RichText.Literal("<b>Bo"));
        var lines = new DialogNodeInfo { npcType = NPCType.NPC1, contents = [Line("Morning, {Jane}."), Line("Pins?"), Line("Chin up!")] };
        var graph = Start(Alone(lines, ZentiNodeType.Dialog));
        TestGame.Tick();

        for (var i = 0; i < lines.contents.Count; i++)
        {
            // Checked before each tap, since the node has to stay current until the last line has
            // been tapped.
            Assert.Equal(ZentiNodeType.Dialog, graph.currNode!.NodeType);
            TapWhenShown();
            Assert.Equal(NPCType.Tracy, Panel.ContentData.type);
        }

        // The tap only finishes the node, and the graph moves to End on the following tick.
        TestGame.Tick();

        Assert.Equal(["Morning, \u0002<b>Bo\u0003.", "Pins?", "Chin up!"], Pages);
        Assert.Equal(ZentiNodeType.End, graph.currNode!.NodeType);
    }

    [Fact]
    public void TheSpeakerTakesTheEndFaceOnTheStageAtTheLastTapBeforeTheNextNodeStarts()
    {
        var alfred = Stand(NPCType.Alfred, NPCSide.Left);
        var line = new DialogNodeInfo
        {
            npcType = NPCType.Alfred,
            faceType = FaceType.Worry,
            isEndFace = true,
            endFaceType = FaceType.Right,
            contents = [Line("Neat.")],
        };
        var graph = Start(Alone(line, ZentiNodeType.Dialog));
        TestGame.Tick();
        TestGame.RunUntil(() => Pages.Count == 1);
        TestGame.RunFor(0.2f);
        Assert.Equal(FaceType.Worry, alfred.faceType);

        TapWhenShown();

        // No tick has passed since the tap, so the face is already changed in the data while the
        // node is still current. The view is checked only after the animations.
        Assert.Equal((FaceType.Right, ZentiNodeType.Dialog), (alfred.faceType, graph.currNode!.NodeType));
        Settle();
        Assert.Equal(FaceType.Right, alfred.View!.Face);
    }

    [Fact]
    public void AQuestionUnderAHiddenBoxShowsItFirstAndFollowsThePickAmongTheAnswersWithAText()
    {
        var states = new List<DialogState>();
        Dialog.onStateChangeListener += box => states.Add(box.DialogState);
        var graph = Start(Asked(Question("Can it be saved?", Op1, "", Op3), answers: 2));
        TestGame.Tick();
        Assert.Equal(("", DialogState.None), (Panel.contentLabel.text, Dialog.DialogState));

        TestGame.RunUntil(() => AreAnswersUp);
        Settle();
        Assert.Equal([DialogState.Showed], states);
        Assert.Equal([LangUtil.Get(Op1), LangUtil.Get(Op3)], Answers);
        // The empty second answer gets no button, so index 1 is the second visible one, Op3. It
        // leads to output 1, which is node 3 after Start 0, the question 1 and the first pause 2.
        Panel.OnOptionsClick(1);
        Settle();

        Assert.Equal(3, graph.currNode!.Info.nodeIndex);
        Assert.Equal(LangUtil.Get(Op3), StringManager.Parse("{Answer}"));
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void AOnePageQuestionOffersItsAnswersOnceItHasAppearedOrAtATapWhileItFadesIn(bool tapped)
    {
        Stand(NPCType.Luke, NPCSide.Right);
        var graph = Start(Asked(Question("Saturday?", Op1, Op2, Op3), answers: 3));
        TestGame.RunUntil(() => Panel.contentLabel.text == "Saturday?");
        Assert.False(AreAnswersUp);

        // A tap completes the fade at once, and without one the answers come when the fade is
        // over.
        if (tapped)
            Dialog.OnClick();
        else
            TestGame.RunFor(Panel.fadeInTime + 0.1f);

        Assert.True(AreAnswersUp);
        Settle();
        // Once the answers are up, neither a tap nor a direct call to the click listeners closes
        // them or ends the node.
        Dialog.OnClick();
        Dialog.NotifyClickListener();
        Settle();
        Assert.Equal(3, Answers.Count);
        Assert.Equal(ZentiNodeType.Dialog, graph.currNode!.NodeType);
    }

    [Fact]
    public void ALongerQuestionEndsOnlyByAPickAndOffersItsAnswersAfterItsLastPage()
    {
        // The two parts fall on separate pages, and the second keeps its leading space.
        const string First = "Tell me honestly, for I have asked the whole street and every one of them told me something else entirely.";
        const string Second = " Can it be saved by Saturday?";
        Stand(NPCType.Luke, NPCSide.Right);
        var graph = Start(Asked(Question(First + Second, Op1, Op2, Op3), answers: 3));
        TestGame.RunUntil(() => Panel.contentLabel.text == First);

        // This tap lands while the first page is still appearing and completes it. Only the next
        // tap turns to the second page.
        Dialog.OnClick();
        TestGame.RunUntil(() => Panel.isNextShow);
        Settle();
        Assert.Equal((false, ZentiNodeType.Dialog), (AreAnswersUp, graph.currNode!.NodeType));
        Dialog.OnClick();
        Assert.Equal(Second, Panel.contentLabel.text);
        TestGame.RunFor(Panel.fadeInTime + 0.1f);
        Assert.True(AreAnswersUp);

        Settle();
        Panel.OnOptionsClick(2);
        Settle();

        // Pick 2 follows output 2, whose pause is node 4, as the pauses start at index 2.
        Assert.Equal(4, graph.currNode!.Info.nodeIndex);
        Assert.Equal(LangUtil.Get(Op3), StringManager.Parse("{Answer}"));
    }
}
