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

    private Awaited? _awaited;

    public override void Init(int index)
    {
        caseType = CaseType.Task;
        caseName = Tutorial.TaskCases[index % 100];
        base.Init(index);
    }

    public override void OnMsg(TutoMsgType msgType, TutoMsgData? data)
    {
        // The message itself has come: the step must not go on a second time once what it tells of is there.
        if (_awaited is { } awaited && awaited.Message == msgType && (awaited.Data is null || awaited.Data.other == data?.other))
            _awaited = null;
        nextStep?.Invoke(msgType, data);
    }

    /// <summary>
    /// Waits at a step for its message, and goes on without it, at once or at any later frame, once what the message tells of
    /// is on the screen already: the page or popup that an awaited tap opens, which the player may have opened another way, or
    /// widgets that came in before the lesson began. The step then takes <paramref name="message"/> as if it had come.
    /// </summary>
    protected void Await(Action<TutoMsgType, TutoMsgData?> step, TutoMsgType message, Func<bool> isThere, TutoMsgData? data = null)
    {
        nextStep = step;
        _awaited = new Awaited(step, message, data, isThere);
        GoOnIfThere();
    }

    /// <summary>Waits at a step for a tap on a control, which is told by the name it sends, as <see cref="Await"/> does.</summary>
    protected void AwaitClick(Action<TutoMsgType, TutoMsgData?> step, string name, Func<bool> isThere) =>
        Await(step, TutoMsgType.ButtonClicked, isThere, new TutoMsgData(other: name));

    protected override void OnFrame(float deltaTime) => GoOnIfThere();

    /// <summary>Takes the screen, swallowing every tap until the first step shows what it teaches.</summary>
    protected void Begin(Action<TutoMsgType, TutoMsgData?> first)
    {
        OnTutoStart();
        nextStep = first;
    }

    /// <summary>Takes the screen as <see cref="Begin(Action{TutoMsgType, TutoMsgData})"/> does, for a first step that <see cref="Await"/>s.</summary>
    protected void Begin(Action<TutoMsgType, TutoMsgData?> first, TutoMsgType message, Func<bool> isThere)
    {
        OnTutoStart();
        Await(first, message, isThere);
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

    /// <summary>Whether the widgets of home, and among them the task book and the wardrobe, stand at rest on the screen.</summary>
    protected static bool AreHomeWidgetsIn =>
        Widgets.Instance.WidgetData is { IsCommiting: false }
        && Widgets.Instance.Get<BaseWidget>(WidgetType.W_Daily) is { State: UIState.Entered }
        && Widgets.Instance.Get<BaseWidget>(WidgetType.W_Clothers) is { State: UIState.Entered };

    private void GoOnIfThere()
    {
        if (_awaited is not { } awaited)
            return;

        // The step went on by its message, or the lesson moved elsewhere.
        if (nextStep != awaited.Step)
        {
            _awaited = null;
            return;
        }

        // Only the manager's own lesson goes on, running or starting: not one that a reload of the lessons left behind.
        if ((Manager.curCaseOn.IfAlive() != this && !Manager.nextCases.Contains(this)) || !awaited.IsThere())
            return;

        _awaited = null;
        awaited.Step(awaited.Message, awaited.Data);
    }

    private sealed record Awaited(Action<TutoMsgType, TutoMsgData?> Step, TutoMsgType Message, TutoMsgData? Data, Func<bool> IsThere);
}
