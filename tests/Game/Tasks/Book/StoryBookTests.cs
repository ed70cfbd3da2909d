/*
 * Plays the story book on the real interface, from its opening through requirements, awards, the
 * narrator and the end of a section, together with the rose popup that belongs to it. Open sets up
 * the player's record, opens the book and lets time run; the book then acts on the status it finds
 * and writes the next one back, so most tests compare Record with what is on the screen. How much
 * time Open lets pass decides whether a test meets the book mid-animation or at rest. Record,
 * popups, tasks and data tables are shared, so each change to them has to be undone.
 */
using System.Globalization;
using Kestal.Shop;
using Kestal.Story;
using Kestal.Tasks;
using Kestal.Tests.UI;

namespace Kestal.Tests.Tasks.Book;

/// <summary>The story book on the interface: its status actions, its taps and the faults it keeps clear of.</summary>
public sealed class StoryBookTests : InterfaceStage, IDisposable
{
    private const int FirstStory = 10101;
    private const int ArtStory = 10102;

    /// <summary>The story whose awards come in a gift box, where the others' come in a cloth box.</summary>
    private const int GiftStory = 10104;
    private const int LastStory = 10204;
    /// <summary>
    /// An id for rows that tests add to the story table themselves; the clean-up removes it again.
    /// </summary>
    private const int Fixture = 10_199;
    private const int EmptySection = 103;
    /// <summary>
    /// Seconds that let the opening and the status action after it come to rest. Tests that want to
    /// catch the book in motion pass less to Open.
    /// </summary>
    private const float Opened = 4;

    /// <summary>The book has opened on a finished story, the card's mark has flown, and its box is opening.</summary>
    private const float BoxOpening = 2.1f;
    private const string LevelStartKey = "enter_game";

    public StoryBookTests()
    {
        FreshPlayer.Start();
        UserDataReader.Info.levelInfo.level = 5;
        // Counts the task tutorials as done, as many ids from TaskBase on as TaskCases holds, so
        // these tests run with them behind the player.
        UserDataReader.Info.tutorialInfo.CompletedCases.AddRange(Enumerable.Range(Kestal.Tutorial.Tutorial.TaskBase, Kestal.Tutorial.Tutorial.TaskCases.Count));
    }

    private static TaskInfo Record => UserDataReader.Info.taskInfo;

    /// <summary>
    /// Implemented on the interface itself, so a call through IDisposable lands here, and the last
    /// line then runs the inherited clean-up. Removing a row that no test added does no harm.
    /// Popups close before the record is renewed, so that no open book works on a fresh one.
    /// </summary>
    void IDisposable.Dispose()
    {
        DataManager.Instance.dataStorys.map.Remove(Fixture);
        DataManager.Instance.dataSections.map.Remove(EmptySection);
        Popups.Instance.CloseAll();
        FreshPlayer.Start();
        Dispose();
    }

    [Fact]
    public void ANewPlayersBookUnlocksTheFirstStoryWhichAsksNothingSoItsStartComesAtOnce()
    {
        var page = Open(FirstStory, StoryStatus.NewSection);

        // A single opening takes the record from NewSection to CanDo, because there is no
        // requirement to wait for.
        Assert.Equal(StoryStatus.CanDo, Record.status);
        Assert.Equal(4, page.StoryItems.Items.Count);
        Assert.Equal(FirstStory, page.StoryItems.Current?.Data.storyId);
        Assert.True(page.Requires.rootDo.SceneObject.IsActive);
        Assert.Equal(DataManager.Instance.dataStorys.Get(FirstStory)!.Title_i18n, page.Requires.titleLabel.Content);
        Assert.Equal(4, page.StoryCat.CurPoints.Count);
        Assert.False(page.IsBusy);
    }

    /// <summary>The line that says what opening a story needs shows over its cards, and never alone over a story that needs nothing.</summary>
    [Theory]
    [InlineData(FirstStory, StoryStatus.NewSection, false)]
    [InlineData(ArtStory, StoryStatus.Unlocked, true)]
    public void TheNeedsLineShowsOnlyOverTheCardsOfWhatTheStoryNeeds(int story, StoryStatus status, bool needs)
    {
        // Nothing has run yet, so the loop below sees the opening from its first frame.
        var page = Open(story, status, opened: 0);
        var (shown, alone) = (false, false);
        for (var time = 0f; time < Opened; time += TestGame.Step)
        {
            TestGame.Tick();
            var heading = page.Requires.heading.IsActiveInScene;
            shown |= heading;
            // Both flags only ever turn on, so one frame with the line over no visible card is
            // enough to fail.
            alone |= heading && !page.Requires.Items.Any(card => card.SceneObject.IsActiveInScene);
        }

        Assert.Equal((needs, false), (shown, alone));
        if (!needs)
            return;

        // The page names the story that the cards open, above the line that says what it needs.
        var (name, line) = (page.Requires.storyName, page.Requires.heading.Transform.Box.ScreenRect());
        Assert.True(name.SceneObject.IsActiveInScene);
        Assert.Equal(DataManager.Instance.dataStorys.Get(story)!.Title_i18n, name.Content);
        // Y grows upward: the name's lower edge must lie at or above the line's upper edge.
        Assert.True(name.Box.ScreenRect().Y >= line.YMax, "The story's name runs into the line under it.");
    }

    [Theory]
    [InlineData(ArtStory, StoryStatus.Unlocked)]
    [InlineData(ArtStory, StoryStatus.CanDo)]
    [InlineData(ArtStory, StoryStatus.Award)]
    [InlineData(ArtStory, StoryStatus.Complete)]
    public void TheBookOpensOnAWholePageWithTheScenesFrameTheSectionsTitleAndTheStoryCardsInPlace(int story, StoryStatus status)
    {
        // With no time run, the checks see the page as the player first does; a part that faded or
        // slid in would fail here.
        var page = Open(story, status, opened: 0);

        Assert.NotNull(page.StoryDisplay.Current);
        Assert.Equal(1, page.StoryDisplay.aeFrame.SceneObject.GetOpacity(), 0.01f);
        var title = page.StorySection.CurTitle.lbTitle;
        Assert.Equal(DataManager.Instance.dataSections.Get(101)!.Epname_i18n, title.text);
        Assert.Equal((1, Vector3.Zero), (title.SceneObject.GetOpacity(), title.Transform.LocalPosition));
        Assert.Equal(4, page.StoryItems.Items.Count);
        Assert.All(page.StoryItems.Items, card => Assert.Equal(1, card.ae.SceneObject.GetOpacity(), 0.01f));

        TestGame.RunFor(Opened);
        Assert.False(page.IsBusy);
        // At rest the book shows either the requirements or the awards, depending on the status.
        Assert.True(page.IsRequiresOn || page.IsAwardsOn);
    }

    [Theory]
    [InlineData(StoryStatus.Unlocked, true)]
    [InlineData(StoryStatus.CanDo, true)]
    [InlineData(StoryStatus.Award, true)]
    [InlineData(StoryStatus.Complete, false)]
    public void TheBookOpensOnItsSceneAsItStandsButAStoryAboutToCompleteStillPlaysItsChange(StoryStatus status, bool whole)
    {
        var page = Open(ArtStory, status, opened: 0);
        TestGame.Tick();

        var scene = page.StoryDisplay.Current!;
        var clip = StoryDisplayItem.GetAniName(scene.Status, isShow: true);
        var played = scene.Rig!.skeletonGraphic.Player.Current(0)!;
        Assert.Equal(clip, played.Name);
        // A clip whose time has reached its length stands on its last frame. Only a story at
        // Complete is caught with the clip still running.
        Assert.Equal(whole, played.Time >= scene.Rig.skeletonGraphic.LengthOf(clip));
    }

    [Fact]
    public void TheNarratorsLightsAndTheirCaptionStandClearOfTheStoryCards()
    {
        var page = Open(ArtStory, StoryStatus.Unlocked);

        // Reached through the parent of the four points, since the caption hangs beside them.
        var lights = page.StoryCat.rootPointsFour.Parent!;
        var parts = new[] { lights, lights.SceneObject.Find("Caption")!.Transform }.Select(part => part.Box.ScreenRect()).ToList();
        var cards = page.StoryItems.Items.Select(card => card.Transform.Box.ScreenRect()).ToList();
        Assert.Equal(4, page.StoryCat.CurPoints.Count);
        Assert.All(parts, part => Assert.DoesNotContain(cards, part.Overlaps));
    }

    /// <summary>
    /// On the shortest canvas the bars round Diz's words would hide the book's foot: it shows whole between them, and the
    /// story's picture with its portraits shows whole above his words, he himself beside it.
    /// </summary>
    [Fact]
    public void WhileDizSpeaksTheWholeBookAndTheStorysPictureShowBetweenHisBarsAndTheBookGoesBackAfter()
    {
        var page = Open(ArtStory, StoryStatus.Unlocked);
        var book = page.pageAe.Transform;
        var rest = (book.LocalPosition, book.LocalScale);
        var before = book.Box.ScreenRect();

        var ended = false;
        page.StoryCat.ShowDialog(() => ended = true);
        TestGame.RunUntil(() => page.StoryCat.Dialog.IsShowed, limitSeconds: 10);
        var bars = UIManager.Instance.Group[UILayerNames.Top].Lookup<UIEdge>(UIEdge.NameKey)!;
        var (top, down, shown) = (bars.top.Box.ScreenRect(), bars.down.Box.ScreenRect(), book.Box.ScreenRect());
        // Makes sure that the canvas is short enough for the bars to cover the resting book;
        // otherwise the next check would prove nothing.
        Assert.True(before.Overlaps(down) || before.Overlaps(top));
        Assert.False(shown.Overlaps(down) || shown.Overlaps(top));
        var dialog = page.StoryCat.Dialog;
        var picture = page.StoryDisplay.rootConntent.Box.ScreenRect();
        var words = new[] { dialog.dialogBg.Transform, dialog.dialogName.Transform }.Select(part => part.Box.ScreenRect());
        Assert.All(words, part => Assert.False(part.Overlaps(picture), $"{part} lies on the story's picture {picture}"));
        Assert.True(dialog.catRig.Transform.ScreenCenter().X > picture.XMax, "Diz stands in front of the story's picture");

        // A tap anywhere moves him on: on his bar at the screen's foot, or beside the book.
        Vector2[] anywhere = [down.Center, new(shown.X / 2, shown.Center.Y)];
        // Fifty taps are a limit, so that a dialog that never ends fails the check below instead
        // of hanging the run.
        for (var tap = 0; tap < 50 && !ended; tap++)
        {
            Pointer.Click(anywhere[tap % anywhere.Length]);
            TestGame.RunFor(1);
        }

        Assert.True(ended);
        // Place and scale must both return exactly, or the book would drift a little with each
        // talk.
        Assert.Equal(rest, (book.LocalPosition, book.LocalScale));
    }

    [Fact]
    public void ACloseClickedWhileTheBookOpensClosesItOnceItsOpeningHasEnded()
    {
        var page = Open(FirstStory, StoryStatus.NewSection, opened: 0.1f);
        // The close key is blocked while the book opens. The click below is remembered instead of
        // lost, and carried out when the block ends.
        Assert.True(page.blockGroup.IsBlock(PopupStory.BlockCloseKey));
        Pointer.Click(page.SceneObject.Find("Book/Close")!);
        Assert.True(Popups.Instance.IsPopupOn("story"));

        TestGame.RunFor(Opened);
        // The opening has still done its work: the status moved on to CanDo before the book went.
        Assert.Equal((false, StoryStatus.CanDo), (Popups.Instance.IsPopupOn("story"), Record.status));
    }

    /// <summary>
    /// Opened over a level's popup, the book must give back that popup's buttons as it closes: the home's buttons would stand
    /// over the board, and their pages would open under the level and take every touch meant for it.
    /// </summary>
    [Fact]
    public void TheClosedBookGivesBackTheButtonsThatWereUnderIt()
    {
        // Stands for the buttons of a popup under the book; keeping the object lets the end of the
        // test check for this very one.
        var under = WidgetData.Create().ExitAll().Enter(WidgetType.W_Cash).Interactable(false).Push();
        var page = Open(FirstStory, StoryStatus.NewSection);
        // Shows that the book did set its own buttons, so getting the old ones back means
        // something.
        Assert.NotSame(under, Widgets.Instance.WidgetData);

        Pointer.Click(page.SceneObject.Find("Book/Close")!);
        TestGame.RunFor(Opened);

        Assert.False(Popups.Instance.IsPopupOn("story"));
        Assert.Same(under, Widgets.Instance.WidgetData);
    }

    [Fact]
    public void ACloseClickedWhileTheBookOpensOnAnActionThatWaitsForATapClosesItAfterTheTap()
    {
        var page = Open(FirstStory, StoryStatus.Complete, opened: 0.5f);
        Pointer.Click(page.SceneObject.Find("Book/Close")!);
        TestGame.RunFor(Opened);
        var screen = UIManager.Instance.Group[UILayerNames.Top].Transform.SceneObject.GetComponentInChildren<UIStoryDesc>()!;
        // Four seconds on, the book is still there: the finished story's screen waits for a tap,
        // and the close waits behind it.
        Assert.True(Popups.Instance.IsPopupOn("story"));

        Pointer.Click(screen.SceneObject);
        TestGame.RunFor(Opened);
        // The action runs to its end before the book closes, so the record already stands on the
        // next story.
        Assert.Equal((false, ArtStory, StoryStatus.Unlocked), (Popups.Instance.IsPopupOn("story"), Record.storyId, Record.status));
    }

    [Fact]
    public void ASectionsPrologueShowsItsNameAndOpeningWordsAndClosesByItselfCallingBackOnce()
    {
        var exits = 0;
        var popup = PopupUtils.StoryPrologue(102, () => exits++)!;
        var prologue = popup.SceneObject.GetComponent<PopupStoryPrologue>()!;
        Settle();

        Assert.Equal(LangUtil.Get("k.section_name_102"), prologue.lbTitle.SceneObject.GetComponent<Text>()!.Content);
        Assert.Equal(LangUtil.Get("k.ui_section102_prelude"), prologue.lbTip.SceneObject.GetComponent<Text>()!.Content);
        // The popup's own delay sets the limit, with two seconds to spare for its animation.
        TestGame.RunUntil(() => exits > 0, prologue.delayExitSecs + 2);
        // Lets more time pass after the first call, so that a second one would be counted.
        Settle();
        Assert.Equal(1, exits);
        Assert.False(popup.SceneObject.IsAlive && popup.SceneObject.IsActive);
    }

    [Fact]
    public void ARequirementMetSinceTheLastShowingCountsUpAndTurnsTheStoryToCanDo()
    {
        UserDataWriter.basic_set_attr(UserAttr.Art, 5);
        // The order matters: starting the story records Art at 5, and the 30 set afterwards is the
        // gain that the book has to show.
        UserDataWriter.task_start(ArtStory);
        UserDataWriter.basic_set_attr(UserAttr.Art, 30);
        // Does not start the story again, which would record 30 at once and leave no change to
        // count.
        var page = Open(ArtStory, StoryStatus.Unlocked, start: false, setUp: null);

        Assert.Equal(StoryStatus.CanDo, Record.status);
        Assert.Equal(30, Record.snap.values.Values.Single());
        Assert.True(page.Requires.rootDo.SceneObject.IsActive);
    }

    [Fact]
    public void AStoryWithoutAwardsStaysBlockedFromItsCompletionUntilTheStoryOverActionHasEnded()
    {
        var page = Open(FirstStory, StoryStatus.Complete);

        // With no awards to claim, the status goes from Complete straight to Over and skips Award.
        Assert.Equal(StoryStatus.Over, Record.status);
        var screen = UIManager.Instance.Group[UILayerNames.Top].Transform.SceneObject.GetComponentInChildren<UIStoryDesc>();
        Assert.NotNull(screen);
        // The screen's tap is still to come, so the book must stay busy and its close blocked
        // between the two actions.
        Assert.True(page.IsBusy);
        Assert.True(page.blockGroup.IsBlock(PopupStory.BlockCloseKey));

        Pointer.Click(screen.SceneObject);
        TestGame.RunFor(Opened);
        Assert.Equal((ArtStory, StoryStatus.Unlocked), (Record.storyId, Record.status));
        // The narrator's index has moved to 0, which is the first light for the first story.
        Assert.Equal(0, page.StoryCat.Data.cur);
        Assert.False(page.IsBusy);
    }

    /// <summary>
    /// The card of a story that is over fits its words: a memory of one short line keeps as little room between it and the
    /// tap hint as a whole story's memory, and every line of either lies inside the card.
    /// </summary>
    [Fact]
    public void AnOverStorysCardShortensToItsWordsAndKeepsThemAboveTheTapHint()
    {
        var whole = DataManager.Instance.dataStorys.Get(ArtStory)!;
        // Uses the title as content too, which gives a memory of one short line to set against a
        // whole one.
        DataManager.Instance.dataStorys.map[Fixture] = DataStory.DeSerialize(KJSONObject.CreateDict()
            .Set("id", Fixture).Set("section_id", 101).Set("npc_id", 2001).Set("title", whole.title).Set("content", whole.title)
            .Set("date", whole.date));
        var rooms = new List<float>();
        foreach (var story in new[] { Fixture, ArtStory })
        {
            var page = Open(story, StoryStatus.Over);
            var screen = UIManager.Instance.Group[UILayerNames.Top].Transform.SceneObject.GetComponentInChildren<UIStoryDesc>()!;
            var words = page.StoryDesc.lbDesc.Label;
            Assert.Equal(DataManager.Instance.dataStorys.Get(story)!.Content_i18n, words.Content);
            // The text starts at the top of its box, so the box's upper edge less the layout's
            // height is the bottom of the last line, here turned into screen units.
            var lastLine = words.Transform.LocalToScreen(new Vector2(0, words.Box.Rect.YMax - words.Layout.Size.Y)).Y;
            var card = screen.card.Box.ScreenRect();
            Assert.True(words.Layout.Size.Y <= words.Box.Size.Y, $"{words.Layout.Size.Y} of words in a room {words.Box.Size.Y} tall");
            Assert.InRange(lastLine, card.Y, card.YMax);
            // Free room between the last line and the upper edge of the tap hint; a negative value
            // means that they overlap.
            rooms.Add(lastLine - screen.SceneObject.Find("Card/Tap")!.Transform.Box.ScreenRect().YMax);
            screen.Hide();
            Popups.Instance.CloseAll();
            TestGame.RunFor(1);
        }

        Assert.True(rooms[1] > 0, $"the last line runs {-rooms[1]} into the tap hint");
        // The fixture came first and the full story second. The card must shrink with its words,
        // so both rooms agree to within one unit.
        Assert.Equal(rooms[1], rooms[0], 1f);
    }

    [Fact]
    public void ACloseTappedWhileTheNextStorysCardsComeInClosesTheBookOnlyOnceTheyAreIn()
    {
        var page = Open(FirstStory, StoryStatus.Over);
        Pointer.Click(UIManager.Instance.Group[UILayerNames.Top].Transform.SceneObject.GetComponentInChildren<UIStoryDesc>()!.SceneObject);
        // Stops while the cards of the next story are coming in, the moment at which a close could
        // cut their entry short.
        TestGame.RunUntil(() => page.IsRequiresOn && page.Requires.SceneObject.IsActive, limitSeconds: 10);

        Pointer.Click(page.SceneObject.Find("Book/Close")!);
        Assert.True(Popups.Instance.IsPopupOn(DailyTaskWidget.StoryPopupKey));
        Assert.True(page.IsBusy);

        TestGame.RunFor(Opened);
        Assert.False(Popups.Instance.IsPopupOn(DailyTaskWidget.StoryPopupKey));
        // The record had moved on before the book closed, so it opens on the second story next
        // time.
        Assert.Equal((ArtStory, StoryStatus.Unlocked), (Record.storyId, Record.status));
    }

    [Fact]
    public void AClaimIsAcceptedOnceAndTheStatusReachesTheFileWithTheAwards()
    {
        var before = UserDataReader.package_get_cnt(StoryPageViewData.StarterDress);
        // One starter dress is pending. It is set through setUp, which runs after the story's
        // start and before the book reads the record.
        var page = Open(ArtStory, StoryStatus.Award, () => Record.snap.awardPend = [StoryPageViewData.StarterDress * 10_000 + 1]);
        var claim = page.Awards;

        // The second call comes in the same frame, when neither the status nor the package has
        // changed yet, so only the claim itself can turn it down.
        claim.OnClaimBtnClicked();
        claim.OnClaimBtnClicked();
        Assert.Equal((StoryStatus.Award, before), (Record.status, UserDataReader.package_get_cnt(StoryPageViewData.StarterDress)));
        TestGame.RunFor(Opened);

        // One dress more, not two, and the status changes along with the payment.
        Assert.Equal((StoryStatus.Over, before + 1), (Record.status, UserDataReader.package_get_cnt(StoryPageViewData.StarterDress)));
    }

    /// <summary>The box opens while the awards rise out of it and the claim button comes in: they are drawn in front.</summary>
    [Theory]
    [InlineData(ArtStory)]
    [InlineData(GiftStory)]
    public void ANewAwardsBoxOpensBehindTheAwardsAndTheClaimButton(int story)
    {
        var awards = Open(story, StoryStatus.Complete, opened: BoxOpening).Awards;
        var panel = awards.Transform;
        // Finds which direct child of the panel holds the part. Later children are drawn in front,
        // so a higher index means nearer to the player.
        int Place(Transform part) => panel.Children.ToList().FindIndex(part.IsWithin);
        // Which box there is depends on the story, and there must be exactly one.
        var box = panel.Children.Single(child =>
            child.SceneObject.GetComponent<Kestal.Shop.UIGiftBox>() is not null || child.SceneObject.GetComponent<Kestal.Dress.UIClothBox>() is not null);

        Assert.All([awards.itemContainer, awards.claimBtnAe.Transform], part => Assert.True(Place(part) > Place(box)));
    }

    [Fact]
    public void AGiftClaimGivesItsCoinsOnceTheyHaveFlownAndTheHomePageComesBack()
    {
        var gift = DataManager.Instance.dataPackages.PackageItemIn(10104)!;
        var coins = gift.Where(row => row.item_id == ZentiItems.Coin).Sum(row => row.count);
        var before = UserDataReader.Info.packageInfo.cash;
        // Two seconds more than usual, since the gift box has to open before its awards can be
        // claimed.
        var page = Open(10104, StoryStatus.Complete, opened: Opened + 2);
        Assert.Equal(StoryStatus.Award, Record.status);
        Assert.Equal(gift.Count, page.Awards.Items.Count);

        page.Awards.OnClaimBtnClicked();
        TestGame.RunFor(0.5f);
        // Half a second after the claim the coins are still flying, so the cash must not have
        // risen yet.
        Assert.Equal(before, UserDataReader.Info.packageInfo.cash);
        TestGame.RunFor(Opened);

        // Guards the sum below: a gift without coins would pass it without showing anything.
        Assert.True(coins > 0);
        Assert.Equal(before + coins, UserDataReader.Info.packageInfo.cash);
        Assert.Equal(StoryStatus.Over, Record.status);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void WaitingShowsTheNoticeAndNeverUnlocksTheFinishedStoryAgainWhileTheNextSectionHasNoStories(bool emptyNext)
    {
        // A section that exists but has no stories must be treated like no section at all.
        if (emptyNext)
            DataManager.Instance.dataSections.map[EmptySection] = DataSection.DeSerialize(KJSONObject.CreateDict().Set("id", EmptySection).Set("chapter_id", 1));
        var page = Open(LastStory, StoryStatus.WaitNewSection);

        // Opening the book leaves the record as it was; a change here would offer the last story a
        // second time.
        Assert.Equal((LastStory, StoryStatus.WaitNewSection), (Record.storyId, Record.status));
        Assert.NotNull(UIManager.Instance.Group[UILayerNames.Top].Transform.SceneObject.GetComponentInChildren<UIStoryLimit>());
        Assert.False(page.IsRequiresOn);
        Assert.False(page.IsBusy);
    }

    [Fact]
    public void APooledRequirementCardPlaysItsEntryOnceHoweverOftenItIsSetUp()
    {
        UserDataWriter.basic_set_attr(UserAttr.Art, 5);
        var page = Open(ArtStory, StoryStatus.Unlocked);
        var card = page.Requires.Items.Single();
        // Sets the same card up twice more, as a pool does when it hands a card out again. An
        // entry left over from an earlier set-up would raise the event more than once.
        card.Init(page, card.Require, StoryRequires.StarCurve, 0);
        card.Init(page, card.Require, StoryRequires.StarCurve, 0);
        var entered = 0;

        card.aware.OnUiEvent(UIAnimationAware.CommonEnter, () => entered++);
        TestGame.RunFor(2);

        Assert.Equal(1, entered);
    }

    [Fact]
    public void AVisitWithNobodyToVisitIsRefusedBeforeAnyStarFliesAndTheBookStaysOpen()
    {
        // Asks for a reputation of 9999, which a new player lacks, so the card stays open and
        // offers a task.
        DataManager.Instance.dataStorys.map[Fixture] = DataStory.DeSerialize(KJSONObject.CreateDict()
            .Set("id", Fixture).Set("section_id", 101).Set("npc_id", 2001).Set("title", "k.scene_1007").Set("date", "4/1")
            .Set("a_reputation", 9999));
        // There are stars enough, so the refusal cannot come from a lack of them.
        var page = Open(Fixture, StoryStatus.Unlocked, () => UserDataReader.Info.packageInfo.star = 9);
        var card = page.Requires.Items.Single();
        var stars = UserDataReader.Info.packageInfo.star;

        card.OnClickTask();
        TestGame.RunFor(3);

        Assert.True(Popups.Instance.IsPopupOn(DailyTaskWidget.StoryPopupKey));
        // The refusal must leave no block behind, or the player could not close the book any more.
        Assert.False(page.blockGroup.IsBlock(PopupStory.BlockCloseKey));
        Assert.Null(UIManager.Instance.Group[UILayerNames.Top].Transform.SceneObject.GetComponentInChildren<Kestal.Screens.UIStar>());
        Assert.Equal(stars, UserDataReader.Info.packageInfo.star);
    }

    [Fact]
    public void TheBooksCloseButtonAndTheLightsPillGoWhileDizSpeaksOverThemAndComeBackAfter()
    {
        var page = Open(FirstStory, StoryStatus.NewSection);
        var close = page.closeButton;
        var pill = page.StoryCat.rootPoints.SceneObject;
        Assert.True(close.IsActive);
        Assert.True(pill.IsActive);

        var dialog = page.StoryCat.Dialog;
        dialog.Show(["Well.", "Go on, then."], completed: null);
        TestGame.RunUntil(() => dialog.IsShowed, limitSeconds: 10);
        // The close button and the pill are switched off, not just covered, so neither can take a
        // tap meant for the dialog.
        Assert.False(close.IsActive);
        Assert.False(pill.IsActive);

        // The condition does the tapping: it clicks once each time it is asked, until all the
        // sentences have been shown.
        TestGame.RunUntil(() =>
        {
            dialog.OnClicked();
            return dialog.IsAllSentencesShowed;
        }, limitSeconds: 20);
        TestGame.RunFor(1);
        Assert.True(close.IsActive);
        Assert.Equal(1, close.GetOpacity(), 0.01f);
        Assert.True(pill.IsActive);
    }

    [Fact]
    public void TheSectionsStoryCardsLieOnTheRightHandPageClearOfTheFold()
    {
        var page = Open(10101, StoryStatus.Unlocked);
        var book = page.SceneObject.Find("Book")!.Transform.Box.ScreenRect();
        Assert.All(page.StoryItems.Items, item =>
        {
            var card = item.Transform.Box.ScreenRect();
            // The fold is taken as the middle of the book's box, and a card must lie wholly
            // between it and the right edge.
            Assert.True(card.X > book.Center.X && card.XMax < book.XMax, $"the card {card} leaves the right-hand page of {book}");
        });
    }

    [Fact]
    public void TheAwardTipOfACardBesideTheSpineStandsOnItsCardsPage()
    {
        var page = Open(10101, StoryStatus.Unlocked);
        var spine = page.Transform.Box.ScreenRect().Center.X;
        // Picks, among the cards with a visible mark, the one whose tip point is nearest to the
        // spine, where a bubble centred on its card would be most likely to cross over.
        var card = page.StoryItems.Items.Where(item => item.rootMark.SceneObject.IsActiveInScene)
            .MinBy(item => MathF.Abs(item.tipPoint.Box.ScreenRect().Center.X - spine))!;

        Pointer.Click(card.rootMark.SceneObject);
        TestGame.RunFor(1);

        var bubble = page.StoryItems.AwardTip!.itemsRoot.ScreenRect();
        var tail = card.tipPoint.Box.ScreenRect().Center.X;
        Assert.True(bubble.XMax < spine || bubble.X > spine, $"the tip {bubble} stands across the spine at {spine}");
        // Moving the bubble off the spine must not go so far that its tail points out from under
        // it.
        Assert.True(tail > bubble.X && tail < bubble.XMax, $"the tip {bubble} has left its tail at {tail}");
    }

    /// <summary>
    /// The tip of a dress story's award mark shows the dresses that the story pays when it is done, in their own picture and
    /// number, and not a dress of their level.
    /// </summary>
    [Fact]
    public void TheAwardTipOfADressStoryShowsTheDressesItPays()
    {
        // Opening the finished story first makes the book write the awards that it pays; these are
        // the standard for the tip.
        Open(ArtStory, StoryStatus.Complete, opened: BoxOpening);
        // Takes the saved number apart again: dividing by the scale gives the dress, and the
        // remainder gives the count.
        var paid = Record.snap.awardPend
            .Select(pend => (AssetsUtil.GetClothSmallIcon(pend / StoryPageViewData.AwardIdScale)?.Name, StringUtil.Count(pend % StoryPageViewData.AwardIdScale)))
            .ToList();
        Popups.Instance.CloseAll();
        TestGame.RunFor(1);

        var page = Open(FirstStory, StoryStatus.Unlocked);
        // The cards follow the story ids, so the difference between the two ids, 1 here, is the
        // index of the card.
        Pointer.Click(page.StoryItems.Items[ArtStory - FirstStory].rootMark.SceneObject);
        TestGame.RunFor(1);

        var shown = page.StoryItems.AwardTip!.itemsRoot.Transform.SceneObject.GetComponentsInChildren<UIAwardTipItem>()
            .Select(row => (row.imgIcon.Sprite?.Name, row.lbDesc.Content))
            .ToList();
        Assert.Equal([(StoryPageViewData.StarterDress.ToString(CultureInfo.InvariantCulture), StringUtil.Count(StoryPageViewData.StarterDressPair))], paid);
        // The tip is read from a book in which the story is still to come, and must promise what
        // the other book paid.
        Assert.Equal(paid, shown);
    }

    [Fact]
    public void ARetellingSetsEverySentenceWithinItsPage()
    {
        var page = Open(10201, StoryStatus.Unlocked);
        // Goes back to the finished section first, since the section under way has no retelling
        // yet.
        Pointer.Click(page.StorySection.prevIcon.SceneObject);
        TestGame.RunFor(Opened);
        page.StoryCat.OnCatClicked();
        TestGame.RunFor(2);

        var history = page.StoryCat.History;
        var text = history.lbHistory.Label;
        var shown = history.rootContent.Transform.Parent!.Box.Size.Y;
        Assert.All(NarratorLines.Of(101), line => Assert.Contains(NarratorLines.Render(line.Content_i18n, NarratorLines.Params()).Text, text.Content));
        // The height of the laid-out text is held against the visible part of the page, not
        // against the text's own box, which could be taller.
        Assert.True(text.Layout.Size.Y <= shown, $"{text.Layout.Size.Y} of retelling on a page {shown} tall");
    }

    [Fact]
    public void TheRetellingPutsTheBooksCloseButtonAwayBesideItsOwnAndBringsItBack()
    {
        var page = Open(10201, StoryStatus.Unlocked);
        var close = page.closeButton;

        page.StoryCat.OnCatClicked();
        TestGame.RunFor(2);
        Assert.True(page.StoryCat.History.IsShowed);
        // The retelling has a close button of its own; with the book's still there, two would
        // stand side by side.
        Assert.False(close.IsActive);

        page.StoryCat.History.OnBtnCloseClicked();
        TestGame.RunFor(1);
        Assert.True(close.IsActive);
        Assert.Equal(1, close.GetOpacity(), 0.01f);
    }

    /// <summary>
    /// The last story of the first section leads on to 10201 and the daily reward. The last story
    /// of all has nothing after it, so the record stays there and waits.
    /// </summary>
    [Theory]
    [InlineData(10104, "PopupDailyReward", 10201, StoryStatus.NewSection)]
    [InlineData(LastStory, null, LastStory, StoryStatus.WaitNewSection)]
    public void ASectionsEndSpeaksItsClosingWordsThenOpensWhatFollowsAndMovesOn(int story, string? next, int then, StoryStatus status)
    {
        var page = Open(story, StoryStatus.Over);
        Pointer.Click(UIManager.Instance.Group[UILayerNames.Top].Transform.SceneObject.GetComponentInChildren<UIStoryDesc>()!.SceneObject);
        TestGame.RunUntil(() => page.StoryCat.Dialog.IsShowed, limitSeconds: 10);
        var dialog = page.StoryCat.Dialog;
        // Taps on each check until the book has closed by itself after the closing words; the
        // limit covers the longest talk.
        TestGame.RunUntil(() =>
        {
            dialog.OnClicked();
            return !Popups.Instance.IsPopupOn(DailyTaskWidget.StoryPopupKey);
        }, limitSeconds: 60);
        TestGame.RunFor(1);

        Assert.Equal((then, status), (Record.storyId, Record.status));
        // Cuts each object's name at the first bracket, so that only the template's name is
        // compared.
        var shown = Popups.Instance.stack.Select(popup => popup.SceneObject.Name.Split('(')[0]).ToList();
        Assert.DoesNotContain(PopupRoseSelect.TemplateName, shown);
        if (next is not null)
            Assert.Contains(next, shown);
        // The sign-in unlocks with the end of the first section only.
        Assert.Equal(story == 10104, UserDataReader.Info.tutorialInfo.IsSignUnlock);
    }

    [Fact]
    public void TheArrowsViewTheSectionBeforeAndTheNarratorRetellsItButNotTheSectionUnderWay()
    {
        var page = Open(10201, StoryStatus.Unlocked);
        var section = page.StorySection;
        // Both are indices from 0: the book shows the second section, and that is also the
        // furthest one open.
        Assert.Equal((1, 1), (section.Data.current, section.Data.limit));

        Pointer.Click(section.prevIcon.SceneObject);
        TestGame.RunFor(Opened);
        Assert.Equal((101, 0), (page.viewData.CurSectionId, section.Data.current));
        Assert.All(page.StoryItems.Items, card => Assert.True(card.Data.isCompleted));
        Assert.False(page.IsRequiresOn && page.Requires.SceneObject.IsActive);
        Assert.Equal(101, section.CurTitle.SectionId);
        // A second step back finds no earlier section and must leave the page where it is.
        Pointer.Click(section.prevIcon.SceneObject);
        TestGame.RunFor(1);
        Assert.Equal(101, page.viewData.CurSectionId);

        page.StoryCat.OnCatClicked();
        TestGame.RunFor(2);
        var history = page.StoryCat.History;
        Assert.False(history.Data.IsLock);
        Assert.False(string.IsNullOrEmpty(history.lbHistory.text));
        // The next page is the section under way. It can be reached but counts as locked, and so
        // shows a notice in place of text.
        history.OnBtnNextClicked();
        TestGame.RunFor(1);
        Assert.True(history.Data.IsLock);
        Assert.True(history.rootNoHistory.SceneObject.IsActive);
        Assert.Equal("", history.lbHistory.text);
    }

    [Theory]
    [InlineData(10104, "StoryRequireItem_Favor", typeof(DateTask))]
    [InlineData(10202, "StoryRequireItem_None", typeof(SalonTask))]
    [InlineData(10102, "StoryRequireItem_Art", typeof(StudyTask))]
    public void APaidCardStartsTheTaskThatRaisesItsRequirementAndTheBookCloses(int story, string card, Type kind)
    {
        // He must be known to the player, or the favour card would have nobody to meet.
        UserDataWriter.relation_update(2001, RelationProgress.Recognize);
        var page = Open(story, StoryStatus.Unlocked, () => UserDataReader.Info.packageInfo.star = 9);
        var tapped = page.Requires.Items.Single(item => item.SceneObject.Name == card);

        Pointer.Click(tapped.SceneObject);
        TestGame.RunUntil(() => TaskManager.Instance.TaskContext is not null, limitSeconds: 5);

        // The kind of requirement chooses the task: favour leads to a date, the special one to a
        // salon, and an attribute to study.
        Assert.IsType(kind, TaskManager.Instance.TaskContext!.Task);
        // The record still holds all nine stars at the moment the task has begun.
        Assert.Equal(9, UserDataReader.Info.packageInfo.star);
        TestGame.RunFor(1);
        Assert.False(Popups.Instance.IsPopupOn(DailyTaskWidget.StoryPopupKey));
        // The task belongs to a singleton and would otherwise still be running when the next test
        // starts.
        TaskManager.Instance.DropTask();
    }

    [Theory]
    [InlineData(FirstStory, StoryStatus.CanDo, null)]
    [InlineData(ArtStory, StoryStatus.Unlocked, "StoryRequireItem_Art")]
    public void AStoryStartedFromTheBookOverALevelsStartTakesTheScreenAndNoLevelStartsUnderIt(int story, StoryStatus status, string? card)
    {
        // The level's start is opened first, so the book comes to lie over it.
        PopupUtils.EnterGame(UserDataReader.Info.levelInfo.level);
        Settle();
        var page = Open(story, status, () => UserDataReader.Info.packageInfo.star = 9);
        Assert.True(Popups.Instance.IsPopupOn(LevelStartKey));

        // With a card the story is entered through one of its requirements, without one through
        // the start button. Both ways must clear the popups under the book.
        Pointer.Click(card is null ? page.Requires.doBtnAe.SceneObject : page.Requires.Items.Single(item => item.SceneObject.Name == card).SceneObject);
        TestGame.RunUntil(() => TaskManager.Instance.TaskContext is not null, limitSeconds: 10);
        Settle();

        Assert.False(Popups.Instance.IsPopupOn(LevelStartKey));
        // While a task runs, a level refuses to open and null comes back, so callers have to be
        // ready for it.
        Assert.Null(PopupUtils.EnterGame(UserDataReader.Info.levelInfo.level));
        TaskManager.Instance.DropTask();
    }

    [Fact]
    public void ABookThatGoesWhileTheStartsStarFliesStartsNoStory()
    {
        var page = Open(FirstStory, StoryStatus.CanDo, () => UserDataReader.Info.packageInfo.star = 9);

        Pointer.Click(page.Requires.doBtnAe.SceneObject);
        // Takes the book away in the frame of the tap, while the star is on its way. Arriving
        // without a book, it must neither start the story nor cost anything.
        Popups.Instance.CloseAll();
        TestGame.RunFor(3);

        Assert.False(page.SceneObject.IsAlive);
        Assert.Null(TaskManager.Instance.TaskContext);
        Assert.Equal(9, UserDataReader.Info.packageInfo.star);
    }

    [Fact]
    public void AMetRequirementsTickLeavesItsNameClear()
    {
        // Raises one attribute far enough that exactly one card is met; Single below would fail
        // with none or with several.
        var page = Open(10103, StoryStatus.Unlocked, () => UserDataReader.Info.basicInfo.music = 30);

        var met = page.Requires.Items.Single(item => item.complete.SceneObject.IsActive);
        var (tick, name) = (met.complete.Transform.Box.ScreenRect(), met.title.Label.Transform.Box.ScreenRect());
        Assert.False(tick.Overlaps(name), $"the tick {tick} covers the name {name}");
        // A met requirement offers no task any more, so its action area is off.
        Assert.False(met.actionArea.SceneObject.IsActive);
    }

    [Fact]
    public void WithNoStarTheStartOffersALevelAndContinuingThereClosesTheBook()
    {
        var page = Open(FirstStory, StoryStatus.CanDo, () => UserDataReader.Info.packageInfo.star = 0);

        Pointer.Click(page.Requires.doBtnAe.SceneObject);
        TestGame.RunFor(1);
        var notEnough = Popups.Instance.topPopup!.SceneObject.RequireComponent<PopUpActionNotEnough>();
        Assert.True(Popups.Instance.IsPopupOn(DailyTaskWidget.StoryPopupKey));
        // Continuing leads to a level, and the book has to make room for it without touching the
        // story's status.
        notEnough.OnContinueBtnClicked();
        TestGame.RunFor(2);

        Assert.False(Popups.Instance.IsPopupOn(DailyTaskWidget.StoryPopupKey));
        Assert.NotNull(Popups.Instance.topPopup?.SceneObject.GetComponent<PopupEnterGame>());
        Assert.Equal(StoryStatus.CanDo, Record.status);
    }

    /// <summary>
    /// The narrator's lights count the stories of the section that are over: the one under way stays dark, an over story's
    /// point waits dark for its light and keeps it once it has landed, and a section whose last story waits for the next is
    /// lit whole.
    /// </summary>
    [Theory]
    [InlineData(10103, StoryStatus.Unlocked, false, 2)]
    [InlineData(GiftStory, StoryStatus.Over, false, 3)]
    [InlineData(GiftStory, StoryStatus.Over, true, 4)]
    [InlineData(LastStory, StoryStatus.Over, true, 4)]
    [InlineData(LastStory, StoryStatus.WaitNewSection, false, 4)]
    public void TheLightsCountTheStoriesOverAndLightTheWholeSectionAtItsEnd(int story, StoryStatus status, bool landed, int lit)
    {
        var page = Open(story, status);
        if (landed)
        {
            // The tap on the finished story's screen sends the light off; the dialog coming up
            // afterwards shows that it has landed.
            Pointer.Click(UIManager.Instance.Group[UILayerNames.Top].Transform.SceneObject.GetComponentInChildren<UIStoryDesc>()!.SceneObject);
            TestGame.RunUntil(() => page.StoryCat.Dialog.IsShowed, limitSeconds: 10);
        }

        // Draws the lights anew, so that a light which only the animation had switched on would be
        // lost here.
        page.StoryCat.Refresh();

        var points = page.StoryCat.CurPoints;
        Assert.Equal(4, points.Count);
        Assert.Equal(Enumerable.Range(0, points.Count).Select(i => i < lit), points.Select(point => point.Sprite?.Name == StoryCat.PointLight));
        Assert.Equal(lit - 1, page.StoryCat.Data.cur);
    }

    [Fact]
    public void ALightWithNoPointLeftOnlyCallsTheCompletion()
    {
        var page = Open(FirstStory, StoryStatus.Unlocked);
        var cat = page.StoryCat;
        var calls = 0;
        // Puts the index on the last point, so no dark one is left to receive a light.
        cat.Data.cur = cat.Data.total - 1;

        cat.ReceiveStory(Vector3.Zero, () => calls++);

        // The callback must still come, because whatever waits for the light would otherwise never
        // go on; the index stays in range.
        Assert.Equal(1, calls);
        Assert.Equal(cat.Data.total - 1, cat.Data.cur);
    }

    [Fact]
    public void AConfirmedRoseIsGivenOnceAndBackIsIgnoredAfterItAndTheLineAskingForAChoiceGoes()
    {
        UserDataWriter.relation_update(2001, RelationProgress.Recognize);
        UserDataWriter.relation_update(2003, RelationProgress.Recognize);
        var picks = new List<int>();
        // Three characters are offered, but 2006 has no relation with the player, so only two
        // cards come up.
        var rose = PopupUtils.RoseSelect([2001, 2006, 2003], picks.Add)!.SceneObject.RequireComponent<PopupRoseSelect>();
        TestGame.RunFor(2);
        Assert.Equal(2, rose.Cards.Count);
        Assert.Equal(["p1", "p2"], rose.CardPoints.Select(point => point.SceneObject.Name));

        rose.OnCardSelect(2003);
        TestGame.RunFor(1.5f);
        // Back returns to the cards, and another choice can follow; only the one confirmed later
        // counts.
        rose.OnClickNo();
        TestGame.RunFor(1.5f);
        rose.OnCardSelect(2001);
        TestGame.RunFor(1.5f);
        Assert.Equal(1, rose.hint!.GetOpacity(), 0.01f);
        rose.OnClickOK();
        // A second Give and a Back in the same frame must both be ignored, or the rose would be
        // given twice or the choice undone after it was paid.
        rose.OnClickOK();
        rose.OnClickNo();
        TestGame.RunFor(2);

        Assert.Equal([2001], picks);
        Assert.Equal((1, 0), (UserDataReader.relation_get(2001)!.rose, UserDataReader.relation_get(2003)!.rose));
        Assert.Equal("k.ui_PopupRoseSelect_RoleSay_2001", rose.lbRoleSay.LangKey);
        Assert.Equal(0, rose.hint.GetOpacity(), 0.01f);
    }

    /// <summary>While he speaks of it the given rose stays on show, and the continue prompt runs beside him, behind him if at all.</summary>
    [Fact]
    public void AGivenRoseStaysOnShowWhileHeSpeaksAndTheContinuePromptRunsBehindHim()
    {
        UserDataWriter.relation_update(2001, RelationProgress.Recognize);
        var rose = PopupUtils.RoseSelect([2001], _ => { })!.SceneObject.RequireComponent<PopupRoseSelect>();
        TestGame.RunFor(2);
        rose.OnCardSelect(2001);
        TestGame.RunFor(1.5f);
        rose.OnClickOK();
        TestGame.RunFor(2);

        var parts = rose.Transform.Children.ToList();
        var prompt = parts.FindIndex(part => part.SceneObject.GetComponent<UIContinue>() is not null);
        // The prompt must come before the suitor among the children, so that he is drawn over it.
        // A prompt that was not found gives -1 and fails as well.
        Assert.InRange(prompt, 0, parts.IndexOf(rose.aeRole.Transform) - 1);
        var band = parts[prompt].SceneObject.RequireComponent<UIContinue>().aeBg.Transform.Box.ScreenRect();
        Assert.True(band.XMax < rose.aeRole.Transform.Box.ScreenRect().X, "the prompt runs under his feet");
        Assert.Equal(1, rose.aeRose.SceneObject.GetOpacity(), 0.01f);
    }

    /// <summary>Give or Back tapped while the cards still go, before the suitor stands with them, does nothing.</summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void GiveAndBackWaitForTheSuitorSoThatAGivenRoseAlwaysEndsWithHisLine(bool back)
    {
        UserDataWriter.relation_update(2001, RelationProgress.Recognize);
        UserDataWriter.relation_update(2003, RelationProgress.Recognize);
        var picks = new List<int>();
        var rose = PopupUtils.RoseSelect([2001, 2003], picks.Add)!.SceneObject.RequireComponent<PopupRoseSelect>();
        TestGame.RunFor(2);

        // The tap below follows with no time run between, while the cards are still leaving.
        rose.OnCardSelect(2001);
        if (back)
            rose.OnClickNo();
        else
            rose.OnClickOK();
        TestGame.RunFor(1.5f);
        // The early tap is dropped, not stored: the choice stands and nothing has been given, so
        // the same button works later on.
        Assert.Equal(2001, rose.Selected);
        Assert.Empty(picks);

        rose.OnClickOK();
        TestGame.RunFor(2);
        Assert.Equal([2001], picks);
        Assert.True(rose.continueBtn.IsActive);
    }

    /// <summary>
    /// The window changes shape in the frame that the book opens, while its star counter flies in, or once it stands open:
    /// each time every part of the book, the counter too, ends where it stands in a book opened at the last shape, and the
    /// counter shows whole.
    /// </summary>
    [Theory]
    [InlineData(0f)]
    [InlineData(0.3f)]
    [InlineData(Opened)]
    public void ABookResizedAsItOpensOrOnceOpenLaysOutAsOneOpenedAtTheNewShape(float resizedAfter)
    {
        var (tall, wide, last) = (new Vector2(1400, 900), new Vector2(2000, 900), new Vector2(1590, 700));
        World.Current.ResizeDisplay(tall);
        try
        {
            var page = Open(ArtStory, StoryStatus.Unlocked, opened: resizedAfter);
            // A second change follows 0.2 seconds after this one, so a layout still answering the
            // first must also end at the last shape.
            World.Current.ResizeDisplay(wide);
            TestGame.RunFor(0.2f);
            World.Current.ResizeDisplay(last);
            TestGame.RunFor(Opened);
            var resized = Parts(page);
            // One unit is taken off the far corner, so that a counter flush with the screen's edge
            // still counts as inside.
            Assert.True(
                new Rect(Vector2.Zero, Display.Size) is var screen && screen.Contains(resized["star"].Min) && screen.Contains(resized["star"].Max - Vector2.One),
                $"the star counter {resized["star"]} is not whole on the screen {Display.Size}");

            Popups.Instance.CloseAll();
            TestGame.RunFor(2);
            // Opens the book anew at the final shape, without starting the story again, and uses
            // it as the standard. Each part may differ by less than one unit at either corner.
            var opened = Parts(Open(ArtStory, StoryStatus.Unlocked, start: false, setUp: null));
            Assert.All(opened, part =>
            {
                var (now, then) = (resized[part.Key], part.Value);
                Assert.True(Vector2.Distance(now.Min, then.Min) < 1 && Vector2.Distance(now.Max, then.Max) < 1, $"{part.Key} is at {now}, opened there at {then}");
            });
        }
        finally
        {
            // The display is shared, so the design size comes back even when a check has failed.
            World.Current.ResizeDisplay(Display.DesignSize);
        }

        static Dictionary<string, Rect> Parts(PopupStory page)
        {
            var parts = new Dictionary<string, Rect>
            {
                ["star"] = Widgets.Instance.Get<BaseWidget>(WidgetType.W_Star)!.mainTransform.ScreenRect(),
                ["close"] = page.closeButton.Transform.Box.ScreenRect(),
                ["title"] = page.StorySection.CurTitle.lbTitle.Transform.Box.ScreenRect(),
                ["lights"] = page.StoryCat.rootPoints.Box.ScreenRect(),
            };
            foreach (var (card, i) in page.StoryItems.Items.Select((card, i) => (card, i)))
                parts[$"card {i}"] = card.Transform.Box.ScreenRect();
            return parts;
        }
    }

    private static PopupStory Open(int story, StoryStatus status, Action? setUp = null, float opened = Opened) =>
        Open(story, status, true, setUp, opened);

    /// <summary>
    /// The order is fixed: task_start comes first, then the status on top of it, then setUp for
    /// what the test adds, and only then the book, which reads the record as it opens. With start
    /// false the story's own record stays as it is, but the status is still written.
    /// </summary>
    private static PopupStory Open(int story, StoryStatus status, bool start, Action? setUp, float opened = Opened)
    {
        if (start)
            UserDataWriter.task_start(story);
        Record.status = status;
        setUp?.Invoke();
        var popup = PopupUtils.Story();
        Assert.NotNull(popup);
        TestGame.RunFor(opened);
        return popup.SceneObject.RequireComponent<PopupStory>();
    }
}
