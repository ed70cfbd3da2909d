/*
 * Covers the nodes that say a drawn line or the line of a place, those that close the dialog, and
 * nodes left with nothing to say. The tests build on the dialog stage, which supplies a box, a
 * running task and temporary rows, and they set the scene number or the stage record in the task's
 * context before starting the graph. The last test plays a whole story asset, with a polling
 * routine in the role of the player.
 */
using Kestal.Story;

namespace Kestal.Tests.Story.Nodes.Dialog;

public sealed class SceneLineAndCloseTests : DialogStage
{
    /// <summary>
    /// Lies below the numbers that the stage gives to its made rows, so it cannot meet one of them.
    /// </summary>
    private const int Missing = 870_000;

    [Fact]
    public void ARandomLineIsDrawnEvenlyFromItsListAndSaidAsTheResolvedSpeakerUntilTheNextTap()
    {
        var info = new RandomDialogInfo { role = NPCType.NPC1, dialogIds = [Line("Kettle."), Line("Pins."), Line("Ear.")] };
        var counts = new List<int>();
        // The picker receives the number of lines and returns an index, here 0, 1 and 2 in turn,
        // so each line must come out once. The query is lazy: the picker runs during the first
        // assertion, and counts is filled only after it.
        var drawn = Enumerable.Range(0, 3).Select(at => RandomDialogNode.Draw(info, count =>
        {
            counts.Add(count);
            return at;
        })!.id);
        Assert.Equal(info.dialogIds, drawn);
        Assert.Equal([3, 3, 3], counts);

        Context.NPCHolder.Set(NPCType.NPC1, NPCType.Tracy);
        Stand(NPCType.Tracy, NPCSide.Right);
        var graph = Start(Alone(info, ZentiNodeType.RandomDialog));
        TestGame.RunUntil(() => Pages.Count == 1);

        // The running node draws for itself, so whichever of the three lines comes up is accepted.
        Assert.Contains(Pages[0], (string[])["Kettle.", "Pins.", "Ear."]);
        Assert.Equal(NPCType.Tracy, Panel.ContentData.type);
        TapWhenShown();
        TestGame.Tick();
        Assert.Equal(ZentiNodeType.End, graph.currNode!.NodeType);
    }

    [Fact]
    public void ALoaderInTheHomeStreetSaysItsLineAndFinishesOnTheNextTap()
    {
        Context.GetHolder<SceneIdHolder>().SceneId = 1001;
        Stand(NPCType.Tracy, NPCSide.Right);
        var graph = Start(Alone(new DialogLoaderInfo(), ZentiNodeType.DialogLoader));
        TestGame.RunUntil(() => Pages.Count == 1);

        Assert.Equal(LangUtil.Get("k.dialog_1001"), Pages[0]);
        // A second without a tap must not finish the node.
        TestGame.RunFor(1);
        Assert.Equal(ZentiNodeType.DialogLoader, graph.currNode!.NodeType);
        TapWhenShown();
        TestGame.Tick();
        Assert.Equal(ZentiNodeType.End, graph.currNode!.NodeType);
    }

    /// <summary>Nodes that have nothing to say, each with what it logs ("" for nothing).</summary>
    public static TheoryData<string, BaseNodeInfo, ZentiNodeType, string> NothingToSay() => new()
    {
        { "lines without rows", new DialogNodeInfo { contents = [Missing, Missing + 1] }, ZentiNodeType.Dialog, "no dialog 870001" },
        { "a question without a row", new DialogNodeInfo { isSelectNode = true, selectionId = Missing }, ZentiNodeType.Dialog,
            "question 870000 has no row" },
        { "no lines to draw", new RandomDialogInfo(), ZentiNodeType.RandomDialog, "" },
        { "a drawn line without a row", new RandomDialogInfo { dialogIds = [Missing] }, ZentiNodeType.RandomDialog, "no dialog 870000" },
        { "a place without a line", new DialogLoaderInfo(), ZentiNodeType.DialogLoader, "scene 1002 has no line" },
    };

    [Theory]
    [MemberData(nameof(NothingToSay))]
    public void ANodeWithNothingToSayLogsItAndPassesOn(string why, BaseNodeInfo record, ZentiNodeType type, string logged)
    {
        // Set for each row of the table, though only the loader's case depends on it: its expected
        // warning names scene 1002.
        Context.GetHolder<SceneIdHolder>().SceneId = 1002;
        Stand(NPCType.Tracy, NPCSide.Right);
        var graph = Start(Alone(record, type));

        // Nobody taps here, so a node that waited for one would still be current after these two
        // ticks.
        var log = TestGame.LogOf(() => TestGame.Tick(2));

        Assert.True(graph.currNode?.NodeType == ZentiNodeType.End, why);
        // Drawing from an empty list has no expected message, so its row skips this check.
        if (logged != "")
            Assert.Contains(log, entry => entry.Kind == LogKind.Warning && entry.Message.Contains(logged));
    }

    [Theory]
    [InlineData(CloseDialogType.UnActive)]
    [InlineData(CloseDialogType.CloseDialog)]
    public void ClosingFinishesOnceTheBarsAreOutWithTheCharactersDimmedOrGoneAndTheStageRecordEmptied(CloseDialogType type)
    {
        var tracy = Stand(NPCType.Tracy, NPCSide.Right);
        // Makes Tracy the speaker and thereby active, so that the dimming below is a real change.
        Dialog.SetContent(Dialog.NewContentData.NPC(NPCType.Tracy).Origin("Bye!"));
        Settle();
        // The holder's type is private to this class, so the closing node can empty it only by way
        // of IStageRecord.
        var record = Context.GetHolder<StageRecord>();
        record.Standing.Add(NPCType.Tracy);
        var edge = UIManager.Instance.Group[UILayerNames.Default].Lookup<UIEdge>(UIEdge.NameKey)!;
        Assert.True(tracy.IsActive);
        var graph = Start(Alone(new CloseDialogNodeInfo { closeDialogType = type }, ZentiNodeType.CloseDialog));

        TestGame.Tick(2);
        // After two ticks the closing is still under way, and the graph waits until it has
        // finished.
        Assert.Equal(ZentiNodeType.CloseDialog, graph.currNode!.NodeType);
        TestGame.RunUntil(() => graph.currNode!.NodeType == ZentiNodeType.End);

        Assert.Equal((DialogState.Hided, false), (Dialog.DialogState, edge.IsBlackEdgeShowed));
        Assert.Empty(record.Standing);
        var dimmed = type == CloseDialogType.UnActive;
        // With UnActive the character stays in the list with a living view but is no longer
        // active. With CloseDialog that combination must be false.
        Assert.Equal(dimmed, Dialog.RoleData.allItems.Contains(tracy) && tracy.View is { IsAlive: true } && !tracy.IsActive);
    }

    [Fact]
    public void TheTasksCloseTakesTheBoxAwaySoThatTheNextTaskMakesANewOne()
    {
        Stand(NPCType.Tracy, NPCSide.Right);
        var taps = 0;
        Dialog.onClickListener += () => taps++;
        Start(GraphSketch.Chain(ZentiNodeType.TaskComplete));

        TestGame.Tick();

        Assert.Null(UIDialog.Current);
        var next = UIDialog.Instance;
        // The count stays at 0 because the listener was added to the old box and does not carry
        // over to the new one.
        next.NotifyClickListener();
        Assert.Equal((DialogState.None, 0), (next.DialogState, taps));
    }

    [Theory]
    [InlineData(0, "k.dialog_99007")]
    [InlineData(2, "k.dialog_99009")]
    public void TheRehearsalPlaysThroughItsCardsLetterAndNestedAsideWithTheReplyToThePickAndTheAnswerQuoted(int pick, string reply)
    {
        // The book's turns pass here without a book; dev/Scenes' nodes have their own tests with one.
        HomeWorld.Instance?.SceneObject.DestroyNow();
        // The asset's loader takes its line from this scene number, which is why k.dialog_1001 is
        // expected among the pages.
        Context.GetHolder<SceneIdHolder>().SceneId = 1001;
        var graph = Graphs.LoadGraph("dev/Rehearsal")!;
        graph.StartGraph(ZentiNodeType.Start);

        var layer = UIManager.Instance.Group[UILayerNames.Default].SceneObject;
        var cards = new List<int>();
        var letters = 0;
        // Remembers the letter already sent away. It can still be found while it fades out, and
        // without this it would be counted and hidden again on later polls.
        UILetter? letter = null;
        var picked = false;
        // The condition is polled as game time runs and makes at most one move per poll: it clicks
        // a card, hides a letter, picks an answer or taps the box. It ends with the graph, within
        // 180 seconds.
        var log = TestGame.LogOf(() => TestGame.RunUntil(() =>
        {
            // Inactive cards are included in the search, so the pattern itself asks for an active
            // one that accepts clicks.
            if (layer.GetComponentInChildren<UnLockRole>(includeInactive: true) is { IsCanClick: true, SceneObject.IsActive: true } card)
            {
                cards.Add(card.NpcId);
                card.OnClicked();
            }
            else if (World.Current.FindComponent<UILetter>() is { } shown && shown != letter)
            {
                (letter, letters) = (shown, letters + 1);
                shown.Hide();
            }
            else if (!picked && Panel.IsChooseShowing && Panel.chooseItems[pick].clickImage.TakesPointer)
            {
                Panel.OnOptionsClick(pick);
                // Keeps the answer from being picked twice while its buttons are still on show.
                picked = true;
            }
            else if (Panel.isNextShow && Clock.Time - Panel.contentRefreshTime >= 0.3f)
            {
                // Taps only from 0.3 seconds after the page was refreshed, because the box drops
                // taps that come too early.
                Dialog.OnClick();
            }

            return graph.IsFinish;
        }, limitSeconds: 180));

        // Picks count from 0 and the text keys from 1, so pick 2 quotes op3.
        var answer = LangUtil.Get($"k.choose_99001_op{pick + 1}");
        Assert.Equal([2001, (int)NPCType.Tracy, (int)NPCType.Alfred], cards);
        Assert.Equal(1, letters);
        Assert.Contains(LangUtil.Get("k.dialog_1001"), Pages);
        Assert.Contains(LangUtil.Get(reply), Pages);
        Assert.Contains(Pages, page => page.StartsWith($"“{answer}”", StringComparison.Ordinal));
        // The drawn line differs from run to run, so one of its three candidates is enough.
        Assert.Contains(Pages, page => ((int[])[99020, 99021, 99022]).Any(id => LangUtil.Get($"k.dialog_{id}") == page));
        // This text is longer than a page and appears as two. Pages are trimmed because a break
        // can leave a space at the edge.
        Assert.Equal(2, Pages.Count(page => LangUtil.Get("k.dialog_99002").Contains(page.Trim(), StringComparison.Ordinal)));
        Assert.Equal(LangUtil.Get("k.dialog_99019"), Pages[^1]);
        Assert.Null(UIDialog.Current);
        // The comparison relies on the order of LogKind, in which Error and what lies above it
        // count as failures.
        Assert.DoesNotContain(log, entry => entry.Kind >= LogKind.Error || entry.Message.Contains("no role in dialog"));
    }

    /// <summary>Stands for the task's record of the stage.</summary>
    private sealed class StageRecord : DataHolder, IStageRecord
    {
        public List<NPCType> Standing { get; } = [];

        public void ExitAll() => Standing.Clear();
    }
}
