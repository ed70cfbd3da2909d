/*
 * Checks nodes that open and close an item on the book's current page. The graph runs over the
 * real book, and the items are looked up by name on the page once a node has completed.
 */
using Kestal.Story;

namespace Kestal.Tests.Story.Nodes.Scenes;

public sealed class FlipItemTests : StoryBookTest
{
    private const string Carriage = "Mache";

    /// <summary>
    /// Read afresh at each use, so it follows the book when it turns.
    /// </summary>
    private static BookScene Page => (BookScene)Book.sceneState.CurrScene;

    [Fact]
    public void AClosedItemLeavesThePageAndALaterOpenMakesItAnewFromItsTemplate()
    {
        var made = new List<HItem>();
        var graph = Play(Item(Carriage), Item(Carriage, FlipType.Close), Item(Carriage));
        // Runs after each of the three item nodes. After the close GetItem finds nothing, so two
        // items are collected, one for each open.
        graph.onNodeEventListener += (evt, type) =>
        {
            if (evt == NodeEvent.AfterComplete && type == ZentiNodeType.TaskFlipItem && Page.GetItem(Carriage) is { } item)
                made.Add(item);
        };
        UntilEnd(graph);

        Assert.Equal(2, made.Count);
        Assert.NotSame(made[0], made[1]);
        Assert.False(made[0].SceneObject.IsAlive);
        Assert.Same(Page.Transform, made[1].Transform.Parent);
        // The node must have taken its listener off, or the item would still call back into a node
        // that is done.
        Assert.Null(made[1].onAnimationCompleteListener);
    }

    [Fact]
    public void AnItemNodeThatStartsWhileTheBookTurnsOpensTheItemOnThePageItArrivesAt()
    {
        UserDataReader.Info.sceneInfo.UnLockScene(Park);
        // Keeps the page the turn starts from, as Page gives the park once the book has arrived.
        var street = Page;
        Book.AutoFlipTo(Park, FlipDir.Right);

        var graph = Play(Item(Carriage));
        UntilEnd(graph);

        Assert.Equal(Park, Page.id);
        Assert.NotNull(Page.GetItem(Carriage));
        Assert.Null(street.GetItem(Carriage));
    }

    [Theory]
    [InlineData("Nowhere", true, "there is no item template for 'Nowhere'")]
    [InlineData("../Items/Mache", true, "there is no item template for '../Items/Mache'")]
    [InlineData(Carriage, false, "there is no book")]
    public void AnItemWithoutATemplateOrABookIsLoggedAndPassed(string name, bool hasBook, string complaint)
    {
        if (!hasBook)
            HomeWorld.Instance!.SceneObject.DestroyNow();

        var graph = Play(Item(name));
        // Two ticks are enough to reach End, so a node that cannot open its item does not wait.
        var log = TestGame.LogOf(() => TestGame.Tick(2));

        Assert.Contains(log, entry => entry.Kind == LogKind.Warning && entry.Message.Contains(complaint));
        Assert.Equal(ZentiNodeType.End, graph.currNode?.NodeType);
    }
}
