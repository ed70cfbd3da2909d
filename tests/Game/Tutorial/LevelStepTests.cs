/*
 * Checks a level lesson's answers by calling it directly instead of sending messages through the
 * manager. xUnit builds the class anew for each case, so the constructor supplies a fresh lesson
 * with the same two steps and Dispose destroys it. A test then picks a step, or changes the step
 * index or level data, before asking its question.
 */
using Kestal.Tutorial;

namespace Kestal.Tests.Tutorial;

/// <summary>A level lesson's rules on their own: which messages start its steps, and which swaps it lets through.</summary>
public sealed class LevelStepTests : IDisposable
{
    private readonly TutorialCaseGameLevel _lesson;

    public LevelStepTests()
    {
        TestGame.Boot();
        _lesson = new SceneObject("Lesson").AddComponent<TutorialCaseGameLevel>();
        _lesson.steps =
        [
            new GameLevelStep { msgType = TutoMsgType.GameLevelStarted, msgData = new TutoMsgData(20), from = (3, 4), to = (3, 5) },
            new GameLevelStep { msgType = TutoMsgType.CollectTargetStable },
        ];
    }

    public void Dispose() => _lesson.SceneObject.DestroyNow();

    /// <summary>
    /// Index -1 stands before the first step, where even the right pair is refused. At step 0 the
    /// pair passes in either direction, while (3,4) to (4,4) shares just one cell and is refused.
    /// </summary>
    [Theory]
    [InlineData(-1, 3, 4, 3, 5, true)]
    [InlineData(0, 3, 4, 3, 5, false)]
    [InlineData(0, 3, 5, 3, 4, false)]
    [InlineData(0, 3, 4, 4, 4, true)]
    public void OnlyTheCurrentStepsOwnPairPassesAndNoneBeforeTheFirstStep(int step, int fx, int fy, int tx, int ty, bool refused)
    {
        _lesson.curStepIdx = step;
        Assert.Equal(refused, _lesson.IsForbidSwap((fx, fy), (tx, ty)));
    }

    [Fact]
    public void TheFirstStepStartsOnlyWithItsOwnLevel()
    {
        var first = _lesson.steps[0];
        Assert.False(_lesson.CheckStepTriggerByMsg(first, TutoMsgType.GameLevelStarted, new TutoMsgData(21)));
        Assert.False(_lesson.CheckStepTriggerByMsg(first, TutoMsgType.GameLevelStarted, null));
        Assert.True(_lesson.CheckStepTriggerByMsg(first, TutoMsgType.GameLevelStarted, new TutoMsgData(20)));
    }

    /// <summary>
    /// The step remembers the first message, so the second completes the pair in either order.
    /// Success clears that memory: repeating the second message alone answers false.
    /// </summary>
    [Theory]
    [InlineData(TutoMsgType.GameStable, TutoMsgType.CollectTargetStable)]
    [InlineData(TutoMsgType.CollectTargetStable, TutoMsgType.GameStable)]
    public void ASettledGoalBarStepWaitsForBothTheBoardAndTheBar(TutoMsgType first, TutoMsgType second)
    {
        var step = _lesson.steps[1];
        Assert.False(_lesson.CheckStepTriggerByMsg(step, first, null));
        Assert.True(_lesson.CheckStepTriggerByMsg(step, second, null));
        Assert.False(_lesson.CheckStepTriggerByMsg(step, second, null));
    }

    /// <summary>
    /// The lesson's own level still counts as valid, 20 against 20, and 21 is past it. Level 0 sets
    /// no limit, so even a player at 300 gets the lesson.
    /// </summary>
    [Theory]
    [InlineData(20, 20, true)]
    [InlineData(20, 21, false)]
    [InlineData(0, 300, true)]
    public void ALessonAppliesUntilThePlayerIsPastItsLevel(int lessonLevel, int playerLevel, bool valid)
    {
        UserInfoManager.Instance.StartOver();
        UserDataReader.Info.levelInfo.level = playerLevel;
        _lesson.steps[0].msgData = new TutoMsgData(lessonLevel);

        Assert.Equal(valid, _lesson.IsValid());
        // The player record is reached through a shared instance, so the changed level is reset
        // before other tests read it.
        UserInfoManager.Instance.StartOver();
    }
}
