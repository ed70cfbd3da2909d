/*
 * Drives the booster lessons through the shared game: a test resets the player, sets a level,
 * opens the level-start popup and runs frames until the guide waits for a tap. It then checks the
 * saved record, the booster counts and what can be clicked. Lessons, popups and the player's
 * record are shared by the tests, so the constructor changes the scene and Dispose clears lessons
 * and scene. Within a test, Lessons.Init comes after the record is prepared and before the popup
 * opens.
 */
using Kestal.Tests.UI;
using Kestal.Tutorial;

namespace Kestal.Tests.Tutorial;

/// <summary>The boosters' lessons on the level-start popup, as the player meets them.</summary>
public sealed class EnterLessonTests : IDisposable
{
    public EnterLessonTests()
    {
        // The first tick boots the shared game if no test has yet, so the scene change has a world
        // to work on.
        TestGame.Tick();
        InterfaceStage.ChangeScene();
    }

    private static TutorialMgr Lessons => TutorialMgr.Instance;

    private PointerDriver Pointer { get; } = new(() => TestGame.Tick());

    /// <summary>
    /// True once the guide's hole is open and the guide has stopped intercepting input; a click
    /// made earlier could be swallowed.
    /// </summary>
    private static bool IsWaitingForTheTap => Lessons.Guide is { hole.SceneObject.IsActive: true, IsIntercepting: false };

    [Theory]
    [InlineData(10, MatchBringType.Bomb_Hor, 0)]
    [InlineData(18, MatchBringType.Color, 1)]
    [InlineData(24, MatchBringType.DoubleSquare, 2)]
    public void APopupUnlocksItsBoosterWithThreeAndEndsOnItsTap(int level, MatchBringType booster, int place)
    {
        // Lesson ids run on from the base in booster order, so place 2 is the base plus 2.
        var id = Kestal.Tutorial.Tutorial.MatchEnterBase + place;
        OpenPopupAt(level);
        TestGame.RunUntil(() => IsWaitingForTheTap);

        var saved = UserInfoManager.Instance.Init();
        Assert.Equal(3, UserDataReader.package_get_bomb_cnt(booster));
        Assert.True(booster switch
        {
            MatchBringType.Bomb_Hor => saved.tutorialInfo.IsPropBombUnlock,
            MatchBringType.Color => saved.tutorialInfo.IsPropColorUnlock,
            _ => saved.tutorialInfo.IsPropSquareUnlock,
        });
        Assert.True(Lessons.Guide.arrow.state == TutoWidgetState.Show);

        Pointer.Click(World.Current.Find(TutorialPaths.Booster(place))!.Transform.ScreenCenter());
        TestGame.RunFor(0.5f);

        Assert.False(Lessons.IsCaseOn(id));
        // The tap ends all three lessons, but the one at place 0 is not recorded as completed,
        // which lets it come again.
        Assert.Equal(place != 0, UserInfoManager.Instance.Init().tutorialInfo.IsCompleted(id));
    }

    [Fact]
    public void TheStripedBombsLessonComesBackAfterARestartButItsGiftDoesNot()
    {
        OpenPopupAt(10);
        TestGame.RunUntil(() => IsWaitingForTheTap);
        Popups.Instance.CloseAll();
        InterfaceStage.ChangeScene();

        // No StartOver here: the saved record, with the gift already in it, outlives the simulated
        // restart.
        Lessons.Init();
        PopupUtils.EnterGame(10);
        TestGame.RunUntil(() => Lessons.IsCaseOn(Kestal.Tutorial.Tutorial.MatchEnterBase) && IsWaitingForTheTap);

        // Still 3; a second gift would make it 6.
        Assert.Equal(3, UserDataReader.package_get_bomb_cnt(MatchBringType.Bomb_Hor));
    }

    [Fact]
    public void TheStripedBombsLessonGivenAgainWaitsOnceItsGiftIsUsedUpSoThatItsPopupStaysFree()
    {
        OpenPopupAt(10);
        TestGame.RunUntil(() => IsWaitingForTheTap);
        Popups.Instance.CloseAll();
        InterfaceStage.ChangeScene();
        // Takes back the three given, leaving none for the lesson to point at.
        UserDataWriter.package_add(ZentiItems.FromBombBring(MatchBringType.Bomb_Hor), -3);

        Lessons.Init();
        PopupUtils.EnterGame(10);
        TestGame.RunFor(2);

        Assert.False(Lessons.IsAnyCaseOn);
        // With no lesson on, the play button must be reachable by the pointer.
        Assert.True(PointerDriver.CanReach(World.Current.Find("PopUpEnterGame(Clone)/MainContent/Play/Button")!));
        Assert.False(UserInfoManager.Instance.Init().tutorialInfo.IsCompleted(Kestal.Tutorial.Tutorial.MatchEnterBase));
    }

    [Fact]
    public void TheUnlistedTipOfTheGoalsSignPointsAtItOnLevelSixAndEndsOnATapAnywhere()
    {
        OpenPopupAt(MatchEnterTipSkill.TipLevel);
        var tip = new SceneObject("Tip").AddComponent<MatchEnterTipSkill>();
        // The id just past the listed cases. The tip is built by hand and gets its messages
        // directly, not through the manager.
        tip.Init(Kestal.Tutorial.Tutorial.MatchEnterBase + Kestal.Tutorial.Tutorial.MatchEnterCases.Count);
        // The message carries the popup's level: 7 is refused, 6 starts the tip.
        Assert.False(tip.TryTriggerOnMsg(TutoMsgType.PopUpPreEnter, new TutoMsgData(7)));
        Assert.True(tip.IsValid() && tip.TryTriggerOnMsg(TutoMsgType.PopUpPreEnter, new TutoMsgData(6)));
        TestGame.RunFor(1);

        tip.OnMsg(TutoMsgType.PopUpEntered, null);
        TestGame.RunUntil(() => IsWaitingForTheTap);
        var sign = World.Current.Find(TutorialPaths.EnterGameSign)!;
        Assert.NotNull(sign.GetComponent<Canvas>());
        // An empty hole leaves no single spot to tap, so the tip ends on the mask's click.
        Assert.Equal(Vector2.Zero, Lessons.Guide.hole.hole.Box.Size);

        tip.OnMsg(TutoMsgType.BlackMaskClick, null);
        // The canvas that lifted the sign must go with the tip, or the sign would stay above the
        // popup.
        Assert.Null(sign.GetComponent<Canvas>());
        Assert.True(UserInfoManager.Instance.Init().tutorialInfo.IsCompleted(tip.caseIndex));
    }

    [Fact]
    public void TheLessonsFindTheirTargetsOnTheLevelStartPopup()
    {
        OpenPopupAt(2);
        TestGame.RunFor(1);
        string[] paths = [TutorialPaths.EnterGameSign, .. Enumerable.Range(0, 3).Select(TutorialPaths.Booster)];
        Assert.All(paths, path => Assert.NotNull(World.Current.Find(path)));
    }

    [Theory]
    [InlineData(17)]
    [InlineData(19)]
    public void ThePopupOfANeighbouringLevelGivesNoLesson(int level)
    {
        // The player stands at 18, where a lesson is due, but opens the popup of 17 or 19, so the
        // popup's own level must count too.
        UserInfoManager.Instance.StartOver();
        UserDataReader.Info.levelInfo.level = 18;
        Lessons.Init();
        PopupUtils.EnterGame(level);
        TestGame.RunFor(2);

        Assert.False(Lessons.IsAnyCaseOn);
    }

    public void Dispose()
    {
        Lessons.Clear();
        InterfaceStage.ClearScene();
    }

    /// <summary>
    /// Starts from a fresh record, so boosters or lessons from an earlier test do not carry over.
    /// </summary>
    private static void OpenPopupAt(int level)
    {
        UserInfoManager.Instance.StartOver();
        UserDataReader.Info.levelInfo.level = level;
        Lessons.Init();
        PopupUtils.EnterGame(level);
    }
}
