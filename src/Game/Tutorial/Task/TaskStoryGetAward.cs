using Kestal.Analytics;
using Kestal.Screens;
using Kestal.Tasks;

namespace Kestal.Tutorial;

/// <summary>
/// The second story's award: the narrator shows the awards in three lines and leaves the claim button to the book's tips.
/// Until it is learned the narrator stays hidden and the wardrobe offers no composing.
/// </summary>
public sealed class TaskStoryGetAward : TaskStepCase
{
    public const int AwardStory = 10102;
    public const string FlowKey = "TT_7_Reward";

    /// <summary>Where the narrator's lines stand beside the standard place, clear of the awards and the chapter's picture.</summary>
    public Vector3 LineOffset = new(0, 200, 0);

    [NonSerialized] public SceneObject? rootAward;
    [NonSerialized] public SceneObject? btnAward;

    public override bool TryTriggerOnMsg(TutoMsgType msgType, TutoMsgData? data)
    {
        var story = UserDataReader.Info.taskInfo;
        if (story.storyId > AwardStory)
        {
            OnCompleted();
            OnTutoEnd();
            return false;
        }

        if (story is not { storyId: AwardStory, status: StoryStatus.Award }
            || msgType is not (TutoMsgType.StoryPageStoryGetNewAwards or TutoMsgType.StoryPagePreEnter))
            return false;

        Begin(Step_1);
        return true;
    }

    public void Step_1(TutoMsgType msgType, TutoMsgData? data)
    {
        if (msgType != TutoMsgType.StoryPageStoryAwardBtnShowed)
            return;

        nextStep = null;
        btnAward = data?.obj as SceneObject;
        rootAward = Find(TutorialPaths.AwardRoot);
        FloatUp(rootAward);
        Guide.RunWaitStep(
            [
                new WaitAction(ShowBlack),
                new WaitAction(done => ShowDialog(TutoRigType.Cat, "k.tuto_tomel_4_1", LineOffset, TutoProp.None, done)),
            ],
            () =>
            {
                ShowHoleThrough();
                nextStep = Step_2;
            });
        Report(FlowKey, TutoType.Start);
    }

    public void Step_2(TutoMsgType msgType, TutoMsgData? data) => NextLine(msgType, "k.tuto_tomel_4_2", Step_3);

    public void Step_3(TutoMsgType msgType, TutoMsgData? data) => NextLine(msgType, "k.tuto_tomel_4_3", Step_4);

    public void Step_4(TutoMsgType msgType, TutoMsgData? data)
    {
        if (msgType != TutoMsgType.BlackMaskClick)
            return;

        if (rootAward.IfAlive() is { } awards)
            FloatDown(awards);
        Finish();
        if (Popups.Instance.PopupIsOn(DailyTaskWidget.StoryPopupKey)?.GetComponent<PopupStory>() is { } page)
        {
            page.StoryCat.CatShow();
            page.StoryCat.CatSleep();
        }

        Manager.GetStorySuspend()?.OnMsgWhenSuspended(
            TutoMsgType.StoryPageStoryAwardBtnShowed, new TutoMsgData(0, "", btnAward), isCanResume: false);
        Report(FlowKey, TutoType.End);
    }

    /// <summary>The next of the narrator's lines, on a tap anywhere; the hole of the first line stays open.</summary>
    private void NextLine(TutoMsgType msgType, string key, Action<TutoMsgType, TutoMsgData?> then)
    {
        if (msgType != TutoMsgType.BlackMaskClick)
            return;

        nextStep = null;
        Guide.RunWaitStep(
            [new WaitAction(done => ShowDialog(TutoRigType.Cat, key, LineOffset, TutoProp.None, done))],
            () => nextStep = then);
    }
}
