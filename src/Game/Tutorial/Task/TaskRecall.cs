using Kestal.Analytics;

namespace Kestal.Tutorial;

/// <summary>
/// Once the daily sign-in is open, shows that a leftward swipe on home turns back to the recall page: the page-turn tip
/// plays, the shade darkens and a hand swipes over a turning corner, while the swipe itself reaches the page.
/// </summary>
public sealed class TaskRecall : TutorialCaseUI
{
    public const string FlowKey = "TT_11_Memory";
    public const string TipPath = "Prefabs/UI/Tutorial/TutorialRecallTip.prefab";

    [NonSerialized] public Action<TutoMsgType, TutoMsgData?>? nextStep;
    [NonSerialized] public TutorialRecallTip? _tip;
    [NonSerialized] public bool _isTriggered;

    public override void Init(int index)
    {
        caseType = CaseType.Task;
        _isTriggered = false;
        caseName = Tutorial.TaskCases[index % 100];
        base.Init(index);
    }

    public override bool TryTriggerOnMsg(TutoMsgType msgType, TutoMsgData? data)
    {
        if (msgType is not (TutoMsgType.MainPageTurnTipShowed or TutoMsgType.DailyRewardExited)
            || !UserDataReader.Info.tutorialInfo.IsSignUnlock || _isTriggered)
            return false;

        // The home page answers from inside this call with its own tip message, which finds the lesson taken.
        _isTriggered = true;
        Pages.Instance.Current?.GetComponent<MainPage>()?.DoShowTurnTipForTutorial();
        OnTutoStart();
        Step_1(msgType, data);
        return true;
    }

    public override void OnMsg(TutoMsgType msgType, TutoMsgData? data) => nextStep?.Invoke(msgType, data);

    /// <summary>Lets touches through to the home page and shows the tip above the shade.</summary>
    public void ShowTip(Action completed)
    {
        Guide.InterceptClick(false);
        _tip = CreateTip();
        _tip.Show(completed);
    }

    public TutorialRecallTip CreateTip() => AssetsUtil.Get<TutorialRecallTip>(TipPath, Guide.topRoot);

    public void Step_1(TutoMsgType msgType, TutoMsgData? data)
    {
        Guide.RunWaitStep([new WaitAction(ShowBlack), new WaitAction(ShowTip)], () => nextStep = Step_2);
        BiMgr.Report(new TutorialFlowInfo(FlowKey, TutoType.Start));
    }

    public void Step_2(TutoMsgType msgType, TutoMsgData? data)
    {
        if (msgType != TutoMsgType.RecallPagePreEnter)
            return;

        nextStep = null;
        _tip.IfAlive()?.Hide();
        Guide.Hide();
        OnCompleted();
        OnTutoEnd();
        BiMgr.Report(new TutorialFlowInfo(FlowKey, TutoType.End));
    }
}
