/*
 * Messages drive the lesson through `nextStep`, which holds the step that takes the next one.
 * TryTriggerOnMsg sets Step_1 when home is about to enter, Step_1 hands over to Step_2 once its
 * arrow is up, and Step_2 clears the delegate and suspends the lesson. OnMsgWhenSuspended then
 * watches for the level's result: a win completes and ends the lesson, a loss is remembered until
 * home comes up again.
 */
using Kestal.Analytics;

namespace Kestal.Tutorial;

/// <summary>
/// Leads a new player into the first level: as home comes up it holds the screen until the level popup has opened, and
/// points at its play button. It then steps aside until a level ends: a win completes it, a loss gives it again at home.
/// </summary>
public sealed class TaskLevelOne : TutorialCaseUI
{
    public const string FlowKey = "TT_2_Level1";
    public const string PopupName = "PopupEnterGame";
    public const string PlayClicked = "PopupEnterGame_Play";

    private const int FirstLevel = 1;

    [NonSerialized] public Action<TutoMsgType, TutoMsgData?>? nextStep;
    [NonSerialized] public SceneObject? btnPlayGo;
    [NonSerialized] public bool mIsLevelOneGameFailed;

    public override void Init(int index)
    {
        caseType = CaseType.Task;
        mIsLevelOneGameFailed = false;
        // The remainder is the place in the task list: an index of 203 reads entry 3.
        caseName = Tutorial.TaskCases[index % 100];
        base.Init(index);
    }

    public override bool IsValid() => UserDataReader.Info.levelInfo.level == FirstLevel;

    public override bool TryTriggerOnMsg(TutoMsgType msgType, TutoMsgData? data)
    {
        if (msgType != TutoMsgType.MainPageToEnter)
            return false;

        OnTutoStart();
        nextStep = Step_1;
        return true;
    }

    public override void OnMsg(TutoMsgType msgType, TutoMsgData? data) => nextStep?.Invoke(msgType, data);

    public override bool OnMsgWhenSuspended(TutoMsgType msgType, TutoMsgData? data, bool isCanResume)
    {
        switch (msgType)
        {
            case TutoMsgType.GameLevelFail:
                // Only noted here, since the restart has to wait for home.
                mIsLevelOneGameFailed = true;
                return false;
            case TutoMsgType.GameLevelWin:
                isSuspended = false;
                OnCompleted();
                OnTutoEnd();
                return false;
            // Without a noted loss, coming home leaves the lesson suspended. Clearing the flag
            // makes one loss good for one restart.
            case TutoMsgType.MainPageToEnter when isCanResume && mIsLevelOneGameFailed:
                mIsLevelOneGameFailed = false;
                OnTutoStart();
                nextStep = Step_1;
                isSuspended = false;
                return true;
            default:
                return false;
        }
    }

    public override bool OnMsgWhenResumed(TutoMsgType msgType, TutoMsgData? data)
    {
        if (isSuspended)
            return false;

        OnMsg(msgType, data);
        return true;
    }

    /// <summary>Any level's popup serves: the step knows it only by its name.</summary>
    public void Step_1(TutoMsgType msgType, TutoMsgData? data)
    {
        if (msgType != TutoMsgType.PopUpEntered || data?.other != PopupName)
            return;

        var button = Find(TutorialPaths.EnterGamePopup).RequireComponent<PopupEnterGame>().playBtn.SceneObject;
        btnPlayGo = button;
        FloatUp(button);
        Guide.RunWaitStep(
            [new WaitAction(done => ShowArrow(button, (int)Dir.Down, done))],
            () =>
            {
                ShowHoleThrough(button);
                // Set only once the arrow is done: a play click before that still goes to Step_1,
                // which ignores it.
                nextStep = Step_2;
            });
        BiMgr.Report(new TutorialFlowInfo(FlowKey, TutoType.Start));
    }

    public void Step_2(TutoMsgType msgType, TutoMsgData? data)
    {
        if (msgType != TutoMsgType.ButtonClicked || data?.other != PlayClicked)
            return;

        nextStep = null;
        // The button may have gone with its popup, so it is lowered only while alive.
        if (btnPlayGo.IfAlive() is { } button)
            FloatDown(button);
        Guide.Hide();
        OnSuspend(false);
        // Sent at the tap on play, whatever the level's result, so a replay after a loss reports
        // Start and End again.
        BiMgr.Report(new TutorialFlowInfo(FlowKey, TutoType.End));
    }
}
