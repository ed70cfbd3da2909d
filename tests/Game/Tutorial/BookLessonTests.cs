using Kestal.Tasks;
using Kestal.Tests.Screens;
using Kestal.Tests.Tasks;
using Kestal.Tests.UI;
using Kestal.Tutorial;

namespace Kestal.Tests.Tutorial;

/// <summary>The story book's lessons of the first section: the study, the second story's start, the tips and the award.</summary>
public sealed class BookLessonTests : InterfaceStage
{
    private const int StoryOne = 104;
    private const int Study = 105;
    private const int StoryTwo = 106;
    private const int Tips = 107;
    private const int Award = 108;
    private const string CloseButton = "PopupStory2(Clone)/Book/Close";

    public BookLessonTests()
    {
        FreshPlayer.Start();
        UserDataReader.Info.packageInfo.star = 0;
    }

    private static TutorialMgr Lessons => TutorialMgr.Instance;

    private static TutorialGuide Guide => Lessons.Guide;

    private static TaskInfo Record => UserDataReader.Info.taskInfo;

    private static bool IsWaitingForTheTap => Guide is { hole.SceneObject.IsActive: true, IsIntercepting: false };

    private static bool IsArrowShown => Guide.arrow.state == TutoWidgetState.Show;

    private static PopupStory Page => Popups.Instance.PopupIsOn(DailyTaskWidget.StoryPopupKey)!.SceneObject.RequireComponent<PopupStory>();

    private static bool IsLifted(string path) => World.Current.Find(path)?.GetComponent<Canvas>() is { HasOwnOrder: true };

    /// <summary>Whether the heading over the requirement cards, which the art card is read under, is lifted with it.</summary>
    private static bool IsCardsHeadingLifted =>
        World.Current.Find(TutorialPaths.ArtCard)?.GetComponentInParents<StoryRequires>()?.heading.GetComponent<Canvas>() is { HasOwnOrder: true };

    protected override void TearDown()
    {
        Popups.Instance.CloseAll();
        Lessons.Clear();
        FreshPlayer.Start();
    }

    [Fact]
    public void TheFirstStoryLessonShowsTheTitleOnABackgroundOfItsOwnThenPointsAtTheStart()
    {
        Learned(100, StoryOne);
        Open(10101, StoryStatus.NewSection);
        TestGame.RunUntil(() => IsWaitingForTheTap);
        var background = World.Current.Find(TutorialPaths.TitleBgMarker)!;
        Assert.NotNull(background.GetComponent<Image>()?.OverrideSprite);
        Assert.True(background.Transform.Parent!.SceneObject.GetComponent<Canvas>() is { HasOwnOrder: true });
        Assert.Equal(Words("k.tuto_tomel_1_1"), Guide.dialog.content.text);

        Pointer.Click(background.Transform.ScreenCenter());
        TestGame.RunUntil(() => IsWaitingForTheTap);
        Assert.Null(background.GetComponent<Image>());
        Assert.Null(background.Transform.Parent!.SceneObject.GetComponent<Canvas>());
        Assert.True(IsArrowShown);

        Pointer.Click(World.Current.Find(TutorialPaths.DoButtonMarker)!.Transform.Parent!.SceneObject);
        Assert.True(IsLearned(StoryOne));
        Assert.False(Lessons.IsAnyCaseOn || Guide.IsIntercepting);
    }

    /// <summary>
    /// Escape under the lesson goes where a tap would: the book's close button lies in the shade, at the title as at the
    /// arrow on Begin, so the book stays open and the lesson goes on to its end.
    /// </summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void EscapeUnderTheFirstStoryLessonLeavesTheBookOpenAndTheLessonGoingToItsBegin(bool atTheArrowOnBegin)
    {
        Learned(100, StoryOne);
        Open(10101, StoryStatus.NewSection);
        TestGame.RunUntil(() => IsWaitingForTheTap);
        var book = Page;
        var title = World.Current.Find(TutorialPaths.TitleBgMarker)!.Transform.ScreenCenter();
        if (atTheArrowOnBegin)
        {
            Pointer.Click(title);
            TestGame.RunUntil(() => IsWaitingForTheTap);
            Assert.True(IsArrowShown);
        }

        BackKeyTests.PressEscape();
        TestGame.RunFor(1);
        Assert.True(Popups.Instance.IsPopupOn(DailyTaskWidget.StoryPopupKey) && !book.popup.IsClosing, "Escape closed the book that the lesson leads.");
        Assert.True(Lessons.IsCaseOn(StoryOne) && IsWaitingForTheTap);
        if (!atTheArrowOnBegin)
        {
            Pointer.Click(title);
            TestGame.RunUntil(() => IsWaitingForTheTap);
        }

        Assert.True(IsArrowShown);
        Pointer.Click(World.Current.Find(TutorialPaths.DoButtonMarker)!.Transform.Parent!.SceneObject);
        Assert.True(IsLearned(StoryOne));
        Assert.False(Lessons.IsAnyCaseOn || Guide.IsIntercepting);
    }

    [Fact]
    public void TheStudyLessonExplainsTheCardsThenPointsAtArtAndIsLearnedOnItsTap()
    {
        Learned(100, Study);
        Open(10102, StoryStatus.Unlocked);
        TestGame.RunUntil(() => IsWaitingForTheTap);
        Assert.Equal((TutoRigType.Cat, Words("k.tuto_tomel_2_1")), (Guide.dialog.CurrentRig?.rigType, Guide.dialog.content.text));
        Assert.True(IsLifted(TutorialPaths.ArtCard), "The art card that the first words speak of is dark.");
        Assert.True(IsCardsHeadingLifted, "The cards' heading stays dark over the lit art card.");

        Pointer.Click(World.Current.Find(TutorialPaths.ArtCard)!.Transform.ScreenCenter());
        TestGame.RunUntil(() => IsWaitingForTheTap);
        Assert.False(IsLearned(Study), "A tap on the card lit with the first words skipped the lesson's pointing at it.");
        Assert.True(IsLifted(TutorialPaths.ArtCard) && IsCardsHeadingLifted && IsArrowShown);
        Assert.Equal(Words("k.tuto_tomel_2_2"), Guide.dialog.content.text);

        Pointer.Click(TutorialPaths.ArtCard);
        Assert.True(IsLearned(Study));
        Assert.False(Lessons.IsAnyCaseOn || IsLifted(TutorialPaths.ArtCard) || IsCardsHeadingLifted || Guide.IsIntercepting);
    }

    /// <summary>Escape, like a tap, reaches the close button that the lesson leaves free.</summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void TheStudyLessonOnABookWithoutCardsLetsTapsThroughAndWaitsForTheNextOpening(bool byEscape)
    {
        Learned(100, Study);
        Open(10101, StoryStatus.CanDo);
        TestGame.RunFor(2);

        Assert.True(Lessons.IsCaseOn(Study));
        Assert.False(Guide.IsIntercepting);
        if (byEscape)
            BackKeyTests.PressEscape();
        else
            Pointer.Click(CloseButton);
        TestGame.RunFor(1);

        Assert.False(Popups.Instance.IsPopupOn(DailyTaskWidget.StoryPopupKey) || Lessons.IsAnyCaseOn || IsLearned(Study));
        Assert.Contains(Lessons.nextCases, tc => tc.caseIndex == Study);
        Open(10101, StoryStatus.CanDo, start: false);
        Assert.True(Lessons.IsCaseOn(Study));
    }

    [Theory]
    [InlineData(30, true)]
    [InlineData(0, false)]
    public void TheSecondStorysStartIsPointedAtOnceItsCardsAreMetAndOtherwiseTheBookStaysFree(int art, bool isMet)
    {
        Learned(100, StoryTwo);
        UserDataWriter.basic_set_attr(UserAttr.Art, art);
        Open(10102, StoryStatus.Unlocked);
        TestGame.RunUntil(() => isMet ? IsWaitingForTheTap : Page.IsAtRest);
        TestGame.RunFor(0.2f);

        Assert.Equal(isMet, IsArrowShown);
        Assert.False(Guide.IsIntercepting);
        if (isMet)
            AssertTheArrowStandsOnThePages();
        var button = World.Current.Find(TutorialPaths.DoButtonMarker)?.Transform.Parent!.SceneObject;
        Assert.Equal(isMet, button?.GetComponent<Canvas>() is { HasOwnOrder: true });
        Pointer.Click(isMet ? button! : World.Current.Find(CloseButton)!);
        TestGame.RunFor(1);

        Assert.Equal(isMet, IsLearned(StoryTwo));
        Assert.False(Lessons.IsAnyCaseOn);
    }

    [Fact]
    public void TheAwardLessonSpeaksThreeLinesOverTheAwardsAndLeavesTheClaimToAnArrowThatBlocksNothing()
    {
        Learned(100, Tips);
        Lessons.OnMsg(TutoMsgType.NormalMsg);

        // For one frame the tips are the current lesson and take its messages: the first level's lesson does not start.
        Lessons.OnMsg(TutoMsgType.GameLevelStarted, new TutoMsgData(1));
        Assert.True(Lessons.IsCaseOn(Tips));
        TestGame.Tick();
        Assert.Equal((false, Tips), (Lessons.IsAnyCaseOn, Lessons.suspendCases.Single().caseIndex));

        Open(10102, StoryStatus.Complete, setUp: () => Record.snap.awardPend = [(StoryPageViewData.StarterDress * 10_000) + 1]);
        TestGame.RunUntil(() => IsWaitingForTheTap);
        Assert.True(IsLifted(TutorialPaths.AwardRoot));
        Assert.Equal(Words("k.tuto_tomel_4_1"), Guide.dialog.content.text);
        foreach (var line in new[] { "k.tuto_tomel_4_2", "k.tuto_tomel_4_3" })
        {
            Pointer.Click(Display.Size / 2);
            TestGame.RunUntil(() => IsWaitingForTheTap);
            Assert.Equal(Words(line), Guide.dialog.content.text);
        }

        Pointer.Click(Display.Size / 2);
        var page = Page;
        Assert.True(IsLearned(Award) && IsArrowShown);
        Assert.False(Guide.IsIntercepting || IsLifted(TutorialPaths.AwardRoot));
        Assert.True(page.StoryCat.rigCat.SceneObject.IsActive);

        Pointer.Click(page.Awards.claimBtnAe.SceneObject);
        Assert.False(IsArrowShown);
    }

    [Fact]
    public void TheTipsPointAtTheFirstOpenCardGoWithItsTapComeBackWhenTheStarsWereLackingAndEndWithTheSection()
    {
        LearnedUpToTheTips();
        UserDataWriter.basic_set_attr(UserAttr.Reputation, 100);
        Open(10103, StoryStatus.Unlocked);

        // The award lesson is past this story: it records itself on the book's first message. The reputation is met.
        Assert.True(IsLearned(Award));
        var tips = Assert.IsType<TaskStorySuspend>(Lessons.GetStorySuspend());
        Assert.True(tips.IsTipOn && IsArrowShown);
        Assert.False(Guide.IsIntercepting);
        var music = World.Current.Find("StoryRequireItem_Music")!;
        Assert.Equal(GuideSpace.OfElement(Guide.uiRoot, music.Transform), Guide.arrow.Transform.LocalPosition);

        var click = new TutoMsgData(other: StoryRequireItem.ClickedText);
        var notEnough = new TutoMsgData(other: Kestal.Screens.PopUpActionNotEnough.ClosedText);
        (TutoMsgType, TutoMsgData?, bool)[] steps =
        [
            (TutoMsgType.ButtonClicked, click, false),
            (TutoMsgType.PopUpExited, notEnough, true),
            (TutoMsgType.StoryPageExited, null, false),
            (TutoMsgType.StoryPageCatHistoryExited, null, false),
        ];
        foreach (var (type, data, isOn) in steps)
        {
            Lessons.OnMsg(type, data);
            Assert.Equal((type, isOn), (type, tips.IsTipOn));
        }

        UserDataWriter.task_start(10201);
        Lessons.OnMsg(TutoMsgType.NormalMsg);
        Assert.True(IsLearned(Tips));
        Assert.Empty(Lessons.suspendCases);
    }

    /// <summary>
    /// The arrow stands on the book's pages, off their red edge, even at a start button or a claim whose room on the page
    /// beside it is too narrow for it.
    /// </summary>
    private static void AssertTheArrowStandsOnThePages()
    {
        var (arrow, space) = (Guide.arrow, Guide.uiRoot);
        var offset = arrow.rootArrow.LocalPosition.XY();
        var size = 2 * Vector2.Abs(offset);
        var side = offset switch { { X: > 0 } => Dir.Left, { X: < 0 } => Dir.Right, { Y: > 0 } => Dir.Down, _ => Dir.Up };
        var footprint = ArrowSide.Footprint(arrow.Transform.LocalPosition, (int)side, size);
        var book = Page.pageAe.Transform;
        var cover = Rect.Around(GuideSpace.OfElement(space, book).XY(), GuideSpace.SizeOf(space, book));
        var (min, max) = (cover.Min + new Vector2(StoryBookPages.Edge), cover.Max - new Vector2(StoryBookPages.Edge));
        Assert.True(footprint.X >= min.X && footprint.Y >= min.Y && footprint.XMax <= max.X && footprint.YMax <= max.Y, $"The arrow at {footprint} leaves the pages from {min} to {max}.");
    }

    /// <summary>
    /// The tip's arrow at the start button, brought back as Diz's retelling closes, stands off the story's title above the
    /// button on a window of any shape: the words of the retelling, faded out as it goes, are no longer in its way.
    /// </summary>
    [Theory]
    [InlineData(800, 600)]
    [InlineData(1596, 720)]
    [InlineData(2560, 1080)]
    public void TheTipsArrowBackAfterTheRetellingStandsOffTheTitleAtAnyWindowSize(int width, int height)
    {
        var world = TestGame.Boot();
        var designed = Display.Size;
        world.ResizeDisplay(new Vector2(width, height));
        try
        {
            LearnedUpToTheTips();
            UserDataWriter.basic_set_attr(UserAttr.Reputation, 100);
            Open(10103, StoryStatus.CanDo);
            TestGame.RunFor(1);
            Page.StoryCat.OnCatClicked();
            TestGame.RunFor(1);
            Page.StoryCat.History.OnBtnCloseClicked();
            TestGame.RunFor(1);
            Assert.True(IsArrowShown);
            AssertTheArrowStandsOnThePages();

            var (arrow, space) = (Guide.arrow, Guide.uiRoot);
            var offset = arrow.rootArrow.LocalPosition.XY();
            var side = offset switch { { X: > 0 } => Dir.Left, { X: < 0 } => Dir.Right, { Y: > 0 } => Dir.Down, _ => Dir.Up };
            var footprint = ArrowSide.Footprint(arrow.Transform.LocalPosition, (int)side, 2 * Vector2.Abs(offset));
            var title = GuideSpace.AreaOf(space, Page.Requires.titleLabel.Transform);
            Assert.False(footprint.Overlaps(title), $"The arrow at {footprint} lies on the title at {title}.");
        }
        finally
        {
            world.ResizeDisplay(designed);
        }
    }

    /// <summary>
    /// A tip put away by a tap on its card is not brought back to that card once the book has been left: by the next visit
    /// the card may be met, and the arrow would stand on it until the next open card moved it.
    /// </summary>
    [Theory]
    [InlineData(TutoMsgType.StoryPageExited)]
    [InlineData(TutoMsgType.StoryPageStoryChanged)]
    public void ATipPutAwayIsNotBroughtBackAfterTheBookLeftItsStory(TutoMsgType left)
    {
        LearnedUpToTheTips();
        Open(10103, StoryStatus.Unlocked);
        var tips = Assert.IsType<TaskStorySuspend>(Lessons.GetStorySuspend());
        Assert.True(tips.IsTipOn);

        Lessons.OnMsg(TutoMsgType.ButtonClicked, new TutoMsgData(other: StoryRequireItem.ClickedText));
        Lessons.OnMsg(left);
        Lessons.OnMsg(TutoMsgType.StoryPageCatHistoryExited);
        Lessons.OnMsg(TutoMsgType.PopUpExited, new TutoMsgData(other: Kestal.Screens.PopUpActionNotEnough.ClosedText));
        Assert.False(tips.IsTipOn);
    }

    /// <summary>
    /// The tip's arrow leaves with the book: a book closed while it opens shows none on its leaving pages, nor over the home
    /// page after them, and one closed at rest takes its arrow away as it starts to go.
    /// </summary>
    [Theory]
    [InlineData(0f)]
    [InlineData(0.3f)]
    [InlineData(2f)]
    public void TheTipsArrowLeavesWithTheBook(float openFor)
    {
        LearnedUpToTheTips();
        UserDataWriter.basic_set_attr(UserAttr.Reputation, 100);
        UserDataWriter.task_start(10103);
        Record.status = StoryStatus.Unlocked;
        Assert.NotNull(PopupUtils.Story());
        TestGame.RunFor(openFor);
        Assert.Equal(openFor >= 2, IsArrowShown);

        Page.OnCloseClicked();
        List<float> shownAt = [];
        var elapsed = 0f;
        TestGame.RunUntil(() =>
        {
            if (IsArrowShown)
                shownAt.Add(elapsed);
            elapsed += TestGame.Step;
            return !Popups.Instance.IsPopupOn(DailyTaskWidget.StoryPopupKey) && elapsed > 1;
        });

        Assert.Empty(shownAt);
        Assert.False(Lessons.GetStorySuspend() is TaskStorySuspend { IsTipOn: true });
    }

    [Theory]
    [InlineData(StoryStatus.Unlocked)]
    [InlineData(StoryStatus.CanDo)]
    [InlineData(StoryStatus.Award)]
    public void TheTipGoesWhileTheBookShowsAnEarlierStoryAndComesBackWithItsOwn(StoryStatus status)
    {
        LearnedUpToTheTips();
        UserDataWriter.basic_set_attr(UserAttr.Reputation, 100);
        Open(10103, status, setUp: () => Record.snap.awardPend = [(StoryPageViewData.StarterDress * 10_000) + 1]);
        TestGame.RunFor(1);
        Assert.True(IsArrowShown);
        AssertTheArrowStandsOnThePages();
        var pointedAt = Guide.arrow.Transform.LocalPosition;
        var own = Page.StoryItems.Current!;

        Pointer.Click(Page.StoryItems.Items[0].SceneObject);
        TestGame.RunFor(2);
        Assert.Equal(10101, Page.viewData.CurStoryId);
        Assert.False(IsArrowShown);

        // The narrator's retelling, opened and closed over the earlier story, brings no arrow back to it either.
        Lessons.OnMsg(TutoMsgType.StoryPageCatHistoryExited);
        Assert.False(IsArrowShown);

        Pointer.Click(own.SceneObject);
        TestGame.RunFor(2);
        Assert.True(IsArrowShown);
        Assert.Equal(pointedAt, Guide.arrow.Transform.LocalPosition);
    }

    [Theory]
    [InlineData(10101, StoryStatus.CanDo, new[] { TutorialPaths.TitleBgMarker, TutorialPaths.DoButtonMarker })]
    [InlineData(10102, StoryStatus.Unlocked, new[] { TutorialPaths.ArtCard })]
    [InlineData(10102, StoryStatus.Award, new[] { TutorialPaths.AwardRoot })]
    public void TheLessonsFindTheirTargetsOnTheStoryBook(int story, StoryStatus status, string[] targets)
    {
        Open(story, status, setUp: () => Record.snap.awardPend = [(StoryPageViewData.StarterDress * 10_000) + 1]);
        TestGame.RunFor(2);
        Assert.All(targets, target => Assert.NotNull(World.Current.Find(target)));
    }

    private static bool IsLearned(int id) => UserInfoManager.Instance.Init().tutorialInfo.IsCompleted(id);

    /// <summary>What the guide's box shows of a line: its words without the face mark.</summary>
    private static string Words(string key)
    {
        TutorialDialog.FaceOf(LangUtil.Get(key), out var words);
        return KString.Format(words, TaskManager.PlayerName);
    }

    /// <summary>Records the lessons from the first id up to the one before the other, and lets the next wait.</summary>
    /// <summary>A player whose lessons are learned up to the tips, which are set aside waiting for the book.</summary>
    private static void LearnedUpToTheTips()
    {
        Learned(100, Tips);
        Lessons.OnMsg(TutoMsgType.NormalMsg);
        TestGame.Tick();
    }

    private static void Learned(int first, int next)
    {
        for (var id = first; id < next; id++)
            UserDataReader.Info.tutorialInfo.OnTutorialCompleted(id);
        Lessons.Init();
    }

    private static void Open(int story, StoryStatus status, bool start = true, Action? setUp = null)
    {
        if (start)
            UserDataWriter.task_start(story);
        Record.status = status;
        setUp?.Invoke();
        Assert.NotNull(PopupUtils.Story());
        TestGame.RunFor(2);
    }
}
