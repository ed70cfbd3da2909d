/*
 * Checks house nodes against the book: which flips they cause, in what order, and what they note
 * in Where. Listeners on the book's states record the flips, while the graph runs on until it ends
 * or a card waits for a tap.
 */
using Kestal.Story;

namespace Kestal.Tests.Story.Nodes.Scenes;

public sealed class FlipHouseTests : StoryBookTest
{
    [Fact]
    public void AHouseNodeOnAnotherPageTurnsToTheStreetFirstAndThenOpensTheHouseWithItsCard()
    {
        UserDataReader.Info.sceneInfo.UnLockScene(Park);
        Book.AutoFlipTo(Park, FlipDir.Right);
        Settle();
        var flips = new List<string>();
        Book.sceneState.OnReadyToExit += (from, to) => flips.Add($"turn {from} to {to}");
        Book.houseState.OnHouseStartFlip += (to, _) => flips.Add($"open {to}");

        var graph = Play(House(Studio));
        UntilCard();
        // Studio is on the home page, 1001, so the book leaves the park before the house opens.
        Assert.Equal(["turn 1002 to 1001", "open 2005"], flips);
        Assert.Equal(ZentiNodeType.TaskHouse, graph.currNode!.NodeType);
        Pointer.Click(Middle);
        UntilEnd(graph);

        Assert.Equal((PageIds.Home, Studio), (Where.SceneId, Where.HouseId));
        Assert.True(IsUnlocked(Studio));
    }

    [Fact]
    public void AHouseAlreadyAsAskedPassesWithoutAFlipAndStillNotesIt()
    {
        // Unlocked beforehand so that no card comes up; a card would hold the graph, and nothing
        // here taps it.
        UserDataReader.Info.sceneInfo.UnLockScene(Studio);
        var flips = new List<int>();
        Book.houseState.OnHouseFlipEnd += flips.Add;
        var notes = new List<int>();

        var graph = Play(House(Studio), House(Studio), House(Studio, FlipType.Close), House(Studio, FlipType.Close));
        graph.onNodeEventListener += (evt, type) =>
        {
            if (evt == NodeEvent.AfterComplete && type == ZentiNodeType.TaskHouse)
                notes.Add(Where.HouseId);
        };
        UntilEnd(graph);

        // Four nodes make two flips, one to open and one to close (0), while the house is noted
        // after all four.
        Assert.Equal([Studio, 0], flips);
        Assert.Equal([Studio, Studio, 0, 0], notes);
        Assert.Null(Card);
    }
}
