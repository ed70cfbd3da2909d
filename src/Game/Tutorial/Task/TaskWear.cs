namespace Kestal.Tutorial;

/// <summary>
/// Explains the story dress-up screen the first time it shows: its score bar at once, and how well the look matches once
/// the player has put on a first piece. Should the screen close before that, the lesson waits for its next showing.
/// </summary>
public sealed class TaskWear : TutorialCaseUI
{
    public const string BarLine = "k.tuto_task_clothchoose_1";
    public const string DegreeLine = "k.tuto_task_clothchoose_2";

    /// <summary>The arrow stands this far right of the bar's middle.</summary>
    public const float BarArrowShift = 48;

    /// <summary>Where Tracy speaks of the score bar beside the standard place, clear of the heroine she dresses.</summary>
    public Vector3 BarLineOffset = Vector3.Zero;

    /// <summary>Where Tracy speaks of the match beside the standard place, clear of the arrow at the match display and the heroine.</summary>
    public Vector3 DegreeLineOffset = Vector3.Zero;

    /// <summary>The box of the words on the match, narrow enough to end short of the button that puts the look on.</summary>
    public const float DegreeLineWidth = 360;

    [NonSerialized] public Action<TutoMsgType, TutoMsgData?>? nextStep;
    [NonSerialized] public SceneObject? scoreBar;
    [NonSerialized] public SceneObject? matchDegree;

    public override void Init(int index)
    {
        caseType = CaseType.Dynamic;
        caseName = Tutorial.DynamicCases[index % 100];
        base.Init(index);
    }

    public override bool TryTriggerOnMsg(TutoMsgType msgType, TutoMsgData? data)
    {
        if (msgType != TutoMsgType.UIDressEnter)
            return false;

        OnTutoStart();
        nextStep = Step_1;
        return true;
    }

    public override void OnMsg(TutoMsgType msgType, TutoMsgData? data) => nextStep?.Invoke(msgType, data);

    public void Step_1(TutoMsgType msgType, TutoMsgData? data)
    {
        if (msgType != TutoMsgType.UIDressScoreBarEntered)
            return;

        nextStep = null;
        var bar = Find(TutorialPaths.DressBar);
        scoreBar = bar;
        // The bar's pivot is its centre: the arrow stands at its middle height, a little right of its middle.
        var size = SizeOf(bar);
        var pos = PosOf(bar) + new Vector3(BarArrowShift, 0, 0);
        FloatUp(bar);
        Explain(pos, Dir.Right, size, BarLine, BarLineOffset, Step_2);
    }

    public void Step_2(TutoMsgType msgType, TutoMsgData? data)
    {
        if (msgType != TutoMsgType.BlackMaskClick)
            return;

        if (scoreBar.IfAlive() is { } bar)
            FloatDown(bar);
        Guide.Hide();
        nextStep = Step_3;
    }

    public void Step_3(TutoMsgType msgType, TutoMsgData? data)
    {
        if (msgType != TutoMsgType.UIDressMatchDegreeEntered || ObjectOf(data) is not { } degree)
            return;

        nextStep = null;
        matchDegree = degree;
        FloatUp(degree);
        Explain(PosOf(degree), Dir.Left, SizeOf(degree), DegreeLine, DegreeLineOffset, Step_4, DegreeLineWidth);
    }

    public void Step_4(TutoMsgType msgType, TutoMsgData? data)
    {
        if (msgType != TutoMsgType.BlackMaskClick)
            return;

        nextStep = null;
        if (matchDegree.IfAlive() is { } degree)
            FloatDown(degree);
        Guide.Hide();
        OnCompleted();
        OnTutoEnd();
    }

    /// <summary>The screen closed with the lesson half given: it starts again when the screen next shows.</summary>
    protected override void OnFrame(float deltaTime)
    {
        if (!Manager.IsCaseOn(caseIndex) || scoreBar is null || scoreBar.IfAlive() is { IsActiveInScene: true })
            return;

        nextStep = null;
        (scoreBar, matchDegree) = (null, null);
        Guide.Hide();
        Manager.OnTutoRequeue(this);
    }

    private static SceneObject? ObjectOf(TutoMsgData? data) => data?.obj switch
    {
        SceneObject go => go,
        Transform transform => transform.SceneObject,
        Component component => component.SceneObject,
        _ => null,
    };

    private void Explain(Vector3 pos, Dir dir, Vector2 size, string line, Vector3 lineOffset, Action<TutoMsgType, TutoMsgData?> next,
        float? lineWidth = null) =>
        Guide.RunWaitStep(
            [
                new WaitAction(ShowBlack),
                new WaitAction(done => ShowArrow(pos, (int)dir, size, done)),
                new WaitAction(done =>
                {
                    ShowDialog(TutoRigType.Tracy, line, lineOffset, TutoProp.None, done);
                    if (lineWidth is { } width)
                        Guide.dialog.Narrow(width);
                }),
            ],
            () =>
            {
                ShowHoleThrough();
                nextStep = next;
            });
}
