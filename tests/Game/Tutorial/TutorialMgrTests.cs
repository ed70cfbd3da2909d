using Kestal.Tests.Player;
using Kestal.Tutorial;

namespace Kestal.Tests.Tutorial;

public sealed class TutorialMgrTests : PlayerStage
{
    private const TutoMsgType Go = TutoMsgType.NormalMsg;

    public TutorialMgrTests()
    {
        StandInCase.Scripts.Clear();
        Lessons.Templates = StandInCase.Template;
    }

    private static TutorialMgr Lessons => TutorialMgr.Instance;

    private static string Current => Lessons.curCaseOn?.caseName ?? "";

    public override void Dispose()
    {
        StandInCase.Scripts.Clear();
        Lessons.Templates = TutorialMgr.DefaultTemplates;
        base.Dispose();

        // Leaves the manager as the booted game has it: listening, with no lessons.
        Lessons.Init();
        Lessons.Clear();
    }

    /// <summary>
    /// GameLevel_1 does not apply, so it is recorded as 200 and GameLevel_2 is offered in its
    /// place. TaskWear does not apply either, yet it stays in the queue and is not recorded.
    /// </summary>
    [Fact]
    public void EachListOffersItsFirstLessonThatStillAppliesAndRecordsThoseThatDoNot()
    {
        Info.levelInfo.level = 2;
        Script("GameLevel_1", new StandInScript(Go) { IsValid = () => false });
        Script("GameLevel_2", new StandInScript(Go));
        Script("EnterGameUnlockBomb_Hor", new StandInScript(Go));
        Script("TaskWear", new StandInScript(Go) { IsValid = () => false });

        Lessons.Init();

        Assert.Equal(["GameLevel_2", "EnterGameUnlockBomb_Hor", "TaskWear"], Lessons.nextCases.Select(tc => tc.caseName));
        Assert.Equal([200], Manager.Init().tutorialInfo.CompletedCases);
    }

    [Fact]
    public void ALessonThatEndsOnAMessageLetsItsSuccessorStartOnTheSameMessage()
    {
        Script("GameLevel_1", new StandInScript(Go) { OnMsg = (tc, _) => tc.OnTutoEnd() });
        Script("GameLevel_2", new StandInScript(TutoMsgType.BlackMaskClick));
        Lessons.Init();

        Lessons.OnMsg(Go);
        // This one message does two jobs: it ends GameLevel_1 through its script, then triggers
        // GameLevel_2, which waits for exactly this type.
        Lessons.OnMsg(TutoMsgType.BlackMaskClick);

        Assert.Equal("GameLevel_2", Current);
    }

    [Fact]
    public void OnlyTheFirstOfTwoSuspendedLessonsResumesOnOneMessage()
    {
        var asked = new List<(string, bool)>();
        bool Resume(StandInCase tc, TutoMsgType type, bool isCanResume)
        {
            asked.Add((tc.caseName, isCanResume));
            if (type != TutoMsgType.GameStable || !isCanResume)
                return false;

            // A resuming lesson clears its own flag and returns true; the manager takes it from
            // there.
            tc.isSuspended = false;
            return true;
        }

        Script("GameLevel_1", new StandInScript(Go) { OnMsg = (tc, _) => tc.OnSuspend(isGoNext: true), OnSuspended = Resume });
        Script("GameLevel_2", new StandInScript(Go) { OnMsg = (tc, _) => tc.OnSuspend(isGoNext: true), OnSuspended = Resume });
        Lessons.Init();
        Lessons.OnMsg(Go);
        Lessons.OnMsg(Go);
        Lessons.OnMsg(Go);
        // Both lessons have started and stepped aside by now. Clearing the list leaves just the
        // questions asked for GameStable.
        asked.Clear();

        Lessons.OnMsg(TutoMsgType.GameStable);

        Assert.Equal("GameLevel_1", Current);
        // The second lesson is still asked, but with isCanResume false because the first has
        // already taken the message.
        Assert.Equal([("GameLevel_1", true), ("GameLevel_2", false)], asked);
        Assert.Equal(["GameLevel_2"], Lessons.suspendCases.Select(tc => tc.caseName));
    }

    /// <summary>
    /// Both OnSuspend with isGoNext and OnTutoEnd can queue the successor, so calling them in one
    /// message must not add it twice. GameLevel_2 has the trigger None and therefore stays in the
    /// queue to be counted.
    /// </summary>
    [Fact]
    public void ALessonThatStepsAsideAndThenEndsQueuesItsSuccessorOnce()
    {
        Script("GameLevel_1", new StandInScript(Go)
        {
            OnMsg = (tc, _) =>
            {
                tc.OnSuspend(isGoNext: true);
                tc.OnTutoEnd();
            },
        });
        Script("GameLevel_2", new StandInScript(TutoMsgType.None));
        Lessons.Init();

        Lessons.OnMsg(Go);
        Lessons.OnMsg(TutoMsgType.GameStable);

        Assert.Single(Lessons.nextCases, tc => tc.caseName == "GameLevel_2");
        Assert.Empty(Lessons.suspendCases);
    }

    [Fact]
    public void AWaitingLessonWhoseLevelWasPassedIsRecordedAndMakesWayForTheNext()
    {
        // The script captures this variable, so the lesson is valid when Init queues it and stops
        // being valid before the message arrives.
        var isValid = true;
        Script("GameLevel_1", new StandInScript(TutoMsgType.GameLevelStarted) { IsValid = () => isValid });
        Script("GameLevel_2", new StandInScript(Go));
        Lessons.Init();

        isValid = false;
        Lessons.OnMsg(Go);

        Assert.Equal("GameLevel_2", Current);
        Assert.True(Lessons.IsCaseCompleted(200));
    }

    [Fact]
    public void ALessonRecordedTwiceIsKeptOnceWithAWarning()
    {
        Script("GameLevel_1", new StandInScript(Go)
        {
            OnMsg = (tc, _) =>
            {
                tc.OnCompleted();
                tc.OnCompleted();
            },
        });
        Lessons.Init();
        Lessons.OnMsg(Go);

        // The first Go started the lesson; this one runs the script, whose second OnCompleted
        // causes the warning.
        var log = TestGame.LogOf(() => Lessons.OnMsg(Go));

        Assert.Single(Manager.Init().tutorialInfo.CompletedCases, 200);
        Assert.Contains(log, entry => entry.Message.Contains("[TutorialInfo]", StringComparison.Ordinal));
    }

    [Fact]
    public void APlayerWithEveryLessonBehindHerHasNoLessonsAndEveryGateOpen()
    {
        // The record is full by count, not by content: its numbers start at 1000, yet 999 is
        // reported complete. The type name is written in full because Tutorial alone would mean
        // this test's own namespace.
        Info.tutorialInfo.CompletedCases.AddRange(Enumerable.Range(0, Kestal.Tutorial.Tutorial.CaseCount).Select(i => 1000 + i));
        // Saving and initialising again makes the manager work from the stored record.
        Manager.SaveData();
        Manager.Init();
        Script("GameLevel_1", new StandInScript(Go));

        Lessons.Init();
        Lessons.OnMsg(Go);

        Assert.Equal("", Current);
        Assert.True(Lessons.IsCaseCompleted(999) && Lessons.IsUITaskCasesCompleted);
        Assert.False(Lessons.IsCaseOn(200));
    }

    [Fact]
    public void ClearingEveryLessonEndsThemAllAndUnlockingLevelsStopsBeforeThePalettes()
    {
        Lessons.UnlockLevels();
        Assert.Equal(Enumerable.Range(200, 27), Manager.Init().tutorialInfo.CompletedCases);

        Lessons.ClearAllTuto();
        Lessons.OnMsg(Go);

        Assert.True(Lessons.IsCaseCompleted(999) && Info.tutorialInfo.IsHammerUnlock && Info.tutorialInfo.IsDateUnlock);
        // The 27 lessons recorded earlier, 200 to 226, are not added again, so the total equals
        // CaseCount exactly.
        Assert.Equal(Kestal.Tutorial.Tutorial.CaseCount, Manager.Init().tutorialInfo.CompletedCases.Count);
    }

    /// <summary>
    /// The record is filled from 100 up to lastDone: 105 gives six entries and leaves the three
    /// gates closed. Lesson 106 opens the first, 110 the second and 111 the last, although level 40
    /// is the same throughout.
    /// </summary>
    [Theory]
    [InlineData(105, false, false, false)]
    [InlineData(106, true, false, false)]
    [InlineData(110, true, true, false)]
    [InlineData(111, true, true, true)]
    public void TheTaskListsGatesAnswerFromTheRecordWhateverTheLevel(int lastDone, bool upload, bool activities, bool daily)
    {
        Info.levelInfo.level = 40;
        Info.tutorialInfo.CompletedCases.AddRange(Enumerable.Range(100, lastDone - 99));
        Lessons.Init();

        Assert.Equal(
            (upload, activities, daily),
            (Lessons.IsForceUITaskOver, Lessons.IsTaskRecallCompleted, Lessons.IsUITaskCasesCompleted));
    }

    /// <summary>
    /// Call this before the manager asks for the lesson, since a name without a script gets no
    /// lesson. Setting a name again replaces its script.
    /// </summary>
    private static void Script(string name, StandInScript script) => StandInCase.Scripts[name] = script;
}
