/*
 * Runs the lesson as a chain of four steps that hand over to one another through messages and
 * animation callbacks. A home page or daily widget message begins it with Step_1, which shows the
 * book figure and arms Step_2 once its enter clip completes. A tap on the shade then sends the
 * book to the widget, and the end of that flight calls Step_3 directly. Step_3 points at the
 * landed book and waits for the widget's click, on which Step_4 lowers the widget and ends the
 * lesson. Step_2 fills dailyGo and dailyWidget, which the later steps read.
 */
using Kestal.Analytics;

namespace Kestal.Tutorial;

/// <summary>
/// Opens the task book: a book comes in on the shade, tugs at its lock and flies into the locked widget as the lock fades,
/// and the player taps the widget, which opens the story book.
/// </summary>
public sealed class TaskStoryBook : TaskStepCase
{
    public const string FlowKey = "TT_3_Tomel";
    public const string FlowSubKey = "Tomel_1";
    public const string FigurePath = "Prefabs/UI/Tutorial/RigTaskBook.prefab";
    public const string EnterClip = "enter";
    public const string LockClip = "enter_lock";
    public const string FirstLine = "k.tuto_task_tomel_1";

    /// <summary>Alfred stands a little above the standard place, his feet clear of the home buttons along the bottom.</summary>
    public static readonly Vector3 LineOffset = new(0, 30, 0);
    public const string TapLine = "k.tuto_task_tomel_2";

    /// <summary>The figure is drawn larger than the widget's book, and shrinks to it on the way.</summary>
    public const float LandingScale = 1 / 1.2f;

    /// <summary>
    /// Where the figure starts, as a local position under Guide.uiRoot.
    /// </summary>
    public Vector3 iconPos;
    public float flySecs = 1.2f;

    [NonSerialized] public SceneObject? dailyGo;
    [NonSerialized] public TutoRig? taskBook;
    [NonSerialized] public Vector3 handPos;
    [NonSerialized] public DailyTaskWidget? dailyWidget;

    public override bool TryTriggerOnMsg(TutoMsgType msgType, TutoMsgData? data)
    {
        if (msgType is not (TutoMsgType.MainPageToEnter or TutoMsgType.DailyWidgetPreEnter))
            return false;

        Begin(Step_1, TutoMsgType.DailyWidgetEntered, () => AreHomeWidgetsIn);
        return true;
    }

    public void Step_1(TutoMsgType msgType, TutoMsgData? data)
    {
        if (msgType != TutoMsgType.DailyWidgetEntered)
            return;

        // Step_2 is armed only by the clip's callback below, so a tap while the book is still
        // entering does not start the flight.
        nextStep = null;
        var book = AssetsUtil.Get<TutoRig>(FigurePath, Guide.uiRoot);
        book.Transform.LocalPosition = iconPos;
        taskBook = book;
        Guide.Carry(book.SceneObject);
        ShowBlack(null);
        ShowHoleThrough();
        ShowDialog(TutoRigType.Alfred, FirstLine, LineOffset, TutoProp.None, null);
        book.PlayWhenComplete(EnterClip, () => nextStep = Step_2);
        BiMgr.Report(new TutorialFlowInfo(FlowKey, TutoType.Start, FlowSubKey));
    }

    public void Step_2(TutoMsgType msgType, TutoMsgData? data)
    {
        if (msgType != TutoMsgType.BlackMaskClick || taskBook.IfAlive() is not { } book)
            return;

        nextStep = null;
        HideDialog();
        var widgetGo = Find(TutorialPaths.DailyWidget);
        dailyGo = widgetGo;
        FloatUp(widgetGo);
        var widget = widgetGo.RequireComponent<DailyTaskWidget>();
        dailyWidget = widget;
        handPos = PosOf(widget.rootBook);
        // Built here but run only after the lock clip. Move and scale share flySecs, 1.2 seconds
        // by default, and x and y end at 1 / 1.2, about 0.83.
        var flight = new QXSequence(
            new QXSpawn(new QXMoveTo(flySecs, handPos), new QXScaleTo(flySecs, new Vector3(LandingScale, LandingScale, 1))),
            new QXCallFunc(() =>
            {
                book.SceneObject.SetActive(false);
                // No message marks the landing, so Step_3 is called by hand and, unlike the other
                // steps, checks no message type.
                Step_3(TutoMsgType.None, null);
            }));
        book.PlayWhenComplete(LockClip, () =>
        {
            // Takes the same flySecs as the flight, so changing that field retimes both.
            widget.Unlock(flySecs);
            book.SceneObject.RunAction(flight);
        });
    }

    public void Step_3(TutoMsgType msgType, TutoMsgData? data)
    {
        nextStep = null;
        var book = dailyWidget!.rootBook;
        Guide.RunWaitStep(
            [
                new WaitAction(done => ShowArrow(book, (int)Dir.Down, done)),
                new WaitAction(done => ShowDialog(TutoRigType.Alfred, TapLine, LineOffset, TutoProp.None, done)),
            ],
            () =>
            {
                // Opened only after the arrow and the line have both reported done.
                ShowHoleThrough(book);
                Await(Step_4, TutoMsgType.DailyWidgetClicked, () => Popups.Instance.IsPopupOn(DailyTaskWidget.StoryPopupKey));
            });
    }

    public void Step_4(TutoMsgType msgType, TutoMsgData? data)
    {
        if (msgType != TutoMsgType.DailyWidgetClicked)
            return;

        nextStep = null;
        // The widget lifted in Step_2 may be gone by now; the lesson still completes without it.
        if (dailyGo.IfAlive() is { } widget)
            FloatDown(widget);
        Guide.Hide();
        OnCompleted();
        OnTutoEnd();
        BiMgr.Report(new TutorialFlowInfo(FlowKey, TutoType.End, FlowSubKey));
    }
}
