namespace Kestal.Tutorial;

/// <summary>
/// One lesson as the manager sees it: whether it still applies, whether a message starts it, and what it does with the
/// messages while it runs or waits suspended. It reports back that it is learned, over or stepping aside.
/// </summary>
public abstract class TutorialCaseBase : Component
{
    public int caseIndex;
    public string caseName = "";
    public CaseType caseType;
    public bool isSuspended;
    public Vector3 dialogPos = new(-290, -180, 0);

    [NonSerialized] public TutorialGuide? guide;

    protected static TutorialMgr Manager => TutorialMgr.Instance;

    /// <summary>Called once, right after the manager made the lesson, with its id.</summary>
    public virtual void Init(int index)
    {
        caseIndex = index;
        isSuspended = false;
    }

    /// <summary>False once the lesson no longer applies: the manager then records it as done without giving it.</summary>
    public virtual bool IsValid() => true;

    /// <summary>True when the message starts the lesson; the lesson has then started itself.</summary>
    public virtual bool TryTriggerOnMsg(TutoMsgType msgType, TutoMsgData? data) => false;

    public virtual void OnMsg(TutoMsgType msgType, TutoMsgData? data)
    {
    }

    /// <summary>True when the lesson takes the screen again; it may do so only when <paramref name="isCanResume"/>.</summary>
    public virtual bool OnMsgWhenSuspended(TutoMsgType msgType, TutoMsgData? data, bool isCanResume) => false;

    public virtual bool OnMsgWhenResumed(TutoMsgType msgType, TutoMsgData? data) => false;

    public virtual void OnCompleted() => Manager.OnTutoCompleted(this);

    public virtual void OnTutoStart() => KLog.D("新手引导 [{0}] 开始", caseName);

    public virtual void OnTutoEnd()
    {
        isSuspended = false;
        Manager.OnTutoEnd(this);
        KLog.D("新手引导 [{0}] 结束", caseName);
    }

    public virtual void OnSuspend(bool isGoNext)
    {
        isSuspended = true;
        Manager.OnTutoSuspend(this, isGoNext);
        KLog.D("新手引导 [{0}] 挂起", caseName);
    }
}
