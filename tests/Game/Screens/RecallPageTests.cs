/*
 * Tests the recall page, where a strip of scene pictures and the turning book must agree on the
 * current place. Open starts from the home street, goes to the page and waits until it has settled
 * on the park; the tests then tap cells, flip or go back. The page and the single BookManager turn
 * over several frames, so a test calls Settle before reading the final scene and skips it where
 * the state during a turn matters.
 */
using Kestal.Tests.UI;

namespace Kestal.Tests.Screens;

public sealed class RecallPageTests : InterfaceStage
{
    private const int Park = 1002;
    private const int Salon = 1007;

    private static BookManager Book => BookManager.Instance;

    [Fact]
    public void OpenPlacesComeFirstAndTheHomeStreetSecond()
    {
        int[] open = [1002, 1003, 1005];
        // Row takes the type from the thousands of the id, so 2005 is of type 2 and drops out. The
        // street 1001 is second though it is not in the open list; the rest of the open places
        // follow by id, then the closed ones.
        var rows = new[] { 1006, 1005, 1004, 1003, 1002, 1001, 2005 }.Select(Row);

        var order = SceneShotBar.Order(rows, open.Contains).Select(scene => scene.id);

        Assert.Equal([1002, 1001, 1003, 1005, 1004, 1006], order);
    }

    [Fact]
    public void ThePageOpensOnTheParkTurnsBothWaysAndSaysWhereItCannotGo()
    {
        // Only scenes whose book prefab exists count as pages, so the total in the label follows
        // the assets and not just the table.
        var pages = DataManager.Instance.dataScenes.datas.Count(row =>
            row.type == (int)BookSceneType.Scene && ResManager.Instance.HasAsset(AssetsUtil.GetPrefabOfBook(row.id)));
        var page = Open();
        var bar = page.sceneShotBar;
        Assert.Equal((Park, $"1/{pages}", true), (Book.sceneState.CurrScene.id, page.lbName.Content, Book.isOnRecall));
        Assert.Equal((false, true), (bar.leftMark.IsActive, bar.rightMark.IsActive));

        // A tap on the home street makes it current before the book turns: the marks follow at once.
        bar.DidSelectCellInTableView(bar.tbSceneShots, 1);
        Assert.Equal((true, true), (bar.leftMark.IsActive, bar.rightMark.IsActive));
        // Read before Settle, while the turn is still under way, because the page must refuse
        // another flip until it ends.
        Assert.False(page.IsCanFlipSceneOrHouse);
        Settle(page);
        Assert.Equal((PageIds.Home, $"2/{pages}"), (Book.sceneState.CurrScene.id, page.lbName.Content));
        Assert.Equal((true, false), (page.leftTipRoot.IsActive, page.rightTipRoot.IsActive));

        // The place after the home street is locked, so the flip only gives a tip and the book
        // stays where it is.
        page.TryFlipScene(FlipDir.Right);
        Assert.Equal(RecallPage.LockedTip, page.LastTip);
        Assert.Equal(PageIds.Home, Book.sceneState.CurrScene.id);

        page.TryFlipScene(FlipDir.Left);
        Settle(page);
        Assert.Equal(Park, page.CurSceneId);
        // The park is the first page, so a further flip to the left has nowhere to go and answers
        // with the other tip.
        page.TryFlipScene(FlipDir.Left);
        Assert.Equal(RecallPage.NoMorePreviousTip, page.LastTip);
    }

    [Fact]
    public void OnlyTheChosenPlaceIsRingedAndLiftedAndItsPictureStaysUncovered()
    {
        var page = Open();
        var bar = page.sceneShotBar;
        bar.DidSelectCellInTableView(bar.tbSceneShots, 1);
        Settle(page);

        var cells = Enumerable.Range(0, 2).Select(row => (SceneShotCell)bar.tbSceneShots.CellForRow(row)!).ToArray();
        Assert.Equal([false, true], cells.Select(cell => cell.imgSelect.IsActive));
        Assert.Equal([false, true], cells.Select(cell => cell.lift.Transform.LocalScale.X > 1));
        Assert.Equal([false, true], cells.Select(cell => cell.lift.Transform.LocalPosition.Y > 0));
        // Only the ring's rim lies in front of the picture; the glow stays behind it.
        var ring = cells[1].imgSelect.Transform.SiblingIndex;
        Assert.True(cells[1].Icon.Transform.SiblingIndex < ring);
        // Later siblings are drawn in front, so the order from back to front must be glow,
        // picture, ring.
        Assert.True(cells[1].glow.Transform.SiblingIndex < cells[1].Icon.Transform.SiblingIndex);
    }

    /// <summary>
    /// At rest every picture in the strip either stands whole, clear of the fade at the strip's ends, or lies wholly past
    /// them: no pale sliver of the next one shows at an end. Both ends of the strip are tried.
    /// </summary>
    [Fact]
    public void AtRestTheStripShowsWholePicturesClearOfItsFadeAndNoSliverOfTheNext()
    {
        var bar = Open().sceneShotBar;
        var strip = bar.tbSceneShots;
        foreach (var position in new[] { 0, strip.ContentSize })
        {
            strip.SetPosition(position);
            // Gives the strip a second to come to rest, since the rule holds only for a strip that
            // has stopped moving.
            TestGame.RunFor(1);
            var view = strip.Transform.Box.ScreenRect();
            // Softness is in the strip's own units, and the ratio of widths turns it into screen
            // units: a softness of 20 on a strip 400 wide that covers 800 on screen gives a fade
            // of 40.
            var fade = strip.GetComponent<RectMask>()!.Softness.X * view.Width / strip.Transform.Box.Size.X;
            var pictures = Enumerable.Range(strip.VisibleRange.from, strip.VisibleRange.count)
                .Select(row => ((SceneShotCell)strip.CellForRow(row)!).Icon.Transform.Box.ScreenRect()).ToList();

            // Guards the next check, which would also pass if every picture lay outside the view.
            Assert.Contains(pictures, picture => picture.Overlaps(view));
            Assert.All(pictures, picture => Assert.True(
                picture.XMax <= view.X || picture.X >= view.XMax || (picture.X >= view.X + fade && picture.XMax <= view.XMax - fade),
                $"At {position} the picture at {picture} stands partly in the fade of the strip {view}."));
        }
    }

    [Fact]
    public void BackTurnsToThePageItCameFromAndEntersTheHomePage()
    {
        var page = Open();
        page.OnBtnBack();
        TestGame.RunUntil(() => Pages.Instance.IsIn(Pages.Main));

        Assert.Equal((PageIds.Home, false), (Book.sceneState.CurrScene.id, Book.isOnRecall));
    }

    [Fact]
    public void BackWhileTheBookStillTurnsWaitsForTheTurnAndEntersTheHomePage()
    {
        var page = Open();
        Book.AutoFlipTo(PageIds.Home, FlipDir.Right);
        Assert.False(Book.IsIdle);

        // Back is pressed in the middle of a turn; the page must let the turn end before entering
        // the home page, so the book has to be idle at the end.
        page.OnBtnBack();
        TestGame.RunUntil(() => Pages.Instance.IsIn(Pages.Main));

        Assert.Equal((true, PageIds.Home), (Book.IsIdle, Book.sceneState.CurrScene.id));
    }

    [Fact]
    public void OpenedWhileTheBookStillTurnsThePageWaitsForTheTurnAndOpensOnThePark()
    {
        AtTheHomeStreet();

        // The book is already on its way to the park when the page is asked for, so the page must
        // join that turn and not start from a half-turned book.
        Book.AutoFlipTo(Park, FlipDir.Right);
        Assert.False(Book.IsIdle);
        Pages.Instance.Go(Pages.Recall);
        TestGame.RunUntil(() => RecallPage.Current is not null);
        Settle(RecallPage.Current!);

        Assert.Equal((Park, Park), (Book.sceneState.CurrScene.id, RecallPage.Current!.CurSceneId));
    }

    private static DataScene Row(int id) => new(KJSONObject.CreateDict().Set("id", id).Set("type", id / 1000));

    private static RecallPage Open()
    {
        AtTheHomeStreet();

        // Open places move to the front of the strip, so a salon left unlocked by an earlier test
        // would take the place after the home street, where a locked one is expected.
        UserDataReader.Info.sceneInfo.SceneList.RemoveAll(scene => scene.SceneId == Salon);
        Pages.Instance.Go(Pages.Recall);
        // The page does not exist right after Go, so Current has to be waited for before it is
        // used.
        TestGame.RunUntil(() => RecallPage.Current is not null);
        var page = RecallPage.Current!;
        Settle(page);
        return page;
    }

    /// <summary>
    /// Turns the book only if it is elsewhere, so a test starts from the same scene whatever the
    /// one before left open.
    /// </summary>
    private static void AtTheHomeStreet()
    {
        HomeWorld.GetOrCreate().Init();
        if (Book.sceneState.CurrScene.id != PageIds.Home)
        {
            Book.AutoFlipTo(PageIds.Home, FlipDir.Right);
            TestGame.RunUntil(() => Book.IsIdle);
        }
    }

    /// <summary>
    /// Waits for the page's flip and the book's turn, since either can still be running when the
    /// other is done, then gives the strip and marks one more second.
    /// </summary>
    private static void Settle(RecallPage page)
    {
        TestGame.RunUntil(() => !page.IsFlipping && Book.IsIdle);
        TestGame.RunFor(1);
    }
}
