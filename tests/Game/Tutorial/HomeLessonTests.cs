/*
 * Plays the lessons of the home page, the wardrobe, the dress-up screen and the recall page
 * against the running game, and checks both what the player sees and what is recorded. A test
 * usually goes home, takes the running lesson from `Lessons.curCaseOn`, and then alternates
 * between running the game until a given step waits and tapping on the screen. Tests that begin at
 * a later point on the home page write the record first and call `Lessons.Init` again before
 * `GoHome`, because the lessons on offer follow from the record. The record, lessons, popups and
 * pages are shared singletons, so the constructor resets the record and `Dispose` clears up and
 * returns to the main page.
 */
using Kestal.Dress;
using Kestal.Tasks;
using Kestal.Tests.Screens;
using Kestal.Tests.UI;
using Kestal.Tutorial;

namespace Kestal.Tests.Tutorial;

/// <summary>The lessons at home and in the wardrobe, played by pointer from the record of a player who has come to them.</summary>
public sealed class HomeLessonTests : InterfaceStage
{
    /// <summary>
    /// Case ids, compared with `IsCaseOn`, `caseIndex` and the saved `TutoSnap`. Two tests mark
    /// runs of ids as completed by counting up from `Wardrobe`, so it must stay the lowest id of
    /// those runs.
    /// </summary>
    private const int Wardrobe = 100;
    private const int FirstLevel = 101;
    private const int StoryBook = 102;
    private const int StoryOpen = 103;
    private const int Recall = 110;
    private const int Dressing = 400;
    /// <summary>
    /// An item id put into the player's package so that the wardrobe has a dress card to tap.
    /// </summary>
    private const int PoppyFrock = 1110;

    /// <summary>
    /// The record starts over before `Lessons.Init`, so that the lessons are set up for a new
    /// player and not for whatever record the previous test left.
    /// </summary>
    public HomeLessonTests()
    {
        UserInfoManager.Instance.StartOver();
        Lessons.Init();
        CountAsHome();
    }

    private static TutorialMgr Lessons => TutorialMgr.Instance;

    /// <summary>
    /// The live record that tests write to when they place the player further on. Assertions read
    /// `Saved` instead.
    /// </summary>
    private static TutorialInfo Record => UserDataReader.Info.tutorialInfo;

    /// <summary>
    /// Goes through `UserInfoManager.Init()` at each read rather than through the object that
    /// `Record` hands out, so an assertion here does not merely look at what the test itself holds.
    /// </summary>
    private static TutorialInfo Saved => UserInfoManager.Instance.Init().tutorialInfo;

    /// <summary>
    /// Needs both an active hole and a guide that has stopped intercepting; it is also false while
    /// there is no guide. It does not tell which step is waiting, so several tests check `nextStep`
    /// along with it.
    /// </summary>
    private static bool IsWaitingForTheTap => Lessons.Guide is { hole.SceneObject.IsActive: true, IsIntercepting: false };

    /// <summary>
    /// A point halfway across the screen and 8 units from its edge, where no lit element is
    /// expected. It is worked out from `Display.Size` at each read, so it stays valid after a test
    /// resizes the window.
    /// </summary>
    private static Vector2 Shade => new(Display.Size.X / 2, 8);

    /// <summary>
    /// Follows the whole wardrobe lesson: the icon comes in, a tap sends it to its button, the
    /// button opens the wardrobe, and a last tap on the shade completes case 100 and puts case 101
    /// among the next ones.
    /// </summary>
    [Fact]
    public void ANewPlayerSeesTheWardrobeFlyInToItsButtonAndTheWardrobeExplained()
    {
        GoHome();
        Assert.True(Lessons.IsCaseOn(Wardrobe));
        var lesson = (TaskClothers)Lessons.curCaseOn!;
        TestGame.RunUntil(() => lesson.nextStep == lesson.Step_2);
        var icon = lesson.dressIcon!;
        // These floats are compared exactly, so `Step_2` may become the next step only once the
        // icon's entrance has reached its final scale and opacity.
        Assert.Equal((1.2f, 1f), (icon.Transform.LocalScale.X, icon.GetOpacity()));

        Pointer.Click(Shade);
        // The hole and the step are awaited together: the checks below hold only after the icon
        // has landed and the widget has been unlocked.
        TestGame.RunUntil(() => IsWaitingForTheTap && lesson.nextStep == lesson.Step_4);
        var widget = World.Current.Find(TutorialPaths.ClothersWidget)!.RequireComponent<ClothersWidget>();
        Assert.False(icon.IsActive);
        Assert.Equal((false, 1f), (widget.IsLocked, widget.iconRoot.Alpha));
        Assert.Equal(TutoWidgetState.Show, Lessons.Guide.arrow.state);
        // `FaceOf` hands back in `words` the text that the bubble should show for the line. Taking
        // it from the language table keeps the check independent of the wording.
        TutorialDialog.FaceOf(LangUtil.Get(TaskClothers.ButtonLine), out var words);
        Assert.Equal((TutoRigType.Tracy, words), (Lessons.Guide.dialog.CurrentRig?.rigType, Lessons.Guide.dialog.content.text));
        Assert.True(IsRinged(widget.iconRoot.Transform), "The lit button has no opening round it.");

        // A tap beside the widget asks for the widget again.
        Pointer.Click(Shade);
        // The pause gives a wrongly accepted tap time to open the page; without it the null check
        // could pass too early.
        TestGame.RunFor(0.5f);
        Assert.Null(ClothersPage.Current);

        Pointer.Click(widget.iconRoot.Transform.ScreenCenter());
        TestGame.RunUntil(() => ClothersPage.Current is { IsChanging: false } && IsWaitingForTheTap);
        // Opening the wardrobe stores the case id as a snapshot while the lesson is still
        // unfinished. `AGameClosedOnTheWardrobePageGoesBackThereUndressesAndExplainsIt` starts
        // from that same value.
        Assert.Equal(Wardrobe, Saved.TutoSnap);
        Assert.Equal(CommonConfig.NO_CLOTH_ID, ClothersPage.Current!.CurDressId);
        Assert.False(ClothersPage.Current.rootBtnToCompose.SceneObject.IsActive);

        Pointer.Click(Shade);
        // Finishing the lesson must do both: set the snapshot back to 0 and record the case. A
        // snapshot left at 100 would send the player back to the wardrobe at the next start.
        Assert.Equal((0, true), (Saved.TutoSnap, Saved.IsCompleted(Wardrobe)));
        Assert.Contains(Lessons.nextCases, tc => tc.caseIndex == FirstLevel);
    }

    /// <summary>A window that changes its shape while the lesson points at the wardrobe's button takes the hole and the arrow with the button.</summary>
    [Theory]
    [InlineData(1600, 700)]
    [InlineData(800, 600)]
    public void TheWardrobesHoleAndArrowFollowItsButtonWhenTheWindowChangesShape(int width, int height)
    {
        // The display is shared with other tests, so its size is kept here and put back in the
        // `finally` even when an assertion fails.
        var designed = Display.Size;
        try
        {
            GoHome();
            var lesson = (TaskClothers)Lessons.curCaseOn!;
            TestGame.RunUntil(() => lesson.nextStep == lesson.Step_2);
            Pointer.Click(Shade);
            TestGame.RunUntil(() => IsWaitingForTheTap && lesson.nextStep == lesson.Step_4);
            var button = World.Current.Find(TutorialPaths.ClothersWidget)!.RequireComponent<ClothersWidget>().iconRoot.Transform;
            var before = button.ScreenCenter();

            World.Current.ResizeDisplay(new Vector2(width, height));
            TestGame.RunFor(0.2f);
            var (at, guide) = (button.ScreenCenter(), Lessons.Guide);
            // Proves that the resize really moved the button. Had it stayed put, the checks below
            // would pass even if the hole and arrow followed nothing.
            Assert.NotEqual(before, at);
            var hole = guide.hole.hole.Box.ScreenRect();
            Assert.True(hole.Contains(at), $"The hole at {hole} misses the button at {at}.");
            Assert.True(IsRinged(button), "The opening stays where the button was.");
            // The arrow stands beside the button and not on it, so the distance allowed is the
            // button's diagonal: for a button of 60 by 80, anything under 100.
            Assert.True(Vector2.Distance(guide.arrow.Transform.ScreenCenter(), at) < button.Box.ScreenRect().Size.Length(), "The arrow stays where the button was.");

            // Taps the new position and plays the lesson out, which shows that the moved hole also
            // lets the tap through and is not just drawn there.
            Pointer.Click(at);
            TestGame.RunUntil(() => ClothersPage.Current is { IsChanging: false } && IsWaitingForTheTap);
            Pointer.Click(Shade);
        }
        finally
        {
            World.Current.ResizeDisplay(designed);
        }
    }

    /// <summary>
    /// Guards against a second icon being created when the widgets that the lesson waits for are
    /// already in place as it begins.
    /// </summary>
    [Fact]
    public void TheWardrobesIconComesInOnceThoughTheWidgetsItWaitsForAreInWhenItDoes()
    {
        GoHome();
        var lesson = (TaskClothers)Lessons.curCaseOn!;
        TestGame.RunUntil(() => lesson.nextStep == lesson.Step_2);
        // A further second leaves room for a late second icon to appear before the children are
        // counted.
        TestGame.RunFor(1);
        Assert.Single(Lessons.Guide.uiRoot.Children, child => child.SceneObject.Name == TaskClothers.IconName);
    }

    /// <summary>
    /// One tap has two effects here: it ends the lesson and also reaches the card under it. No time
    /// is run between the tap and the assertions, so both must have happened by the time `Click`
    /// returns.
    /// </summary>
    [Fact]
    public void TheTapOnADressThatEndsTheWardrobesLessonTriesThatDressOn()
    {
        // Without an owned dress there might be no card to pick below.
        UserDataWriter.package_add(PoppyFrock, 1);
        GoHome();
        var lesson = (TaskClothers)Lessons.curCaseOn!;
        TestGame.RunUntil(() => lesson.nextStep == lesson.Step_2);
        Pointer.Click(Shade);
        TestGame.RunUntil(() => IsWaitingForTheTap && lesson.nextStep == lesson.Step_4);
        Pointer.Click(World.Current.Find(TutorialPaths.ClothersWidget)!.RequireComponent<ClothersWidget>().iconRoot.Transform.ScreenCenter());
        TestGame.RunUntil(() => ClothersPage.Current is { IsChanging: false } && IsWaitingForTheTap);
        var page = ClothersPage.Current!;
        var card = page.ShownCategories.SelectMany(category => category.ShownItems).First();

        Pointer.Click(card.Transform.ScreenCenter());
        Assert.True(Saved.IsCompleted(Wardrobe));
        Assert.Equal((card.GetCid(), card), (page.CurDressId, page.Selected));
        Assert.True(card.IsSelected);
    }

    [Fact]
    public void AGameClosedOnTheWardrobePageGoesBackThereUndressesAndExplainsIt()
    {
        // Recreates the record of a game closed in the middle of the lesson: snapshot 100, case
        // 100 not completed. `Init` must run again to take the snapshot in.
        Record.TutoSnap = Wardrobe;
        Lessons.Init();
        Assert.Equal("tutor_clothersnap", UserEvtResolver.Instance.TutorTriggerEventProvider.GetEvent()?.EvtName);

        // The home page does not start the lesson while the snapshot stands; its event routes to the wardrobe.
        GoHome();
        TestGame.RunUntil(() => ClothersPage.Current is { IsChanging: false } && IsWaitingForTheTap);
        Assert.True(Lessons.IsCaseOn(Wardrobe));
        Assert.Equal(CommonConfig.NO_CLOTH_ID, ClothersPage.Current!.CurDressId);

        Pointer.Click(Shade);
        Assert.Equal((0, true), (Saved.TutoSnap, Saved.IsCompleted(Wardrobe)));
    }

    /// <summary>
    /// Walks the first level's lesson through its states by messages: on at home, suspended once
    /// Play is pressed, off on a return without a result, on again after a loss, and completed only
    /// by a win.
    /// </summary>
    [Fact]
    public void TheFirstLevelIsGivenAgainAfterALossAndRecordedByAWin()
    {
        Record.OnTutorialCompleted(Wardrobe);
        Lessons.Init();
        GoHome();
        Assert.True(Lessons.IsCaseOn(FirstLevel));
        TestGame.RunUntil(() => IsWaitingForTheTap);
        Assert.NotNull(World.Current.Find(TutorialPaths.EnterGamePopup)?.GetComponent<PopupEnterGame>());

        // The message stands in for the tap on Play, so no level is actually loaded. The lesson is
        // then suspended rather than ended, and `IsTaskLevelOneOn` stays true until the win.
        Lessons.OnMsg(TutoMsgType.ButtonClicked, new TutoMsgData(other: TaskLevelOne.PlayClicked));
        Assert.True(Lessons.IsCaseSuspend(FirstLevel) && Lessons.IsTaskLevelOneOn);

        // Home before any result leaves the lesson aside; home after a loss gives it again.
        Lessons.OnMsg(TutoMsgType.MainPageToEnter);
        Assert.False(Lessons.IsAnyCaseOn);
        // The loss alone does not restart the lesson; the return to the main page that follows it
        // does.
        Lessons.OnMsg(TutoMsgType.GameLevelFail, new TutoMsgData(1));
        Lessons.OnMsg(TutoMsgType.MainPageToEnter);
        Assert.True(Lessons.IsCaseOn(FirstLevel));

        // Announces the popup for level 1 by hand, after which the restarted lesson points at Play
        // again.
        Lessons.OnMsg(TutoMsgType.PopUpEntered, new TutoMsgData(1, TaskLevelOne.PopupName));
        TestGame.RunUntil(() => IsWaitingForTheTap);
        Lessons.OnMsg(TutoMsgType.ButtonClicked, new TutoMsgData(other: TaskLevelOne.PlayClicked));
        Lessons.OnMsg(TutoMsgType.GameLevelWin, new TutoMsgData(1));
        Assert.True(Saved.IsCompleted(FirstLevel));
        Assert.False(Lessons.IsTaskLevelOneOn);
        Assert.Contains(Lessons.nextCases, tc => tc.caseIndex == StoryBook);
    }

    /// <summary>
    /// Escape at the arrow on Play goes where a tap would: the level popup's close button lies in the shade, so the popup
    /// stays, and with it the lesson's hole on Play; a game that closed it kept the shade over a home with no way on.
    /// </summary>
    [Fact]
    public void EscapeAtTheFirstLevelsArrowOnPlayLeavesThePopupAndTheLessonGoing()
    {
        Record.OnTutorialCompleted(Wardrobe);
        Lessons.Init();
        GoHome();
        TestGame.RunUntil(() => IsWaitingForTheTap);
        var popup = World.Current.Find(TutorialPaths.EnterGamePopup)!.RequireComponent<PopupEnterGame>();

        BackKeyTests.PressEscape();
        TestGame.RunFor(1);

        // The popup could still be on top while it is closing, so being the top one is not enough
        // and `IsClosing` is checked as well.
        Assert.Same(popup.popup, Popups.Instance.topPopup);
        Assert.False(popup.popup.IsClosing, "Escape closed the popup that the lesson points into.");
        Assert.True(Lessons.IsCaseOn(FirstLevel) && IsWaitingForTheTap && Lessons.Guide.arrow.state == TutoWidgetState.Show);
        Assert.True(PointerDriver.CanReach(popup.playBtn.SceneObject), "Play is out of the player's reach.");
    }

    /// <summary>
    /// A record can have the level ahead of the lesson: level 2 reached, case 101 not completed.
    /// `Init` alone must then record the case and move on to the story book, without a visit to the
    /// home page.
    /// </summary>
    [Fact]
    public void APlayerPastTheFirstLevelHasItsLessonRecordedAtTheStart()
    {
        Record.OnTutorialCompleted(Wardrobe);
        UserDataReader.Info.levelInfo.level = 2;
        Lessons.Init();
        Assert.True(Saved.IsCompleted(FirstLevel));
        Assert.Contains(Lessons.nextCases, tc => tc.caseIndex == StoryBook);
    }

    /// <summary>
    /// Covers two lessons in a row: the task book's, which ends at the tap on its button, and the
    /// story's opening, which starts after it and runs until the cat's last line is done.
    /// </summary>
    [Fact]
    public void TheTaskBookFliesIntoItsButtonAndTheCatAsksANameAndUsesIt()
    {
        Record.OnTutorialCompleted(Wardrobe);
        Record.OnTutorialCompleted(FirstLevel);
        UserDataReader.Info.levelInfo.level = 2;
        Lessons.Init();
        GoHome();
        var lesson = (TaskStoryBook)Lessons.curCaseOn!;
        TestGame.RunUntil(() => lesson.nextStep == lesson.Step_2);

        Pointer.Click(Shade);
        TestGame.RunUntil(() => IsWaitingForTheTap && lesson.nextStep == lesson.Step_4);
        var widget = World.Current.Find(TutorialPaths.DailyWidget)!.RequireComponent<DailyTaskWidget>();
        Assert.False(widget.IsLocked);

        Pointer.Click(widget.rootBook.Transform.ScreenCenter());
        Assert.True(Saved.IsCompleted(StoryBook));
        TestGame.RunUntil(() => Lessons.IsCaseOn(StoryOpen));
        CatDialog? dialog = null;
        // The predicate also stores the dialog it finds, so that the same object can be checked
        // after the name popup has covered the story.
        TestGame.RunUntil(() => (dialog = Popups.Instance.topPopup?.GetComponent<PopupStory>()?.StoryCat.Dialog) is { IsShowed: true });

        PopupName? naming = null;
        // The number of lines before the name is asked is not fixed here: each try taps the middle
        // of the screen and runs half a second, until the name popup is on top.
        TestGame.RunUntil(() =>
        {
            Pointer.Click(Display.Size / 2);
            TestGame.RunFor(0.5f);
            return (naming = Popups.Instance.topPopup?.GetComponent<PopupName>()) is not null;
        });
        // The index has already moved on to the coming sentence: while sentence n is showing it
        // stands at n + 1, hence the subtraction.
        Assert.Equal(TaskStoryOpen.NameLine, dialog!.CurSentenceIdx - 1);
        // With no close button shown, the popup cannot be dismissed without giving a name.
        Assert.False(naming!.rootBtnClose.IsActive);

        // His box steps aside under the popup, and the page he asks her to write on is still bare.
        var book = dialog.SceneObject.GetComponentInParents<PopupStory>()!;
        TestGame.RunFor(1);
        Assert.Equal(0, dialog.dialogBg.SceneObject.GetOpacity());
        Assert.False(book.signature.SceneObject.IsActive);

        naming.iptName.Content = "Mira";
        naming.OnClickBtnSure();
        // The case is recorded as soon as the name is given, although the lesson itself stays on
        // until the cat has finished speaking.
        TestGame.RunUntil(() => Saved.IsCompleted(StoryOpen));
        TestGame.RunUntil(() => dialog.lbSentence.Label.Content.Contains("Mira", StringComparison.Ordinal));
        Assert.True(Lessons.Guide.IsIntercepting);
        TestGame.RunFor(1);
        Assert.Equal(1, dialog.dialogBg.SceneObject.GetOpacity());
        Assert.True(book.signature.SceneObject.IsActive);
        Assert.Equal("Mira", book.signatureName.Content);

        // Once his lines are done the page turns to the story, and the name goes with the lesson.
        TestGame.RunUntil(() =>
        {
            Pointer.Click(Display.Size / 2);
            TestGame.RunFor(0.5f);
            return !Lessons.IsCaseOn(StoryOpen);
        });
        TestGame.RunFor(1);
        Assert.False(book.signature.SceneObject.IsActive);
    }

    /// <summary>
    /// Closes the book straight after the name is confirmed, with no time run in between, so the
    /// name popup is still on its way out. The case must still be recorded, and the guide must stop
    /// intercepting, or the home page would get no taps.
    /// </summary>
    [Fact]
    public void ABookClosedWhileTheNamePopupGoesOutEndsTheOpeningLearnedAndGivesTheScreenBack()
    {
        Record.CompletedCases.AddRange([Wardrobe, FirstLevel, StoryBook]);
        UserDataReader.Info.levelInfo.level = 2;
        Lessons.Init();
        GoHome();
        PopupStory? book = null;
        TestGame.RunUntil(() => (book = Popups.Instance.topPopup?.GetComponent<PopupStory>()) is { StoryCat.Dialog.IsShowed: true });
        PopupName? naming = null;
        TestGame.RunUntil(() =>
        {
            Pointer.Click(Display.Size / 2);
            TestGame.RunFor(0.5f);
            return (naming = Popups.Instance.topPopup?.GetComponent<PopupName>()) is not null;
        });

        naming!.iptName.Content = "Mira";
        naming.OnClickBtnSure();
        book!.OnCloseClicked();
        TestGame.RunUntil(() => !Popups.Instance.HasPopup && !Lessons.IsCaseOn(StoryOpen));
        Assert.True(Saved.IsCompleted(StoryOpen));
        Assert.False(Lessons.Guide.IsIntercepting);
    }

    /// <summary>
    /// The widget unlocks before the icon has landed, so for a moment the button could already
    /// answer. A tap in that moment must open nothing, and must not use up the tap that the lesson
    /// waits for later.
    /// </summary>
    [Fact]
    public void ATapOnTheTaskBookWhileItFliesInIsSwallowedAndTheLessonStillEndsAtItsTap()
    {
        Record.OnTutorialCompleted(Wardrobe);
        Record.OnTutorialCompleted(FirstLevel);
        UserDataReader.Info.levelInfo.level = 2;
        Lessons.Init();
        GoHome();
        var lesson = (TaskStoryBook)Lessons.curCaseOn!;
        var widget = World.Current.Find(TutorialPaths.DailyWidget)!.RequireComponent<DailyTaskWidget>();
        TapTheButtonInFlight(() => lesson.nextStep == lesson.Step_2, () => !widget.IsLocked, () => lesson.nextStep != lesson.Step_4, widget.rootBook.Transform);
        Assert.False(Popups.Instance.IsPopupOn(DailyTaskWidget.StoryPopupKey));

        TestGame.RunUntil(() => IsWaitingForTheTap && lesson.nextStep == lesson.Step_4);
        Pointer.Click(widget.rootBook.Transform.ScreenCenter());
        Assert.True(Saved.IsCompleted(StoryBook));
        Assert.True(Popups.Instance.IsPopupOn(DailyTaskWidget.StoryPopupKey));
    }

    /// <summary>
    /// The same early tap as in the task book's test, here for the wardrobe: `dressIcon` still
    /// being active is the sign that it is in flight.
    /// </summary>
    [Fact]
    public void ATapOnTheWardrobeWhileItsIconFliesInGoesToTheShadeAndTheLessonStillOpensTheWardrobeAtItsTap()
    {
        GoHome();
        var lesson = (TaskClothers)Lessons.curCaseOn!;
        var widget = World.Current.Find(TutorialPaths.ClothersWidget)!.RequireComponent<ClothersWidget>();
        TapTheButtonInFlight(() => lesson.nextStep == lesson.Step_2, () => !widget.IsLocked, () => lesson.dressIcon!.IsActive, widget.iconRoot.Transform);
        TestGame.RunFor(0.5f);
        Assert.Null(ClothersPage.Current);

        TestGame.RunUntil(() => IsWaitingForTheTap && lesson.nextStep == lesson.Step_4);
        Pointer.Click(widget.iconRoot.Transform.ScreenCenter());
        TestGame.RunUntil(() => ClothersPage.Current is { IsChanging: false } && IsWaitingForTheTap);
        Assert.Equal(Wardrobe, Saved.TutoSnap);
    }

    /// <summary>
    /// Plays the dress-up lesson twice: first left halfway by closing the screen, which must put
    /// case 400 back among the next ones, then through to the end.
    /// </summary>
    [Fact]
    public void TheDressUpLessonExplainsTheBarAndTheMatchAndWaitsAgainWhenTheScreenClosesHalfway()
    {
        var page = OpenDressUp();
        TestGame.RunUntil(() => IsWaitingForTheTap);
        var lesson = (TaskWear)Lessons.curCaseOn!;
        var bar = World.Current.Find(TutorialPaths.DressBar)!;
        Assert.NotNull(bar.GetComponent<Canvas>());
        Assert.Equal(lesson.nextStep, lesson.Step_2);

        // The bar comes in with the dresses: it is explained once it stands where it stays, beside the arrow.
        var explained = bar.Transform.ScreenCenter();
        // Runs on for a second and compares positions, so that a bar explained while still sliding
        // in would be caught.
        TestGame.RunFor(1);
        Assert.Equal(explained, bar.Transform.ScreenCenter());
        var arrow = Lessons.Guide.arrow.Transform.ScreenCenter();
        // The arrow is expected `BarArrowShift` away from the bar's middle horizontally and level
        // with it vertically, give or take one unit.
        Assert.InRange(arrow.X - explained.X, TaskWear.BarArrowShift - 1, TaskWear.BarArrowShift + 1);
        Assert.InRange(arrow.Y, explained.Y - 1, explained.Y + 1);

        // A match before the bar has been explained does nothing; after it, touches pass while the lesson waits.
        Lessons.OnMsg(TutoMsgType.UIDressMatchDegreeEntered, new TutoMsgData(obj: page.rootMatchDegree));
        // `Step_2` still being next shows that the early message was ignored and not counted as
        // the match explanation.
        Assert.Equal(lesson.nextStep, lesson.Step_2);
        Pointer.Click(Shade);
        Assert.True(Lessons.IsCaseOn(Dressing));
        Assert.False(Lessons.Guide.IsIntercepting);

        page.Hide();
        TestGame.RunFor(0.2f);
        Assert.False(Lessons.IsAnyCaseOn);
        Assert.Contains(Lessons.nextCases, tc => tc.caseIndex == Dressing);

        page = OpenDressUp();
        TestGame.RunUntil(() => IsWaitingForTheTap);
        Pointer.Click(Shade);
        // The lesson is fetched again, because the one started by the reopened screen need not be
        // the object held from the first round.
        var again = (TaskWear)Lessons.curCaseOn!;
        Assert.Equal(again.nextStep, again.Step_3);
        // Picks a card that is not selected yet, so that the click really changes the look and
        // leads to the match being shown.
        page.Categories.SelectMany(category => category.ShownItems).First(card => !card.IsSelected).OnClicked();
        TestGame.RunUntil(() => IsWaitingForTheTap);
        Assert.NotNull(page.rootMatchDegree.SceneObject.GetComponent<Canvas>());
        // Looks the button up by its language key among active objects only. `Single` makes the
        // test fail if there is no such label or more than one.
        var wear = page.SceneObject.SelfAndDescendants(includeInactive: false).Select(o => o.GetComponent<LangText>())
            .Single(label => label?.LangKey == "k.ui_ClothersPage_wear")!;
        Assert.False(Lessons.Guide.dialog.bg.Box.ScreenRect().Overlaps(wear.Transform.Box.ScreenRect()), "The words on the match hide the button that puts the look on.");
        Pointer.Click(Shade);
        Assert.True(Saved.IsCompleted(Dressing));
        Assert.False(Lessons.IsAnyCaseOn);
    }

    [Fact]
    public void TheRecallLessonWaitsForTheSignInStartsOnceAndEndsAsTheRecallPageOpens()
    {
        // The lesson is built on its own and sent messages directly, so `TryTriggerOnMsg` can be
        // checked without the manager choosing when to start it.
        var lesson = new SceneObject("Recall").AddComponent<TaskRecall>();
        lesson.Init(Recall);
        Assert.False(lesson.TryTriggerOnMsg(TutoMsgType.DailyRewardExited, null));

        Record.IsSignUnlock = true;
        Assert.True(lesson.TryTriggerOnMsg(TutoMsgType.DailyRewardExited, null));
        // Refused because the lesson has already started, even though the sign-in is unlocked and
        // this is a different message.
        Assert.False(lesson.TryTriggerOnMsg(TutoMsgType.MainPageTurnTipShowed, null));
        TestGame.RunUntil(() => lesson.nextStep is not null);
        Assert.False(Lessons.Guide.IsIntercepting);
        Assert.NotNull(lesson._tip.IfAlive());

        lesson.OnMsg(TutoMsgType.StoryPagePreEnter, null);
        lesson.OnMsg(TutoMsgType.RecallPagePreEnter, null);
        // One tick passes before the tip is checked for being gone.
        TestGame.Tick();
        Assert.True(Saved.IsCompleted(Recall));
        Assert.Null(lesson._tip.IfAlive());
    }

    /// <summary>
    /// The recall lesson's page corner lies against the screen's right edge, as the page's own corner would, and a drag that
    /// starts on it and goes left the way its arrow points turns the page back to the recall page. It stands clear of the
    /// level button below it at that edge.
    /// </summary>
    [Fact]
    public void TheRecallLessonsCornerLiesAtTheScreensEdgeAndADragFromItTurnsThePage()
    {
        Record.IsSignUnlock = true;
        // Completes ids 100 to 109, all those below `Recall`, so that no earlier lesson in that
        // run takes the home page first.
        Record.CompletedCases.AddRange(Enumerable.Range(Wardrobe, Recall - Wardrobe));
        Lessons.Init();
        GoHome();
        TestGame.RunUntil(() => Lessons.curCaseOn is TaskRecall { nextStep: not null } lesson && lesson.nextStep == lesson.Step_2);
        var tip = ((TaskRecall)Lessons.curCaseOn!)._tip!;
        TestGame.RunFor(1);

        var corner = tip.SceneObject.Find("Corner")!.Transform.Box.ScreenRect();
        var way = tip.SceneObject.Find("Way")!.Transform.Box.ScreenRect();
        // The screen's right edge must fall between the corner's middle and its right side. On a
        // screen 1136 wide, a corner from 1000 to 1200 passes, since its middle is at 1100; one
        // ending at 1130 would leave a gap and fail.
        Assert.InRange(Display.Size.X, corner.Center.X, corner.XMax);
        Assert.True(way.XMax < corner.XMax && way.Y >= 0, $"The arrow {way} does not lead left from the corner {corner}.");
        var level = World.Current.Find("Canvas/Adapter/Widget/Level/Main/Play/Seal")!.Transform.Box.ScreenRect();
        Assert.False(corner.Overlaps(level), $"The corner {corner} lies over the level button {level}.");

        // Drags from the corner's middle to the arrow's left end at a constant height, so the
        // arrow's own length must be enough to turn the page.
        Pointer.Drag(corner.Center, new Vector2(way.X, corner.Center.Y));
        TestGame.RunUntil(() => Saved.IsCompleted(Recall));
    }

    [Fact]
    public void TheHomePathsOfTheLessonsAreOnTheirScreens()
    {
        // The lessons are marked as completed so that they do not take over the screens while the
        // paths are looked up.
        Record.CompletedCases.AddRange(Enumerable.Range(Wardrobe, Kestal.Tutorial.Tutorial.TaskCases.Count));
        Lessons.Init();
        GoHome();
        TestGame.RunFor(2);
        Assert.All([TutorialPaths.DailyWidget, TutorialPaths.ClothersWidget], path => Assert.NotNull(World.Current.Find(path)));

        // The wardrobe's path is checked only after going there and waiting for the change to
        // finish, since the page is not expected to be in the world from the home page.
        Pages.Instance.Go(Pages.Cloth);
        TestGame.RunUntil(() => ClothersPage.Current is { IsChanging: false });
        Assert.NotNull(World.Current.Find(TutorialPaths.ClothersPage));
    }

    /// <summary>
    /// Lessons are cleared before the popups are closed, so no lesson is running to react to them,
    /// and the record starts over for whichever test comes next.
    /// </summary>
    public override void Dispose()
    {
        Lessons.Clear();
        Popups.Instance.CloseAll();
        UserInfoManager.Instance.StartOver();

        // Back on the home page, so that a wardrobe left open does not stand in the next test's way.
        if (!Pages.Instance.IsIn(Pages.Main))
        {
            GoHome();
            // Waits for the book to be idle as well as for the page, so that no half-finished page
            // turn is handed to the next test.
            TestGame.RunUntil(() => Pages.Instance.IsIn(Pages.Main) && BookManager.Instance.IsIdle);
        }

        base.Dispose();
    }

    /// <summary>
    /// Shows the dress-up screen directly on the default layer, without going through a level,
    /// after giving the player two items to wear. It returns only when the book is idle and the
    /// right-hand side is active, so callers can use the page at once. Each call builds a new page.
    /// </summary>
    private static UIDress OpenDressUp()
    {
        UserDataWriter.package_add(1110, 1);
        UserDataWriter.package_add(4330, 1);
        HomeWorld.GetOrCreate().Init();
        var page = AssetsUtil.GetUiNormal<UIDress>(UIDress.TemplateName, UIManager.Instance.Group[UILayerNames.Default].Transform);
        page.Init(null, []);
        page.Show();
        TestGame.RunUntil(() => BookManager.Instance.IsIdle && page.rootDressRight.SceneObject.IsActive);
        return page;
    }

    /// <summary>Sends the lesson's icon off with a tap on the shade, and taps its button while the icon is still on the way.</summary>
    private void TapTheButtonInFlight(Func<bool> isIconIn, Func<bool> isUnlocked, Func<bool> isFlying, Transform button)
    {
        TestGame.RunUntil(isIconIn);
        Pointer.Click(Shade);
        // The unlocking is awaited first, because a tap on a locked button would prove nothing.
        // `isFlying` is then asserted just before the tap: if the icon had already landed, this
        // would be the ordinary tap that the lesson asks for.
        TestGame.RunUntil(isUnlocked);
        Assert.True(isFlying());
        Pointer.Click(button.ScreenCenter());
    }

    /// <summary>
    /// Brings the player to the main page as at the start of the app. The book is flipped only when
    /// it lies on another scene, and that flip must end before the page is routed. The short run at
    /// the end gives the lesson time to start, as callers read `curCaseOn` straight away.
    /// </summary>
    private static void GoHome()
    {
        HomeWorld.GetOrCreate().Init();
        var book = BookManager.Instance;
        if (book.sceneState.CurrScene.id != PageIds.Home)
        {
            book.AutoFlipTo(PageIds.Home, FlipDir.Right);
            TestGame.RunUntil(() => book.IsIdle);
        }

        Pages.Instance.Go(Pages.Main, new MainPageRouteParam(MainPageEnterType.AppStart));
        TestGame.RunFor(0.2f);
    }

    /// <summary>Whether the shade's opening is shown round the element: over its middle, and no smaller than it.</summary>
    private static bool IsRinged(Transform element)
    {
        // Both rectangles are taken in screen units, so they can be compared although they belong
        // to different parents. Only the element's middle has to lie inside; the sizes are
        // compared separately, so an opening slightly off centre still counts.
        var (opening, own) = (Lessons.Guide.shape.shapeRect.Box.ScreenRect(), element.Box.ScreenRect());
        return Lessons.Guide.shape.SceneObject.IsActive && opening.Contains(own.Center) && opening.Width >= own.Width && opening.Height >= own.Height;
    }
}
