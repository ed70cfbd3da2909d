using Kestal.Analytics;

namespace Kestal.Tutorial;

/// <summary>
/// A lesson of the task list written out step by step: each step waits for one message, shows its figures and hands the
/// next message to the step after it.
/// </summary>
public abstract class TaskStepCase : TutorialCaseUI
{
    /// <summary>The step that the next message goes to; empty while the lesson's own figures come in, and at its end.</summary>
    [NonSerialized] public Action<TutoMsgType, TutoMsgData?>? nextStep;

    public override void Init(int index)
    {
        caseType = CaseType.Task;
        caseName = Tutorial.TaskCases[index % 100];
        base.Init(index);
    }

    public override void OnMsg(TutoMsgType msgType, TutoMsgData? data) => nextStep?.Invoke(msgType, data);

    /// <summary>Takes the screen, swallowing every tap until the first step shows what it teaches.</summary>
    protected void Begin(Action<TutoMsgType, TutoMsgData?> first)
    {
        OnTutoStart();
        nextStep = first;
    }

    /// <summary>Gives the screen back, learned.</summary>
    protected void Finish()
    {
        nextStep = null;
        Guide.Hide();
        OnCompleted();
        OnTutoEnd();
    }

    /// <summary>Whether a message is a tap on the control of the given name.</summary>
    protected static bool IsClick(TutoMsgType msgType, TutoMsgData? data, string name) =>
        msgType == TutoMsgType.ButtonClicked && data?.other == name;

    protected static void Report(string key, TutoType type, string subKey = "") =>
        BiMgr.Report(new TutorialFlowInfo(key, type, subKey));
}
