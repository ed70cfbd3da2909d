/*
 * Drives the wardrobe, ClothersPage, in its two modes: Dress, where a tapped dress is tried on,
 * and Compose, where two copies of a dress are made into another. Open fills the package, sets the
 * worn dress and goes to the page; SwitchTo changes the mode and waits for it; Card and Columns
 * read the panels shown. Two ids matter throughout: CurDressId is what she tries on and
 * Record.dressId what is saved, and leaving settles the difference. Analytics reports are gathered
 * through a static event that Dispose has to leave.
 */
using Kestal.Analytics;
using Kestal.Dress;
using Kestal.Tests.UI;

namespace Kestal.Tests.Dress;

public sealed class WardrobeTests : InterfaceStage
{
    /// <summary>A player a few levels in, with the lessons of home behind her.</summary>
    private const int PastTheLessons = 4;

    /// <summary>
    /// Gathers whatever BiMgr reports during a test; tests pick out their own kind with OfType, so
    /// other reports do no harm.
    /// </summary>
    private readonly List<BiParam> _reports = [];

    public WardrobeTests()
    {
        // Comes first, because the level and the finished lessons below are written into the fresh
        // record.
        UserInfoManager.Instance.StartOver();
        UserDataReader.Info.levelInfo.level = PastTheLessons;
        // Marks a run of lessons as finished, from TaskBase to TaskBase + Count - 1, so that with
        // three of them it adds TaskBase, TaskBase + 1 and TaskBase + 2.
        UserDataReader.Info.tutorialInfo.CompletedCases.AddRange(Enumerable.Range(Kestal.Tutorial.Tutorial.TaskBase, Kestal.Tutorial.Tutorial.TaskCases.Count));
        // Subscribed last, so nothing reported while the player is set up ends up in the list.
        BiMgr.Reported += _reports.Add;
    }

    private static BookManager Book => BookManager.Instance;

    /// <summary>
    /// Looked up again on every use, so it follows the record UserDataReader holds at that moment.
    /// </summary>
    private static DressInfo Record => UserDataReader.Info.dressInfo;

    [Fact]
    public void TheDressModeShowsEveryStyleInOrderAndTheComposeModeOnlyThePlainOnes()
    {
        var page = Open((1110, 1), (2230, 2), (1501, 1), (1230, 1));

        // Cards in a panel run by rising id, 1230 before 2230 although 2230 was added first, and
        // two copies of 2230 make one card.
        Assert.Equal(
            [(Style(DressStyle.Vivid), "1110"), (Style(DressStyle.Pure), "1230 2230"), (Style(DressStyle.Special), "1501")],
            Columns(page));
        // 1501 is selected though it was not given first: Open puts on DEFAULT_CLOTH_ID whenever
        // it is among the dresses.
        Assert.Equal((1501, true), (page.Selected?.GetCid(), page.Selected?.IsSelected));
        Assert.False(page.rootNoCloth.SceneObject.IsActive);

        SwitchTo(page, ClothersPage.ShowType.Compose);
        // The Special panel with 1501 is gone, while the other two keep their order and contents.
        Assert.Equal([(Style(DressStyle.Vivid), "1110"), (Style(DressStyle.Pure), "1230 2230")], Columns(page));
        Assert.All(page.ShownCategories, category => Assert.Equal(ClothCategory.BGType.Dark, category.Background));
        // The dress marked in Dress mode is not carried into Compose mode, which starts with
        // nothing chosen.
        Assert.Null(page.Selected);
    }

    [Theory]
    [InlineData(ClothersPage.ShowType.Dress)]
    [InlineData(ClothersPage.ShowType.Compose)]
    public void TwoStylesOfOneRowShowWholeInTheColumnBeforeItScrolls(ClothersPage.ShowType mode)
    {
        var page = Open((1110, 1), (2150, 1), (4170, 1), (2230, 1), (3320, 1));
        // The page opens in Dress mode, so just the Compose case has to switch.
        if (mode != page.Mode)
            SwitchTo(page, mode);
        TestGame.RunFor(1);

        var shown = page.ShownCategories.Where(category => category.SceneObject.IsActiveInScene).ToList();
        // There must be a third panel, so that the column holds more than the two which have to
        // fit whole.
        Assert.True(shown.Count > 2);
        // Two steps up from a panel: its parent holds the panels, and that parent's parent is the
        // frame they are seen through.
        var viewport = shown[0].Transform.Parent!.Parent!.Box.ScreenRect();
        foreach (var category in shown.Take(2))
        {
            var frame = category.imgBg.Transform.Box.ScreenRect();
            Assert.True(frame.Y >= viewport.Y && frame.YMax <= viewport.YMax, $"the {category.Title} panel {frame} runs out of the column {viewport}");
        }
    }

    [Fact]
    public void TheMirrorShowsHerInTheDressSheTriesOn()
    {
        var page = Open((1110, 1), (1501, 1));
        // Checked once in the dress she came in, before the tap, so the later check shows that the
        // reflection follows a change.
        Reflection.AssertShows(page.me);

        Card(page, 1110).OnClicked();
        TestGame.RunFor(0.1f);

        // Compares the object itself: she must wear the very sheet the rig manager hands out for
        // 1110.
        Assert.Same(Atlas(1110), page.me.npc.graphic.SecondAtlas);
        Reflection.AssertShows(page.me);
    }

    [Theory]
    [InlineData(1136, 852)]
    [InlineData(1136, 640)]
    [InlineData(1517, 640)]
    public void TheHatStandStandsWholeOnScreenClearOfHerMirrorAndTheDressesOnEveryScreenShape(int width, int height)
    {
        World.Current.ResizeDisplay(new Vector2(width, height));
        try
        {
            var page = Open((1110, 1), (1501, 1));
            var left = page.aeDressLeft.SceneObject;
            var stand = left.Find("HatStand")!.Transform.Box.ScreenRect();
            var (mirror, dresses) = (left.Find("Mirror/Frame")!.Transform.Box.ScreenRect(), page.aeDressRight.Transform.Box.ScreenRect());
            var screen = page.Transform.Box.ScreenRect();
            // One pixel is taken off Max, so a stand flush with the screen's edge still counts as
            // inside.
            Assert.True(screen.Contains(stand.Min) && screen.Contains(stand.Max - Vector2.One), $"at {width} x {height} the stand {stand} leaves the screen {screen}");
            Assert.False(stand.Overlaps(mirror), $"at {width} x {height} the stand {stand} lies on the mirror {mirror}");
            Assert.False(stand.Overlaps(dresses), $"at {width} x {height} the stand {stand} lies on the dresses {dresses}");
        }
        finally
        {
            // Put back even after a failed assertion, so that later tests find the design's size.
            World.Current.ResizeDisplay(Display.DesignSize);
        }
    }

    [Fact]
    public void ATappedDressIsTriedOnAndBackAsksWhetherToWearIt()
    {
        var page = Open((1110, 1), (1501, 1));

        Card(page, 1110).OnClicked();
        Assert.Same(Atlas(1110), page.me.npc.graphic.SecondAtlas);
        // Trying on moves CurDressId to 1110 while the saved dress stays 1501; this gap is what
        // makes leaving ask a question.
        Assert.Equal((1110, 1501), (page.CurDressId, Record.dressId));

        page.OnBtnBack();
        var question = Assert.IsType<PopupSimpleSelect>(Popups.Instance.topPopup?.GetComponent<PopupSimpleSelect>());
        // OK both saves the dress tried on and leaves, so the test waits for the main page before
        // it reads the record.
        question.OnClickOk();
        TestGame.RunUntil(() => Pages.Instance.IsIn(Pages.Main));

        Assert.Equal((1110, PageIds.Home), (Record.dressId, Book.sceneState.CurrScene.id));
        var saved = Assert.Single(_reports.OfType<DressUpInfo>());
        // Exactly one report, from the dress she came in, 1501, to the one she leaves in, 1110.
        Assert.Equal((DressUpInfo.DressUpType.Free, 1501, 1110), (saved.DType, saved.OriginDress, saved.TargetDress));
    }

    [Theory]
    [InlineData("Close", true)]
    [InlineData("Cancel", false)]
    public void TheQuestionsCloseButtonPutsItAwayInTheWardrobeAndCancelLeavesInTheOldDress(string button, bool stays)
    {
        var page = Open((1110, 1), (1501, 1));
        Card(page, 1110).OnClicked();
        page.OnBtnBack();
        var question = Popups.Instance.topPopup!.GetComponent<PopupSimpleSelect>()!;
        // The popup has to come to rest first, since the click below goes by the button's place on
        // screen.
        Settle();

        // The theory's strings are the names of objects inside the popup, so renaming a button
        // there breaks this test.
        Pointer.Click(question.SceneObject.Find(button)!);
        TestGame.RunFor(2);

        Assert.False(Popups.Instance.IsPopupOn(nameof(PopupSimpleSelect)));
        // Close leaves the wardrobe as the current page and Cancel goes on to the main page; the
        // two lines below hold for both, with nothing saved and nothing reported.
        Assert.Equal(stays, ClothersPage.Current is not null && !Pages.Instance.IsIn(Pages.Main));
        Assert.Equal(1501, Record.dressId);
        Assert.Empty(_reports.OfType<DressUpInfo>());
    }

    [Fact]
    public void AHouseLeftOpenOverTheStreetClosesBeforeTheBookTurnsToTheDressingRoom()
    {
        const int Studio = 2005;
        var world = HomeWorld.GetOrCreate();
        world.Init();
        world.StartRoutine(world.TurnToHomeStreet(FlipDir.Right));
        // The house is opened only once the book rests on the home street.
        TestGame.RunUntil(() => Book.IsIdle && Book.sceneState.CurrScene.id == PageIds.Home);
        Book.OpenHouse(Studio);
        TestGame.RunUntil(() => Book.IsIdle);
        // Makes sure the house did open; without this the check at the end would also pass with a
        // house that had been closed all along.
        Assert.Equal(HouseStatus.Open, Book.houseState.Status);

        var page = Open((1110, 1));

        // Going to the wardrobe has shut the house and turned the book to the blank page, and it
        // has opened as usual with its one dress selected.
        Assert.Equal((HouseStatus.Close, PageIds.Blank), (Book.houseState.Status, Book.sceneState.CurrScene.id));
        Assert.Equal(1110, page.Selected?.GetCid());
    }

    [Fact]
    public void LeavingWhileTheBookStillTurnsWaitsForTheTurnAndEndsOnTheStreet()
    {
        var page = Open((1110, 1));
        Book.AutoFlipTo(PageIds.Home, FlipDir.Left);
        // Proves that the turn is still running, which is the case this test is about.
        Assert.False(Book.IsIdle);

        page.TryBack();
        TestGame.RunUntil(() => Pages.Instance.IsIn(Pages.Main));
        // By the time the main page is in, the turn must be over and the book on the street; both
        // are read in the same frame.
        Assert.Equal((true, PageIds.Home), (Book.IsIdle, Book.sceneState.CurrScene.id));
    }

    [Fact]
    public void WearingNothingShePleadsForADressAndStays()
    {
        var page = Open((1110, 1));
        // Takes her dress off while 1110 stays in the package, so she has something she could put
        // on.
        page.DressNoneForTutorial();

        page.OnBtnBack();
        TestGame.RunFor(1);

        Assert.True(Popups.Instance.IsPopupOn(nameof(PopupNotWear)));
        Assert.Equal(ClothersPage.ShowType.Dress, page.Mode);
        // The same page object is still current, so she was neither let out nor sent to a new
        // wardrobe.
        Assert.Same(page, ClothersPage.Current);
    }

    [Fact]
    public void WearingNothingAndOwningNoDressSheMayStillLeave()
    {
        var page = Open((1110, 1));
        page.DressNoneForTutorial();
        // A negative count takes copies away, here all of them. ToList copies the list first,
        // because the loop changes the package it was read from.
        foreach (var dress in UserDataReader.package_get_dresses().ToList())
            UserDataWriter.package_add(dress.id, -dress.cnt);

        page.OnBtnBack();
        TestGame.RunFor(1);
        Assert.False(Popups.Instance.IsPopupOn(nameof(PopupNotWear)));
        // Clears whatever going back may have opened, so that the save button is tried from the
        // bare page.
        Popups.Instance.CloseAll();

        page.OnBtnSaveCloth();
        TestGame.RunUntil(() => Pages.Instance.IsIn(Pages.Main));
        Assert.False(Popups.Instance.IsPopupOn(nameof(PopupNotWear)));
    }

    [Fact]
    public void TwoOfADressFillBothSlotsComposeAndShowWhatWasMade()
    {
        var page = Open((2230, 2), (1110, 1));
        SwitchTo(page, ClothersPage.ShowType.Compose);

        Card(page, 1110).OnClicked();
        // With one copy of 1110 just the left slot fills; the right one shows 0 and composing
        // stays barred.
        Assert.Equal((1110, 0, false), (page.composeLeft.ShownCid, page.composeRight.ShownCid, page.IsCanCompose));
        Assert.False(page.btnDoCompose.Interactable);

        Card(page, 2230).OnClicked();
        Assert.Equal((2230, 2230, true), (page.composeLeft.ShownCid, page.composeRight.ShownCid, page.IsCanCompose));
        // The result is foretold before composing: three stars lit, matching the level 3 that the
        // finished dress is checked for below.
        Assert.Equal(3, page.composeResult.imgStars.Count(star => star.Color == DressManager.LevelStarColorLight));
        Assert.True(page.composeResult.imgIcon.SceneObject.IsActive);

        page.OnBtnCompose();
        var result = Popups.Instance.topPopup?.GetComponent<PopupComposeResult>();
        Assert.NotNull(result);
        // Two copies of 2230 are used up, from 2 to 0, and one dress of level 3 is gained.
        Assert.Equal((3, 0, 1), (DressManager.GetLevel(result.DressCid), UserDataReader.package_get_cnt(2230), UserDataReader.package_get_cnt(result.DressCid)));
        Assert.DoesNotContain("2230", Columns(page).Select(column => column.Ids));
        Assert.Null(page.Selected);
    }

    [Fact]
    public void ATopLevelDressIsNotComposedAndTheMessageSaysWhy()
    {
        // Two copies are owned, so a shortage cannot be the reason for the refusal.
        var page = Open((4170, 2));
        SwitchTo(page, ClothersPage.ShowType.Compose);
        Card(page, 4170).OnClicked();

        page.OnBtnCompose();

        Assert.True(Popups.Instance.IsPopupOn(nameof(PopupSimpleBox)));
        Assert.Equal(2, UserDataReader.package_get_cnt(4170));
    }

    [Fact]
    public void AfterAModeSwitchTheDressTriedOnIsTheMarkedOneAndComposingItAwayUndressesHer()
    {
        // 1110 is owned twice so that it can be composed away later; 1501 is what she wears on
        // entering, by Open's rule.
        var page = Open((1110, 2), (1501, 1));
        Card(page, 1110).OnClicked();

        SwitchTo(page, ClothersPage.ShowType.Compose);
        SwitchTo(page, ClothersPage.ShowType.Dress);
        // The dress tried on lasts through a visit to Compose mode, and the mark returns to it and
        // not to 1501.
        Assert.Equal((1110, 1110), (page.CurDressId, page.Selected?.GetCid()));
        Assert.False(Card(page, 1501).IsSelected);

        // Composing uses up both copies of 1110, so the dress she was trying on is no longer hers.
        SwitchTo(page, ClothersPage.ShowType.Compose);
        Card(page, 1110).OnClicked();
        page.OnBtnCompose();
        Popups.Instance.CloseAll();
        SwitchTo(page, ClothersPage.ShowType.Dress);

        // Both ids fall back to NO_CLOTH_ID, the saved one as well; she is not put into 1501,
        // although she still owns it.
        Assert.Equal((CommonConfig.NO_CLOTH_ID, CommonConfig.NO_CLOTH_ID), (page.CurDressId, Record.dressId));
        Assert.Same(Atlas(CommonConfig.NO_CLOTH_ID), page.me.npc.graphic.SecondAtlas);
    }

    [Fact]
    public void TheModeButtonsWaitForASwitchToEnd()
    {
        var page = Open((1110, 1));

        page.OnBtnShowCompose();
        Assert.True(page.IsChanging);
        // Pressed while the first switch is running, this must be dropped and not kept for later,
        // so the page ends in Compose mode.
        page.OnBtnShowDress();
        TestGame.RunUntil(() => !page.IsChanging);

        Assert.Equal(ClothersPage.ShowType.Compose, page.Mode);
    }

    public override void Dispose()
    {
        // The event is static and would go on holding this instance. The new delegate removes the
        // one added in the constructor because both have the same target and method.
        BiMgr.Reported -= _reports.Add;
        Popups.Instance.CloseAll();
        base.Dispose();
    }

    private static string Style(DressStyle style) => DressManager.NameOfStyle(style);

    private static PictureSheet? Atlas(int cid) => NpcRigDataManager.Instance.GetRigAtlasAsset((int)NPCType.Me, cid);

    /// <summary>
    /// Searches the panels of the current mode alone, so a dress which that mode leaves out makes
    /// Single throw.
    /// </summary>
    private static ClothItem Card(ClothersPage page, int cid) =>
        page.ShownCategories.SelectMany(category => category.ShownItems).Single(card => card.GetCid() == cid);

    /// <summary>Each panel's title and the ids of its cards.</summary>
    private static List<(string Title, string Ids)> Columns(ClothersPage page) =>
        [.. page.ShownCategories.Select(category => (category.lbCategory.Content, string.Join(" ", category.ShownItems.Select(card => card.GetCid()))))];

    private static void SwitchTo(ClothersPage page, ClothersPage.ShowType mode)
    {
        if (mode == ClothersPage.ShowType.Compose)
            page.OnBtnShowCompose();
        else
            page.OnBtnShowDress();
        // Waits for the wanted mode as well as for the end of the change, so a press that had no
        // effect is not mistaken for a finished switch.
        TestGame.RunUntil(() => page is { IsChanging: false } && page.Mode == mode);
    }

    private static ClothersPage Open(params (int Cid, int Count)[] dresses)
    {
        foreach (var (cid, count) in dresses)
            UserDataWriter.package_add(cid, count);
        // She wears DEFAULT_CLOTH_ID if it is among the dresses and the first one given otherwise:
        // (1110, 1501) puts her in 1501, (1110) alone in 1110. At least one dress must be passed,
        // or the index throws.
        Record.TakeDress(dresses.Any(dress => dress.Cid == CommonConfig.DEFAULT_CLOTH_ID) ? CommonConfig.DEFAULT_CLOTH_ID : dresses[0].Cid);
        HomeWorld.GetOrCreate().Init();
        Pages.Instance.Go(Pages.Cloth);
        // The pattern fails on null too, so this waits for the page to exist, to be in Dress mode
        // and to have stopped changing.
        TestGame.RunUntil(() => ClothersPage.Current is { Mode: ClothersPage.ShowType.Dress, IsChanging: false });
        return ClothersPage.Current!;
    }
}
