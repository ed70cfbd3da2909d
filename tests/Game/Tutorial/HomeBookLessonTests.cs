using Kestal.Dress;
using Kestal.Tasks;
using Kestal.Tests.Tasks;
using Kestal.Tests.UI;
using Kestal.Tutorial;

namespace Kestal.Tests.Tutorial;

/// <summary>
/// The lessons that lead from the home page: composing a dress, and the way into the second section; and those that ask for
/// a tap on a widget of home when what the widget opens is open already.
/// </summary>
public sealed class HomeBookLessonTests : InterfaceStage
{
    private const int Wardrobe = 100;
    private const int StoryBook = 102;
    private const int MakeDress = 109;
    private const int SectionTwo = 111;
    private const int FirstCard = 1110;
    private const int SecondStory = 10102;
    private const int LastStoryOfTheSection = 10104;

    /// <summary>More dresses than the compose list shows at once.</summary>
    private const int ListThatScrolls = 40;

    /// <summary>More taps than the longest of the lessons asks for.</summary>
    private const int MostTaps = 12;

    /// <summary>How long a player looks at what a tap brought before tapping again.</summary>
    private const float TapSettles = 1;

    public HomeBookLessonTests()
    {
        FreshPlayer.Start();
        UserDataReader.Info.packageInfo.star = 0;
        CountAsHome();
    }

    private static TutorialMgr Lessons => TutorialMgr.Instance;

    private static TutorialGuide Guide => Lessons.Guide;

    /// <summary>What a size measured through the screen may differ by from the size it was given.</summary>
    private const float Slack = 0.01f;

    private static bool IsWaitingForTheTap => Guide is { hole.SceneObject.IsActive: true, IsIntercepting: false };

    private static Vector2 Shade => new(Display.Size.X / 2, 8);

    private static bool IsLifted(string path) => World.Current.Find(path)?.GetComponent<Canvas>() is { HasOwnOrder: true };

    protected override void TearDown()
    {
        Pages.Instance.ExitAll();
        Popups.Instance.CloseAll();
        Lessons.Clear();
        UserEvtResolver.Instance.TutorTriggerEventProvider.sIsEnterFromTaskMakeDressEnd = false;
        FreshPlayer.Start();
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void TracyLeadsFromTheWardrobeWidgetToACompositionAndTalksOverItsResult(bool tapsTheWayBack)
    {
        UserDataWriter.package_add(FirstCard, 2);
        Learned(MakeDress, 10102, StoryStatus.Over);
        VisitHome();
        TestGame.RunUntil(() => IsWaitingForTheTap);
        Assert.True(IsLifted(TutorialPaths.ClothersWidget));
        Assert.Equal(TutoRigType.Tracy, Guide.dialog.CurrentRig?.rigType);

        Pointer.Click(TutorialPaths.ClothersWidget + "/Main/Button");
        TestGame.RunUntil(() => IsWaitingForTheTap);
        Pointer.Click(TutorialPaths.ShowComposeButton);
        TestGame.RunUntil(() => IsWaitingForTheTap);
        AssertTheTableIsLitAlone();
        Pointer.Click(Display.Size / 2);
        TestGame.RunUntil(() => IsWaitingForTheTap);
        Assert.True(IsLifted(TutorialPaths.FirstComposeCard));
        Assert.False(IsLifted(TutorialPaths.ComposeTitle));

        Pointer.Click(World.Current.Find(TutorialPaths.FirstComposeCard)!.Transform.Parent!.SceneObject);
        TestGame.RunUntil(() => IsWaitingForTheTap);
        AssertTheTableIsLitAlone();
        Assert.True(Guide.arrow.state == TutoWidgetState.Show && Guide.dialog.CurrentRig is not null, "The make step neither points nor speaks.");
        Pointer.Click(TutorialPaths.ComposeButton);
        Assert.True(IsLearned(MakeDress) && UserEvtResolver.Instance.TutorTriggerEventProvider.sIsEnterFromTaskMakeDressEnd);

        // Over the result the guide lets taps through to the popup; its closing brings the last line.
        TestGame.RunUntil(() => Guide.dialog.CurrentRig is not null && !Guide.IsIntercepting);
        var result = Popups.Instance.topPopup!;
        Assert.True(PointerDriver.CanReach(result.MainContent.SceneObject));
        result.Close();
        TestGame.RunUntil(() => IsWaitingForTheTap);
        var sewing = World.Current.Find(TutorialPaths.ComposeLeft)!.Transform.Box.ScreenRect();
        Assert.False(sewing.Overlaps(Guide.dialog.bg.Box.ScreenRect()), "the last line lies over the sewing table");
        Assert.True(Guide.dialog.rootHuman.ScreenCenter().X > sewing.XMax, "Tracy stands on the sewing table and its make button");
        Assert.True(IsLifted(TutorialPaths.ComposeBack) && Guide.arrow.state == TutoWidgetState.Show, "The way back that the last line speaks of is dark.");
        Pointer.Click(tapsTheWayBack ? World.Current.Find(TutorialPaths.ComposeBack)!.Transform.ScreenCenter() : Display.Size / 2);

        Assert.False(Lessons.IsAnyCaseOn || Guide.IsIntercepting || IsLifted(TutorialPaths.ComposeBack));
        Assert.DoesNotContain(Lessons.nextCases, tc => tc.caseIndex == MakeDress);

        // The lit way back does what it does without the lesson; a tap elsewhere only takes the shade away.
        TestGame.RunUntil(() => ClothersPage.Current is { IsChanging: false });
        Assert.Equal(tapsTheWayBack, ClothersPage.Current!.IsDressShown);
    }

    /// <summary>
    /// The shade's opening hugs the sewing table, its soft rim within the table's frame rather than on the page round it, and
    /// its title ribbon, which stands above its frame, is lifted.
    /// </summary>
    private static void AssertTheTableIsLitAlone()
    {
        var table = GuideSpace.SizeOf(Guide.uiRoot, World.Current.Find(TutorialPaths.ComposeLeft)!.Transform);
        var opening = Guide.shape.shapeRect.Box.Size;
        Assert.True(opening.X >= table.X - Slack && opening.Y >= table.Y - Slack, $"the sewing table the line speaks of ({table}) is left in the shade ({opening})");
        Assert.True(opening.X <= table.X + Slack && opening.Y <= table.Y + Slack, $"the opening ({opening}) lights the page round the table ({table})");
        Assert.True(IsLifted(TutorialPaths.ComposeTitle), "the table's title ribbon, which stands above its frame, is left in the shade");
    }

    [Fact]
    public void ADragOnTheCardInTheHoleLeavesItThereAndTheListScrollsAgainOnceItIsTapped()
    {
        UserDataWriter.package_add(FirstCard, 2);

        // Enough dresses for the list to scroll.
        foreach (var dress in DataManager.Instance.dataDressesRC1.datas.Where(dress => dress.id != FirstCard).Take(ListThatScrolls))
            UserDataWriter.package_add(dress.id, 1);
        Learned(MakeDress, SecondStory, StoryStatus.Over);
        VisitHome();
        TestGame.RunUntil(() => IsWaitingForTheTap);
        Pointer.Click(TutorialPaths.ClothersWidget + "/Main/Button");
        TestGame.RunUntil(() => IsWaitingForTheTap);
        Pointer.Click(TutorialPaths.ShowComposeButton);
        TestGame.RunUntil(() => IsWaitingForTheTap);
        Pointer.Click(Display.Size / 2);
        TestGame.RunUntil(() => IsWaitingForTheTap && IsLifted(TutorialPaths.FirstComposeCard));
        var card = World.Current.Find(TutorialPaths.FirstComposeCard)!.Transform;
        var list = card.SceneObject.GetComponentInParents<ScrollView>()!;
        var before = card.ScreenCenter();

        Pointer.Drag(before, before + new Vector2(0, 120), frames: 4);
        TestGame.RunFor(TapSettles);
        Assert.Equal(before, card.ScreenCenter());

        Pointer.Click(card.Parent!.SceneObject);
        TestGame.RunUntil(() => IsWaitingForTheTap);
        AssertTheTableIsLitAlone();
        Assert.True(list.Enabled);
    }

    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    public void WhileTheFirstCardHasNoPairTheLessonWaitsAndTheWardrobeStaysFree(int laterPairs)
    {
        UserDataWriter.package_add(FirstCard, 1);
        UserDataWriter.package_add(2230, laterPairs);
        Learned(MakeDress, 10103, StoryStatus.Unlocked);
        VisitHome();
        Assert.False(Lessons.IsAnyCaseOn || Guide.IsIntercepting);

        // Two of the first card start it at the next return home.
        UserDataWriter.package_add(FirstCard, 1);
        VisitHome();
        Assert.True(Lessons.IsCaseOn(MakeDress));
    }

    [Theory]
    [InlineData(10104, StoryStatus.Over, 3, TutoMsgType.StoryPagePreEnter, true)]
    [InlineData(10104, StoryStatus.Over, 3, TutoMsgType.DailyWidgetEntered, false)]
    [InlineData(10104, StoryStatus.Award, 9, TutoMsgType.StoryPagePreEnter, false)]
    [InlineData(10201, StoryStatus.Unlocked, 0, TutoMsgType.NormalMsg, true)]
    public void TheSecondSectionsLessonIsPassedWithoutShowingAnythingWhenTheStarsAreTooFewOrTheSectionHasBegun(
        int story, StoryStatus status, int stars, TutoMsgType message, bool isPassed)
    {
        Learned(SectionTwo, story, status);
        UserDataReader.Info.packageInfo.star = stars;
        Lessons.OnMsg(message);

        Assert.Equal(isPassed, IsLearned(SectionTwo));
        Assert.False(Lessons.IsAnyCaseOn);
    }

    /// <summary>
    /// Made up: in the running game the lesson records itself at its first message, since it waits behind the recall page's
    /// lesson, which the end of the first section only begins.
    /// </summary>
    [Theory]
    [InlineData(10201, true)]
    [InlineData(10101, false)]
    public void WithFourStarsTheTaskBookIsPointedAtAndOnTheBookTheFirstOpenCardUntilTheBookCloses(int opened, bool hasOpenCard)
    {
        OpenTheBookFromTheLesson(opened, hasOpenCard ? StoryStatus.Unlocked : StoryStatus.CanDo);
        Assert.True(IsLearned(SectionTwo));
        Assert.Equal(hasOpenCard, Guide.arrow.state == TutoWidgetState.Show);
        Assert.False(Guide.IsIntercepting);

        Popups.Instance.PopupIsOn(DailyTaskWidget.StoryPopupKey)!.Close();
        TestGame.RunFor(1);
        Assert.False(Lessons.IsAnyCaseOn);
    }

    [Theory]
    [InlineData(Wardrobe)]
    [InlineData(StoryBook)]
    [InlineData(MakeDress)]
    [InlineData(SectionTwo)]
    public void ALessonThatWaitsForATapOnAWidgetGoesOnWhenWhatTheWidgetOpensIsOpenAlready(int lesson)
    {
        if (WaitForTheWidgetsTap(lesson) == TutorialPaths.ClothersWidget)
            Pages.Instance.Go(Pages.Cloth);
        else
            PopupUtils.Story();

        FollowUntilLearned(lesson);
    }

    /// <summary>A lesson that points at a widget of home says why, in the voice of the one who keeps what the widget opens.</summary>
    [Theory]
    [InlineData(Wardrobe, TutoRigType.Tracy)]
    [InlineData(StoryBook, TutoRigType.Alfred)]
    [InlineData(SectionTwo, TutoRigType.Alfred)]
    public void ALessonThatPointsAtAWidgetSaysWhyTheWidgetIsWanted(int lesson, TutoRigType speaker)
    {
        WaitForTheWidgetsTap(lesson);

        Assert.Equal(TutoWidgetState.Show, Guide.arrow.state);
        Assert.Equal(speaker, Guide.dialog.CurrentRig?.rigType);
    }

    [Fact]
    public void ALessonThatAReloadOfTheLessonsLeftBehindDoesNotGoOnByItselfWhenWhatItWaitsForComes()
    {
        UserDataWriter.package_add(FirstCard, 2);
        Learned(MakeDress, SecondStory, StoryStatus.Over);
        VisitHome();
        TestGame.RunUntil(() => IsWaitingForTheTap);
        var left = (TaskMakeDress)Lessons.curCaseOn!;

        Lessons.Init();
        Pages.Instance.Go(Pages.Cloth);
        TestGame.RunUntil(() => ClothersPage.Current is { IsDressShown: true });
        Assert.True(left.nextStep == left.Step_2);
        Assert.False(IsLifted(TutorialPaths.ShowComposeButton));
    }

    /// <summary>
    /// The wardrobe page with the widgets of home over it, as a story book that closed on it leaves it, and a popup over all:
    /// the dress-making lesson starts as the wardrobe's widget comes in after the task book's, and leads through to composing
    /// above the popup, whose title would otherwise take the tap on the card.
    /// </summary>
    [Fact]
    public void TheDressMakingLessonThatStartsAfterTheWidgetsCameInLeadsThroughToComposingOverAPopupOnTheWardrobe()
    {
        UserDataWriter.package_add(FirstCard, 1);
        Learned(MakeDress, SecondStory, StoryStatus.Over);
        HomeWorld.GetOrCreate().Init();
        Pages.Instance.Go(Pages.Cloth);
        TestGame.RunUntil(() => ClothersPage.Current is { IsDressShown: true });
        PopupUtils.SimplePopupBox(ClothersPage.LevelOverstepTip, ClothersPage.LevelOverstepButton);
        Widgets.Instance.SetDefault();
        Settle();
        Assert.False(Lessons.IsAnyCaseOn);

        UserDataWriter.package_add(FirstCard, 1);
        Lessons.OnMsg(TutoMsgType.ClothersWidgetEntered);
        Assert.True(Lessons.IsCaseOn(MakeDress));
        FollowUntilLearned(MakeDress);
    }

    [Fact]
    public void TheArrowOnTheFirstOpenCardGoesWhileTheBookShowsTheSectionBeforeAndComesBackWithIt()
    {
        OpenTheBookFromTheLesson(10201, StoryStatus.Unlocked);
        Assert.Equal(TutoWidgetState.Show, Guide.arrow.state);
        var pointedAt = Guide.arrow.Transform.LocalPosition;
        var section = Popups.Instance.PopupIsOn(DailyTaskWidget.StoryPopupKey)!.SceneObject.RequireComponent<PopupStory>().StorySection;

        Pointer.Click(section.prevIcon.SceneObject);
        TestGame.RunFor(3);
        Assert.NotEqual(TutoWidgetState.Show, Guide.arrow.state);

        Pointer.Click(section.nextIcon.SceneObject);
        TestGame.RunFor(3);
        Assert.Equal((TutoWidgetState.Show, pointedAt), (Guide.arrow.state, Guide.arrow.Transform.LocalPosition));
    }

    /// <summary>Has the lesson point at the task book with four stars saved, and taps it with the record at a story.</summary>
    private void OpenTheBookFromTheLesson(int story, StoryStatus status)
    {
        Learned(SectionTwo, 10104, StoryStatus.Over);
        UserDataReader.Info.packageInfo.star = 4;
        VisitHome();
        TestGame.RunUntil(() => IsWaitingForTheTap);
        Assert.True(IsLifted(TutorialPaths.DailyWidget));

        UserDataWriter.task_start(story);
        UserDataReader.Info.taskInfo.status = status;
        Pointer.Click(TutorialPaths.DailyWidget + "/Main/Button");
        TestGame.RunFor(3);
    }

    private static bool IsLearned(int id) => UserInfoManager.Instance.Init().tutorialInfo.IsCompleted(id);

    /// <summary>Brings a lesson to where it asks for a tap on a widget of home, and names that widget.</summary>
    private string WaitForTheWidgetsTap(int lesson)
    {
        switch (lesson)
        {
            case Wardrobe or StoryBook:
                for (var id = Kestal.Tutorial.Tutorial.TaskBase; id < lesson; id++)
                    UserDataReader.Info.tutorialInfo.OnTutorialCompleted(id);
                UserDataReader.Info.levelInfo.level = 2;
                Lessons.Init();
                HomeWorld.GetOrCreate().Init();
                Pages.Instance.Go(Pages.Main, new MainPageRouteParam(MainPageEnterType.AppStart));
                TestGame.RunUntil(() => Lessons.curCaseOn switch
                {
                    TaskClothers wardrobe => wardrobe.nextStep == wardrobe.Step_2,
                    TaskStoryBook book => book.nextStep == book.Step_2,
                    _ => false,
                });
                Pointer.Click(Shade);
                break;
            case MakeDress:
                UserDataWriter.package_add(FirstCard, 2);
                Learned(lesson, SecondStory, StoryStatus.Over);
                VisitHome();
                break;
            default:
                Learned(lesson, LastStoryOfTheSection, StoryStatus.Over);
                UserDataReader.Info.packageInfo.star = TaskSectionTwo.StarsWanted + 1;
                VisitHome();
                break;
        }

        TestGame.RunUntil(() => IsWaitingForTheTap && !Guide.hole.IsEmpty);
        Assert.True(Lessons.IsCaseOn(lesson));
        return lesson is Wardrobe or MakeDress ? TutorialPaths.ClothersWidget : TutorialPaths.DailyWidget;
    }

    /// <summary>
    /// Taps where the lesson shows, or anywhere when it shows the whole screen, until it is learned. The record in memory is
    /// asked until then: reading the saved one would drop what the test gave the player and did not save.
    /// </summary>
    private void FollowUntilLearned(int lesson)
    {
        for (var taps = 0; !UserDataReader.Info.tutorialInfo.IsCompleted(lesson); taps++)
        {
            Assert.True(taps < MostTaps, $"The lesson was not learned after {MostTaps} taps where it showed.");
            TestGame.RunUntil(() => UserDataReader.Info.tutorialInfo.IsCompleted(lesson) || IsWaitingForTheTap);
            if (!UserDataReader.Info.tutorialInfo.IsCompleted(lesson))
                Pointer.Click(Guide.hole.IsEmpty ? Shade : Guide.hole.hole.ScreenCenter());
            TestGame.RunFor(TapSettles);
        }

        Assert.True(IsLearned(lesson));
    }

    /// <summary>Records every task lesson before one, with the story where the player stands, and lets that one wait.</summary>
    private static void Learned(int next, int story, StoryStatus status)
    {
        for (var id = Kestal.Tutorial.Tutorial.TaskBase; id < next; id++)
            UserDataReader.Info.tutorialInfo.OnTutorialCompleted(id);
        UserDataWriter.task_start(story);
        UserDataReader.Info.taskInfo.status = status;
        Lessons.Init();
    }

    private static void VisitHome()
    {
        HomeWorld.GetOrCreate().Init();
        WidgetData.Create().ExitAll().Push();
        Settle();
        Widgets.Instance.SetDefault();
        Settle();
    }
}
