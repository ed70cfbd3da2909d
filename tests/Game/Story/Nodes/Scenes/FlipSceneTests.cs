/*
 * Checks scene nodes, and house nodes where they behave alike: turning the book, unlocking the
 * place, showing its card and noting where the player is. A place not yet unlocked brings up a
 * card that holds the graph until it is tapped, so such tests call UntilCard and click before
 * UntilEnd. Requests the book cannot follow must log a warning and let the graph pass on
 * unchanged.
 */
using Kestal.Story;

namespace Kestal.Tests.Story.Nodes.Scenes;

public sealed class FlipSceneTests : StoryBookTest
{
    [Fact]
    public void ATurnToANewPlaceUnlocksItAndWaitsForTheTapOnItsCard()
    {
        var graph = Play(Scene(Park));

        var card = UntilCard();
        Assert.Equal((Park, true), (Book.sceneState.CurrScene.id, IsUnlocked(Park)));
        Assert.Equal(LangUtil.Get("k.scene_1002"), card.lbName.text);
        // A second without a tap shows that the card does not go by itself; the node completes
        // only after the click.
        TestGame.RunFor(1);
        Assert.Equal(ZentiNodeType.TaskScene, graph.currNode!.NodeType);
        Pointer.Click(Middle);
        UntilEnd(graph);

        Assert.Equal(Park, Where.SceneId);
        Assert.Null(Card);
    }

    [Theory]
    [InlineData(ZentiNodeType.TaskScene)]
    [InlineData(ZentiNodeType.TaskHouse)]
    public void TheDialogBoxStandsAsideWhileANewPlacesCardShowsAndComesBackAfterIt(ZentiNodeType type)
    {
        var box = UIDialog.Instance.SceneObject;
        var graph = Play(type == ZentiNodeType.TaskScene ? Scene(Park) : House(Studio));

        UntilCard();
        Assert.False(box.IsActive);
        Pointer.Click(Middle);
        UntilEnd(graph);

        Assert.True(box.IsActive);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void ANodeForTheCurrentPageTurnsNothingButStillAnnouncesAPlaceNotUnlockedYet(bool isUnlocked)
    {
        if (isUnlocked)
            UserDataReader.Info.sceneInfo.UnLockScene(PageIds.Home);
        // Counts the turns begun from here on, so the turn to the home page made during set-up is
        // not included.
        var turns = 0;
        Book.sceneState.OnBookStartFlip += (_, _) => turns++;

        var graph = Play(Scene(PageIds.Home));
        TestGame.Tick(3);
        // The card exists after three ticks but may not answer taps yet, which is why UntilCard
        // still runs before the click.
        Assert.Equal(!isUnlocked, Card is not null);
        if (!isUnlocked)
        {
            UntilCard();
            Pointer.Click(Middle);
        }

        UntilEnd(graph);

        Assert.Equal(0, turns);
        Assert.True(IsUnlocked(PageIds.Home));
    }

    [Fact]
    public void ANodeThatStartsWhileTheBookTurnsWaitsForTheTurnToEndAndThenTurnsOn()
    {
        UserDataReader.Info.sceneInfo.UnLockScene(Park);
        // Not settled on purpose: the book is still turning to the salon when the node for the
        // park starts, and that turn must finish before the next one begins.
        Book.AutoFlipTo(Salon, FlipDir.Right);

        var graph = Play(Scene(Park, FlipDir.Left));
        UntilEnd(graph);

        Assert.Equal(Park, Book.sceneState.CurrScene.id);
        Assert.Equal(Park, Where.SceneId);
    }

    [Theory]
    [InlineData(ZentiNodeType.TaskScene, Park, FlipDir.Up, false, "does not turn Up to 1002")]
    [InlineData(ZentiNodeType.TaskScene, 1999, FlipDir.Right, false, "right is null")]
    [InlineData(ZentiNodeType.TaskScene, Studio, FlipDir.Left, false, "left is null")]
    [InlineData(ZentiNodeType.TaskScene, Park, FlipDir.Right, true, "house status still open")]
    [InlineData(ZentiNodeType.TaskHouse, Park, FlipDir.None, false, "Flip to Up is null")]
    public void WhatTheBookRefusesOrIgnoresIsLoggedAndPassedWithoutANote(
        ZentiNodeType type, int id, FlipDir mode, bool isHouseOpen, string complaint)
    {
        if (isHouseOpen)
        {
            // Opened through the book and not by a node, so that the scene node meets an open
            // house; Where is expected to keep Studio afterwards.
            Book.OpenHouse(Studio);
            Settle();
        }

        var graph = Play(type == ZentiNodeType.TaskScene ? Scene(id, mode) : House(id));
        var log = TestGame.LogOf(() => TestGame.Tick(2));

        Assert.Contains(log, entry => entry.Kind == LogKind.Warning && entry.Message.Contains(complaint));
        Assert.Equal(ZentiNodeType.End, graph.currNode?.NodeType);
        // The page, the noted place and the unlocking all stay as they were, so a refused node
        // leaves no trace but the warning.
        Assert.Equal(PageIds.Home, Book.sceneState.CurrScene.id);
        Assert.Equal((PageIds.Home, isHouseOpen ? Studio : 0), (Where.SceneId, Where.HouseId));
        Assert.False(IsUnlocked(id));
        Assert.Null(Card);
    }
}
